using System.Numerics;
using Raylib_cs;
using Quillmere.Desktop.Fonts;
using Quillmere.Desktop.Rendering;
using Quillmere.Desktop.Tests.Window;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Color = Quillmere.Engine.Mathematics.Color;
using Image = Quillmere.Engine.Image;

namespace Quillmere.Desktop.Tests.Rendering;

/// <summary>
/// A still scene is drawn again from the renderer's kept calls, and every change, in the tree or around it,
/// has the frame drawn anew exactly as a renderer that keeps nothing draws it, keeping only the parts that
/// the change did not reach. One window for all the cases:
/// Raylib has one window per process.
/// </summary>
public sealed class RepeatedFrameInWindowTests
{
    // One after another on the same scene: hiding the tile comes last, so the others have something to change.
    // With each, how many of the two parts (the tile, the label) stand as kept: a change inside one leaves the other.
    private static readonly (string Change, int PartsKept)[] Changes =
    [
        ("text", 1), ("colour", 1), ("position", 1), ("alpha", 1), ("screen moved in the window", 0), ("fonts made again", 0), ("hidden", 1),
    ];

    [DisplayFact]
    public void A_kept_frame_stands_until_something_drawn_changes()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(180, 320, "Quillmere repeated frames");
        Assert.True(Raylib.IsWindowReady(), "No window opened.");
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var fonts = new FontLibrary(assets);
        var textures = new TextureCache(assets);
        try
        {
            var viewport = new Viewport();
            viewport.Update(180, 320);
            var renderer = new RaylibRenderer(fonts, textures, viewport);
            var scene = new Scene { TextMeasurer = new RaylibTextMeasurer(fonts), ScreenSize = viewport.Size };
            var root = new SceneObject("Root", scene);
            root.Rect.Stretch();
            var tile = new SceneObject("Tile", root);
            tile.Rect.SizeDelta = new Vector2(60, 40);
            var image = tile.AddComponent<Image>();
            image.Color = new Color(0.2f, 0.5f, 0.3f);
            var group = tile.AddComponent<CanvasGroup>();
            var labelObject = new SceneObject("Label", root);
            labelObject.Rect.SizeDelta = new Vector2(160, 40);
            labelObject.Rect.AnchoredPosition = new Vector2(0, 80);
            var label = labelObject.AddComponent<Text>();
            label.FontSize = 24;
            label.Value = "Quill";
            fonts.AddText("Quillmere");
            var host = new GameHost(scene, renderer);

            foreach (var (change, partsKept) in Changes)
            {
                Frame(host, renderer);
                Frame(host, renderer);
                string kept = Frame(host, renderer);
                Assert.True(renderer.LastFrameRepeated, $"A still frame was drawn from the tree again before \"{change}\".");
                Assert.Equal(kept, Frame(host, renderer));

                switch (change)
                {
                    case "text": label.Value = label.Value == "Quill" ? "mere" : "Quill"; break;
                    case "colour": image.Color = new Color(0.9f, 0.1f, 0.1f); break;
                    case "position": tile.Rect.AnchoredPosition += new Vector2(7, -5); break;
                    case "hidden": tile.SetActive(false); break;
                    case "alpha": group.Alpha = 0.4f; break;
                    case "screen moved in the window": viewport.Update(240, 320); break;
                    case "fonts made again":
                        fonts.AddText("Quillmere!");
                        fonts.Refresh();
                        break;
                }
                string changed = Frame(host, renderer);
                Assert.False(renderer.LastFrameRepeated, $"The kept frame stood after \"{change}\".");
                Assert.True(partsKept == renderer.PartsRepeated, $"{renderer.PartsRepeated} parts stood after \"{change}\", not {partsKept}.");
                // Atlases made again may get back the same texture ids: the same calls then draw the new ones.
                if (change != "fonts made again")
                    Assert.True(kept != changed, $"\"{change}\" changed no call.");
                Assert.Equal(Fresh(scene, fonts, textures, viewport), changed);
            }
        }
        finally
        {
            fonts.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs one frame and returns its Raylib calls as written down.</summary>
    private static string Frame(GameHost host, RaylibRenderer renderer)
    {
        renderer.Calls.StartRecording();
        Raylib.BeginDrawing();
        host.RunFrame(1 / 60f);
        var list = renderer.Calls.StopRecording()!;
        Raylib.SwapScreenBuffer();
        return Calls(list);
    }

    // Which texture plain shapes come from is each renderer's own state, set once: only the drawing is compared.
    private static string Calls(DrawList list) => string.Join('\n', list.Lines.Where(l => !l.StartsWith("shapes ", StringComparison.Ordinal)));

    /// <summary>The same scene drawn by a renderer that keeps nothing.</summary>
    private static string Fresh(Scene scene, FontLibrary fonts, TextureCache textures, Viewport viewport)
    {
        var renderer = new RaylibRenderer(fonts, textures, viewport);
        renderer.Calls.StartRecording();
        Raylib.BeginDrawing();
        Engine.Rendering.TreeRenderer.Draw(scene, renderer);
        var list = renderer.Calls.StopRecording()!;
        Raylib.SwapScreenBuffer();
        return Calls(list);
    }
}
