using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>
/// The game's scene data: the modes, the difficulties of Classic, Quick Start and the tutorial, and the
/// categories with their word lists. Each call builds fresh records.
/// </summary>
public static partial class GameSetup
{
    /// <summary>By index: 0 Classic, 1 Challenge, 2 Quiz, 3 Tutorial, 4 Quick Start.</summary>
    public static List<ModeInfo> ModeInfos() => new()
    {
        Mode(ModeNames.Classic, ModeInfo.SortType.Alphabetical, timed: false, sequential: false),
        Mode(ModeNames.Challenge, ModeInfo.SortType.Random, timed: true, sequential: false),
        Mode(ModeNames.Quiz, ModeInfo.SortType.Random, timed: true, sequential: true),
        Mode(ModeNames.Tutorial, ModeInfo.SortType.Alphabetical, timed: false, sequential: true),
        Mode(ModeNames.Quick, ModeInfo.SortType.Alphabetical, timed: false, sequential: false),
    };

    /// <summary>By index: 0 easy, 1 normal, 2 hard (the sizes the help text names), 3 the tutorial board.</summary>
    public static List<DifficultyInfo> DifficultyInfos() => new()
    {
        Difficulty(DifficultyNames.EasyName, side: 8, words: 6, longest: 8),
        Difficulty(DifficultyNames.NormalName, side: 10, words: 8, longest: 10),
        Difficulty(DifficultyNames.HardName, side: 12, words: 10, longest: 12),
        Difficulty(DifficultyNames.TutorialName, side: 6, words: 3, longest: 5),
    };

    /// <summary>
    /// Adds the game controller to <paramref name="owner"/> with the game's tables and the given views.
    /// <paramref name="configure"/> may change the controller before it is created.
    /// </summary>
    public static WordSearchController AddController(
        SceneObject owner,
        CharacterGrid? grid,
        WordList? wordList,
        UIOption? option,
        PopSlot? slot,
        Action<WordSearchController>? configure = null)
    {
        var controller = new WordSearchController
        {
            characterGrid = grid,
            wordList = wordList,
            UIOptionObj = option,
            PopSlotObj = slot,
            Shell = new GameShell(),
            modeInfos = ModeInfos(),
            difficultyInfos = DifficultyInfos(),
            categoryInfos = CategoryInfos(),
            filterWords = FilterWords(),
            madeFilterWords = MadeFilterWords(),
            tutorialCategory = TutorialCategory(),
        };
        configure?.Invoke(controller);
        if (controller.wordList is not null)
            controller.wordList.Controller = controller;
        if (controller.characterGrid is not null)
            controller.characterGrid.Controller = controller;
        if (controller.PopSlotObj is not null)
            controller.PopSlotObj.Controller = controller;
        return owner.AddComponent(controller);
    }

    private static ModeInfo Mode(string name, ModeInfo.SortType sort, bool timed, bool sequential) =>
        new() { modeName = name, sortType = sort, isTimed = timed, isSequential = sequential };

    private static DifficultyInfo Difficulty(string name, int side, int words, int longest) => new()
    {
        difficultyName = name,
        boardRowSize = side,
        boardColumnSize = side,
        maxWords = words,
        maxWordLength = longest,
    };
}
