using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game;

public partial class WordSearchController
{
    // Counts the starts; a board delivered for an earlier start than the latest is stale.
    private int generationRequest;

    // Stops the search of the latest start once a newer start or the end of the controller makes it stale.
    private CancellationTokenSource? generationCancel;

    /// <summary>Starts a puzzle of the selected mode and difficulty with <paramref name="categoryInfo"/>.</summary>
    public void StartCategory(CategoryInfo? categoryInfo)
    {
        if (SelectedDifficulty is null)
        {
            Log.Error("[WordSearchController] Cannot start a category because there is no selected difficult.");
            return;
        }
        if (SelectedMode is null)
        {
            Log.Error("[WordSearchController] Cannot start a category because there is no selected mode.");
            return;
        }
        failedLists.Clear();
        var code = PlanCode(SelectedMode, SelectedDifficulty, categoryInfo);
        bool prepared = TryPrepareWithStandIn(SelectedMode, SelectedDifficulty, ref categoryInfo, out var config);
        EndCodedChoice();
        if (!prepared)
        {
            // No board will come: the screen must not wait for one (a ladder's pause would never lift).
            InvokeEvent(OnBoardStartRefused);
            return;
        }
        Begin(categoryInfo, config, code, daily: null);
    }

    // The start of a puzzle once its words are chosen: everything of the last one is dropped.
    private void Begin(CategoryInfo? categoryInfo, BoardConfig config, BoardCode? code, DateOnly? daily)
    {
        SetPendingCode(config, code, daily);
        FoundWords.Clear();
        FoundLines.Clear();
        ActiveBoardResumed = false;
        ActiveBoardLanguage = Language;
        ResetPlayTime();
        characterGrid?.Clear();
        wordList?.Clear();
        ActiveCategory = categoryInfo;
        ActiveBoard = null;
        ActiveSeqIndex = 0;
        ActiveMode = SelectedMode!;
        ActiveDifficulty = SelectedDifficulty!;
        if (ActiveMode.isTimed)
            TimeLeft = ActiveDifficulty.timedModeStartTime;
        CreateBoard(config);
    }

    /// <summary>Drops the puzzle in play (or being made) as the player leaves it for good; nothing offers to continue it.</summary>
    public void EndPuzzle()
    {
        CancelGeneration();
        if (ActiveBoardState == BoardState.None)
            return;
        SetActiveBoardState(BoardState.None);
    }

    private void CreateBoard(BoardConfig config)
    {
        CancelGeneration();
        SetActiveBoardState(BoardState.Generating);
        var cancel = generationCancel = new CancellationTokenSource();
        int request = ++generationRequest;
        void Delivered(Board? board)
        {
            if (request != generationRequest || cancel.IsCancellationRequested)
            {
                Log.Info("[WordSearchController] A board of an earlier start arrived after a newer start and was dropped.");
                return;
            }
            OnBoardCreated(board);
        }
        try
        {
            if (config.isTutorial)
                BoardCreator.TutorialCreateBoard(config, Delivered, cancel.Token);
            else
                BoardCreator.CreateBoard(config, Delivered, cancel.Token);
        }
        catch (Exception e)
        {
            Log.Error($"[WordSearchController] The board generation could not start: {e.Message}");
            OnBoardCreated(null);
        }
    }

    private void CancelGeneration()
    {
        // Not disposed: the worker may still be reading the token, and a cancelled source holds nothing.
        generationCancel?.Cancel();
        generationCancel = null;
    }

    private void OnBoardCreated(Board? board)
    {
        if (!IsPlayable(board) && ActiveMode!.modeName != ModeNames.Quiz)
        {
            Log.Error(board is null ? "[WordSearchController] Failed to create board." : "[WordSearchController] The board holds no word.");
            if (!TryAnotherListAfterFailedBoard())
                SetActiveBoardState(BoardState.None);
            return;
        }
        if (board is null)
        {
            Log.Error("[WordSearchController] Failed to create board.");
            SetActiveBoardState(BoardState.None);
            return;
        }
        if (ActiveMode!.modeName != ModeNames.Quiz)
        {
            switch (ActiveMode.sortType)
            {
                case ModeInfo.SortType.Random:
                    SortWordsRandomly(board.usedWords);
                    break;
                case ModeInfo.SortType.Alphabetical:
                    board.usedWords.Sort(SortWordsAlphabetically);
                    break;
                case ModeInfo.SortType.Length:
                    board.usedWords.Sort(SortWordsByLength);
                    break;
            }
        }
        SetActiveBoard(board);
    }

    private void SetActiveBoard(Board board)
    {
        ActiveBoard = board;
        NoteBoardCode(board);
        characterGrid?.Setup(board);
        wordList?.Setup(board);
        SetActiveBoardState(BoardState.BoardActive);
        wordList?.UIWordCountChanger(FoundWords.Count, board.usedWords.Count);
    }

    // A comparison that answers at random breaks the sort's contract; a shuffle gives the random order it aims at.
    private void SortWordsRandomly(List<string> words)
    {
        for (int i = words.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (words[i], words[j]) = (words[j], words[i]);
        }
    }

    private static int SortWordsAlphabetically(string x, string y)
    {
        int shorter = Math.Min(x.Length, y.Length);
        for (int i = 0; i < shorter; i++)
        {
            if (x[i] != y[i])
                return x[i] - y[i];
        }
        return x.Length - y.Length;
    }

    private static int SortWordsByLength(string x, string y) => x.Length - y.Length;

    private void SetActiveBoardState(BoardState state)
    {
        ActiveBoardState = state;
        if (state == BoardState.Completed)
            RecordDailyFinished();
        InvokeEvent(OnBoardStateChanged);
    }

    private static void InvokeEvent(Action? handler) => handler?.Invoke();

    protected override void Update()
    {
        // An interstitial on screen holds the clock: a timed puzzle never runs under an ad; so does a window in the background.
        bool playing = ActiveBoardState == BoardState.BoardActive && !IsPause && Scene.HasFocus && Shell?.GameScreenPlays == true;
        if (playing)
            CountPlayTime(Time.DeltaTime);
        if (playing && ActiveMode is { isTimed: true })
        {
            TimeLeft -= Time.DeltaTime;
            if (TimeLeft <= 0)
                SetActiveBoardState(BoardState.TimesUp);
        }
        if (Scene.BackKeyPressed)
            Shell?.BackKey();
    }
}
