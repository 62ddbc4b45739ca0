using System.Collections;
using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Routines;
using Quillmere.Support;

namespace Quillmere.Game;

public partial class WordSearchController
{
    /// <summary>The preference that places words direction first (1) or start cell first (0, the default).</summary>
    public static string AllDirectionsKey => StoredSettings.IsAllDirections.Key;

    /// <summary>Switches direction-first placement for the boards made from now on, and stores the choice.</summary>
    public void SetAllDirections(bool on) => StoredSettings.IsAllDirections.Set(Scene.Preferences, on ? 1 : 0);

    protected override void OnDestroy()
    {
        // Nobody will see the board of a generation still running.
        CancelGeneration();
        base.OnDestroy();
    }

    protected override void Awake()
    {
        base.Awake();
        Time.TargetFrameRate = 60;
        var prefs = Scene.Preferences;
        StoredSettings.Repair(prefs);
        StoredSettings.SplitMusicFromReminders(prefs);
        IsPause = false;
        Challenge_Level = 0;
        DifficultyInfos_Challenge = DifficultyLadders.BuildChallenge();
        DifficultyInfos_Quiz = DifficultyLadders.BuildQuiz();

        int stored = StoredSettings.Language.Get(prefs);
        if (stored == StoredSettings.LanguageNeverSet)
        {
            Language = Scene.Device.SystemLanguage switch
            {
                SystemLanguage.Korean => GameLanguage.Korean,
                SystemLanguage.Japanese => GameLanguage.Japanese,
                _ => GameLanguage.English,
            };
            StoredSettings.Language.Set(prefs, (int)Language);
        }
        else
        {
            Language = (GameLanguage)stored;
        }
        randomCharacters = CharacterPools.ForLanguage(Language);

        QuizCategoryInfos = new QuizInformation();
        allCategoryWords = new Dictionary<CategoryKey, List<string>>();
        TutorialCategoryWords = new Dictionary<string, List<string>>();
        FoundWords = new HashSet<string>();

        if (SelectedMode is null)
        {
            if (modeInfos.Count > 0)
                SelectedMode = modeInfos[0];
            else
                Log.Error("[WordSearchController] There are no Mode Infos set with the scene.");
        }
        if (SelectedDifficulty is null)
        {
            if (difficultyInfos.Count > 0)
                SelectedDifficulty = difficultyInfos[0];
            else
                Log.Error("[WordSearchController] There are no Difficulty Infos set with the scene.");
        }

        characterGrid?.Initialize();
        wordList?.Initialize();
        PopSlotObj?.init();

        TutorialCategory();
        LoadAllCategories(warnDuplicates: true);
        // Built with the lists rather than by the first board's request: the desktop builds the scene while its
        // window opens, so the first frame does not wait for it. Every request finds it by the lists' contents.
        FilterIndex.For(filterWords, madeFilterWords);
    }

    protected override void Start()
    {
        Shell?.ShowLanguage(Language);
        Shell?.ApplySoundSettings(IsSound, IsMusic);
        if (StoredSettings.First_Start_Tutorial.Get(Scene.Preferences) == 0)
            StartCoroutine(StartTutorialAfterDelay());
    }

    private IEnumerator StartTutorialAfterDelay()
    {
        yield return new WaitForSeconds(0.5f);
        // The player may have started it (or anything else) from the menus meanwhile.
        // A puzzle kept from an earlier run is never dropped for the practice board.
        if (StoredSettings.First_Start_Tutorial.Get(Scene.Preferences) == 0 && !ActiveBoardResumed)
            StartTutorial();
    }

    /// <summary>Switches the whole game to the language at <paramref name="index"/> (a <see cref="GameLanguage"/>).</summary>
    public void SettingGameLanguage(GameLanguage index)
    {
        UIOptionObj?.Btn_Languege_Changer(index);
        PopSlotObj?.Change_Language(index);
        LanguageController.Instance?.Change_Language_UI(index);
        StoredSettings.Language.Set(Scene.Preferences, (int)index);
        var language = Localized.Normalize(index);
        // The language the game already has (a launch that names the stored one): its lists are read and
        // whole, so reading them again would only repeat the start's work.
        bool listsWhole = language == Language && listsLanguage == language && tutorialStandIn is null && TutorialCategoryWords.ContainsKey(TutorialKey);
        Language = language;
        randomCharacters = CharacterPools.ForLanguage(Language);
        if (listsWhole)
        {
            InvokeEvent(OnLanguageChanged);
            return;
        }
        allCategoryWords.Clear();
        TutorialCategoryWords.Clear();
        tutorialStandIn = null;
        TutorialCategory();
        // A duplicate was reported when the game started; the list is the same, so say it once.
        LoadAllCategories(warnDuplicates: false);
        InvokeEvent(OnLanguageChanged);
    }

    /// <summary>Rebuilds the tutorial word list of the current language.</summary>
    public void TutorialCategory()
    {
        int index = Localized.Index(Language);
        // A language beyond the configured lists yields null instead of throwing: with two lists,
        // Japanese (2) has none.
        var resource = index < tutorialCategory.Count ? tutorialCategory[index] : null;
        if (!TryReadList(resource, "the tutorial", out var entries))
            return;
        CleanEntries(entries, LongestWordOfAnyBoard(), warningCategory: null, warnDuplicates: false);
        TutorialCategoryWords[TutorialKey] = entries;
    }

    /// <summary>
    /// Serves both as dictionary key and as the list's name in player notices, so an entry is found
    /// only under the language it was stored in.
    /// </summary>
    private string TutorialKey => Localized.Pick(Language, "TUTORIAL", "튜토리얼", "チュートリアル");
}
