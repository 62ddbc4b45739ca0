/*
 * Tests the slot picker that chooses a random category and spins its reels before a game starts.
 * The draw tests call select_random_data and read the choice from the controller and the labels;
 * the layout tests read the two label lists. The timeline tests open the picker from the menu or
 * through PopOpen and PopOpen1, then advance the host to just before and just after each expected
 * moment. Their step times add up, so changing one shifts all later checks in that test.
 */
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Screens;

/// <summary>The slot picker's draw, reels and timelines.</summary>
public sealed class SlotPickerTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly PopSlot slot;

    public SlotPickerTests()
    {
        game.Create();
        game.Host.Step();
        slot = game.Controller.PopSlotObj!;
    }

    public void Dispose() => game.Dispose();

    private static string TextOf(SceneObject label) => label.GetComponent<Text>()!.Value;

    [Fact]
    public void Quick_Start_draws_every_category_about_as_often_and_always_the_easy_board()
    {
        var c = game.Controller;
        int n = c.categoryInfos.Count;
        var counts = new int[n];
        const int draws = 2200;
        for (int i = 0; i < draws; i++)
        {
            // Set back to Hard before each draw, so the Easy check proves that the draw itself
            // changes the difficulty.
            c.SetSelectedDifficulty(DifficultyIndex.Hard);
            slot.select_random_data();
            counts[slot.selectedCategoryIndex]++;
            Assert.Same(c.difficultyInfos[(int)DifficultyIndex.Easy], c.SelectedDifficulty);
            Assert.Same(c.categoryInfos[slot.selectedCategoryIndex], c.SelectedCategory);
        }
        // A fair draw lands within five standard deviations of draws / n for every category.
        double mean = (double)draws / n, sd = Math.Sqrt(mean * (1 - 1.0 / n));
        // With eleven categories, for instance, the mean is 200 and the deviation about 13.5, so
        // each count must lie between about 133 and 267.
        Assert.All(counts, k => Assert.InRange(k, mean - 5 * sd, mean + 5 * sd));
        // Entry 1 of each reel is where the draw writes its result.
        Assert.Equal("EASY", TextOf(slot.Level_obj[1]));
        Assert.Equal(c.categoryInfos[slot.selectedCategoryIndex].categoryName_ENG, TextOf(slot.Cate_obj[1]));
    }

    /// <summary>
    /// Language 7 expects the same labels as language 0, which covers the fallback to English.
    /// </summary>
    [Theory]
    [InlineData(0, "EASY", "ANIMAL", "SNACKS")]
    [InlineData(1, "쉬움", "동물", "과자")]
    [InlineData(2, "かんたん", "どうぶつ", "お菓子")]
    [InlineData(7, "EASY", "ANIMAL", "SNACKS")]
    public void A_language_change_relabels_all_54_reel_labels(int language, string level0, string category0, string category26)
    {
        // Draws first so that entry 1 holds a drawn name, which the language change then has to
        // overwrite.
        slot.select_random_data();
        slot.Change_Language((GameLanguage)language);

        Assert.Equal(PopSlot.ReelLength, slot.Level_obj.Count);
        Assert.Equal(PopSlot.ReelLength, slot.Cate_obj.Count);
        Assert.Equal(level0, TextOf(slot.Level_obj[0]));
        // The difficulty names repeat after three entries and the category names after eleven,
        // hence the pairs 0 and 3, and 0 and 11.
        Assert.Equal(level0, TextOf(slot.Level_obj[3]));
        Assert.Equal(category0, TextOf(slot.Cate_obj[0]));
        Assert.Equal(category0, TextOf(slot.Cate_obj[11]));
        Assert.Equal(category26, TextOf(slot.Cate_obj[26]));
        // Entry 1 is the second name again, whatever the last draw wrote there.
        Assert.Equal(TextOf(slot.Cate_obj[12]), TextOf(slot.Cate_obj[1]));
        Assert.All(slot.Level_obj.Concat(slot.Cate_obj), l => Assert.NotEqual("", TextOf(l)));
    }

    [Fact]
    public void The_labels_of_a_reel_stand_in_a_column_apart_by_their_spacing()
    {
        float s = slot.spaceBetweenText;
        for (int k = 1; k < PopSlot.ReelLength; k++)
        {
            // Entry 1 stands at 0 and each later one a spacing lower: entry 3 is at -2s. Entry 0
            // is left out of the check.
            Assert.Equal(-(k - 1) * s, slot.Cate_obj[k].Rect.AnchoredPosition.Y, 2);
            Assert.Equal(-(k - 1) * s, slot.Level_obj[k].Rect.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void Quick_Start_from_the_main_menu_spins_then_starts_at_2_7_s_and_the_picker_is_gone_at_4_2_s()
    {
        game.Controller.SetSelectedMode(MenuModeButton.QuickStart);
        Assert.True(slot.IsSpinning);
        Assert.True(slot.Owner.ActiveSelf);
        game.Host.StepSeconds(1.5f);
        float mid = slot.CategoryBox!.LocalPosition.Y;
        // ReelTravel is negative, so the box must have left its start and not yet reached its end.
        Assert.InRange(mid, PopSlot.ReelTravel + 1, -1);
        Assert.Equal(BoardState.None, game.Controller.ActiveBoardState);

        // Brings the clock to 2.75 s, just past the start of the board; the reel rests at its end
        // but the picker is still shown.
        game.Host.StepSeconds(1.25f);
        Assert.NotEqual(BoardState.None, game.Controller.ActiveBoardState);
        Assert.Equal(UIScreenController.GameScreenId, game.Screens.CurrentScreenId);
        Assert.Equal(PopSlot.ReelTravel, slot.CategoryBox.LocalPosition.Y, 1);
        Assert.True(slot.Owner.ActiveSelf);

        // Now at 4.3 s, just past the moment the picker goes away.
        game.Host.StepSeconds(1.55f);
        Assert.False(slot.Owner.ActiveSelf);
        game.WaitForBoard();
        Assert.Equal("Quick", game.Controller.ActiveMode!.modeName);
    }

    [Fact]
    public void A_new_Quick_Start_game_starts_its_board_when_the_picker_is_gone_at_4_2_s()
    {
        slot.PopOpen1();
        // Opened this way, the board waits for the picker to go: still none at 4.1 s, and started
        // by 4.3 s. From the main menu it starts at 2.7 s instead.
        game.Host.StepSeconds(4.1f);
        Assert.Equal(BoardState.None, game.Controller.ActiveBoardState);
        Assert.True(slot.Owner.ActiveSelf);
        game.Host.StepSeconds(0.2f);
        Assert.False(slot.Owner.ActiveSelf);
        Assert.NotEqual(BoardState.None, game.Controller.ActiveBoardState);
    }

    [Fact]
    public void A_new_Classic_game_plays_the_slot_sound_at_0_4_s_and_starts_under_the_cover_at_1_5_s()
    {
        // Category and difficulty are chosen before opening, and the board must use exactly these,
        // with no random draw.
        game.Controller.SelectedCategorys(3);
        game.Controller.SetSelectedDifficulty(DifficultyIndex.Hard);
        slot.PopOpen();
        Assert.True(slot.classicMaskImage!.ActiveSelf);
        game.Host.StepSeconds(0.35f);
        Assert.DoesNotContain("game7", game.Played);
        game.Host.StepSeconds(0.1f);
        Assert.Contains("game7", game.Played);
        game.Host.StepSeconds(1f);
        // At 1.45 s the cover still hides the screen and no board exists; 0.1 s later the cover is
        // off.
        Assert.Equal(BoardState.None, game.Controller.ActiveBoardState);
        game.Host.StepSeconds(0.1f);
        Assert.False(slot.classicMaskImage.ActiveSelf);
        game.WaitForBoard();
        Assert.Same(game.Controller.categoryInfos[3], game.Controller.ActiveCategory);
        Assert.Equal("hard", game.Controller.ActiveDifficulty!.difficultyName);
    }

    [Fact]
    public void The_back_key_during_the_spin_cancels_the_start_and_returns_to_the_main_menu()
    {
        game.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Main);
        // Lets the change to the main menu finish, since the mode buttons ignore taps until then.
        game.Host.StepSeconds(0.7f);
        game.Screens.returnOBJ(ScreenIndex.Main)!.GetComponent<UIMain>()!.OnClick_StartButton(MenuModeButton.QuickStart);
        game.Host.StepSeconds(1f);
        Assert.True(slot.IsSpinning);

        game.Host.Pointer.PressBack();
        game.Host.Step();
        // Ends at about 4.5 s, beyond both 2.7 s and 4.2 s, so a start that was not cancelled
        // would have produced a board.
        game.Host.StepSeconds(3.5f);

        Assert.False(slot.IsSpinning);
        Assert.False(slot.Owner.ActiveSelf);
        Assert.Equal(BoardState.None, game.Controller.ActiveBoardState);
        Assert.Equal(UIScreenController.MainScreenId, game.Screens.CurrentScreenId);
        // The back press must only cancel the spin; it may not open the quit popup as well.
        Assert.DoesNotContain(true, game.Screens.pop_flag);
    }
}
