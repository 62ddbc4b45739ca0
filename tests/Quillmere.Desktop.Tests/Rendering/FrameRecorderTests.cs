/*
 * Checks that FrameRecorder notices when a drawn frame differs from the one before, and that it
 * can replay what it holds. Build wires a recorder into a headless host with a small scene, and
 * each host.Step draws one frame into it. Changed always speaks of the latest frame against its
 * predecessor, so the tests draw a matching pair first or compare two recorders by feeding both
 * frames into one.
 */
using System.Numerics;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Tests.Rendering;

/// <summary>The recorder tells a frame that looks like the last from one that does not, and replays it faithfully.</summary>
public sealed class FrameRecorderTests
{
    public static TheoryData<string> Changes => new() { "text", "colour", "position", "hidden", "clip", "nothing" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_counts_as_changed_exactly_when_something_drawn_differs(string change)
    {
        var (host, recorder, label, tile) = Build();
        host.Step();
        // The second step gives Changed an identical predecessor to compare with; without it, the
        // check below would be measuring the very first frame.
        host.Step();
        Assert.False(recorder.Changed, "Two identical frames in a row count as changed.");

        switch (change)
        {
            // The new text is as long as the old and differs only in its last letter, so comparing
            // lengths would not be enough.
            case "text": label.Value = "Quillmerf"; break;
            case "colour": tile.GetComponent<Image>()!.Color = new Color(1, 0, 0); break;
            case "position": tile.Rect.AnchoredPosition += new Vector2(1, 0); break;
            case "hidden": tile.SetActive(false); break;
            case "clip": tile.AddComponent<RectMask>(); break;
        }
        host.Step();

        // "nothing" matches no case above, so its third frame repeats the second and Changed must
        // stay false.
        Assert.Equal(change != "nothing", recorder.Changed);
    }

    // From the second frame on the scene stands still, and the recorder keeps its frame without walking the tree.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_replay_draws_exactly_what_the_scene_drew(int frames)
    {
        var (host, recorder, _, _) = Build();
        for (int i = 0; i < frames; i++)
            host.Step();
        // This second recorder gets the scene straight from the tree as its first frame and the
        // replay as its second, so an unchanged result means both drew the same.
        var direct = new FrameRecorder();
        TreeRenderer.Draw(host.Scene, direct);

        recorder.Replay(direct);

        Assert.False(direct.Changed);
    }

    [Fact]
    public void Recording_the_same_frame_again_allocates_nothing()
    {
        var recorder = new FrameRecorder();
        var quad = new DrawQuad(new Vector2(10, 10), new Vector2(20, 20), 0, 1);
        void Frame()
        {
            recorder.BeginFrame(new Vector2(100, 100));
            recorder.FillQuad(quad, Color.White);
            recorder.DrawText(null, 12, FontStyle.Normal, "ABC", Vector2.Zero, 0, 1, Color.White);
            recorder.EndFrame();
        }
        // Two frames run before counting starts, which keeps whatever the recorder allocates for
        // its first frames out of the measurement.
        Frame();
        Frame();

        // The counter covers the current thread only, so tests running on other threads cannot
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (HeadlessHost Host, FrameRecorder Recorder, Text Label, SceneObject Tile) Build()
    {
        var recorder = new FrameRecorder();
        var host = new HeadlessHost { Renderer = recorder };
        var canvas = new SceneObject("Canvas", host.Scene);
        canvas.Rect.Stretch();
        var tile = new SceneObject("Tile", canvas);
        tile.Rect.SizeDelta = new Vector2(200, 100);
        tile.AddComponent<Image>();
        // The label is a child of the tile, so moving, hiding or clipping the tile affects the
        // label too.
        var labelObject = new SceneObject("Label", tile);
        labelObject.Rect.SizeDelta = new Vector2(200, 100);
        var label = labelObject.AddComponent<Text>();
        label.Value = "Quillmere";
        return (host, recorder, label, tile);
    }
}
