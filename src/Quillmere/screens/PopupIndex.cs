namespace Quillmere.Screens;

/// <summary>The popups of <see cref="UIScreenController.UiPopups"/>, by index; 0 is unused.</summary>
public static class PopupIndex
{
    public const int Settings = 1;
    public const int Pause = 2;
    public const int Quit = 3;
    public const int Review = 4;
    public const int ResultClassic = 5;
    public const int ResultChallenge = 6;
    public const int ResultQuiz = 7;
    public const int TutorialDone = 8;
    public const int SlotPicker = 9;
    public const int MoreHints = 10;
    public const int Help = 11;

    /// <summary>Slots in the popup list, the unused 0 included.</summary>
    public const int Count = 12;
}
