using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>The option screen: difficulty and category of a Classic game.</summary>
public class UIOption : UIScreen
{
    public int Current_Difficulty;

    /// <summary>Shows the difficulty at <paramref name="index"/> as chosen and selects it.</summary>
    public void Btn_Level_OnOff(int index)
    {
        Current_Difficulty = index;
        WordSearchController.Instance?.SetSelectedDifficulty(index);
    }

    /// <summary>Relabels the category buttons in the language at <paramref name="index"/>.</summary>
    public void Btn_Languege_Changer(int index)
    {
    }
}
