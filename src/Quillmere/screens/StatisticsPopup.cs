/*
 * Shows clear counts, records and the daily streak as one block of text, in a popup whose open
 * state is simply whether its Owner object is active. Open reads the language and the stored
 * numbers at that moment and has Describe build the text, so a popup already open does not follow
 * later changes. While it is open, Update waits for the back key and closes the popup, and
 * HoldsBackKey keeps reporting that key as taken for the rest of the frame.
 */
using System.Globalization;
using System.Text;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The player's statistics, in place of the achievements screen a phone would show.</summary>
public class StatisticsPopup : Component, IStatisticsPopup
{
    /// <summary>Labels set with the scene.</summary>
    public Text? titleText;
    public Text? bodyText;
    public Text? closeText;

    /// <summary>
    /// Needs no reset after a close: the comparison in HoldsBackKey turns false by itself once the
    /// frame count moves on. The -1 stands for "not closed by the key yet".
    /// </summary>
    private int closedByBackKeyOnFrame = -1;

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Open, or closed by this frame's back key, which therefore must not act on the screens too.</summary>
    public bool HoldsBackKey => IsOpen || closedByBackKeyOnFrame == Time.FrameCount;

    public void Open()
    {
        // Without a controller the popup still opens, in English.
        GameLanguage language = WordSearchController.Exists ? WordSearchController.Instance!.Language : GameLanguage.English;
        var font = GameFonts.For(language);
        SetLabel(titleText, font, Localized.Pick(language, ServiceTexts.StatsTitle));
        SetLabel(bodyText, font, Describe(Scene.Preferences, language, DailyClock.Today(Scene)));
        SetLabel(closeText, font, Localized.Pick(language, ServiceTexts.StatsClose));
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
    }

    public void Close() => Owner.SetActive(false);

    protected override void Update()
    {
        if (!Scene.BackKeyPressed)
            return;
        // Noted along with the close because IsOpen turns false at once; a screen that asks
        // HoldsBackKey later in this frame would otherwise act on the same key press.
        closedByBackKeyOnFrame = Time.FrameCount;
        Close();
    }

    /// <summary>The statistics as lines of text in <paramref name="language"/>.</summary>
    public static string Describe(PreferenceStore prefs, GameLanguage language, DateOnly? today = null)
    {
        string T(string[] table) => Localized.Pick(language, table);
        // Line breaks inside a difficulty label become spaces, so that the difficulties of a mode
        // stay together on one row.
        string Difficulty(int index) => Localized.Pick(language, DifficultyTables[index]).Replace('\n', ' ');
        var text = new StringBuilder();
        text.AppendLine(T(ServiceTexts.StatsCleared));
        foreach (var (mode, label) in ClearedModes)
        {
            text.Append("  ").Append(T(label)).Append(": ");
            // A mode with difficulties has one counter per difficulty, all put on one row: counts
            // of 3, 1 and 0 give three label and number pairs, two spaces apart. Other modes have
            // a single counter, under a key made from the mode alone.
            if (PlayStatistics.HasDifficulties(mode))
                text.AppendJoin("  ", DifficultyNames.Select((name, i) =>
                    Difficulty(i) + " " + prefs.GetInt(PlayStatistics.ClearedKey(mode, name))));
            else
                text.Append(prefs.GetInt(PlayStatistics.ClearedKey(mode)));
            text.AppendLine();
        }
        text.Append(T(ServiceTexts.StatsBestChallenge)).Append(": ").AppendLine(Count(prefs.GetInt(PlayStatistics.BestChallengeKey), language));
        text.Append(T(ServiceTexts.StatsBestQuiz)).Append(": ").AppendLine(Count(prefs.GetInt(PlayStatistics.BestQuizKey), language));
        text.AppendLine(T(ServiceTexts.StatsFastest));
        text.Append("  ").AppendJoin("  ", DifficultyNames.Select((name, i) =>
            Difficulty(i) + " " + Seconds(prefs.GetFloat(PlayStatistics.FastestPrefix + name), language)));
        text.AppendLine();
        text.Append(T(ServiceTexts.StatsWords)).Append(": ").Append(prefs.GetInt(PlayStatistics.WordsKey));
        // The streak lines come last and bring no line break at their end. A caller that passes no
        // day gets the clock's day without a scene, while Open passes the day of its own scene.
        text.AppendLine().Append(StreakLines.Describe(prefs, language, today ?? DailyClock.Today(null)));
        return text.ToString();
    }

    /// <summary>
    /// These names become part of the preference keys, so they are not translated; a changed name
    /// would no longer reach the numbers stored under the old one.
    /// </summary>
    private static readonly string[] DifficultyNames = [Game.DifficultyNames.EasyName, Game.DifficultyNames.NormalName, Game.DifficultyNames.HardName];

    /// <summary>
    /// Labels for DifficultyNames, matched by index: both arrays must keep the order easy, normal,
    /// hard, or times and counts appear under the wrong difficulty.
    /// </summary>
    private static readonly string[][] DifficultyTables =
        [UITexts.Text_UIScreenOption_Easy, UITexts.Text_UIScreenOption_Normal, UITexts.Text_UIScreenOption_Hard];

    private static readonly (string Mode, string[] Label)[] ClearedModes =
    [
        (ModeNames.Classic, ServiceTexts.StatsClassic),
        (ModeNames.Quick, ServiceTexts.StatsQuick),
        (ModeNames.Challenge, ServiceTexts.StatsChallenge),
        (ModeNames.Quiz, ServiceTexts.StatsQuiz),
        (ModeNames.Tutorial, ServiceTexts.StatsTutorial),
    ];

    /// <summary>
    /// A record of zero or less counts as not set and shows the "none" text instead of a number.
    /// </summary>
    private static string Count(int value, GameLanguage language) => value > 0 ? value.ToString(CultureInfo.InvariantCulture) : Localized.Pick(language, ServiceTexts.StatsNone);

    private static string Seconds(float value, GameLanguage language) => value > 0
        ? string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, ServiceTexts.Seconds), value)
        : Localized.Pick(language, ServiceTexts.StatsNone);

    private static void SetLabel(Text? label, Font font, string value)
    {
        if (label is null)
            return;
        label.Font = font;
        label.Value = value;
    }
}
