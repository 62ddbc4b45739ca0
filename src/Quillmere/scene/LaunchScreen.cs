namespace Quillmere.SceneSetup;

/// <summary>The menus the game can open on.</summary>
public enum LaunchScreen
{
    Home = 0,
    Main = 1,
    Option = 2,
}
