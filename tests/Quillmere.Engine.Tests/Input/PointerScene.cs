using System.Numerics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Input;

/// <summary>A headless host with a root over the whole screen whose children are placed in screen pixels.</summary>
public sealed class PointerScene
{
    public PointerScene()
    {
        Screen = new SceneObject("Screen", Host.Scene);
        Screen.Rect.Stretch();
        Screen.Rect.Pivot = Vector2.Zero;
    }

    public HeadlessHost Host { get; } = new();

    public List<string> Journal { get; } = new();

    public SceneObject Screen { get; }

    /// <summary>An object centred at <paramref name="center"/> (screen pixels), with an image and optionally a recorder.</summary>
    public SceneObject Box(string name, Vector2 center, Vector2 size, SceneObject? parent = null, bool image = true, bool record = true)
    {
        parent ??= Screen;
        var obj = new SceneObject(name, parent);
        obj.Rect.Anchor = Vector2.Zero;
        obj.Rect.SizeDelta = size;
        obj.Rect.Position = new Vector3(center, 0);
        if (image)
            obj.AddComponent<Image>();
        if (record)
            obj.AddComponent(new PointerRecorder { Journal = Journal });
        return obj;
    }
}
