/*
 * Creates the two central parts of the game screen, the letter grid and the word-list panel, and
 * fills in their settings from GameTheme. BuildGrid and BuildWordList can run in either order, as
 * neither uses the other's result. Both leave the position of their outer rectangle unset and fix
 * only its size, anchor and pivot. The word panel holds one wrapping container and three
 * single-strip containers, each paired with an entry template that builds the chips later. Panel
 * and entry sprites come from shared helpers, so the parts look alike.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>Builds the letter grid and the word-list panel of the game screen.</summary>
public static class GameScreenLayout
{
    /// <summary>The grid's fixed rectangle, with its scene settings; <see cref="GameScreenStack"/> places it.</summary>
    public static CharacterGrid BuildGrid(SceneObject screen)
    {
        var obj = new SceneObject("Grid", screen);
        // Both anchors are the same point, so SizeDelta is the actual size and does not vary with
        // the screen.
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = new Vector2(0.5f, 1);
        obj.Rect.Pivot = new Vector2(0.5f, 1);
        obj.Rect.SizeDelta = GameTheme.GridSize;
        var background = obj.AddComponent<Image>();
        background.Sprite = PanelSprite();
        background.Type = ImageType.Sliced;
        background.Color = GameTheme.Paper;

        var grid = obj.AddComponent<CharacterGrid>();
        // The grid gets one clip, the pop for a cell; the clip receives the cell it animates as an
        // argument.
        grid.rac = new[] { WordPop() };
        grid.maxCellSize = GameTheme.MaxCellSize;
        grid.spacing = GameTheme.CellSpacing;
        grid.letterFont = GameFonts.Default;
        grid.letterFont_JPN = GameFonts.Japanese;
        grid.letterFontSize = GameTheme.LetterFontSize;
        grid.letterFontStyle = FontStyle.Bold;
        grid.letterColor = GameTheme.LetterColor;
        grid.letterSelectColor = GameTheme.LetterSelectColor;
        grid.letterOffsetInCell = GameTheme.LetterOffsetInCell;
        grid.highlightSprite = ProceduralArt.RoundedRect(GameTheme.HighlightSpriteSide, GameTheme.HighlightSpriteSide, GameTheme.HighlightCornerRadius);
        grid.highlightExtraSize = GameTheme.HighlightExtraSize;
        grid.highlightAlpha = GameTheme.HighlightAlpha;
        grid.highlightType = HighlightType.Custom;
        // The palette is copied into a new list, so adding or removing colours on the grid leaves
        // the theme's own palette as it was.
        grid.customColors = new List<Engine.Mathematics.Color>(GameTheme.HighlightPalette);
        return grid;
    }

    /// <summary>The panel above the grid that lists the words.</summary>
    public static WordList BuildWordList(SceneObject screen)
    {
        // GameScreenOverlays finds this object by its name, so renaming it here means changing the
        // lookup there.
        var panel = new SceneObject("WordListPanel", screen);
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0.5f, 1);
        panel.Rect.Pivot = new Vector2(0.5f, 1);
        panel.Rect.SizeDelta = GameTheme.WordListSize;
        var bg = new SceneObject("UI_BG", panel);
        bg.Rect.Stretch();
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = PanelSprite();
        bgImage.Type = ImageType.Sliced;
        bgImage.Color = GameTheme.PanelColor;
        // The background is decoration only and must not catch pointer input.
        bgImage.RaycastTarget = false;

        var list = panel.AddComponent<WordList>();
        list.UI_BG = bg;
        list.font_other = GameFonts.Default;
        list.font_jpn = GameFonts.Japanese;
        // One tick sprite for each found-mark colour, in the same order, so a position in the
        // colour table is also the position of its sprite.
        list.UI_Chk_Sprite = GameTheme.FoundMarkColors.Select(c => ProceduralArt.Check(GameTheme.EntrySpriteSide, c)).ToList();

        var full = new SceneObject("WordListContainer", panel);
        // The container shrinks to its widest row and stays centred, each row centred in it; the screen's stack scales it.
        full.Rect.Anchor = new Vector2(0.5f, 1);
        full.Rect.Pivot = new Vector2(0.5f, 1);
        // The inset is taken off both sides: a 1000 wide panel with an inset of 20 would give 960.
        // The height can start at 0 because the fitter below sets it from the content.
        full.Rect.SizeDelta = new Vector2(GameTheme.WordListSize.X - 2 * GameTheme.WordListSideInset, 0);
        // Negative because the anchor is the top edge and y grows upward.
        full.Rect.AnchoredPosition = new Vector2(0, -GameTheme.WordListTopInset);
        var layout = full.AddComponent<WordListLayoutGroup>();
        layout.spacing = GameTheme.WordListSpacing;
        layout.rows = GameTheme.WordListRows;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        layout.centreRows = true;
        // Fits both directions, so the width above is only a starting value. The pivot at the top
        // centre makes the container grow downward and evenly to both sides.
        var fitter = full.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = true;
        fitter.FitHeight = true;
        list.wordListContainer = full.Rect;
        // The group sits on the panel and not on the word container, so it covers the background
        // and the other three containers as well.
        list.wordListCanvasGroup = panel.AddComponent<CanvasGroup>();
        list.wordListItemTemplate = EntryTemplate();

        // These three strips share one shape and one place at the bottom of the panel; they differ
        // in name and in the list field that holds them.
        list.sequentialContainer = SequentialContainer(panel, "SequentialContainer");
        list.QuizContainer = SequentialContainer(panel, "QuizContainer");
        list.TutorialContainer = SequentialContainer(panel, "TutorialContainer");
        list.sequentialItemTemplate = EntryTemplate();
        list.QuizItemTemplate = EntryTemplate();
        list.TutorialItemTemplate = EntryTemplate();
        return list;
    }

    private static RectTransform SequentialContainer(SceneObject panel, string name)
    {
        var obj = new SceneObject(name, panel);
        // The anchors span the full width of the bottom edge, so the SizeDelta width is relative
        // to the panel: minus two insets leaves one inset free on each side. The height is
        // absolute because both anchors have y 0.
        obj.Rect.AnchorMin = new Vector2(0, 0);
        obj.Rect.AnchorMax = new Vector2(1, 0);
        obj.Rect.Pivot = new Vector2(0.5f, 0);
        obj.Rect.SizeDelta = new Vector2(-2 * GameTheme.WordListSideInset, GameTheme.SequentialEntryHeight);
        obj.Rect.AnchoredPosition = new Vector2(0, GameTheme.SequentialBottomInset);
        // Clips entries that reach beyond the strip.
        obj.AddComponent<RectMask>();
        return obj.Rect;
    }

    /// <summary>An entry: a soft pill behind the word and a tick that shows once it is found.</summary>
    private static Template EntryTemplate()
    {
        // The pill and the tick are made once per template, outside the callback, so the entries
        // built from one template share them and building an entry draws no new sprite.
        var pill = ProceduralArt.RoundedRect(GameTheme.EntrySpriteSide, GameTheme.EntrySpriteSide, GameTheme.EntryCornerRadius);
        var tick = ProceduralArt.Check(GameTheme.EntrySpriteSide);
        return new Template("word_list_item", entry =>
        {
            var bg = entry.AddComponent<Image>();
            bg.Sprite = pill;
            bg.Type = ImageType.Sliced;
            bg.Color = GameTheme.EntryBackground;
            bg.RaycastTarget = false;
            var label = new SceneObject("Text", entry);
            label.Rect.Stretch();
            var text = label.AddComponent<Text>();
            text.FontSize = GameTheme.WordFontSize;
            text.WrapLines = false;
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
            var mark = new SceneObject("Found", entry);
            // Pinned to the upper right corner, so the tick keeps its place when the chip grows
            // with a longer word.
            mark.Rect.AnchorMin = mark.Rect.AnchorMax = new Vector2(1, 1);
            mark.Rect.SizeDelta = GameTheme.FoundMarkSize;
            mark.Rect.AnchoredPosition = GameTheme.FoundMarkOffset;
            var markImage = mark.AddComponent<Image>();
            markImage.Sprite = tick;
            markImage.RaycastTarget = false;
            mark.SetActive(false);
            // Needs both the background and the text, so it follows their creation.
            entry.AddComponent<ChipContrast>().Bind(bg, text);
            var item = entry.AddComponent<WordListItem>();
            item.wordText = text;
            item.minWidth = GameTheme.EntryMinWidth;
            item.foundIndicator = mark;
        });
    }

    /// <summary>
    /// Makes a new sprite on each call, with no colour of its own given; the grid and the word
    /// panel tint theirs through Image.Color.
    /// </summary>
    private static Sprite PanelSprite() =>
        ProceduralArt.RoundedRect(GameTheme.PanelSpriteSide, GameTheme.PanelSpriteSide, GameTheme.PanelCornerRadius);

    /// <summary>The "word_ani" state: the end cell of a drag pops up and back.</summary>
    private static AnimationClip WordPop() => new(AnimationStates.WordPop, GameTheme.WordPopSeconds, static (cell, t) =>
    {
        // The sine is 0 at t = 0, 1 at t = 0.5 and 0 again at t = 1, so the cell starts and ends
        // at its normal size. With a WordPopScale of 1.2 the scale goes from 1 to 1.2 and back to
        // 1. The end matters: another end value would leave the cell resized.
        float s = 1 + (GameTheme.WordPopScale - 1) * MathF.Sin(t * MathF.PI);
        cell.Rect.LocalScale = new Vector3(s, s, 1);
    });
}
