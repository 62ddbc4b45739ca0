using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.View;

/// <summary>
/// Shows the active board as a grid of letters scaled to fit its fixed rectangle, and turns drags across it
/// into words for the controller. The fields without a default are set when the scene is built.
/// </summary>
public sealed partial class CharacterGrid : Component
{
    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    // Enough cells for a 5 × 5 board; the first larger board grows the pool once.
    private const int InitialPoolSize = 25;

    public IReadOnlyList<AnimationClip> rac = Array.Empty<AnimationClip>();
    public float maxCellSize = 120;
    public Vector2 spacing;
    public Font? letterFont;
    public Font? letterFont_JPN;
    public int letterFontSize = 60;

    /// <summary>Weight of the letters; a bold face keeps small cells readable.</summary>
    public FontStyle letterFontStyle = FontStyle.Normal;
    public Color letterColor = Color.Black;
    public Color letterSelectColor = Color.White;
    public Vector2 letterOffsetInCell;
    public Sprite? highlightSprite;
    public float highlightExtraSize;
    public float highlightAlpha = 1;
    public HighlightType highlightType;
    public int redMin, redMax = 255, greenMin, greenMax = 255, blueMin, blueMax = 255;
    public List<Color>? customColors;

    public Board? currentBoard;
    public RectTransform gridContainer = null!;
    public RectTransform gridOverlayContainer = null!;
    public Sprite? gridOverlaySprite;
    public ObjectPool characterPool = null!;
    /// <summary>
    /// Indexed by row, then column, matching each item's Row and Col. The cells belong to
    /// characterPool, so the lists are valid only until the next Clear.
    /// </summary>
    public List<List<CharacterGridItem>> characterItems = new();
    /// <summary>
    /// Bars of found words only; selectingHighlight is kept out so that Clear does not destroy it.
    /// </summary>
    public List<Image> highlights = new();
    public float currentScale;
    public float currentCellSize;
    /// <summary>
    /// One bar reused for each selection: shown at the start, hidden at the end, null until
    /// Initialize.
    /// </summary>
    public Image? selectingHighlight;
    public bool isSelecting;
    public CharacterGridItem? startCharacter;
    public CharacterGridItem? lastEndCharacter;
    /// <summary>
    /// Index of the colour used last; AssignHighlighColor advances it before reading.
    /// </summary>
    public int customColors_number;

    private readonly Random random = new();
    private SceneObject characterPoolParent = null!;
    private GridLayoutGroup gridLayout = null!;
    private CanvasGroup gridCanvasGroup = null!;

    public Vector2 ScaledSpacing => spacing * currentScale;

    public float ScaledHighlighExtraSize => highlightExtraSize * currentScale;

    public Vector2 ScaledLetterOffsetInCell => letterOffsetInCell * currentScale;

    /// <summary>
    /// The cell plus one gap, so neighbouring hit boxes meet without a hole: a cell of 60 with
    /// spacing 10 at scale 0.5 gives 65.
    /// </summary>
    public float CellFullWidth => currentCellSize + spacing.X * currentScale;

    public float CellFullHeight => currentCellSize + spacing.Y * currentScale;

    /// <summary>Builds the containers and the cell pool; the controller calls it once.</summary>
    public void Initialize()
    {
        var overlay = new SceneObject("grid_overlay_container", Owner);
        overlay.Rect.Anchor = new Vector2(0.5f, 0.5f);
        overlay.Rect.AnchoredPosition = Vector2.Zero;
        overlay.Rect.SizeDelta = Rect.SizeDelta;
        var overlayImage = overlay.AddComponent<Image>();
        overlayImage.Sprite = gridOverlaySprite;
        // Without a sprite the overlay's own image is made transparent; the bars are child objects
        // with their own colours.
        if (gridOverlaySprite is null)
            overlayImage.Color = Color.Clear;
        gridOverlayContainer = overlay.Rect;

        var container = new SceneObject("grid_container", Owner);
        container.Rect.Stretch();
        gridLayout = container.AddComponent<GridLayoutGroup>();
        gridCanvasGroup = container.AddComponent<CanvasGroup>();
        gridContainer = container.Rect;

        // The pool builds its cells through BuildCell, so a change there reaches every pooled
        // cell.
        var template = new Template("character_grid_item", BuildCell, active: true);
        var sample = template.Instantiate(Owner);
        sample.Name = "template_character_grid_item";
        sample.SetActive(false);

        // Cells wait under an inactive parent; Setup moves each one it takes to gridContainer.
        characterPoolParent = new SceneObject("character_pool", Owner);
        characterPoolParent.SetActive(false);
        characterPool = new ObjectPool(template, InitialPoolSize, characterPoolParent);

        characterItems = new List<List<CharacterGridItem>>();
        highlights = new List<Image>();
        // Needs gridOverlayContainer, which becomes the bar's parent. Making the bar may advance
        // customColors_number, so the random starting colour is picked afterwards.
        selectingHighlight = CreateNewHighlight();
        selectingHighlight.Owner.SetActive(false);
        if (customColors is not null)
            customColors_number = customColors.Count == 0 ? 0 : random.Next(customColors.Count);
    }

    /// <summary>Makes the template cell: a transparent image that takes the pointer, a letter, the item and an animation player.</summary>
    public CharacterGridItem CreateCharacterGridItem()
    {
        var obj = new SceneObject("character_grid_item", Owner);
        BuildCell(obj);
        return obj.GetComponent<CharacterGridItem>()!;
    }

    private void BuildCell(SceneObject cell)
    {
        cell.AddComponent<Image>().Color = Color.Clear;
        var label = new SceneObject("character_text", cell);
        label.Rect.AnchoredPosition = letterOffsetInCell;
        var text = label.AddComponent<Text>();
        text.Font = IsJapanese ? letterFont_JPN : letterFont;
        text.FontSize = letterFontSize;
        text.FontStyle = letterFontStyle;
        text.Color = letterColor;
        text.WrapLines = false;
        text.RaycastTarget = false;
        label.AddComponent<ContentSizeFitter>().FitWidth = true;
        var item = cell.AddComponent<CharacterGridItem>();
        item.characterText = text;
        var player = cell.AddComponent<AnimationPlayer>();
        foreach (var clip in rac)
            player.AddClip(clip);
    }

    private bool IsJapanese => Controller is { } controller && Localized.IsJapanese(controller.ActiveBoardLanguage);
}
