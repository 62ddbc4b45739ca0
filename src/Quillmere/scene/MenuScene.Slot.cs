/*
 * Builds the slot picker popup, a card with a level reel and a category reel side by side, and a
 * separate cover over the canvas. BuildSlot hands PopSlot the two movable reel boxes, the label
 * spacing, a styled label and the cover; the reels hold no labels yet. Reel makes one clipped
 * window and returns the box inside it. Picker and cover both start inactive.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

public static partial class MenuScene
{
    private static void BuildSlot(PopSlot slot, SceneObject canvas, LanguageController language)
    {
        var picker = slot.Owner;
        picker.AddComponent<CanvasGroup>();
        // Unlike the shade of the language popup, this one has no button, so a tap outside the
        // card is caught without closing anything.
        MenuWidgets.Shade(picker);
        var card = MenuWidgets.Box(picker, "Card", MenuTheme.SlotCardSize, Vector2.Zero);
        MenuWidgets.Fill(card, MenuTheme.Paper, MenuArt.Panel, raycast: true);
        var title = MenuWidgets.Box(card, "Title", new Vector2(800, 150), new Vector2(0, -60), MenuWidgets.Top);
        MenuWidgets.KeyLabel(language, title, "UIScreenMain_Btn_Quick", MenuTheme.SlotTitleSize, MenuTheme.Ink);

        float gap = 30;
        // Centres the pair of windows on the card: 330 + 30 + 470 = 830, so the level window sits
        // at -415 + 165 = -250 and the category window at 415 - 235 = 180.
        float total = MenuTheme.LevelWindowSize.X + gap + MenuTheme.CategoryWindowSize.X;
        float levelX = -total / 2 + MenuTheme.LevelWindowSize.X / 2;
        float categoryX = total / 2 - MenuTheme.CategoryWindowSize.X / 2;
        slot.spaceBetweenText = MenuTheme.ReelSpacing;
        // The level reel shows entry 1 at rest; the category reel shows it once it has travelled its full spin.
        slot.LevelBox = Reel(card, "Level", MenuTheme.LevelWindowSize, new Vector2(levelX, -60), 0);
        slot.CategoryBox = Reel(card, "Category", MenuTheme.CategoryWindowSize, new Vector2(categoryX, -60), -PopSlot.ReelTravel);

        // One ReelSpacing high, so a label fills exactly one row of a reel. MenuWidgets.Label
        // would stretch it to its parent instead.
        var template = MenuWidgets.Box(picker, "Label", new Vector2(MenuTheme.CategoryWindowSize.X - 20, MenuTheme.ReelSpacing), new Vector2(0, MenuTheme.ReelSpacing));
        var text = template.AddComponent<Text>();
        text.Font = GameFonts.Default;
        text.FontSize = MenuTheme.ReelLabelSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = MenuTheme.OnDark;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        slot.Label = text;
        slot.SetFonts(GameFonts.Default, GameFonts.Japanese);

        // The parent is the canvas and not the picker, so the cover can stay visible while the
        // picker is inactive. Its raycast target catches taps meanwhile.
        var cover = new SceneObject("ClassicCover", canvas);
        cover.Rect.Stretch();
        MenuWidgets.Fill(cover, MenuTheme.Cream, raycast: true);
        for (int d = 0; d < 3; d++)
        {
            var dot = MenuWidgets.Box(cover, "Dot" + d, new Vector2(36, 36), new Vector2((d - 1) * 70, 0));
            MenuWidgets.Fill(dot, MenuTheme.TileColors[d], MenuArt.Dot);
        }
        cover.SetActive(false);
        slot.classicMaskImage = cover;
        picker.SetActive(false);
    }

    /// <summary>A clipped reel window with a band on its middle row; returns the reel that moves.</summary>
    private static RectTransform Reel(SceneObject card, string name, Vector2 size, Vector2 position, float trackOffset)
    {
        var window = MenuWidgets.Box(card, name + "Window", size, position);
        MenuWidgets.Fill(window, MenuTheme.ReelWindow, MenuArt.Panel);
        window.AddComponent<RectMask>();
        // Creation order sets the drawing order: the band lies behind the labels, and the edge
        // strips added last lie over them.
        var band = MenuWidgets.Box(window, "Band", new Vector2(size.X, MenuTheme.ReelSpacing + 8), Vector2.Zero);
        MenuWidgets.Fill(band, MenuTheme.ReelBand);
        // The fixed offset goes on the track, so the box inside starts at zero in both reels. With
        // an offset of -ReelTravel, the box is level with the window's centre after moving up by
        // ReelTravel.
        var track = MenuWidgets.Box(window, "Track", new Vector2(size.X, 0), new Vector2(0, trackOffset));
        var box = MenuWidgets.Box(track, name + "Box", new Vector2(size.X, 0), Vector2.Zero);
        // Height above and below the middle row: (190 - 56.8) / 2 = 66.6. The strips dim the
        // neighbouring rows and leave the middle one clear.
        float edge = (size.Y - MenuTheme.ReelSpacing) / 2;
        MenuWidgets.Fill(MenuWidgets.Box(window, "EdgeTop", new Vector2(size.X, edge), Vector2.Zero, MenuWidgets.Top), MenuTheme.ReelEdgeShade);
        MenuWidgets.Fill(MenuWidgets.Box(window, "EdgeBottom", new Vector2(size.X, edge), Vector2.Zero, MenuWidgets.Bottom), MenuTheme.ReelEdgeShade);
        return box.Rect;
    }
}
