using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Screens;
using Quillmere.Support;
using Quillmere.View;

namespace Quillmere.Game;

/// <summary>
/// The hub of the game: the modes, difficulties, categories and word lists, the two level ladders, the
/// running puzzle and its state, and the choice of what to play next. Every screen reaches it through
/// <see cref="SingletonComponent{T}.Instance"/>.
/// </summary>
public partial class WordSearchController : SingletonComponent<WordSearchController>
{
    /// <summary>Tuning of the word choice by length groups: 1 takes one word of every length per pass.</summary>
    public static readonly int WordLengthChoiceDivider = 1;

    // Set with the scene.
    public CharacterGrid? characterGrid;
    public WordList? wordList;
    public string randomCharacters = CharacterPools.English;
    public List<ModeInfo> modeInfos = new();
    public List<DifficultyInfo> difficultyInfos = new();
    public List<CategoryInfo> categoryInfos = new();
    public List<string> filterWords = new();

    /// <summary>Words no board may make with its fill letters or crossings; they may stand inside one placed word.</summary>
    public List<string> madeFilterWords = new();
    public List<TextResource?> tutorialCategory = new();
    public UIOption? UIOptionObj;
    public PopSlot? PopSlotObj;

    /// <summary>The screens, popups and sounds around the puzzle; none in a bare scene.</summary>
    public IGameShell? Shell;

    // Configuration and play state.
    public Dictionary<CategoryKey, List<string>> allCategoryWords = new();
    public Dictionary<string, List<string>> TutorialCategoryWords = new();
    public GameLanguage Language;

    /// <summary>1 when words are placed direction first, so every direction gets its share (<see cref="StoredSettings.IsAllDirections"/>).</summary>
    public int IsAllDirections => StoredSettings.IsAllDirections.Get(Scene.Preferences);
    public int Challenge_Level { get => Puzzle.ChallengeLevel; set => Puzzle.ChallengeLevel = value; }

    public int Quiz_Level { get => Puzzle.QuizLevel; set => Puzzle.QuizLevel = value; }

    public int Quiz_Hint_Count { get => Puzzle.HintCount; set => Puzzle.HintCount = value; }

    public bool Quiz_Hint_AD_Flag { get => Puzzle.ExtraHintsTaken; set => Puzzle.ExtraHintsTaken = value; }

    public List<DifficultyInfo> DifficultyInfos_Challenge = new();
    public List<DifficultyInfo> DifficultyInfos_Quiz = new();
    public QuizInformation? QuizCategoryInfos;
    public ModeInfo? SelectedMode;
    public DifficultyInfo? SelectedDifficulty;
    public CategoryInfo? SelectedCategory;
    public HashSet<string> FoundWords { get => Puzzle.FoundWords; set => Puzzle.FoundWords = value; }

    public float TimeLeft { get => Puzzle.TimeLeft; set => Puzzle.TimeLeft = value; }

    public bool IsPause;
    public bool IsPopLanguage;
    public bool IsSetting;
    /// <summary>Reminders on (1) or off (0).</summary>
    public int IsPushAlert => StoredSettings.IsPushAlert.Get(Scene.Preferences);

    /// <summary>Background music on (1) or off (0).</summary>
    public int IsMusic => StoredSettings.IsMusic.Get(Scene.Preferences);
    public int IsSound => StoredSettings.IsSound.Get(Scene.Preferences);
    public int num;

    // Views follow the puzzle through these and the read-only state below: subscribe in OnEnable (or when
    // the view is set up) and unsubscribe in OnDisable or OnDestroy, rather than reading the controller every frame.
    public event Action? OnBoardStateChanged;
    public event Action? OnWordFound;

    /// <summary>Raised when a start is refused before any board is asked for (no word fits, no list).</summary>
    public event Action? OnBoardStartRefused;

    /// <summary>Raised after <see cref="SettingGameLanguage"/> switched the game's language.</summary>
    public event Action? OnLanguageChanged;

    public ModeInfo? ActiveMode { get; private set; }

    public DifficultyInfo? ActiveDifficulty { get; private set; }

    public CategoryInfo? ActiveCategory { get; private set; }

    /// <summary>The running puzzle's state; the members below that name it read and write it.</summary>
    public PuzzleState Puzzle { get; } = new();

    public Board? ActiveBoard { get => Puzzle.Board; private set => Puzzle.Board = value; }

    public BoardState ActiveBoardState { get => Puzzle.State; private set => Puzzle.State = value; }

    /// <summary>In sequential modes, the index in the board's words of the word to find next.</summary>
    public int ActiveSeqIndex { get => Puzzle.SeqIndex; private set => Puzzle.SeqIndex = value; }

    public List<ModeInfo> ModeInfos => modeInfos;

    public List<DifficultyInfo> DifficultyInfos => difficultyInfos;

    public List<CategoryInfo> CategoryInfos => categoryInfos;

    public bool IsTimedMode => ActiveMode is { isTimed: true };

    public bool IsSequentialMode => ActiveMode is { isSequential: true };

    /// <summary>A puzzle in play that the menus may offer to continue; the tutorial is practice, never one.</summary>
    public bool HasPuzzleToContinue => ActiveBoardState == BoardState.BoardActive && ActiveMode?.modeName != ModeNames.Tutorial;

    public int TimeLeftInSeconds => (int)MathF.Ceiling(TimeLeft);

    /// <summary><paramref name="handed"/> (the controller a part was built with) while it lives, else the scene's registered one.</summary>
    public static WordSearchController? OrRegistered(WordSearchController? handed) => handed is { IsDestroyed: false } ? handed : Instance;

    /// <summary>Like <see cref="OrRegistered"/>, for parts that also run in scenes without a controller: none then, and no warning.</summary>
    public static WordSearchController? OrRegisteredIfAny(WordSearchController? handed) => handed is { IsDestroyed: false } ? handed : Exists ? Instance : null;
}
