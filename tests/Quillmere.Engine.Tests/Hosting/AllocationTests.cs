using System.Collections;
using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Routines;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Hosting;

public class AllocationTests
{
    /// <summary>
    /// A board-sized interface: a canvas with a 10×10 grid of letter cells (image and text each), a word list of
    /// fitted texts in a vertical layout, a masked scroll view of rows, plus an updating component, a routine and a tween.
    /// </summary>
    private static HeadlessHost BuildScene(out int nodes)
    {
        var host = new HeadlessHost();
        var scene = host.Scene;
        var canvasObject = new SceneObject("Canvas", scene);
        canvasObject.AddComponent<Canvas>();
        int count = 1;

        for (int g = 0; g < 4; g++)
        {
            var board = new SceneObject("Grid" + g, canvasObject);
            board.Rect.SizeDelta = new Vector2(1000, 1000);
            var grid = board.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(90, 90);
            grid.Spacing = new Vector2(8, 8);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 10;
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            count++;
            for (int i = 0; i < 100; i++)
            {
                var cell = new SceneObject("Cell", board);
                cell.AddComponent<Image>();
                var letter = new SceneObject("Letter", cell);
                letter.Rect.Stretch();
                var text = letter.AddComponent<Text>();
                text.Value = ((char)('A' + i % 26)).ToString();
                text.FontSize = 60;
                count += 2;
            }
        }

        var list = new SceneObject("WordList", canvasObject);
        list.Rect.SizeDelta = new Vector2(400, 0);
        list.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        list.AddComponent<ContentSizeFitter>();
        count++;
        for (int i = 0; i < 60; i++)
        {
            var row = new SceneObject("Word", list);
            var text = row.AddComponent<Text>();
            text.Value = i % 3 == 0 ? "단어 찾기 놀이" : "a longer word entry that wraps";
            row.AddComponent<ContentSizeFitter>();
            count++;
        }

        var view = new SceneObject("Scroll", canvasObject);
        view.Rect.SizeDelta = new Vector2(600, 400);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var group = view.AddComponent<CanvasGroup>();
        group.Alpha = 0.9f;
        var content = new SceneObject("Content", view);
        content.Rect.SizeDelta = new Vector2(600, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        content.AddComponent<VerticalLayoutGroup>();
        content.AddComponent<ContentSizeFitter>();
        count += 2;
        while (count < 1000)
        {
            var row = new SceneObject("Row", content);
            row.Rect.SizeDelta = new Vector2(0, 50);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            count++;
        }

        var busy = canvasObject.AddComponent<Busy>();
        busy.StartCoroutine(Busy.Blink());
        content.Rect.MoveAnchoredX(500, 1_000_000f);
        nodes = count;
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_of_a_thousand_nodes_allocates_nothing(bool dragging)
    {
        var host = BuildScene(out int nodes);
        Assert.True(nodes >= 1000);
        host.Step(30);
        host.Pointer.PointerPressed = dragging;
        // The warm-up makes the same moves, so every first-use cache is filled before measuring.
        Sweep(host);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(host);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 400 cells, the scroll view and the rows its mask shows; the ~890 rows below the mask are walked but not drawn.
        Assert.InRange(host.Drawn.Quads, 409, 420);
        Assert.True(host.Drawn.TextLines > 400, $"{host.Drawn.TextLines} text lines");
        Assert.Equal("Row", host.Scene.Input.Current.HitObject?.Name);
    }

    /// <summary>Ten frames moving across rows of the scroll view, so the hover changes and a press drags it.</summary>
    private static void Sweep(HeadlessHost host)
    {
        for (int i = 0; i < 10; i++)
        {
            host.Pointer.PointerPosition = new Vector2(200 + i * 3, 480 - i * 7);
            host.Step();
        }
    }

    private sealed class Busy : Component
    {
        private static readonly WaitForSeconds Tick = new(0.1f);

        private int frames;

        protected override void Update() => frames++;

        public static IEnumerator Blink()
        {
            while (true)
            {
                yield return Tick;
                yield return null;
            }
        }
    }
}
