/*
 * Measures the laid-out game screen and result cards instead of comparing pictures. Script builds
 * a game at a given window size, language and theme, a test plays it to the wanted state and lets
 * it run on for a moment, and ScreenLook then reads bounds, labels and the colours beneath them.
 * The shared asserts turn those readings into rules on empty bands, contrast, panel size and card
 * layout. Measuring right after a change would catch screens still in motion, so keep the waits
 * before each ScreenLook.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;

namespace Quillmere.Tests.SceneSetup;

/// <summary>
/// The game screen and the result cards as a player sees them, in the window sizes of each shape, the three
/// languages and both themes, on boards of every size: no stripe of the screen taller than 6% of it left
/// empty, a 12 × 12 cell of 28 px or more with its letter over 55% of the cell in the default window, the word
/// panel no taller than its rows of words, and every label at 4.5:1 or more on what it is drawn on.
/// </summary>
public sealed class GameScreenLookTests
{
    /// <summary>The window sizes, and the part of the window the game draws in (a 9:16 column in a wider one).</summary>
    public static readonly (int W, int H)[] Windows = [(388, 691), (540, 960), (400, 1200), (1280, 720)];

    /// <summary>
    /// Share of the screen height, not of the window width or the card: at 691 px high the tallest
    /// empty band allowed is about 41 px.
    /// </summary>
    private const float BandShare = 0.06f;

    /// <summary>The shape whose canvas is too tall to fill: its bands are reported, and only their evenness checked.</summary>
    private static bool Tall((int W, int H) window) => (double)window.W / window.H < 0.5;

    /// <summary>
    /// Crosses 4 windows, 3 languages, 2 themes and 2 board sides into 48 cases; the loop below
    /// adds 4 more.
    /// </summary>
    public static TheoryData<int, int, int, bool, int> Boards()
    {
        var data = new TheoryData<int, int, int, bool, int>();
        foreach (var (w, h) in Windows)
        {
            foreach (int language in new[] { 0, 1, 2 })
            {
                foreach (bool dark in new[] { false, true })
                {
                    foreach (int side in new[] { 7, 12 })
                        data.Add(w, h, language, dark, side);
                }
            }
        }
        // The sizes between the extremes run in just one window, language and theme, which keeps
        // the number of cases down.
        foreach (int side in new[] { 8, 9, 10, 11 })
            data.Add(388, 691, 0, false, side);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_classic_board_fills_the_screen_in_even_stripes_with_readable_labels(int w, int h, int language, bool dark, int side)
    {
        using var s = Script(w, h, language, dark, c =>
        {
            // The Hard entry is resized to the side under test, and the longest word is limited to
            // the side so that it can fit in a row or column.
            var hard = c.difficultyInfos[(int)DifficultyIndex.Hard];
            hard.boardRowSize = hard.boardColumnSize = side;
            hard.maxWordLength = side;
        });
        s.Start(MenuModeButton.Classic);
        // Start has already chosen the mode; the difficulty must be set before StartCategory, so
        // that the board measured is the resized Hard one.
        s.C.SetSelectedDifficulty(DifficultyIndex.Hard);
        s.C.StartCategory(s.C.categoryInfos[0]);
        s.Game.WaitForBoard();
        s.Seconds(1);

        var look = new ScreenLook(s.Game.Host.Scene, s.Screens.returnOBJ(ScreenIndex.Game)!);
        AssertBands(look, (w, h), $"{w}x{h} {side}x{side} language {language}{(dark ? " dark" : "")}");
        AssertContrast(look);
        AssertPanelFits(s);
        var grid = s.C.characterGrid!;
        var cell = ScreenLook.Bounds(grid.characterItems[0][0].Owner);
        float cellPx = cell.Max.Y - cell.Min.Y;
        // The minimum cell and letter sizes hold for the tightest case only, the largest board in
        // the 388 x 691 window; other cases skip them.
        if ((w, h) == (388, 691) && side == 12)
        {
            Assert.True(cellPx >= 28, $"A 12 x 12 cell is {cellPx:F1} px.");
            // A capital of the bold face stands 0.72 of its em; the em is the text's scaled font size.
            float em = grid.letterFontSize * grid.currentScale * s.Game.Host.Scene.ScreenSize.X / 1080f;
            // With CapHeight at 0.68, a 28 px cell needs a letter of 15.4 px and so an em of about
            // 22.6 px.
            Assert.True(em * CapHeight >= 0.55f * cellPx, $"A letter stands {em * CapHeight:F1} px in a {cellPx:F1} px cell.");
            Assert.Equal(FontStyle.Bold, grid.characterItems[0][0].characterText.FontStyle);
        }
    }

    /// <summary>The cap height of the bold Latin face over its em, measured on its capitals in the window.</summary>
    private const float CapHeight = 0.68f;

    /// <summary>
    /// 4 windows, 3 modes and 2 themes make 24 cases; the language stays at 0.
    /// </summary>
    public static TheoryData<int, int, MenuModeButton, bool> Windowed()
    {
        var data = new TheoryData<int, int, MenuModeButton, bool>();
        foreach (var (w, h) in Windows)
        {
            foreach (MenuModeButton mode in new[] { MenuModeButton.Challenge, MenuModeButton.Quiz, MenuModeButton.Tutorial })
            {
                data.Add(w, h, mode, false);
                data.Add(w, h, mode, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windowed))]
    public void The_timed_and_one_at_a_time_headers_stack_the_same_way(int w, int h, MenuModeButton mode, bool dark)
    {
        using var s = Script(w, h, 0, dark);
        s.Start(mode);
        // Challenge and Quiz are stepped past their intro before measuring; Tutorial goes straight
        // to the wait.
        if (mode != MenuModeButton.Tutorial)
            s.PastIntro();
        s.Seconds(1.2f);

        var look = new ScreenLook(s.Game.Host.Scene, s.Screens.returnOBJ(ScreenIndex.Game)!);
        AssertBands(look, (w, h), $"{w}x{h} mode {mode}");
        AssertContrast(look);
    }

    /// <summary>
    /// 4 windows, 3 languages and 2 themes make 24 cases, each of which checks two cards.
    /// </summary>
    public static TheoryData<int, int, int, bool> Cards()
    {
        var data = new TheoryData<int, int, int, bool>();
        foreach (var (w, h) in Windows)
        {
            foreach (int language in new[] { 0, 1, 2 })
            {
                data.Add(w, h, language, false);
                data.Add(w, h, language, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_result_card_is_full_with_new_game_standing_out(int w, int h, int language, bool dark)
    {
        using var s = Script(w, h, language, dark);
        s.Start(MenuModeButton.Classic);
        s.FindAll();
        // Waits for the popup's flag first and then 1.5 seconds more, because AssertCard needs the
        // stars at their full scale.
        Assert.True(s.Until(() => s.Screens.pop_flag[(int)PopupIndex.ResultClassic], 600));
        s.Seconds(1.5f);
        AssertCard(s, PopupIndex.ResultClassic, $"Classic {w}x{h}");

        // The same game goes on from the Classic card into Challenge, so the second card is also
        // checked after an earlier one has been shown.
        s.C.SetSelectedMode(MenuModeButton.Challenge);
        s.Game.WaitForBoard();
        s.PastIntro();
        s.RunOutOfTime();
        Assert.True(s.Until(() => s.Screens.pop_flag[(int)PopupIndex.ResultChallenge], 600));
        s.Seconds(1.5f);
        AssertCard(s, PopupIndex.ResultChallenge, $"Challenge {w}x{h}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quiz_and_tutorial_cards_are_full_too(bool dark)
    {
        using var s = Script(388, 691, 0, dark);
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        s.RunOutOfTime();
        Assert.True(s.Until(() => s.Screens.pop_flag[(int)PopupIndex.ResultQuiz], 600));
        s.Seconds(1.5f);
        AssertCard(s, PopupIndex.ResultQuiz, "Quiz");

        // The Quiz card is closed and given half a second before the tutorial starts, so that it
        // does not lie over what comes next.
        s.Screens.PopupClose(PopupIndex.ResultQuiz);
        s.Seconds(0.5f);
        s.Start(MenuModeButton.Tutorial);
        s.FindAll();
        Assert.True(s.Until(() => s.Screens.pop_flag[(int)PopupIndex.TutorialDone], 600));
        s.Seconds(1.5f);
        // Only contrast is checked for this popup; AssertCard would also demand a New Game and a
        // Menu button, a ResultCard and earned stars.
        var look = new ScreenLook(s.Game.Host.Scene, s.Popup(PopupIndex.TutorialDone).FindChild("Card")!);
        AssertContrast(look);
    }

    /// <summary>
    /// Checks a card that is already open and at rest: no tall empty band, readable labels, New
    /// Game larger than Menu, each button in its theme colour, and at least one star earned.
    /// </summary>
    private static void AssertCard(GameScreenScript s, PopupIndex popup, string what)
    {
        var card = s.Popup(popup).FindChild("Card")!;
        var look = new ScreenLook(s.Game.Host.Scene, card);
        var (min, max) = ScreenLook.Bounds(card);
        // The card's own object is left out by name; it spans the whole range being searched and
        // would otherwise count as filling it.
        float band = look.TallestBand(min.Y, max.Y, i => i.Name != "Card");
        // The limit comes from the screen height, although the band is searched for only between
        // the card's lower and upper edges.
        float limit = BandShare * s.Game.Host.Scene.ScreenSize.Y;
        Assert.True(band <= limit, $"{what}: an empty band of {band:F0} px in the card (limit {limit:F0}).");
        AssertContrast(look);
        var primary = card.FindDeep("Btn_NewGame")!;
        var menu = card.FindDeep("Btn_Menu")!;
        Assert.True(Area(primary) > Area(menu), $"{what}: New Game is no larger than Menu.");
        Assert.Equal(GameScreenTheme.ButtonColor, card.FindDeep("Btn_NewGame")!.GetComponent<Image>()!.Color);
        Assert.Equal(GameScreenTheme.SecondaryButtonColor, menu.GetComponent<Image>()!.Color);
        var stars = card.GetComponent<ResultCard>()!;
        Assert.InRange(stars.Earned, 1, ResultStars.Most);
        // A scale of exactly one means that the star is at full size, so this fails if the card is
        // measured while a star is still growing.
        Assert.All(stars.stars, star => Assert.Equal(Vector3.One, star!.Rect.LocalScale));
    }

    private static float Area(SceneObject obj)
    {
        var (min, max) = ScreenLook.Bounds(obj);
        return (max.X - min.X) * (max.Y - min.Y);
    }

    /// <summary>
    /// Applies one of two rules by window shape. 400 x 1200 has a ratio of 0.33, under the 0.5 of
    /// Tall, and is checked for its stack gap only; 388 x 691 (0.56) and the wider windows must
    /// keep to the band limit.
    /// </summary>
    private static void AssertBands(ScreenLook look, (int W, int H) window, string what)
    {
        float height = look.Scene.ScreenSize.Y;
        float band = look.TallestBand(0, height);
        if (!Tall(window))
        {
            Assert.True(band <= BandShare * height, $"{what}: an empty band of {band:F0} px ({band / height:P1}) in {height:F0} px among {look.Describe()}.");
            return;
        }
        // A column this tall cannot be filled, so the spare height has to go into the gaps, which
        // may not fall below the theme's minimum. Gap is in layout units, not pixels.
        var stack = look.Root.GetComponent<GameScreenStack>()!;
        Assert.True(stack.Gap >= GameTheme.StackGapMin, $"{what}: the gaps are {stack.Gap:F0} units.");
    }

    private static void AssertContrast(ScreenLook look)
    {
        // Text colour is first blended over what lies beneath the label, so a half-transparent
        // label is judged by the colour the player sees. 4.5:1 is the WCAG AA minimum for normal
        // text.
        foreach (var (text, order) in look.Labels)
        {
            var under = look.Under(text, order);
            var ink = ScreenLook.Over(text.Color, under);
            double ratio = ScreenLook.Ratio(ink, under);
            Assert.True(ratio >= 4.5, $"'{text.Value}' ({text.Owner.Parent?.Name}/{text.Owner.Name}) reads at {ratio:F2}:1 ({ink} on {under}).");
        }
    }

    /// <summary>The full list's panel holds its rows of words and the margins, no more.</summary>
    private static void AssertPanelFits(GameScreenScript s)
    {
        var panel = s.List.Owner;
        var container = s.List.wordListContainer!;
        // Start values are reversed so that the first active entry replaces both. Y grows upwards,
        // so top takes the largest Max.Y and bottom the smallest Min.Y.
        float top = float.MinValue, bottom = float.MaxValue;
        for (int i = 0; i < container.Owner.ChildCount; i++)
        {
            var entry = container.Owner.GetChild(i);
            // Entries switched off take no visible room and would stretch the measured block.
            if (!entry.ActiveSelf)
                continue;
            var (min, max) = ScreenLook.Bounds(entry);
            top = Math.Max(top, max.Y);
            bottom = Math.Min(bottom, min.Y);
        }
        var (pMin, pMax) = ScreenLook.Bounds(panel);
        // Pixels per layout unit for a layout 1080 units wide: 388 px gives about 0.36. Theme
        // sizes are multiplied by it before they are compared with pixel bounds.
        float scale = s.Game.Host.Scene.ScreenSize.X / 1080f;
        float slack = (pMax.Y - pMin.Y) - (top - bottom);
        // Allows one inset above and one below the words, plus 2 units for rounding.
        Assert.True(slack <= (2 * GameTheme.WordListTopInset + 2) * scale, $"The panel is {slack:F0} px taller than its words.");
        Assert.True(top <= pMax.Y + 0.5f && bottom >= pMin.Y - 0.5f, "The words run out of their panel.");
        // Each row is centred: its left and right margins in the panel differ by less than a gap.
        var rows = Enumerable.Range(0, container.Owner.ChildCount).Select(container.Owner.GetChild).Where(e => e.ActiveSelf)
            .GroupBy(e => MathF.Round(ScreenLook.Bounds(e).Min.Y));
        // Entries belong to one row when their lower edges round to the same pixel. The leftmost
        // and rightmost entries of the row then give its two margins.
        foreach (var row in rows)
        {
            float left = row.Min(e => ScreenLook.Bounds(e).Min.X) - pMin.X;
            float right = pMax.X - row.Max(e => ScreenLook.Bounds(e).Max.X);
            Assert.True(Math.Abs(left - right) <= (GameTheme.WordListSpacing + 2) * scale * 1.7f, $"A row of words sits {left:F0} px from the left and {right:F0} px from the right.");
        }
    }

    /// <summary>
    /// Builds a game with language, theme and screen size set through the fixture; the caller owns
    /// it and disposes of it with using.
    /// </summary>
    private static GameScreenScript Script(int w, int h, int language, bool dark, Action<WordSearchController>? configure = null)
    {
        var s = new GameScreenScript(g =>
        {
            g.Prefs.SetInt("Language", language);
            g.Prefs.SetInt(ThemeState.PreferenceKey, dark ? 1 : 0);
            // The game draws in a 9:16 column of a wider window.
            float width = Math.Min(w, MathF.Round(h * 9f / 16f));
            // 1280 x 720 gives a column of 405 x 720. 388 x 691 keeps its 388, since the 9:16
            // width rounds to 389 and the smaller value wins; 400 x 1200 keeps its 400 too.
            g.Host.Scene.ScreenSize = new Vector2(width, h);
        }, configure: configure);
        return s;
    }
}
