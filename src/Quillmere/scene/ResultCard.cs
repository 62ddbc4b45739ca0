using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Tweening;
using Quillmere.Game;

namespace Quillmere.SceneSetup;

/// <summary>
/// Stacks a result card from the top, a fixed gap between its rows, leaving out a line that has nothing to say
/// and sizing the card to what is left, so its middle is never empty; and, each time the card opens, lights
/// the stars it earned one after the other.
/// </summary>
public sealed class ResultCard : Component
{
    public const float Gap = 26;
    public const float Padding = 44;
    public const float StarPopSeconds = 0.35f;
    public const float StarStagger = 0.18f;
    public const float CardPopSeconds = 0.3f;

    /// <summary>The rows from the top; a row whose label is empty, or whose object is hidden, takes no room.</summary>
    public readonly List<RectTransform> rows = new();

    /// <summary>The alternative end-of-game panels: the one shown is a row, as tall as its own rectangle.</summary>
    public readonly List<RectTransform> panels = new();

    public Image?[] stars = new Image?[ResultStars.Most];

    /// <summary>The stars shown the last time the card opened (for tests).</summary>
    public int Earned { get; private set; }

    protected override void OnEnable()
    {
        var controller = WordSearchController.Instance;
        Earned = controller is null ? 0 : ResultStars.Count(controller);
        Rect.LocalScale = new Vector3(0.9f, 0.9f, 1);
        Rect.Scale(1f, CardPopSeconds).SetEase(Ease.OutBack);
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } star)
                continue;
            bool lit = i < Earned;
            star.Sprite = lit ? GamePopups.StarOnSprite : GamePopups.StarOffSprite;
            star.Rect.LocalScale = lit ? Vector3.Zero : Vector3.One;
            if (lit)
                star.Rect.Scale(1f, StarPopSeconds).SetEase(Ease.OutBack).SetDelay(CardPopSeconds + i * StarStagger);
        }
    }

    protected override void Update()
    {
        float height = Padding;
        for (int i = 0; i < rows.Count; i++)
            height += Takes(rows[i]) ? rows[i].SizeDelta.Y + Gap : 0;
        var panel = ShownPanel();
        if (panel is not null)
            height += panel.SizeDelta.Y + Gap;
        height += Padding - Gap;
        if (Rect.SizeDelta.Y != height)
            Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, height);

        float top = Padding;
        // The panel sits after the score lines, which are the rows before the first button.
        for (int i = 0; i < rows.Count; i++)
        {
            if (i == panelRow && panel is not null)
                top = Place(panel, top, height);
            if (Takes(rows[i]))
                top = Place(rows[i], top, height);
        }
    }

    /// <summary>The index in <see cref="rows"/> before which the shown panel goes.</summary>
    public int panelRow;

    private static float Place(RectTransform rect, float top, float height)
    {
        float y = height / 2 - top - rect.SizeDelta.Y / 2;
        if (rect.AnchoredPosition.Y != y)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        return top + rect.SizeDelta.Y + Gap;
    }

    private static bool Takes(RectTransform rect)
    {
        if (!rect.Owner.ActiveSelf)
            return false;
        var text = rect.Owner.GetComponent<Text>();
        return text is null || text.Value.Length > 0;
    }

    private RectTransform? ShownPanel()
    {
        for (int i = 0; i < panels.Count; i++)
        {
            if (panels[i].Owner.ActiveSelf)
                return panels[i];
        }
        return null;
    }
}
