using System.Numerics;
using Quillmere.Engine;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>
/// Stacks the game screen from the top: the header rows (with the pause button), the word list panel and the
/// board, with the same gap above, between and below them, whatever the canvas height. The panel is as tall
/// as its rows of words; on a roomy canvas the words grow (up to <see cref="GameTheme.WordListMaxScale"/>)
/// before the gaps do, so no stripe of the screen stays empty.
/// </summary>
public sealed class GameScreenStack : Component
{
    public RectTransform? panel;
    public RectTransform? grid;
    public RectTransform? pause;
    public WordList? list;
    public WordListLayoutGroup? words;

    /// <summary>
    /// What moves with the gap, by the y it was built at: the header panels of each mode and the timer rise by
    /// it (<c>+1</c>); what those header panels hold inside the word panel, the quiz question, stays (<c>-1</c>).
    /// </summary>
    public List<(RectTransform Rect, float BuiltY, float Direction)> heads = new();

    /// <summary>Lifts <paramref name="rect"/> with the gap; an object inside a lifted one that must stay put passes -1.</summary>
    public void Follow(RectTransform rect, float direction = 1) => heads.Add((rect, rect.AnchoredPosition.Y, direction));

    /// <summary>The gap of the last layout, in canvas units (for tests).</summary>
    public float Gap { get; private set; }

    /// <summary>The scale of the word entries of the last layout.</summary>
    public float WordScale { get; private set; } = 1;

    private readonly List<float> widths = new();
    private float plannedFor = float.NaN;
    private float plannedHeight;
    // What the last plan was made for: the room, and the words' last change and the scene's (fonts measured anew).
    private (float Room, long Words, long Wide) measuredFor = (float.NaN, -1, -1);

    protected override void Update()
    {
        if (panel is null || grid is null || Owner.Parent is null)
            return;
        float height = Owner.Rect.Size.Y;
        if (height <= 0)
            return;
        bool timed = list?.UI_Timer is { ActiveSelf: true };
        float head = timed ? GameTheme.TimedHeadHeight : GameTheme.HeadHeight;
        float board = grid.SizeDelta.Y;
        float room = height - head - board - 4 * GameTheme.StackGapTarget * height;
        float panelHeight = PanelHeight(room);
        float gap = MathF.Max(GameTheme.StackGapMin, (height - head - panelHeight - board) / 4);
        Gap = gap;

        float panelTop = gap + head + gap;
        Place(panel, panelTop, panelHeight);
        Place(grid, panelTop + panelHeight + gap, board);
        // Header rows hang from the panel's top edge; lifting them by the gap keeps it between them and the panel.
        float lift = gap - GameTheme.HeadDrop;
        foreach (var (rect, builtY, direction) in heads)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, builtY + direction * lift);
        if (pause is not null)
        {
            float row = timed ? GameTheme.TimerRowCentre : GameTheme.HeaderRowCentre;
            pause.AnchoredPosition = new Vector2(pause.AnchoredPosition.X, -(panelTop - gap - row));
        }
    }

    private static void Place(RectTransform rect, float top, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -top);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    /// <summary>
    /// The panel's height: fixed for the one-at-a-time modes; for the full list, its rows of entries at the
    /// largest scale whose panel fits in <paramref name="room"/>.
    /// </summary>
    private float PanelHeight(float room)
    {
        if (words is null || list is null || !HasEntries(words.Owner))
        {
            // The one-at-a-time panel takes the room there is, within bounds: its question and word keep their places.
            WordScale = 1;
            return Math.Clamp(room, GameTheme.WordListSize.Y, GameTheme.SequentialPanelMax);
        }
        // Measured again only when the room or something among the entries changed.
        var measuring = (room, words.Owner.SubtreeVersion, Scene.WideVersion);
        if (measuring.Equals(measuredFor))
            return plannedHeight;
        // Planned again only when the room or an entry's width changed.
        float entryHeight = WordRows.Measure(words, widths);
        float key = room;
        for (int i = 0; i < widths.Count; i++)
            key = key * 31 + widths[i];
        key = key * 31 + entryHeight;
        if (key.Equals(plannedFor))
        {
            measuredFor = measuring;
            return plannedHeight;
        }
        float inset = GameTheme.WordListTopInset * 2;
        float width = panel!.SizeDelta.X - 2 * GameTheme.WordListSideInset;
        var plan = WordRows.Plan(widths, entryHeight, words.spacing, width, room - inset, GameTheme.WordListMaxScale);
        WordScale = plan.Scale;
        if (words.rows != plan.Rows)
            words.rows = plan.Rows;
        words.Rect.LocalScale = new Vector3(plan.Scale, plan.Scale, 1);
        plannedFor = key;
        plannedHeight = plan.Height * plan.Scale + inset;
        return plannedHeight;
    }

    private static bool HasEntries(SceneObject container)
    {
        var kids = container.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i].ActiveSelf)
                return true;
        }
        return false;
    }
}
