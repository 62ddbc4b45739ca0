/*
 * Builds the controls and labels that surround an existing grid and word list, and stores
 * references to most of them on the WordList. Build first creates a GameScreenStack, because the
 * panel and timer helpers register their rectangles with it through Follow. Each mode has its own
 * header panel, put together from shared label helpers and created inactive. The hand and the
 * keyboard cursor belong to the screen, while the headers, timer and hint bubble are children of
 * the word panel. BG_Reset is called once the list has all these references.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.View;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

/// <summary>
/// The game screen around the grid and the word list: the four header panels, the timer, the quiz hint
/// button and bubble, the pause button and the tutorial hand.
/// </summary>
public static class GameScreenChrome
{
    /// <summary>
    /// Anchor at the middle of the parent's top edge. With it a positive y lies above that edge, as
    /// for the header row at 60, and a negative y lies inside the panel, as for the question at
    /// -140.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>
    /// A property, not a readonly field, so the theme's colour is read at each use instead of being
    /// frozen when this class is first touched.
    /// </summary>
    private static Color Ink => GameScreenTheme.CardText;

    /// <summary>
    /// Expects a word list that already has its container, since the stack takes its layout group
    /// from there. Without a language controller the null is passed on to the label helper.
    /// </summary>
    public static void Build(SceneObject screen, WordList list, CharacterGrid grid, LanguageController? languages = null)
    {
        var panel = list.Owner;
        // The screen component is looked up when the button is pressed, not now; if there is none,
        // the press does nothing.
        var pause = Button(screen, "Btn_Pause", new Vector2(100, 100), new Vector2(PauseX, 0), GameScreenTheme.SecondaryButtonColor, () => screen.GetComponent<UIGameScreen>()?.OnClick_Pause(), Top);
        Label(pause.Owner, "Text", "II", 50, GameScreenTheme.SecondaryText, new Vector2(100, 100), Vector2.Zero).FontStyle = FontStyle.Bold;

        // Must come before the panels and the timer, which add themselves to this stack as they
        // are built.
        var stack = screen.AddComponent<GameScreenStack>();
        stack.panel = panel.Rect;
        stack.grid = grid.Rect;
        stack.pause = pause.Rect;
        stack.list = list;
        // Stays null if the list has no container or the container has no WordListLayoutGroup.
        stack.words = list.wordListContainer?.Owner.GetComponent<WordListLayoutGroup>();
        list.UI_Classic = ClassicPanel(panel, stack);
        list.UI_Challenge = ChallengePanel(panel, stack);
        list.UI_Quiz = QuizPanel(panel, list, languages, stack);
        list.UI_Tutorial = TutorialPanel(panel, screen, languages, stack);
        Timer(panel, list, stack);
        HintBubble(panel, list);
        list.UI_Hand = Hand(screen, grid);
        // One cursor object is made here, hidden, and handed to the grid. It takes no raycasts, so
        // it does not catch pointer input meant for the cells under it.
        var cursor = Card(screen, "KeyboardCursor", new Vector2(100, 100), Vector2.Zero, GameScreenTheme.CursorColor);
        cursor.RaycastTarget = false;
        cursor.Owner.SetActive(false);
        grid.keyboardCursor = cursor.Owner;
        // Comes after the panels, timer, bubble and hand have been assigned, so the list is
        // complete when it resets.
        list.BG_Reset();
        list.UI_Timer?.SetActive(false);
    }

    // Columns of the header row, from the panel's centre: the mode or level, the category, the counter, the pause.
    private const float LeftColumn = -345;
    /// <summary>
    /// Column positions and label widths depend on each other. Counted as centred boxes, a 340 wide
    /// category at -15 reaches from -185 to 155 and a 200 wide counter at 265 starts at 165, which
    /// leaves a gap of 10. Widening either label means moving a column.
    /// </summary>
    private const float CategoryColumn = -15;
    private const float CounterColumn = 265;
    private const float PauseX = 460;

    /// <summary>A header panel over the word panel; the screen's stack lifts it by the gap above the panel.</summary>
    private static SceneObject HeaderPanel(SceneObject panel, string name, GameScreenStack stack)
    {
        // Stretched over the word panel, so children anchored to Top are measured from the word
        // panel's own upper edge.
        var obj = new SceneObject(name, panel);
        obj.Rect.Stretch();
        obj.SetActive(false);
        stack.Follow(obj.Rect);
        return obj;
    }

    // The level, best and category texts follow the language: a long one is set smaller rather than broken in two.
    private static Text HeaderLabel(SceneObject parent, string name, Vector2 position, float width = 320, Vector2? anchor = null)
    {
        // A static field cannot be a default parameter value, so a null anchor stands for Top. The
        // text starts empty.
        var label = Label(parent, name, "", GameScreenTheme.HeaderFontSize, Ink, new Vector2(width, 70), position, anchor ?? Top);
        label.Owner.AddComponent<OneLineFit>();
        return label;
    }

    private static void Counter(SceneObject parent) => HeaderLabel(parent, "Word_Counter", new Vector2(CounterColumn, 60), 200);

    private static void Category(SceneObject parent) => HeaderLabel(parent, "Category", new Vector2(CategoryColumn, 60), 340);

    private static void ModeLabel(SceneObject parent)
    {
        // Black: the only ground on which every mode colour of the table, the slate of hard too, reads at 4.5:1.
        var mode = Card(parent, "Mode", GameScreenTheme.ModeLabelSize, new Vector2(LeftColumn, 60), Color.Black, Top).Owner;
        Label(mode, "Text", "", GameScreenTheme.HeaderFontSize, Ink, GameScreenTheme.ModeLabelSize, Vector2.Zero).FontStyle = FontStyle.Bold;
    }

    private static SceneObject ClassicPanel(SceneObject panel, GameScreenStack stack)
    {
        // Classic shows the mode, the category and the counter, and has no level text.
        var obj = HeaderPanel(panel, "UI_Classic", stack);
        ModeLabel(obj);
        Category(obj);
        Counter(obj);
        return obj;
    }

    private static SceneObject ChallengePanel(SceneObject panel, GameScreenStack stack)
    {
        var obj = HeaderPanel(panel, "UI_Challenge", stack);
        HeaderLabel(obj, "CurrentLevel", new Vector2(LeftColumn, 60), 300).FontStyle = FontStyle.Bold;
        Category(obj);
        Counter(obj);
        // Sits 70 above the current level, exactly the label height, so the two lines stack
        // without overlapping.
        HeaderLabel(obj, "BestLevel", new Vector2(LeftColumn, 130), 300);
        return obj;
    }

    private static SceneObject QuizPanel(SceneObject panel, WordList list, LanguageController? languages, GameScreenStack stack)
    {
        var obj = HeaderPanel(panel, "UI_Quiz", stack);
        HeaderLabel(obj, "CurrentLevel", new Vector2(LeftColumn, 60), 300).FontStyle = FontStyle.Bold;
        Category(obj);
        Counter(obj);
        // Created before the question so that it lies behind it. At the same position it is 20
        // wider and 10 taller than the label, so the shade reaches past the text box.
        Backing(obj, new Vector2(960, 230), new Vector2(0, -140), stack);
        var question = Label(obj, "QuizExplaing", "", GameScreenTheme.QuestionFontSize, Color.White, new Vector2(940, 220), new Vector2(0, -140), Top);
        // Registered with -1, as Backing does for its shade, so that the text and the shade are
        // handled alike; a different value here would let them drift apart.
        stack.Follow(question.Rect, -1);
        question.FontStyle = FontStyle.Bold;
        // The x works out at 265 + 150 = 415, to the right of the counter, and the y of 140 puts
        // it above the header row. A press goes straight to the list's BtnHint.
        var hint = Button(obj, "Btn_Hint", new Vector2(200, 80), new Vector2(CounterColumn + 150, 140), GameScreenTheme.HintColor, list.BtnHint, Top);
        LanguageLabel(languages, hint.Owner, "Text", GameScreenTexts.Hint, 36, Color.White, new Vector2(130, 90), new Vector2(-30, 0)).Owner.AddComponent<OneLineFit>();
        // The count is a label of its own beside the word, kept on the list so that the number can
        // change without touching the translated text. It reads 3 until it is set again.
        list.UI_Hint_Counter = Label(hint.Owner, "UI_Hint_Counter", "3", 36, Color.White, new Vector2(70, 90), new Vector2(65, 0));
        list.UI_Hint_Counter.FontStyle = FontStyle.Bold;
        list.UI_Hint_Counter.Owner.AddComponent<OneLineFit>();
        return obj;
    }

    private static SceneObject TutorialPanel(SceneObject panel, SceneObject screen, LanguageController? languages, GameScreenStack stack)
    {
        var obj = HeaderPanel(panel, "UI_Tutorial", stack);
        ModeLabel(obj);
        Counter(obj);
        Backing(obj, new Vector2(960, 210), new Vector2(0, -130), stack);
        var instruction = Label(obj, "Instruction", "", GameScreenTheme.QuestionFontSize, Color.White, new Vector2(940, 200), new Vector2(0, -130), Top);
        instruction.FontStyle = FontStyle.Bold;
        stack.Follow(instruction.Rect, -1);
        // The tutorial has no category label, so the skip button takes that column.
        var skip = Button(obj, "Btn_Skip", new Vector2(200, 80), new Vector2(CategoryColumn, 60), GameScreenTheme.SecondaryButtonColor, () => screen.GetComponent<UIGameScreen>()?.OnClicked_Skip(), Top);
        LanguageLabel(languages, skip.Owner, "Text", GameScreenTexts.Skip, 36, GameScreenTheme.SecondaryText, new Vector2(200, 90), Vector2.Zero).Owner.AddComponent<OneLineFit>();
        return obj;
    }

    /// <summary>A shade behind the white question or instruction, so it reads on the bright Quiz and Tutorial panels.</summary>
    private static void Backing(SceneObject parent, Vector2 size, Vector2 position, GameScreenStack stack)
    {
        var backing = Card(parent, "Backing", size, position, GameTheme.ChipBehindLightText, Top);
        backing.RaycastTarget = false;
        stack.Follow(backing.Rect, -1);
    }

    private static void Timer(SceneObject panel, WordList list, GameScreenStack stack)
    {
        const int side = 64, radius = 20;
        // Both backgrounds are made once and kept on the list; the timer starts with the challenge
        // one.
        list.UI_Timer_BG_chall = ProceduralArt.RoundedRect(side, side, radius, GameScreenTheme.TimerBackChallenge);
        list.UI_Timer_BG_quiz = ProceduralArt.RoundedRect(side, side, radius, GameScreenTheme.TimerBackQuiz);
        var timer = Box(panel, "UI_Timer", new Vector2(860, 56), new Vector2(-60, 215), Top);
        stack.Follow(timer.Rect);
        var back = timer.AddComponent<Image>();
        back.Sprite = list.UI_Timer_BG_chall;
        // Slicing keeps the 20 unit corners intact while the 64 unit square is stretched to the
        // timer's 860 by 56.
        back.Type = ImageType.Sliced;
        var bar = new SceneObject("TimeBar", timer);
        // Anchor and pivot both sit at the middle of the left edge, so a change of width moves
        // only the right end. At half the full width the bar still starts 20 from the timer's left
        // side.
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = bar.Rect.Pivot = new Vector2(0, 0.5f);
        bar.Rect.AnchoredPosition = new Vector2(20, 0);
        bar.Rect.SizeDelta = new Vector2(GameScreenTheme.TimeBarFullWidth, GameScreenTheme.TimeBarHeight);
        bar.AddComponent<Image>().Color = GameScreenTheme.TimeBarColor;
        Label(timer, "Counter", "", 40, Color.White, new Vector2(130, 56), new Vector2(-70, 0), new Vector2(1, 0.5f)).FontStyle = FontStyle.Bold;
        list.UI_Timer = timer;
    }

    private static void HintBubble(SceneObject panel, WordList list)
    {
        var bubble = Card(panel, "UI_Pop_Hint", new Vector2(520, 150), Vector2.Zero, GameScreenTheme.BubbleColor).Owner;
        var inbox = Box(bubble, "Inbox", new Vector2(500, 130), Vector2.Zero);
        Label(inbox, "Text", "", 64, GameScreenTheme.HintColor, new Vector2(500, 130), Vector2.Zero).FontStyle = FontStyle.Bold;
        // Hidden by a zero scale, not by SetActive, so the object stays active and scaling it up
        // is enough to show it.
        bubble.Rect.LocalScale = Vector3.Zero;
        list.UI_Pop_Hint = bubble;
    }

    /// <summary>The pointing hand: each state sweeps from the first to the last letter of the word to find next.</summary>
    private static SceneObject Hand(SceneObject screen, CharacterGrid grid)
    {
        var hand = Box(screen, "Hand", new Vector2(96, 128), Vector2.Zero);
        // The fingertip is the point the clip places.
        hand.Rect.Pivot = new Vector2(0.5f, 1);
        // Created before the hand image so that it lies behind it, shifted 6 right and 6 down.
        // Both images ignore raycasts, so the hand does not block the letters it points at.
        var shadow = Box(hand, "Shadow", new Vector2(96, 128), new Vector2(6, -6)).AddComponent<Image>();
        shadow.Sprite = ProceduralArt.Hand(96, 128);
        shadow.Color = GameScreenTheme.HandShadow;
        shadow.RaycastTarget = false;
        var image = Box(hand, "Image", new Vector2(96, 128), Vector2.Zero).AddComponent<Image>();
        image.Sprite = ProceduralArt.Hand(96, 128);
        image.Color = GameScreenTheme.HandColor;
        image.RaycastTarget = false;
        var player = hand.AddComponent<AnimationPlayer>();
        // Each state listed here gets its own clip built from the grid; a new hand state has to be
        // added to this array to get one.
        foreach (var state in new[] { AnimationStates.HandKe1, AnimationStates.HandKe2, AnimationStates.HandKe3, AnimationStates.HandJ2, AnimationStates.HandJ3 })
            player.AddClip(HandSweep.Clip(state, grid));
        hand.SetActive(false);
        return hand;
    }
}
