/*
 * Builds the screen where a difficulty and a category are chosen, and stores its parts on the
 * UIOption component. BuildOption places the top bar, three difficulty buttons, a hint and a
 * scrolling list that starts empty; the category buttons come from the template stored beside it.
 * Selection marks are made up front but hidden, either by being inactive or by a scale of zero, so
 * showing one means undoing whichever was used.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

public static partial class MenuScene
{
    /// <summary>
    /// The position is the difficulty's index: it also picks the colour from
    /// UIOption.DifficultyColors and the place in Btn_Level, so the three orders must agree.
    /// </summary>
    private static readonly string[] DifficultyKeys = { "UIScreenOption_Easy", "UIScreenOption_Normal", "UIScreenOption_Hard" };

    private static void BuildOption(UIOption option, LanguageController language)
    {
        option.font_other = GameFonts.Default;
        option.font_jpn = GameFonts.Japanese;
        option.Category_On = MenuTheme.CategoryLabelOn;
        option.Category_Off = MenuTheme.CategoryLabelOff;

        // BuildMain looks this object up by the name "Option"; renaming it here breaks that
        // search.
        var content = new SceneObject("Option", option.Owner);
        content.Rect.Stretch();
        MenuWidgets.IconButton(content, "Btn_Back", MenuArt.Back, new Vector2(MenuTheme.TopBarInset, -MenuTheme.TopBarInset), new Vector2(0, 1), option.Onclick_BackMain);
        MenuWidgets.IconButton(content, "Btn_Setting", MenuArt.Gear, new Vector2(-MenuTheme.TopBarInset, -MenuTheme.TopBarInset), new Vector2(1, 1), option.Onclick_Setting_Open);
        var title = MenuWidgets.Box(content, "Title", new Vector2(640, 150), new Vector2(0, -50), MenuWidgets.Top);
        MenuWidgets.KeyLabel(language, title, "UIScreenMain_Btn_Classic", 64, MenuTheme.Ink);

        for (int i = 0; i < DifficultyKeys.Length; i++)
        {
            // Subtracting 1 centres a row of three: the offsets are one step left, zero and one
            // step right. Another number of buttons would need another middle.
            float x = (i - 1) * (MenuTheme.DifficultyButtonSize.X + MenuTheme.DifficultyGap);
            option.Btn_Level.Add(DifficultyButton(content, i, new Vector2(x, -MenuTheme.DifficultyRowTop), language));
        }

        // Sits 20 below the lower edge of the difficulty row, so it moves along when the row's top
        // or the button height changes.
        var hint = MenuWidgets.Box(content, "Hint", new Vector2(900, 70), new Vector2(0, -MenuTheme.DifficultyRowTop - MenuTheme.DifficultyButtonSize.Y - 20), MenuWidgets.Top);
        language.Register(MenuTexts.ChooseCategory, MenuWidgets.Label(hint, "Text", 42, MenuTheme.MutedInk, style: FontStyle.Normal));

        // The viewport is scaled by ListScale, so its height is divided by the same factor to
        // cover the intended space. At a scale of 0.5, for instance, a space of 900 would need a
        // height of 1800.
        float listHeight = (MenuTheme.ReferenceHeight - MenuTheme.ListTop - MenuTheme.ListBottom) / MenuTheme.ListScale;
        var viewport = MenuWidgets.Box(content, "CategoryList", new Vector2(UIOption.CategoryListWidth, listHeight), new Vector2(0, -MenuTheme.ListTop), MenuWidgets.Top);
        viewport.Rect.LocalScale = new Vector3(MenuTheme.ListScale, MenuTheme.ListScale, 1);
        var fill = viewport.AddComponent<FillParentHeight>();
        fill.top = MenuTheme.ListTop;
        fill.bottom = MenuTheme.ListBottom;
        MenuWidgets.Fill(viewport, new Engine.Mathematics.Color(0, 0, 0, 0), raycast: true);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        var box = MenuWidgets.Box(viewport, "Btn_Box_Parent", new Vector2(UIOption.CategoryListWidth, 0), Vector2.Zero, MenuWidgets.Top);
        var layout = box.AddComponent<VerticalLayoutGroup>();
        // The spacing is the amount the template takes off each button's height, so from one
        // button to the next is exactly UIOption.CategoryEntryHeight.
        layout.Spacing = MenuTheme.CategoryButtonInset.Y;
        scroll.Content = box.Rect;
        option.Btn_Box_Parent = box;
        option.Btn_Cate = CategoryTemplate();
    }

    /// <summary>
    /// Makes one button with its label, a row of dots and a check badge. The listener passed in is
    /// empty, so a press has no action from here; the caller keeps the button in option.Btn_Level.
    /// </summary>
    private static SceneObject DifficultyButton(SceneObject parent, int index, Vector2 position, LanguageController language)
    {
        var button = MenuWidgets.Button(parent, "Btn_Level" + index, MenuTheme.DifficultyButtonSize, position, MenuTheme.DifficultyButton, () => { }, MenuWidgets.Top);
        // The label is 50 shorter than the button and raised by 12, which leaves 13 free above it
        // and 37 below, on the side of the dots.
        var label = MenuWidgets.Box(button.Owner, "Label", MenuTheme.DifficultyButtonSize - new Vector2(20, 50), new Vector2(0, 12));
        MenuWidgets.KeyLabel(language, label, DifficultyKeys[index], MenuTheme.DifficultyLabelSize, MenuTheme.Ink);

        var dots = MenuWidgets.Box(button.Owner, "DottedGroup", new Vector2(160, 20), new Vector2(0, 22), MenuWidgets.Bottom);
        for (int d = 0; d < 5; d++)
        {
            // Offsets run from -64 to 64 in steps of 32, so the five dots span 144 of the 160
            // units in the box.
            var dot = MenuWidgets.Box(dots, "Dot" + d, new Vector2(16, 16), new Vector2((d - 2) * 32, 0));
            MenuWidgets.Fill(dot, UIOption.DifficultyColors[index], MenuArt.Dot);
        }
        dots.SetActive(false);

        var check = MenuWidgets.Box(button.Owner, "Check", new Vector2(72, 72), new Vector2(-6, -6), new Vector2(1, 1));
        // Centred, so the badge grows evenly from its middle. That middle lies 6 inside the
        // button's top right corner, so the 72 wide badge sticks out by 30.
        check.Rect.Pivot = new Vector2(0.5f, 0.5f);
        MenuWidgets.Fill(check, MenuTheme.CheckBadge, MenuArt.Pill);
        var tick = MenuWidgets.Box(check, "Tick", new Vector2(52, 52), Vector2.Zero);
        MenuWidgets.Fill(tick, MenuTheme.OnDark, ProceduralArt.Check(64));
        // Hidden by scale while staying active, so it can be brought in by scaling alone.
        check.Rect.LocalScale = new Vector3(0, 0, 1);
        return button.Owner;
    }

    /// <summary>One category button: background, two icons, the name and the difficulty marks.</summary>
    private static Template CategoryTemplate() => new("Btn_Cate", obj =>
    {
        // The inset taken off here comes back as the list's spacing, so change both together.
        obj.Rect.SizeDelta = new Vector2(UIOption.CategoryListWidth, UIOption.CategoryEntryHeight - MenuTheme.CategoryButtonInset.Y);
        MenuWidgets.Fill(obj, UIOption.CategoryOffColor, MenuArt.Pill, raycast: true);
        var button = obj.AddComponent<Button>();
        button.HoverScale = 1.02f;
        button.PressScale = 0.97f;
        ButtonLook.Attach(button);
        var iconSize = new Vector2(MenuTheme.CategoryIconSize, MenuTheme.CategoryIconSize);
        // Both icons lie on the same spot and get no sprite here. They ignore raycasts, so a press
        // on them goes to the button behind.
        foreach (var name in new[] { "Icon_off", "Icon_on" })
        {
            var icon = MenuWidgets.Box(obj, name, iconSize, new Vector2(48, 0), new Vector2(0, 0.5f));
            icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
            icon.AddComponent<Image>().RaycastTarget = false;
        }
        var text = MenuWidgets.Label(obj, "Text", MenuTheme.CategoryLabelSize, MenuTheme.CategoryLabelOff);
        // Being stretched, the label ends up with 90 free on the left and 110 on the right, which
        // just clears the check box reaching 108 in from the right edge.
        text.Rect.SizeDelta = new Vector2(-200, 0);
        text.Rect.AnchoredPosition = new Vector2(-10, 0);
        text.Alignment = TextAnchor.MiddleLeft;

        var box = MenuWidgets.Box(obj, "CheckBox", new Vector2(96, 40), new Vector2(-60, 0), new Vector2(1, 0.5f));
        box.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // Group c holds c stars, so the names count from 1: Check1 has one star and Check3 has
        // three.
        for (int c = 1; c <= 3; c++)
        {
            var marks = MenuWidgets.Box(box, "Check" + c, new Vector2(96, 40), Vector2.Zero);
            for (int s = 0; s < c; s++)
            {
                // Centres the stars around zero: two lie at -15 and 15, three at -30, 0 and 30.
                // The division must be by 2f, since whole-number division would put two stars at 0
                // and 30.
                var star = MenuWidgets.Box(marks, "Star" + s, new Vector2(28, 28), new Vector2((s - (c - 1) / 2f) * 30, 0));
                MenuWidgets.Fill(star, MenuTheme.Ink, MenuArt.Star);
            }
            marks.SetActive(false);
        }
        // The box is hidden by scale on top of its inactive groups, so marks appear only when a
        // group is active and the box is scaled up.
        box.Rect.LocalScale = new Vector3(0, 0, 1);
    });
}
