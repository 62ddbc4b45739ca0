namespace Quillmere.Screens;

/// <summary>The screens of <see cref="UIScreenController.uiScreens"/>, by index; screens added after the four take the next numbers.</summary>
public enum ScreenIndex
{
    Main = 0,
    Option = 1,
    Game = 2,
    Home = 3,
}
