using System.Text;
using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.Tools;

/// <summary>
/// Keeps a JSON file with what the menus show: the current screen, the open popups, whether the slot picker
/// spins, the focused button, and every button a player can press (see <see cref="ButtonReach"/>) and visible label with its
/// window rectangle (pixels, Y down); a label also tells its preferred size, its widest broken line, how many of its characters
/// the font cannot draw and the clipping rectangle it sits in. Rewritten a few times a second when it changed, so window tests
/// can click by name.
/// </summary>
public sealed class MenuDump
{
    private const int FramesBetweenChecks = 10;

    private readonly DumpFile file;
    private readonly Scene scene;
    private readonly IWindowMapping window;
    private int frame;

    public MenuDump(string path, Scene scene, IWindowMapping window)
    {
        file = new DumpFile(path, nameof(MenuDump));
        this.scene = scene;
        this.window = window;
    }

    public void WriteIfChanged()
    {
        if (++frame % FramesBetweenChecks != 0)
            return;
        file.Keep(Render());
    }

    private string Render()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            var screens = UIScreenController.Instance;
            var controller = WordSearchController.Instance;
            json.WriteStartObject();
            json.WriteString("screen", screens?.CurrentScreenId ?? "");
            // A slide between screens moves them as much as a zoom does.
            json.WriteBoolean("moving", screens is not null && (screens.IsMoving || screens.isAnimating));
            json.WriteBoolean("spinning", PopSlot.IsBusy);
            json.WriteString("board", controller?.ActiveBoardState.ToString() ?? "");
            json.WriteString("category", controller?.ActiveCategory?.categoryName_ENG ?? "");
            json.WriteString("difficulty", controller?.ActiveDifficulty?.difficultyName ?? "");
            json.WriteString("mode", controller?.ActiveMode?.modeName ?? "");
            json.WriteNumber("language", (int)(controller?.Language ?? GameLanguage.English));
            json.WriteNumber("optionDifficulty", controller?.UIOptionObj?.Current_Difficulty ?? -1);
            if (controller?.PopSlotObj?.CategoryBox?.Owner.Parent?.Parent is { } reel)
            {
                json.WritePropertyName("reelWindow");
                Box(json, reel, reel.Name, "");
            }
            json.WriteStartArray("popups");
            for (int i = 0; screens is not null && i < screens.pop_flag.Count; i++)
            {
                if (screens.pop_flag[i])
                    json.WriteNumberValue(i);
            }
            json.WriteEndArray();
            var focus = scene.FindFirst<FocusNavigator>();
            json.WriteString("focused", focus?.Focused?.Owner.Name ?? "");
            json.WriteStartArray("buttons");
            foreach (var c in scene.AllComponents)
            {
                if (c is Button b && ButtonReach.CanBePressed(scene, b))
                    Box(json, b.Owner, b.Owner.Name, Caption(b.Owner));
            }
            json.WriteEndArray();
            json.WriteStartArray("labels");
            foreach (var c in scene.AllComponents)
            {
                if (c is Text t && t.IsActiveAndEnabled && t.Value.Length > 0)
                {
                    json.WriteStartObject();
                    Fields(json, t.Owner, t.Owner.Name, t.Value);
                    json.WriteNumber("preferredWidth", MathF.Round(t.PreferredWidth, 1));
                    json.WriteNumber("preferredHeight", MathF.Round(t.PreferredHeight, 1));
                    json.WriteNumber("boxWidth", MathF.Round(t.Rect.Size.X, 1));
                    json.WriteNumber("boxHeight", MathF.Round(t.Rect.Size.Y, 1));
                    json.WriteBoolean("wraps", t.WrapLines);
                    json.WriteNumber("lineWidth", MathF.Round(WidestLine(t), 1));
                    json.WriteNumber("missingGlyphs", scene.TextMeasurer.CountMissing(t.Font, t.FontStyle, t.Value));
                    if (ClipOf(t.Owner) is { } clip)
                    {
                        var (min, size) = window.WindowBounds(clip.Rect);
                        json.WriteString("clip", clip.Name);
                        json.WriteNumber("clipX", MathF.Round(min.X, 1));
                        json.WriteNumber("clipWidth", MathF.Round(size.X, 1));
                    }
                    json.WriteEndObject();
                }
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The widest of the lines the label is broken into at its width.</summary>
    private static float WidestLine(Text text)
    {
        var lines = text.GetLines();
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
            widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    /// <summary>The nearest object above that clips what it holds to its own rectangle.</summary>
    private static SceneObject? ClipOf(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is not null)
                return o;
        }
        return null;
    }

    private static string Caption(SceneObject obj) => obj.GetComponentInChildren<Text>()?.Value ?? "";

    private void Box(Utf8JsonWriter json, SceneObject obj, string name, string text)
    {
        json.WriteStartObject();
        Fields(json, obj, name, text);
        json.WriteEndObject();
    }

    private void Fields(Utf8JsonWriter json, SceneObject obj, string name, string text)
    {
        var (min, size) = window.WindowBounds(obj.Rect);
        json.WriteString("name", name);
        json.WriteString("parent", obj.Parent?.Name ?? "");
        json.WriteString("text", text);
        json.WriteNumber("x", MathF.Round(min.X, 1));
        json.WriteNumber("y", MathF.Round(min.Y, 1));
        json.WriteNumber("width", MathF.Round(size.X, 1));
        json.WriteNumber("height", MathF.Round(size.Y, 1));
    }
}
