using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Content;

/// <summary>
/// Puts the fixed interface texts of the menus and popups into a language and switches their font.
/// Labels are registered by their key (the names of <see cref="UITexts.Tables"/>); they are kept in
/// table order whenever they are registered.
/// </summary>
public class LanguageController : SingletonComponent<LanguageController>
{
    public GameLanguage DeviceLanguage;
    public Font? font_other;
    public Font? font_jpn;
    public List<FontStyle> font_weight = new();
    public List<Text> text_objs = new();

    private readonly List<int> tablePositions = new();
    private readonly List<(Text Label, string[] Texts, FontStyle Style)> ownLabels = new();

    /// <summary>The language last applied by <see cref="Change_Language_UI"/>.</summary>
    public GameLanguage ShownLanguage { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        DeviceLanguage = StartLanguage(StoredSettings.Language.Get(Scene.Preferences), Scene.Device.SystemLanguage);
        Change_Language_UI(DeviceLanguage);
    }

    /// <summary>The stored choice, else the device's language; a stored value that is no language means English.</summary>
    public static GameLanguage StartLanguage(int stored, SystemLanguage system)
    {
        if (stored == StoredSettings.LanguageNeverSet)
        {
            return system switch
            {
                SystemLanguage.Korean => GameLanguage.Korean,
                SystemLanguage.Japanese => GameLanguage.Japanese,
                _ => GameLanguage.English,
            };
        }
        return Localized.Normalize((GameLanguage)stored);
    }

    /// <summary>
    /// Binds <paramref name="label"/> to the texts of <paramref name="key"/>; its current style is the one it
    /// gets back in English and Korean. The label shows the current language at once.
    /// </summary>
    public void Register(string key, Text label)
    {
        int position = TablePosition(key);
        if (position < 0)
        {
            Log.Warning("[LanguageController] No interface text has the key " + key);
            return;
        }
        int at = 0;
        while (at < tablePositions.Count && tablePositions[at] <= position)
            at++;
        tablePositions.Insert(at, position);
        text_objs.Insert(at, label);
        font_weight.Insert(at, label.FontStyle);
        Apply(at, ShownLanguage);
    }

    /// <summary>Binds a label of the scene's own (outside the interface tables) to a table of three texts.</summary>
    public void Register(string[] texts, Text label)
    {
        ownLabels.Add((label, texts, label.FontStyle));
        ApplyOwn(ownLabels.Count - 1, ShownLanguage);
    }

    /// <summary>Shows every registered label in the language at <paramref name="index"/>, with its font.</summary>
    public void Change_Language_UI(GameLanguage index)
    {
        ShownLanguage = Localized.Normalize(index);
        for (int i = 0; i < text_objs.Count; i++)
            Apply(i, ShownLanguage);
        for (int i = 0; i < ownLabels.Count; i++)
            ApplyOwn(i, ShownLanguage);
    }

    public string ModeNameEasy() => InGameLanguage(UITexts.Text_UIScreenOption_Easy);

    public string ModeNameNormal() => InGameLanguage(UITexts.Text_UIScreenOption_Normal);

    public string ModeNameHard() => InGameLanguage(UITexts.Text_UIScreenOption_Hard);

    public string ModeNameTutorial() => InGameLanguage(UITexts.Text_UIScreenOption_Tutorial);

    private static string InGameLanguage(string[] table)
    {
        GameLanguage language = WordSearchController.Exists ? WordSearchController.Instance!.Language : GameLanguage.English;
        return Localized.Pick(language, table);
    }

    private void Apply(int i, GameLanguage language) => Show(text_objs[i], UITexts.Tables[tablePositions[i]].Texts, font_weight[i], language);

    private void ApplyOwn(int i, GameLanguage language) => Show(ownLabels[i].Label, ownLabels[i].Texts, ownLabels[i].Style, language);

    private void Show(Text label, string[] texts, FontStyle style, GameLanguage language)
    {
        label.Value = Localized.Pick(language, texts);
        if (Localized.IsJapanese(language))
        {
            label.FontStyle = FontStyle.Normal;
            if (font_jpn is not null)
                label.Font = font_jpn;
        }
        else
        {
            label.FontStyle = style;
            if (font_other is not null)
                label.Font = font_other;
        }
    }

    private static int TablePosition(string key)
    {
        var tables = UITexts.Tables;
        for (int i = 0; i < tables.Count; i++)
        {
            if (tables[i].Key == key)
                return i;
        }
        return -1;
    }
}
