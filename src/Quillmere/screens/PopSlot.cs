using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>The slot picker of Quick Start. For now it draws at once and starts the puzzle without spinning.</summary>
public class PopSlot : Component
{
    public int selectedCategoryIndex;

    public void init()
    {
    }

    public void Change_Language(int index)
    {
    }

    /// <summary>Quick Start from the main menu: draw a category on the easy board, go to the game screen and start.</summary>
    public void MainPopOpen()
    {
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        select_random_data();
        UIScreenController.Instance?.MoveScreen(0, 2);
        controller.StartCategory(controller.SelectedCategory);
    }

    public void select_random_data()
    {
        var controller = WordSearchController.Instance;
        if (controller is null || controller.categoryInfos.Count == 0)
            return;
        selectedCategoryIndex = Random.Shared.Next(controller.categoryInfos.Count);
        controller.SetSelectedDifficulty(0);
        controller.SelectedCategorys(selectedCategoryIndex);
    }
}
