/*
 * Assembles the generic menu as a tree of scene objects and hands its parts to a UIScreenMain.
 * BuildGenericMenu creates the screen, then the continue card, two option grids and a scrolling
 * category list. The grids and the list are left empty here; the menu receives them together with
 * two templates, whose functions build one option button or one category entry on the object they
 * are given. Positions are offsets from an anchor, with negative y going down from the top.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

public static partial class MenuScene
{
    /// <summary>The generic menu, added after the four screens (index 4, id "menu") and drawn below the popups.</summary>
    private static void BuildGenericMenu(SceneObject canvas, List<UIScreen> screens, LanguageController language)
    {
        // The list must already hold a screen, because the new one is placed relative to the last.
        var obj = new SceneObject("UIScreenMenu", canvas);
        obj.Rect.Stretch();
        // Takes the slot right after the last screen, so siblings that come later stay in front.
        // This has to happen before the menu joins the list, or the last entry would be the menu
        // itself.
        obj.SetSiblingIndex(screens[^1].Owner.GetSiblingIndex() + 1);
        var menu = obj.AddComponent(new UIScreenMain { id = UIScreenMain.ScreenId });
        screens.Add(menu);

        MenuWidgets.IconButton(obj, "Btn_Back", MenuArt.Back, new Vector2(MenuTheme.TopBarInset, -MenuTheme.TopBarInset), new Vector2(0, 1), menu.OnBackClicked);
        var title = MenuWidgets.Box(obj, "Title", new Vector2(700, 130), new Vector2(0, -60), MenuWidgets.Top);
        MenuWidgets.KeyLabel(language, title, "UIScreenMain_Title", 64, MenuTheme.Ink);

        var header = MenuWidgets.Box(obj, "ContinueHeader", new Vector2(940, 70), new Vector2(0, -230), MenuWidgets.Top);
        language.Register(MenuTexts.Continue, MenuWidgets.Label(header, "Text", 44, MenuTheme.MutedInk));
        menu.continueHeader = header;
        ContinueCard(obj, menu);

        // Five columns for the modes and three for the difficulties. Both containers go to the
        // menu empty, with one template for the buttons of either.
        menu.modeButtonContainer = OptionGrid(obj, "ModeButtons", MenuTheme.ModeCellSize, 5, -560);
        menu.difficultyButtonContainer = OptionGrid(obj, "DifficultyButtons", MenuTheme.DifficultyCellSize, 3, -690);
        menu.optionButtonTemplate = OptionButtonTemplate();

        // The space left between the top and bottom insets at the reference height.
        // FillParentHeight below gets the same two insets, so change them together.
        float height = MenuTheme.ReferenceHeight - MenuTheme.GenericListTop - MenuTheme.ListBottom;
        // The 20 added to two cell widths is the column gap set on the grid; if one changes
        // without the other, the columns no longer fit the viewport exactly.
        var viewport = MenuWidgets.Box(obj, "CategoryList", new Vector2(MenuTheme.CategoryCellSize.X * 2 + 20, height), new Vector2(0, -MenuTheme.GenericListTop), MenuWidgets.Top);
        // Fully transparent, but it takes raycasts, so a drag that begins in a gap between entries
        // still lands on the list.
        MenuWidgets.Fill(viewport, new Engine.Mathematics.Color(0, 0, 0, 0), raycast: true);
        var fill = viewport.AddComponent<FillParentHeight>();
        fill.top = MenuTheme.GenericListTop;
        fill.bottom = MenuTheme.ListBottom;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        var list = MenuWidgets.Box(viewport, "Items", new Vector2(MenuTheme.CategoryCellSize.X * 2 + 20, 0), Vector2.Zero, MenuWidgets.Top);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = MenuTheme.CategoryCellSize;
        grid.Spacing = new Vector2(20, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // The list starts with height 0 and takes its height from the grid's rows through this
        // fitter, which gives the scroll view something to scroll.
        var fitter = list.AddComponent<ContentSizeFitter>();
        fitter.FitHeight = true;
        scroll.Content = list.Rect;
        menu.categoryListContainer = list.Rect;
        menu.categoryListItemTemplate = CategoryItemTemplate();
    }

    /// <summary>
    /// The card is one large button that continues the game; the texts, icon and canvas group
    /// inside it are stored on the menu, which can then fill and fade them.
    /// </summary>
    private static void ContinueCard(SceneObject parent, UIScreenMain menu)
    {
        var card = MenuWidgets.Button(parent, "ContinueCard", MenuTheme.ContinueCardSize, new Vector2(0, -310), MenuTheme.Paper, menu.OnContinueButtonClicked, MenuWidgets.Top);
        menu.continueContent = card.Owner;
        menu.continueItemCanvasGroup = card.Owner.AddComponent<CanvasGroup>();
        var icon = MenuWidgets.Box(card.Owner, "Icon", new Vector2(140, 140), new Vector2(110, 0), new Vector2(0, 0.5f));
        // With the pivot in the middle, the offset of 110 leads to the icon's centre: 140 wide, it
        // covers 40 to 180 and leaves 40 units before the text lines at 220.
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        menu.continueIconImage = MenuWidgets.Fill(icon, Engine.Mathematics.Color.White);
        menu.continueCategoryText = InfoLine(card.Owner, "Category", 46, 62);
        menu.continueModeText = InfoLine(card.Owner, "Mode", 32, 16);
        menu.continueWordsFoundText = InfoLine(card.Owner, "WordsFound", 32, -28);
        menu.continueTimeLeftText = InfoLine(card.Owner, "TimeLeft", 32, -70);
        // Only a picture: it has no listener, and the press belongs to the card's button.
        var play = MenuWidgets.Box(card.Owner, "Play", new Vector2(90, 90), new Vector2(-80, 0), new Vector2(1, 0.5f));
        play.Rect.Pivot = new Vector2(0.5f, 0.5f);
        MenuWidgets.Fill(play, MenuTheme.PlayButton, MenuArt.Play);
    }

    /// <summary>
    /// One left-aligned line whose y is measured from the card's middle to the line's middle. The
    /// box is 16 taller than the font size, so size 46 gets a height of 62.
    /// </summary>
    private static Text InfoLine(SceneObject card, string name, int size, float y)
    {
        var line = MenuWidgets.Box(card, name, new Vector2(560, size + 16), new Vector2(220, y), new Vector2(0, 0.5f));
        line.Rect.Pivot = new Vector2(0, 0.5f);
        var text = MenuWidgets.Label(line, "Text", size, MenuTheme.Ink);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Owner.AddComponent<View.OneLineFit>();
        return text;
    }

    private static RectTransform OptionGrid(SceneObject parent, string name, Vector2 cell, int columns, float y)
    {
        // There is one gap fewer than there are columns: three columns need three cells and two
        // gaps. The box is one row high, so an option beyond the column count would wrap below it.
        var width = columns * cell.X + (columns - 1) * MenuTheme.OptionSpacing.X;
        var box = MenuWidgets.Box(parent, name, new Vector2(width, cell.Y), new Vector2(0, y), MenuWidgets.Top);
        var grid = box.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = MenuTheme.OptionSpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        return box.Rect;
    }

    private static Template OptionButtonTemplate() => new("OptionButton", obj =>
    {
        // The starting fill equals bkgNormalColor below, so a new button already looks unselected.
        // No size is set here; the grid's cell size decides it.
        MenuWidgets.Fill(obj, MenuTheme.OptionNormal, MenuArt.Pill, raycast: true);
        var option = new OptionButton
        {
            textNormalColor = MenuTheme.OptionText,
            textHighlightedColor = MenuTheme.OptionHighlightText,
            textPressedColor = MenuTheme.OptionText,
            textDisabledColor = MenuTheme.OptionDisabledText,
            textSelectedColor = MenuTheme.OptionText,
            bkgNormalColor = MenuTheme.OptionNormal,
            bkgSelectedColor = MenuTheme.OptionSelected,
            canvasGroup = obj.AddComponent<CanvasGroup>(),
        };
        option.uiText = MenuWidgets.Label(obj, "Text", MenuTheme.OptionLabelSize, MenuTheme.OptionText, inset: 8);
        // Mode and difficulty names are longer in some languages (チュートリアル): set smaller, never broken in two.
        option.uiText.Owner.AddComponent<View.OneLineFit>();
        // Added after its colours, label and canvas group are set, so the component is complete
        // when it joins the object.
        obj.AddComponent(option);
        var button = obj.AddComponent<Button>();
        button.AddListener(option.OnClicked);
    });

    private static Template CategoryItemTemplate() => new("CategoryListItem", obj =>
    {
        // The root stays invisible and takes the presses, while everything visible sits in the
        // ItemUI child. The visible part can thus be scaled or faded without moving the grid cell
        // or its press area.
        MenuWidgets.Fill(obj, new Engine.Mathematics.Color(0, 0, 0, 0), raycast: true);
        var ui = new SceneObject("ItemUI", obj);
        ui.Rect.Stretch();
        var bg = MenuWidgets.Fill(ui, MenuTheme.Paper, MenuArt.Pill);
        var group = ui.AddComponent<CanvasGroup>();
        var icon = MenuWidgets.Box(ui, "Icon", new Vector2(84, 84), new Vector2(66, 0), new Vector2(0, 0.5f));
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var iconImage = MenuWidgets.Fill(icon, Engine.Mathematics.Color.White);
        var name = MenuWidgets.Label(ui, "Text", 40, MenuTheme.Ink);
        // The label is stretched over its parent, so it becomes 140 narrower and then moves 60
        // right: 130 free on the left, past the icon that ends at 108, and 10 on the right.
        name.Rect.SizeDelta = new Vector2(-140, 0);
        name.Rect.AnchoredPosition = new Vector2(60, 0);
        name.Alignment = TextAnchor.MiddleLeft;
        name.Owner.AddComponent<View.OneLineFit>();
        var item = obj.AddComponent(new CategoryListItem { itemUI = ui.Rect, itemCanvasGroup = group, categoryNameText = name, categoryIconImage = iconImage });
        var button = obj.AddComponent<Button>();
        // The root's own graphic is transparent, so the button is pointed at the visible
        // background for its colour changes.
        button.TargetGraphic = bg;
        button.AddListener(item.OnClicked);
    });
}
