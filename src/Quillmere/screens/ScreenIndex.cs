namespace Quillmere.Screens;

/// <summary>The screens of <see cref="UIScreenController.uiScreens"/>, by index.</summary>
public static class ScreenIndex
{
    public const int Main = 0;
    public const int Option = 1;
    public const int Game = 2;
    public const int Home = 3;
}
