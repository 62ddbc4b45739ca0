/*
 * Turns menu choices into the selected mode, difficulty and category, and starts the boards that
 * follow from them. Classic and Quick Start only prepare a selection here, while the tutorial and
 * the two ladders go straight on to StartCategory, which reads the selected fields. A ladder run
 * starts at level 0 and climbs by one with each next-game call, both through StartLadderLevel.
 * Rows are looked up with TryGet, so a missing one logs a warning and the selection stays as it
 * was.
 */
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game;

public partial class WordSearchController
{
    private const int QuizHintsPerRun = 3;
    private const int ReviewPromptPlays = 10000;

    /// <summary>A mode button of the main menu, numbered as <see cref="MenuModeButton"/>.</summary>
    public void SetSelectedMode(MenuModeButton modeIndex)
    {
        switch (modeIndex)
        {
            case MenuModeButton.Classic:
                // Both rows are looked up before anything is assigned, so a missing difficulty
                // can't leave Classic selected with the difficulty of another mode.
                if (!TryGet(modeInfos, (int)ModeIndex.Classic, "mode", out var classic) || !TryGet(difficultyInfos, (int)DifficultyIndex.Normal, "difficulty", out var normal))
                    return;
                SelectedMode = classic;
                SelectedCategory = categoryInfos.Count > 0 ? categoryInfos[0] : null;
                SelectedDifficulty = normal;
                UIOptionObj?.Btn_Level_OnOff((int)DifficultyIndex.Normal);
                break;
            case MenuModeButton.QuickStart:
                if (!TryGet(modeInfos, (int)ModeIndex.Quick, "mode", out var quick))
                    return;
                // Quick Start is counted as soon as its button is pressed; Classic is not counted
                // here but in StartGame.
                GamePlayCounter();
                SelectedMode = quick;
                PopSlotObj?.MainPopOpen();
                break;
            case MenuModeButton.Challenge:
                Challenge_New_Game();
                break;
            case MenuModeButton.Quiz:
                Quiz_New_Game();
                break;
            case MenuModeButton.Tutorial:
                if (!TryGet(modeInfos, (int)ModeIndex.Tutorial, "mode", out var tutorial) || !TryGet(difficultyInfos, (int)DifficultyIndex.Tutorial, "difficulty", out var tutorialBoard))
                    return;
                SelectedMode = tutorial;
                SelectedDifficulty = tutorialBoard;
                StartCategory(SelectedCategory);
                break;
        }
    }

    public void SetSelectedDifficulty(DifficultyIndex difficultyIndex)
    {
        if (TryGet(difficultyInfos, (int)difficultyIndex, "difficulty", out var difficulty))
            SelectedDifficulty = difficulty;
    }

    public void SelectedCategorys(int categoryIndex)
    {
        if (TryGet(categoryInfos, categoryIndex, "category", out var category))
            SelectedCategory = category;
    }

    /// <summary>Counts a play and starts the selected category.</summary>
    public void StartGame()
    {
        GamePlayCounter();
        StartCategory(SelectedCategory);
    }

    /// <summary>Starts the tutorial puzzle on the game screen and remembers that it was started.</summary>
    public void StartTutorial()
    {
        SetSelectedMode(MenuModeButton.Tutorial);
        Shell?.ShowGameScreen();
        // Start reads this flag and schedules the automatic tutorial only while it is 0, so later
        // launches skip it.
        StoredSettings.First_Start_Tutorial.Set(Scene.Preferences, 1);
    }

    public void Challenge_New_Game()
    {
        GamePlayCounter();
        BeginLadderRun(StoredSettings.ChallengeModeLevel);
        Challenge_Level = 0;
        StartLadderLevel(ModeIndex.Challenge, DifficultyInfos_Challenge, Challenge_Level);
    }

    public void Challenge_Next_Game()
    {
        // Moves the same run up, for example from level 0 to 1, without counting another play.
        Challenge_Level++;
        StartLadderLevel(ModeIndex.Challenge, DifficultyInfos_Challenge, Challenge_Level);
    }

    public void Quiz_New_Game()
    {
        GamePlayCounter();
        BeginLadderRun(StoredSettings.QuizModeLevel);
        Quiz_Level = 0;
        Quiz_Hint_Count = QuizHintsPerRun;
        Quiz_Hint_AD_Flag = false;
        StartLadderLevel(ModeIndex.Quiz, DifficultyInfos_Quiz, Quiz_Level);
    }

    // The hints of a run carry over from level to level.
    public void Quiz_Next_Game()
    {
        Quiz_Level++;
        StartLadderLevel(ModeIndex.Quiz, DifficultyInfos_Quiz, Quiz_Level);
    }

    // Past the last row the level keeps counting on the hardest board.
    private void StartLadderLevel(ModeIndex modeIndex, List<DifficultyInfo> ladder, int level)
    {
        // The clock waits until the game screen has announced the level.
        IsPause = true;
        if (!TryGet(modeInfos, (int)modeIndex, "mode", out var mode))
            return;
        // Mode and difficulty must be set before StartCategory, which takes them from these fields
        // and not as arguments.
        SelectedMode = mode;
        SelectedDifficulty = DifficultyLadders.RowFor(ladder, level);
        // Next's upper bound is exclusive, so with 5 categories the index runs from 0 to 4; an
        // empty list gives null instead of an index error.
        SelectedCategory = categoryInfos.Count > 0 ? categoryInfos[random.Next(categoryInfos.Count)] : null;
        StartCategory(SelectedCategory);
    }

    /// <summary>Counts a game started, in <see cref="StoredSettings.GamePlayTotal"/>; <see cref="num"/> keeps the new total.</summary>
    public void GamePlayCounter()
    {
        num = StoredSettings.Increment(Scene.Preferences, StoredSettings.GamePlayTotal);
    }

    /// <summary>Opens the review prompt while exactly 10000 games have been started, unless it was answered.</summary>
    public void GamePlayOpenReview()
    {
        var prefs = Scene.Preferences;
        // Nothing is stored here, so each call at a total of 10000 asks again until the flag rises
        // above 0 or another counted game makes the total 10001.
        if (StoredSettings.Open_Review_Flag.Get(prefs) > 0 || StoredSettings.GamePlayTotal.Get(prefs) != ReviewPromptPlays)
            return;
        Shell?.AskForReview();
    }

    /// <summary>
    /// On false, item is null despite its non-nullable type, so callers must not use it. With 3
    /// entries, indexes 0 to 2 succeed, while -1 and 3 log a warning.
    /// </summary>
    private static bool TryGet<T>(List<T> list, int index, string what, out T item) where T : class
    {
        if (index >= 0 && index < list.Count)
        {
            item = list[index];
            return true;
        }
        Log.Warning($"[WordSearchController] There is no {what} at index {index}.");
        item = null!;
        return false;
    }
}
