/*
 * Checks the option screen's category and difficulty buttons against the game's category list and
 * the expected colours. The constructor creates the game and takes the screen from the controller
 * after one frame, when the buttons exist. Choices are made through the on/off methods or the
 * controller, and time is stepped before colours and scales are read, since they change gradually.
 */
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>The option screen's buttons: made at start, coloured and checked by the difficulty.</summary>
public sealed class OptionScreenTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIOption option;

    public OptionScreenTests()
    {
        game.Create();
        game.Host.Step();
        option = game.Controller.UIOptionObj!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns byte channels into the 0 to 1 range of Color, so 84 becomes about 0.329, with full
    /// opacity.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    [Fact]
    public void One_button_per_category_is_made_in_a_list_82_units_an_entry()
    {
        int count = game.Controller.categoryInfos.Count;
        Assert.Equal(count, option.Btn_Category.Count);
        // The list grows with its content: ten categories would make it 820 units high, always at
        // a width of 440.
        Assert.Equal(new System.Numerics.Vector2(440, 82 * count), option.Btn_Box_Parent!.Rect.SizeDelta);
        Assert.Equal("ANIMAL", option.Btn_Category[0].FindChild("Text")!.GetComponent<Text>()!.Value);
        Assert.Equal(UIOption.IconOffTint, option.Btn_Category[3].FindChild("Icon_off")!.GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(0, 255, 163, 162)]
    [InlineData(1, 255, 84, 94)]
    [InlineData(2, 107, 124, 140)]
    public void The_chosen_category_takes_the_colour_and_the_mark_of_the_difficulty(int level, int r, int g, int b)
    {
        // The category is chosen before the level, so its button has to be recoloured when the
        // level changes, not only when it is chosen itself.
        option.Btn_Category_OnOff(2);
        game.Host.StepSeconds(0.4f);
        option.Btn_Level_OnOff(level);
        game.Host.StepSeconds(0.3f);

        var chosen = option.Btn_Category[2];
        var colour = chosen.GetComponent<Image>()!.Color;
        var want = Rgb(r, g, b);
        // The three channel differences are added up. One byte step is about 0.004, so at most two
        // steps in total pass.
        Assert.True(Math.Abs(colour.R - want.R) + Math.Abs(colour.G - want.G) + Math.Abs(colour.B - want.B) < 0.01, $"colour {colour}");
        // The marks are named from 1 and levels count from 0, so level 2 must show Check3 alone.
        for (int c = 1; c <= 3; c++)
            Assert.Equal(c == level + 1, chosen.FindChild("CheckBox")!.FindChild("Check" + c)!.ActiveSelf);
        Assert.Equal(UIOption.CategoryOffColor, option.Btn_Category[0].GetComponent<Image>()!.Color);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == level, option.Btn_Level[i].FindDeep("DottedGroup")!.ActiveSelf);
        Assert.Equal(1f, option.Btn_Level[level].FindDeep("Check")!.Rect.LocalScale.X, 2);
    }

    [Fact]
    public void Classic_from_the_main_menu_checks_normal_and_selects_the_first_category()
    {
        option.Btn_Category_OnOff(5);
        game.Controller.SetSelectedMode(MenuModeButton.Classic);
        game.Host.StepSeconds(0.4f);

        Assert.Equal(1, option.Current_Difficulty);
        Assert.Same(game.Controller.categoryInfos[0], game.Controller.SelectedCategory);
        // Selecting Classic sets the controller's category to the first one, but the screen's own
        // current category stays 5. That button therefore wears the colour of normal, whose green
        // channel is 84.
        Assert.Equal(5, option.Current_Category);
        var colour = option.Btn_Category[5].GetComponent<Image>()!.Color;
        Assert.Equal(84 / 255f, colour.G, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1000)]
    public void The_category_list_reaches_down_to_its_margin_on_any_screen_height(int width, int height)
    {
        // The screen is resized after the game was created, so the list has to follow the new
        // height when the option screen comes in.
        game.Host.Scene.ScreenSize = new System.Numerics.Vector2(width, height);
        game.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Option);
        game.Host.StepSeconds(0.7f);

        var list = option.Btn_Box_Parent!.Parent!;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        list.Rect.GetWorldCorners(corners);
        // Taking the smallest Y finds the lower edge without relying on the order of the corners.
        float bottom = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        var canvas = option.Owner.Parent!.GetComponent<Canvas>()!;
        // ListBottom is in canvas units, and the scale factor turns it into the screen units of
        // the corners.
        Assert.Equal(Quillmere.SceneSetup.MenuTheme.ListBottom * canvas.ScaleFactor, bottom, 1);
    }
}
