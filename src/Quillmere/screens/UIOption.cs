/*
 * Lets the player pick a difficulty and a category, and starts the game on the category tapped.
 * Initialize wires the difficulty buttons, builds one button per category and then makes the first
 * choices. The two OnOff methods share Current_Difficulty, Current_Category and
 * Current_Category_Color: each stores its choice, passes it to the controller and repaints the
 * buttons. Positions tie the parts together, so Btn_Category, the controller's categoryInfos and
 * the button listeners must keep the same order.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The option screen: the difficulty and the category of a Classic game.</summary>
public partial class UIOption : UIScreen
{
    public const float CategoryListWidth = 440;
    public const float CategoryEntryHeight = 82;

    /// <summary>Background of the chosen category button, by difficulty.</summary>
    public static readonly Color[] DifficultyColors =
    {
        new(1.0f, 0.6392157f, 0.6352941f, 1),
        new(1.0f, 0.32941f, 0.3686274f, 1),
        new(0.4196079f, 0.4862745f, 0.5490196f, 1),
    };

    /// <summary>
    /// Background of a category button that is not chosen; Category_On and Category_Off below
    /// colour its label instead.
    /// </summary>
    public static readonly Color CategoryOffColor = new(0.9019608f, 0.9019608f, 0.9019608f, 1);
    public static readonly Color IconOffTint = new(0.6941177f, 0.6941177f, 0.6941177f, 1);

    private static readonly string[] CheckNames = { "Check1", "Check2", "Check3" };

    public int Current_Difficulty;
    public int Current_Category;
    /// <summary>
    /// Holds Normal's colour only until Initialize selects Easy; after that it follows the last
    /// chosen index that has an entry in DifficultyColors.
    /// </summary>
    public Color Current_Category_Color = DifficultyColors[(int)DifficultyIndex.Normal];
    public List<SceneObject> Btn_Level = new();
    public List<SceneObject> Btn_Category = new();
    public Color Category_On = Color.White;
    public Color Category_Off = Color.Black;
    public Template? Btn_Cate;
    public SceneObject? Btn_Box_Parent;
    public Font? font_other;
    public Font? font_jpn;
    public SceneObject? home;

    public override void Initialize()
    {
        for (int i = 0; i < Btn_Level.Count; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, so the lambdas would
            // otherwise all see its final value, Btn_Level.Count.
            int level = i;
            Btn_Level[i].GetComponent<Button>()?.AddListener(() => OnClick_Select_Level(level));
        }
        var controller = Controller;
        if (controller is not null && Btn_Cate is not null && Btn_Box_Parent is not null)
        {
            GameLanguage language = LanguageController.Instance?.DeviceLanguage ?? controller.Language;
            for (int i = 0; i < controller.categoryInfos.Count; i++)
                Btn_Category.Add(MakeCategoryButton(controller.categoryInfos[i], i, language));
            // The list is made as tall as its entries: 5 categories give 82 * 5 = 410.
            Btn_Box_Parent.Rect.SizeDelta = new Vector2(CategoryListWidth, CategoryEntryHeight * controller.categoryInfos.Count);
        }
        // Difficulty goes first, because the category step paints with the colour and check that
        // it sets.
        Btn_Level_OnOff((int)DifficultyIndex.Easy);
        Btn_Category_OnOff(0);
    }

    /// <summary>Shows the difficulty at <paramref name="index"/> as chosen and selects it.</summary>
    public void Btn_Level_OnOff(int index)
    {
        Current_Difficulty = index;
        Controller?.SetSelectedDifficulty((DifficultyIndex)index);
        for (int i = 0; i < Btn_Level.Count; i++)
        {
            var check = Btn_Level[i].FindDeep("Check");
            if (check is not null)
            {
                check.KillTweens();
                check.Rect.Scale(0f, 0.2f).SetEase(Ease.OutExpo);
            }
            Btn_Level[i].FindDeep("DottedGroup")?.SetActive(false);
        }
        // An index outside the list leaves every level unchecked, and one outside DifficultyColors
        // keeps the previous colour.
        if (index >= 0 && index < Btn_Level.Count)
        {
            var check = Btn_Level[index].FindDeep("Check");
            if (check is not null)
            {
                // The loop above has just begun shrinking this check too, so that tween has to go
                // before the growing one starts.
                check.KillTweens();
                check.Rect.Scale(1f, 0.3f).SetEase(Ease.OutBounce);
            }
            Btn_Level[index].FindDeep("DottedGroup")?.SetActive(true);
        }
        if (index >= 0 && index < DifficultyColors.Length)
            Current_Category_Color = DifficultyColors[index];
        // The chosen category carries the difficulty's colour and check, so a new difficulty
        // repaints that button as well.
        if (Current_Category >= 0 && Current_Category < Btn_Category.Count)
        {
            var button = Btn_Category[Current_Category];
            if (button.GetComponent<Image>() is { } image)
            {
                button.KillTweens();
                image.ColorTo(Current_Category_Color, 0.2f);
            }
            ShowCheck(button, Current_Difficulty);
        }
    }

    /// <summary>Shows the category at <paramref name="index"/> as chosen and selects it.</summary>
    public void Btn_Category_OnOff(int index)
    {
        Current_Category = index;
        Controller?.SelectedCategorys(index);
        for (int i = 0; i < Btn_Category.Count; i++)
        {
            var button = Btn_Category[i];
            bool on = i == index;
            // Stop a colour tween left from a recent difficulty change, which would otherwise
            // paint over the colour set directly below.
            button.KillTweens();
            if (button.GetComponent<Image>() is { } image)
                image.Color = on ? Current_Category_Color : CategoryOffColor;
            // -1 matches no check, so a button that is not chosen shows none.
            ShowCheck(button, on ? Current_Difficulty : -1);
            button.FindChild("Icon_on")?.SetActive(on);
            button.FindChild("Icon_off")?.SetActive(!on);
            if (button.FindChild("Text")?.GetComponent<Text>() is { } label)
                label.Color = on ? Category_On : Category_Off;
            if (button.FindChild("CheckBox") is { } box)
            {
                box.KillTweens();
                if (on)
                    box.Rect.Scale(1f, 0.3f).SetEase(Ease.OutBounce);
                else
                    box.Rect.Scale(0f, 0.2f).SetEase(Ease.OutExpo);
            }
        }
        // The puzzle is built with the difficulty the check shows (a random one would ignore the player's choice).
        Controller?.SetSelectedDifficulty((DifficultyIndex)Current_Difficulty);
    }

    /// <summary>Selects one of the three difficulties at random.</summary>
    public void RandomDifficulty() => Controller?.SetSelectedDifficulty((DifficultyIndex)Random.Shared.Next(3));

    public void OnClick_Select_Level(int index)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Difficulty);
        Btn_Level_OnOff(index);
    }

    public void OnClick_Select_Category(int index)
    {
        // Also returns when there is no screen controller. A tap during a screen change would
        // otherwise start a second game.
        if (UIScreenController.Instance is not { IsMoving: false })
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Start);
        // Selecting first gives the controller the category and the difficulty before the game
        // starts from them.
        Btn_Category_OnOff(index);
        Onclick_StartGame(index);
    }

    /// <summary>Starts the category at <paramref name="index"/>, the one tapped; the selected one when there is none there.</summary>
    public void Onclick_StartGame(int index)
    {
        UIScreenController.Instance?.MoveScreen(ScreenIndex.Option, ScreenIndex.Game);
        var controller = Controller;
        if (controller is null)
            return;
        controller.GamePlayCounter();
        var categories = controller.categoryInfos;
        // With 5 categories, 0 to 4 start the one tapped; -1 or 5 falls back to the controller's
        // selected category.
        controller.StartCategory(index >= 0 && index < categories.Count ? categories[index] : controller.SelectedCategory);
    }

    // Quick Start hides the content under its picker once it has come in; any later arrival shows it.
    public override void OnArriving() => Owner.FindChild("Option")?.SetActive(true);

    /// <summary>
    /// Goes to the home screen, not the main menu, and switches the home panel on in case it was
    /// hidden.
    /// </summary>
    public void Onclick_BackMain()
    {
        if (UIScreenController.Instance is not { IsMoving: false } screens)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        screens.MoveScreen(ScreenIndex.Option, ScreenIndex.Home);
        home?.SetActive(true);
    }

    public void Onclick_Setting_Open() => UIScreenController.Instance?.PopupOpen(PopupIndex.Settings);

    /// <summary>Relabels the category buttons in the language at <paramref name="index"/>.</summary>
    public void Btn_Languege_Changer(GameLanguage index)
    {
        var controller = Controller;
        for (int i = 0; i < Btn_Category.Count; i++)
        {
            if (Btn_Category[i].FindChild("Text")?.GetComponent<Text>() is not { } label)
                continue;
            // Set both ways, since the label may still hold the Japanese font from an earlier
            // language.
            label.Font = Localized.IsJapanese(index) ? font_jpn : font_other;
            if (controller is not null && i < controller.categoryInfos.Count)
                label.Value = controller.categoryInfos[i].NameIn(index);
        }
    }

    /// <summary>
    /// Shows one of the three marks by position: difficulty 1 turns Check2 on and the others off,
    /// and a value outside 0 to 2 turns off all three.
    /// </summary>
    private static void ShowCheck(SceneObject button, int difficulty)
    {
        var box = button.FindChild("CheckBox");
        if (box is null)
            return;
        for (int i = 0; i < CheckNames.Length; i++)
            box.FindChild(CheckNames[i])?.SetActive(i == difficulty);
    }
}
