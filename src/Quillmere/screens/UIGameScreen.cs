using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Services;
using Quillmere.View;

namespace Quillmere.Screens;

/// <summary>
/// The game screen: follows the board's state with the loading overlay, the ready-go intro of the timed
/// modes, the level-up sequence of the ladders and the result popup of each mode.
/// </summary>
public sealed partial class UIGameScreen : UIScreen
{
    public SceneObject? loadingObject;
    public SceneObject? popup_levelup;
    public SceneObject? popup_Ready;
    public SceneObject? popup_Slot;
    public SceneObject? Wordlist_OBJ;

    /// <summary>The panel shown when a board could not be made, with a retry and a way back to the menu.</summary>
    public SceneObject? boardFailedPanel;

    /// <summary>The short animation over a cleared board.</summary>
    public BoardCelebration? celebration;

    /// <summary>Stands in for the ad network and the level report until those services are in the scene.</summary>
    public Action showInterstitial = GameServices.ShowInterstitial;
    public Action<string, string, int> reportLevelPlayed = GameServices.ReportLevelPlayed;

    private BoardState lastState = BoardState.None;


    private static UIScreenController? Screens => UIScreenController.Instance;

    // The controller owns the first-start tutorial (it starts it after its short delay), so this screen only listens.
    public override void Initialize()
    {
        if (Controller is { } controller)
        {
            controller.OnBoardStateChanged -= UpdateUI;
            controller.OnBoardStateChanged += UpdateUI;
            controller.OnBoardStartRefused -= OnBoardStartRefused;
            controller.OnBoardStartRefused += OnBoardStartRefused;
        }
    }

    protected override void OnDestroy()
    {
        if (WordSearchController.Exists && Controller is { } controller)
        {
            controller.OnBoardStateChanged -= UpdateUI;
            controller.OnBoardStartRefused -= OnBoardStartRefused;
        }
        base.OnDestroy();
    }

    public override void OnShowing(string data)
    {
    }

    /// <summary>Follows a change of the board's state.</summary>
    public void UpdateUI()
    {
        var controller = Controller;
        if (controller is null)
            return;
        var state = controller.ActiveBoardState;
        string mode = controller.ActiveMode?.modeName ?? "";
        bool ladder = mode is ModeNames.Challenge or ModeNames.Quiz;
        var previous = lastState;
        lastState = state;

        if (state == BoardState.Generating)
        {
            boardFailedPanel?.SetActive(false);
            if (loadingObject?.GetComponent<CanvasGroup>() is { } group)
            {
                loadingObject.KillTweens();
                group.Alpha = 0;
                loadingObject.SetActive(true);
                group.Fade(1, GameScreenTheme.LoadingFadeSeconds);
            }
            Wordlist_OBJ?.GetComponent<WordList>()?.BG_Reset();
            if (ladder)
                ResetReadyPop();
        }
        else if (loadingObject?.GetComponent<CanvasGroup>() is { } group)
        {
            loadingObject.KillTweens();
            group.Fade(0, GameScreenTheme.LoadingFadeSeconds).OnComplete(CompleteCloseLoading);
        }

        if (state is BoardState.Completed or BoardState.TimesUp)
            EndOfPuzzle(controller, state, mode);
        else
            Screens?.PopupClose(ResultPopupOf(mode));

        // A ladder level kept from an earlier run was announced then; it waits in the pause popup instead.
        if (state == BoardState.BoardActive && ladder && !controller.ActiveBoardResumed)
            ReadyPlay();

        // A puzzle dropped as the player leaves is no failure to report.
        if (state == BoardState.None && previous == BoardState.Generating && Screens?.CurrentScreenId == UIScreenController.GameScreenId)
            ShowBoardFailed(controller);
    }

    private void OnBoardStartRefused()
    {
        if (Controller is { } controller)
            ShowBoardFailed(controller);
    }

    public void ResetReadyPop()
    {
        if (popup_Ready is null)
            return;
        popup_Ready.KillTweens();
        var ready = popup_Ready.FindChild("Text_Ready");
        if (ready is not null)
        {
            ready.KillTweens();
            ready.SetActive(true);
            ready.Rect.LocalScale = new System.Numerics.Vector3(GameScreenTheme.ReadyScaleFrom);
        }
        var go = popup_Ready.FindChild("Text_Go");
        if (go is not null)
        {
            go.KillTweens();
            go.Rect.LocalScale = System.Numerics.Vector3.Zero;
        }
        if (popup_Ready.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1;
        popup_Ready.SetActive(true);
    }

    /// <summary>Starts the intro, once any interstitial on screen has closed: a timed puzzle never runs under an ad.</summary>
    public void ReadyPlay() => AdNetworkController.AfterInterstitial(() => StartCoroutine(nameof(Ready_Action)));

    public void CompleteCloseLoading() => loadingObject?.SetActive(false);

    private static PopupIndex ResultPopupOf(string mode) => mode switch
    {
        ModeNames.Challenge => PopupIndex.ResultChallenge,
        ModeNames.Quiz => PopupIndex.ResultQuiz,
        _ => PopupIndex.ResultClassic,
    };

    private void EndOfPuzzle(WordSearchController controller, BoardState state, string mode)
    {
        bool completed = state == BoardState.Completed;
        if (completed)
            celebration?.Play();
        else
            RevealMissedWords(controller);
        switch (mode)
        {
            case ModeNames.Challenge:
                showInterstitial();
                Log.Info("[UIGameScreen] Challenge!");
                EffectSound_ing.Instance?.SoundStop();
                if (completed)
                {
                    StartCoroutine(nameof(LevelUp_Challenge_Action));
                }
                else
                {
                    reportLevelPlayed("", mode, controller.num);
                    LadderResult(PopupIndex.ResultChallenge, StoredSettings.ChallengeModeLevel, controller.Challenge_Level);
                }
                break;
            case ModeNames.Quiz:
                showInterstitial();
                EffectSound_ing.Instance?.SoundStop();
                if (completed)
                    StartCoroutine(nameof(LevelUp_Quiz_Action));
                else
                    LadderResult(PopupIndex.ResultQuiz, StoredSettings.QuizModeLevel, controller.Quiz_Level);
                break;
            case ModeNames.Tutorial:
                EffectSound.Instance?.GameSound(GameSounds.NoRecord);
                Owner.FindChild("Hand")?.SetActive(false);
                AfterEnding(controller, completed, () =>
                {
                    showInterstitial();
                    Screens?.PopupOpen(PopupIndex.TutorialDone);
                });
                break;
            default:
                Log.Info("[UIGameScreen] level completed + " + controller.num + "And the mode is :-" + mode);
                reportLevelPlayed("", mode, controller.num);
                EffectSound.Instance?.GameSound(GameSounds.Record);
                AfterEnding(controller, completed, () =>
                {
                    showInterstitial();
                    ShowClassicSummary(controller);
                    ResultSummary.Fill(Screens?.returnPopOBJ(PopupIndex.ResultClassic), controller);
                    Screens?.PopupOpen(PopupIndex.ResultClassic);
                    controller.GamePlayOpenReview();
                });
                break;
        }
    }

    // The ladders put their round and record in these two lines; a Classic result names what was cleared instead,
    // so the card is not left with an empty band.
    private void ShowClassicSummary(WordSearchController controller)
    {
        var content = Screens?.returnPopOBJ(PopupIndex.ResultClassic)?.FindDeep("def_c");
        if (content is null)
            return;
        var title = content.FindChild("Title_Level")?.GetComponent<Text>();
        var line = content.FindChild("Highscore")?.GetComponent<Text>();
        var languages = Content.LanguageController.Instance;
        if (title is not null)
            title.Value = controller.ActiveCategory?.NameIn(controller.Language) ?? "";
        if (line is not null)
        {
            line.Value = DifficultyNames.Of(controller.ActiveDifficulty?.difficultyName) switch
            {
                DifficultyIndex.Easy => languages?.ModeNameEasy() ?? "",
                DifficultyIndex.Normal => languages?.ModeNameNormal() ?? "",
                DifficultyIndex.Hard => languages?.ModeNameHard() ?? "",
                _ => "",
            };
        }
    }

    /// <summary>Time is up on a ladder: the sounds, the result popup with the round and the record, and the stored best.</summary>
    /// <remarks>
    /// Each cleared level stored the best already; the run beat the record when it cleared more levels than the
    /// best stored before it began (a tie is no record).
    /// </remarks>
    private void LadderResult(PopupIndex popup, IntSetting best, int level)
    {
        var controller = Controller!;
        bool record = controller.LadderBestAtRunStart < level;
        var sounds = EffectSound.Instance;
        sounds?.GameSound(GameSounds.TimesUp);
        sounds?.GameSound(record ? GameSounds.Record : GameSounds.NoRecord);
        if (best.Get(Scene.Preferences) < level)
            best.Set(Scene.Preferences, level);
        ResultSummary.Fill(Screens?.returnPopOBJ(popup), controller);
        Screens?.PopupOpenChallenge(popup, level + 1, record);
    }
}
