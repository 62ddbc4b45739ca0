using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// The Raylib drawing calls the renderer makes, in one place, so that a frame's calls can be written down
/// exactly as made (<see cref="DrawList"/>) and replayed by a bare Raylib program for comparison.
/// </summary>
public sealed class RaylibCalls
{
    private string shapes = "shapes 0 0 0 1 1";

    /// <summary>Where the calls of the current frame are written down, or null.</summary>
    public DrawList? Recording { get; private set; }

    /// <summary>Starts writing the calls down, beginning with the state earlier frames left behind.</summary>
    public void StartRecording()
    {
        Recording = new DrawList();
        Recording.Add(shapes);
        if (shapesTexture is { } texture)
            Recording.Use(texture);
    }

    /// <summary>Stops writing down and hands over what was written.</summary>
    public DrawList? StopRecording()
    {
        var list = Recording;
        Recording = null;
        return list;
    }

    private Texture2D? shapesTexture;

    // The calls of every frame stay as cheap as direct ones: writing down lives in separate methods.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void ClearBackground(Color color)
    {
        if (Recording is not null)
            Write($"clear {DrawList.Of(color)}");
        Raylib.ClearBackground(color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawRectangleRec(Rectangle rect, Color color)
    {
        if (Recording is not null)
            Write($"rect {DrawList.Of(rect)} {DrawList.Of(color)}");
        Raylib.DrawRectangleRec(rect, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawRectanglePro(Rectangle rect, Vector2 origin, float rotation, Color color)
    {
        if (Recording is not null)
            Write($"rectpro {DrawList.Of(rect)} {DrawList.Of(origin.X)} {DrawList.Of(origin.Y)} {DrawList.Of(rotation)} {DrawList.Of(color)}");
        Raylib.DrawRectanglePro(rect, origin, rotation, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawTexturePro(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        if (Recording is not null)
            WriteTexture(texture, source, dest, origin, rotation, tint);
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    public void BeginScissorMode(int x, int y, int width, int height)
    {
        Recording?.Add($"scissor {x} {y} {width} {height}");
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public void EndScissorMode()
    {
        Recording?.Add("endscissor");
        Raylib.EndScissorMode();
    }

    /// <summary>Sets the texture plain shapes are drawn from; a texture id of 0 stands for Raylib's own white texel.</summary>
    public void SetShapesTexture(Texture2D texture, Rectangle source, bool isDefault)
    {
        shapes = $"shapes {(isDefault ? 0 : texture.Id)} {DrawList.Of(source)}";
        shapesTexture = isDefault ? null : texture;
        if (Recording is { } list)
        {
            if (shapesTexture is { } used)
                list.Use(used);
            list.Add(shapes);
        }
        Raylib.SetShapesTexture(texture, source);
    }

    public void DrawRenderBatchActive()
    {
        Recording?.Add("flush");
        Rlgl.DrawRenderBatchActive();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Write(string line) => Recording!.Add(line);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WriteTexture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        Recording!.Use(texture);
        Recording.Add($"tex {texture.Id} {DrawList.Of(source)} {DrawList.Of(dest)} {DrawList.Of(origin.X)} {DrawList.Of(origin.Y)} {DrawList.Of(rotation)} {DrawList.Of(tint)}");
    }
}
