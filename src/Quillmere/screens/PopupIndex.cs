namespace Quillmere.Screens;

/// <summary>The popups of <see cref="UIScreenController.UiPopups"/>, by index; 0 is unused.</summary>
public enum PopupIndex
{
    Settings = 1,
    Pause = 2,
    Quit = 3,
    Review = 4,
    ResultClassic = 5,
    ResultChallenge = 6,
    ResultQuiz = 7,
    TutorialDone = 8,
    SlotPicker = 9,
    MoreHints = 10,
    Help = 11,

    /// <summary>Slots in the popup list, the unused 0 included.</summary>
    Count = 12,
}
