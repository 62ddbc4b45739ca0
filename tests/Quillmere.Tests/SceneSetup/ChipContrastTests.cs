/*
 * Brings up a board in two modes and checks that each active word chip has the background meant
 * for its text: one fill behind light words, another behind dark ones.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.SceneSetup;

public sealed class ChipContrastTests
{
    [Theory]
    [InlineData(MenuModeButton.Classic)]
    [InlineData(MenuModeButton.Challenge)]
    public void A_word_chip_takes_the_fill_that_suits_its_word_colour(MenuModeButton mode)
    {
        using var game = new GameFixture();
        var c = game.Create();
        game.Host.Step();
        c.SetSelectedMode(mode);
        // Only Classic is started by hand here; for Challenge, choosing the mode and showing the
        // screen is enough.
        if (mode == MenuModeButton.Classic)
            c.StartGame();
        game.ShowGameScreen();
        game.WaitForBoard();
        game.Host.Step(2);

        var chips = game.Host.Scene.AllComponents.OfType<ChipContrast>().Where(x => x.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(chips);
        foreach (var chip in chips)
        {
            var word = chip.Owner.FindChild("Text")!.GetComponent<Text>()!;
            var fill = chip.Owner.GetComponent<Image>()!.Color;
            // The three channels add up to 3 for white and 0 for black, so 1.5 is the halfway
            // point.
            bool light = word.Color.R + word.Color.G + word.Color.B > 1.5f;
            Assert.Equal(light ? GameTheme.ChipBehindLightText : GameTheme.ChipBehindDarkText, fill);
        }
    }
}
