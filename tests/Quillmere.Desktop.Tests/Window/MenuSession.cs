using System.Globalization;
namespace Quillmere.Desktop.Tests.Window;

/// <summary>The game started past its first start, with its menu file kept, played through real X mouse and key events.</summary>
public sealed class MenuSession : IDisposable
{
    public const string NotFirstStart = "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1,\"Language\":0},\"floats\":{},\"strings\":{}}";
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    public readonly GameProcess Game;
    public readonly string MenuPath;
    public readonly string Window;

    public MenuSession(PrivateDisplay display, params string[] extra)
        : this(new GameProcess(display), NotFirstStart, extra)
    {
    }

    /// <summary>Starts the game on <paramref name="game"/>'s data folder with <paramref name="preferences"/> (null keeps the file there).</summary>
    public MenuSession(GameProcess game, string? preferences, params string[] extra)
    {
        Game = game;
        if (preferences is not null)
            File.WriteAllText(Game.PathIn("preferences.json"), preferences);
        MenuPath = Game.PathIn("menu.json");
        var process = Game.Start(new[] { "--dump-menu", MenuPath }.Concat(extra).ToArray());
        Window = Game.X.WindowOf(process.Id);
    }

    public MenuFile Until(Func<MenuFile, bool> condition, string what) => MenuFile.WaitFor(MenuPath, condition, Wait, what);

    /// <summary>Clicks a reachable button once the menus have settled, and waits for <paramref name="after"/>.</summary>
    public MenuFile Click(string button, Func<MenuFile, bool> after, string what, Func<MenuFile.Item, bool>? which = null)
    {
        var menu = Until(m => m.Settled && m.Buttons.Any(b => b.Name == button && (which?.Invoke(b) ?? true)), "button " + button);
        var target = menu.Buttons.First(b => b.Name == button && (which?.Invoke(b) ?? true));
        Game.X.Press(Window, target.Center);
        return Until(after, what);
    }

    /// <summary>Presses a key in the focused game window, held for a few frames.</summary>
    public void Key(string key)
    {
        Game.X.Run("xdotool", "windowfocus", "--sync", Window);
        Game.X.Run("xdotool", "keydown", key);
        Thread.Sleep(120);
        Game.X.Run("xdotool", "keyup", key);
    }

    /// <summary>Ends the game, keeping its data folder for a next start.</summary>
    public void Stop()
    {
        Game.Stop();
        Assert.DoesNotContain("ERROR", Game.Output);
    }

    public void Dispose()
    {
        Stop();
        Game.Dispose();
    }
}
