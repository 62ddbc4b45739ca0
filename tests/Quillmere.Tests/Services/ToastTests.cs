/*
 * Checks the toasts raised through Global.MyShowToastMethod: their order, their time on screen and
 * their font. The tests request toasts, step the host and compare toastString, the panel and the
 * text; a null toastString marks the end of the queue.
 */
using Quillmere.SceneSetup;
using Quillmere.Tests.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Services;

public class ToastTests
{
    [Fact]
    public void ToastsQueueInOrderEachWithItsOwnMessageForItsOwnTime()
    {
        using var game = new GameFixture();
        game.Create();
        game.Host.Step();
        var global = game.Services.Global;

        global.MyShowToastMethod("first");
        global.MyShowToastMethod("second");
        global.MyShowToastMethod("third");

        var shown = new List<string>();
        Assert.True(game.Host.StepUntil(() =>
        {
            // A message stays up for many frames, so it is recorded only when it differs from the
            // last one. Two equal messages in a row would count as one.
            if (global.toastString is { } message && (shown.Count == 0 || shown[^1] != message))
            {
                Assert.True(global.toastPanel!.ActiveInHierarchy);
                Assert.Equal(message, global.toastText!.Value);
                shown.Add(message);
            }
            return global.toastString is null;
        }, 60 * 10));
        Assert.Equal(["first", "second", "third"], shown);
        Assert.False(global.toastPanel!.ActiveSelf);
        // Scene time runs from the start, so noticeable gaps between the toasts would break the
        // upper bound.
        Assert.InRange(game.Host.Scene.Time.Time, 3 * ServiceTheme.ToastSeconds - 0.1, 3 * ServiceTheme.ToastSeconds + 0.2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AToastIsDrawnInTheFontOfTheCurrentLanguage(int language)
    {
        using var game = new GameFixture();
        var controller = game.Create();
        game.Host.Step();
        controller.Language = (GameLanguage)language;
        game.Host.Step();
        // Counted after a frame in the new language, so the toast is the only line added later.
        int linesWithout = game.Host.Drawn.TextLines;

        game.Services.Global.MyShowToastMethod("hello");
        game.Host.Step();

        Assert.Same(GameFonts.For((GameLanguage)language), game.Services.Global.toastText!.Font);
        Assert.Equal(linesWithout + 1, game.Host.Drawn.TextLines);
    }
}
