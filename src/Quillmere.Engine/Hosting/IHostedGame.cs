namespace Quillmere.Engine.Hosting;

/// <summary>
/// A game as a backend runs it: the backend opens the window and sets the scene's services, the game
/// builds itself into that scene, and the backend steps it frame by frame without knowing what it is.
/// </summary>
public interface IHostedGame
{
    /// <summary>Builds the game's objects into <paramref name="scene"/>, whose services are already set.</summary>
    void Build(Scene scene, IWindowMapping window);

    /// <summary>
    /// Every text the game can put on screen, for backends that rasterise glyphs ahead of time. Follows from the
    /// game's content alone: a backend may ask before <see cref="Build"/>, on another thread.
    /// </summary>
    IEnumerable<string> ShownTexts();

    /// <summary>Input that replaces the player's devices (scripted benchmark runs); null for the real ones.</summary>
    IPlatformInput? ScriptedInput { get; }

    /// <summary>True once the game shows what it opened onto (the game: an active board), for captures of the first screen.</summary>
    bool IsReady { get; }

    /// <summary>Called after each frame has run, before the backend shows it.</summary>
    void AfterFrame();
}
