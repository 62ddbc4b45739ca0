namespace Quillmere.SceneSetup;

/// <summary>The menus the game can open on.</summary>
public enum LaunchScreen
{
    Home = 0,
    Main = 1,
    Option = 2,

    /// <summary>The generic menu; with a board asked for too, once that board is up, showing its continue card.</summary>
    Menu = 3,
}
