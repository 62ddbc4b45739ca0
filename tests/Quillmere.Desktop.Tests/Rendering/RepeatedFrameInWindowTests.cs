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
    public void A_kept_frame_stands_until_something_drawn_changes() => InWindow("Quillmere repeated frames", (fonts, textures, viewport) =>
    {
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
    });

    // Changes deep inside a screen whose clock ticks every frame: the parts around the changed one stand as
    // kept, the changed one is drawn with its new look on that very frame.
    private static readonly string[] DeepChanges =
    [
        "label text", "chip colour", "label moved", "label hidden", "label shown", "row added", "row removed", "rows reordered",
        "label moved to another row", "clip resized", "list scrolled", "list turned", "list faded", "header text",
    ];

    [DisplayFact]
    public void A_change_deep_in_a_still_screen_is_drawn_at_once_and_the_rest_stands() => InWindow("Quillmere kept parts", (fonts, textures, viewport) =>
    {
        var renderer = new RaylibRenderer(fonts, textures, viewport);
        var scene = new Scene { TextMeasurer = new RaylibTextMeasurer(fonts), ScreenSize = viewport.Size };
        fonts.AddText("Quillmere 0123456789 rows headed");
        var root = new SceneObject("Root", scene);
        root.Rect.Stretch();
        var screen = new SceneObject("Screen", root);
        screen.Rect.Stretch();
        var header = Label(screen, "Header", "headed", new Vector2(0, 120));
        var footer = new SceneObject("Footer", screen);
        Label(footer, "Note", "rows", new Vector2(0, -130));
        var body = new SceneObject("Body", screen);
        body.Rect.SizeDelta = new Vector2(160, 200);
        body.AddComponent<RectMask>();
        var list = new SceneObject("List", body);
        list.Rect.Stretch();
        var fade = list.AddComponent<CanvasGroup>();
        // Ticking among the rows, as a timer does in a list: the rows around it are kept parts.
        var clock = Label(list, "Clock", "0", new Vector2(0, -90));
        var rows = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
            rows.Add(Row(list, i));
        var host = new GameHost(scene, renderer);

        int ticks = 0;
        string Tick()
        {
            clock.Value = (++ticks % 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Frame(host, renderer);
        }
        foreach (var change in DeepChanges)
        {
            for (int i = 0; i < 3; i++)
                Tick();
            string before = Fresh(scene, fonts, textures, viewport);
            var label = rows[1].FindChild("Label")!;
            switch (change)
            {
                case "label text": label.GetComponent<Text>()!.Value = "mere 42"; break;
                case "chip colour": rows[2].GetComponent<Image>()!.Color = new Color(0.9f, 0.2f, 0.1f); break;
                case "label moved": label.Rect.AnchoredPosition += new Vector2(9, -3); break;
                case "label hidden": label.SetActive(false); break;
                case "label shown": label.SetActive(true); break;
                case "row added": rows.Add(Row(list, rows.Count)); break;
                case "row removed":
                    SceneObject.Destroy(rows[0]);
                    rows.RemoveAt(0);
                    // Gone at the end of the frame it was removed in.
                    Tick();
                    break;
                case "rows reordered": rows[^1].SetAsFirstSibling(); break;
                case "label moved to another row": label.SetParent(rows[^1]); break;
                case "clip resized": body.Rect.SizeDelta = new Vector2(160, 120); break;
                case "list scrolled": list.Rect.AnchoredPosition += new Vector2(0, 31); break;
                case "list turned": list.Rect.LocalRotation = 7; break;
                case "list faded": fade.Alpha = 0.5f; break;
                case "header text": header.Value = "rows"; break;
            }
            string changed = Tick();
            Assert.True(renderer.PartsRepeated > 0, $"Nothing kept stood after \"{change}\".");
            string fresh = Fresh(scene, fonts, textures, viewport);
            Assert.Equal(fresh, changed);
            Assert.True(before != fresh, $"\"{change}\" changed no call.");
        }
    });

    private static Text Label(SceneObject parent, string name, string value, Vector2 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.SizeDelta = new Vector2(150, 30);
        obj.Rect.AnchoredPosition = at;
        var text = obj.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = value;
        return text;
    }

    /// <summary>A chip with a label, the <paramref name="index"/>th row from the top.</summary>
    private static SceneObject Row(SceneObject list, int index)
    {
        var row = new SceneObject("Row", list);
        row.Rect.SizeDelta = new Vector2(150, 36);
        row.Rect.AnchoredPosition = new Vector2(0, 70 - index * 40);
        row.AddComponent<Image>().Color = new Color(0.2f, 0.4f + index * 0.1f, 0.3f);
        Label(row, "Label", "row " + index.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero);
        return row;
    }

    /// <summary>Runs <paramref name="test"/> in a hidden 180 x 320 window with the game's fonts and textures.</summary>
    private static void InWindow(string title, Action<FontLibrary, TextureCache, Viewport> test)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(180, 320, title);
        Assert.True(Raylib.IsWindowReady(), "No window opened.");
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var fonts = new FontLibrary(assets);
        var textures = new TextureCache(assets);
        try
        {
            var viewport = new Viewport();
            viewport.Update(180, 320);
            test(fonts, textures, viewport);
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
