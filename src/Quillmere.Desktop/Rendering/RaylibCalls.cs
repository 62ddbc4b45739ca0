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
    private TapedCall shapesCall = new(TapedKind.Shapes, default, new Rectangle(0, 0, 1, 1), default, default, 0, default);

    /// <summary>Where every call of a run of frames is kept as well (<see cref="DrawRun"/>), or null.</summary>
    public DrawRun? Run { get; private set; }

    /// <summary>Starts keeping the calls of one frame of <paramref name="run"/>.</summary>
    public void BeginRunFrame(DrawRun run)
    {
        Run = run;
        run.BeginFrame(shapesCall);
    }

    public void EndRunFrame()
    {
        Run?.EndFrame();
        Run = null;
    }

    private long made;

    /// <summary>Every call made so far, so a stretch of calls can be counted by difference.</summary>
    public long Made => made;

    /// <summary>Where the drawing calls are kept for the next frame to repeat (<see cref="Replay"/>), or null.</summary>
    public CallTape? Tape { get; set; }

    /// <summary>Where the calls of the part of the frame being drawn are kept as well, or null.</summary>
    public CallTape? PartTape { get; set; }

    /// <summary>
    /// Makes the taped calls again, through the methods above so a recording sees them as made and the
    /// frame's tape keeps them; the part's tape does not take them again.
    /// </summary>
    public void Replay(CallTape tape)
    {
        var taping = PartTape;
        PartTape = null;
        foreach (ref readonly var c in tape.Calls)
        {
            switch (c.Kind)
            {
                case TapedKind.Clear:
                    ClearBackground(c.Color);
                    break;
                case TapedKind.Fill:
                    // Kept where it covered the scissor box; drawn again where that box may have grown.
                    if (!TryFill(c.Dest, c.Color))
                        DrawRectangleRec(c.Dest, c.Color);
                    break;
                case TapedKind.PlainPiece:
                    DrawPlainPiece(c.Texture, c.Source, c.Dest, c.Color);
                    break;
                case TapedKind.Rectangle:
                    DrawRectangleRec(c.Dest, c.Color);
                    break;
                case TapedKind.RotatedRectangle:
                    DrawRectanglePro(c.Dest, c.Origin, c.Rotation, c.Color);
                    break;
                case TapedKind.Texture:
                    DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Color);
                    break;
                case TapedKind.Scissor:
                    BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height);
                    break;
                case TapedKind.EndScissor:
                    EndScissorMode();
                    break;
                case TapedKind.Flush:
                    DrawRenderBatchActive();
                    break;
            }
        }
        PartTape = taping;
    }

    private bool Taping => Tape is not null || PartTape is not null || Run is not null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Keep(in TapedCall call)
    {
        Tape?.Add(call);
        PartTape?.Add(call);
        Run?.Tape.Add(call);
    }

    // Raylib batches drawing but clears at once: what is still batched must reach the screen first.
    private bool batched;

    // The scissor box in window pixels, Y down; null while there is none.
    private (int X, int Y, int Width, int Height)? scissor;

    /// <summary>
    /// True leaves out the Raylib calls themselves, all else made as before (kept, taped, counted): a benchmark
    /// then times the game's own work for a frame, the part of it the floor does not share.
    /// </summary>
    public bool LeavesOutCalls { get; set; }

    /// <summary>False draws every opaque rectangle as a quad, as <see cref="TryFill"/> would otherwise not.</summary>
    public bool FillsByClearing { get; set; } = true;

    // The calls of every frame stay as cheap as direct ones: writing down lives in separate methods.
    public void ClearBackground(Color color) => Clear(TapedKind.Clear, default, color);

    /// <summary>
    /// Fills <paramref name="rect"/> by clearing, when the colour is opaque and the rectangle covers every pixel
    /// the scissor box (or the window) lets through: the same pixels as drawing it, but a software renderer
    /// clears a whole window for less than it blends a tenth of one. False when it must be drawn instead.
    /// </summary>
    public bool TryFill(Rectangle rect, Color color)
    {
        if (!FillsByClearing || color.A != 255 || rect.Width <= 0 || rect.Height <= 0)
            return false;
        var (x, y, width, height) = scissor ?? (0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Pixel centres a quarter pixel inside the edges, so no rule for pixels on an edge can tell the two apart.
        if (rect.X > x + 0.25f || rect.Y > y + 0.25f || rect.X + rect.Width < x + width - 0.25f || rect.Y + rect.Height < y + height - 0.25f)
            return false;
        Clear(TapedKind.Fill, rect, color);
        return true;
    }

    /// <summary>A piece clears its pixels instead of being drawn only when it covers at least this many.</summary>
    private const float PlainPieceLeastArea = 64 * 64;

    /// <summary>
    /// Draws an unturned piece of a texture whose texels under it are all opaque white, tinted: where the tint is
    /// opaque and the piece large, by clearing the pixels it covers inside the scissor box. Those are the pixels
    /// whose centres lie inside it; a piece with an edge close to a pixel centre is drawn, as the rasteriser's
    /// snapping could decide that pixel either way.
    /// </summary>
    public void DrawPlainPiece(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        if (!FillsByClearing || tint.A != 255 || dest.Width * dest.Height < PlainPieceLeastArea
            || !PixelSpan(dest.X, dest.Width, out int x0, out int x1) || !PixelSpan(dest.Y, dest.Height, out int y0, out int y1))
        {
            DrawTexturePro(texture, source, dest, default, 0, tint);
            return;
        }
        // The frame's and the part's tapes keep the piece, so a repeat decides again inside the box it meets then;
        // a run of frames and a recording keep the calls made.
        var piece = new TapedCall(TapedKind.PlainPiece, texture, source, dest, default, 0, tint);
        Tape?.Add(piece);
        PartTape?.Add(piece);
        var (frameTape, partTape) = (Tape, PartTape);
        (Tape, PartTape) = (null, null);
        var outer = scissor;
        var (bx, by, bw, bh) = outer ?? (0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        x0 = Math.Max(x0, bx);
        y0 = Math.Max(y0, by);
        x1 = Math.Min(x1, bx + bw);
        y1 = Math.Min(y1, by + bh);
        if (x1 > x0 && y1 > y0)
        {
            BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            ClearBackground(tint);
            if (outer is var (ox, oy, ow, oh))
                BeginScissorMode(ox, oy, ow, oh);
            else
                EndScissorMode();
        }
        (Tape, PartTape) = (frameTape, partTape);
    }

    /// <summary>The pixels [first, end) whose centres lie inside [start, start + length), when no centre is near either edge.</summary>
    private static bool PixelSpan(float start, float length, out int first, out int end)
    {
        const float Near = 1 / 64f;
        float stop = start + length;
        first = (int)MathF.Ceiling(start - 0.5f);
        end = (int)MathF.Ceiling(stop - 0.5f);
        return Away(start) && Away(stop);

        static bool Away(float edge)
        {
            float fromCentre = MathF.Abs(edge - 0.5f - MathF.Round(edge - 0.5f));
            return fromCentre > Near;
        }
    }

    private void Clear(TapedKind kind, Rectangle rect, Color color)
    {
        if (batched)
            DrawRenderBatchActive();
        if (Recording is not null)
            Write($"clear {DrawList.Of(color)}");
        made++;
        if (Taping)
            Keep(new TapedCall(kind, default, default, rect, default, 0, color));
        if (!LeavesOutCalls)
            Raylib.ClearBackground(color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawRectangleRec(Rectangle rect, Color color)
    {
        if (Recording is not null)
            Write($"rect {DrawList.Of(rect)} {DrawList.Of(color)}");
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.Rectangle, default, default, rect, default, 0, color));
        batched = true;
        if (!LeavesOutCalls)
            Raylib.DrawRectangleRec(rect, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawRectanglePro(Rectangle rect, Vector2 origin, float rotation, Color color)
    {
        if (Recording is not null)
            Write($"rectpro {DrawList.Of(rect)} {DrawList.Of(origin.X)} {DrawList.Of(origin.Y)} {DrawList.Of(rotation)} {DrawList.Of(color)}");
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.RotatedRectangle, default, default, rect, origin, rotation, color));
        batched = true;
        if (!LeavesOutCalls)
            Raylib.DrawRectanglePro(rect, origin, rotation, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DrawTexturePro(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        if (Recording is not null)
            WriteTexture(texture, source, dest, origin, rotation, tint);
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.Texture, texture, source, dest, origin, rotation, tint));
        batched = true;
        if (!LeavesOutCalls)
            Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    public void BeginScissorMode(int x, int y, int width, int height)
    {
        Recording?.Add($"scissor {x} {y} {width} {height}");
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.Scissor, default, default, new Rectangle(x, y, width, height), default, 0, default));
        // Raylib hands over the batch before the box changes.
        batched = false;
        scissor = (x, y, width, height);
        if (!LeavesOutCalls)
            Raylib.BeginScissorMode(x, y, width, height);
    }

    public void EndScissorMode()
    {
        Recording?.Add("endscissor");
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.EndScissor, default, default, default, default, 0, default));
        batched = false;
        scissor = null;
        if (!LeavesOutCalls)
            Raylib.EndScissorMode();
    }

    /// <summary>Sets the texture plain shapes are drawn from; a texture id of 0 stands for Raylib's own white texel.</summary>
    public void SetShapesTexture(Texture2D texture, Rectangle source, bool isDefault)
    {
        shapes = $"shapes {(isDefault ? 0 : texture.Id)} {DrawList.Of(source)}";
        shapesTexture = isDefault ? null : texture;
        shapesCall = new TapedCall(TapedKind.Shapes, isDefault ? default : texture, source, default, default, 0, default);
        Run?.Tape.Add(shapesCall);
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
        made++;
        if (Taping)
            Keep(new TapedCall(TapedKind.Flush, default, default, default, default, 0, default));
        batched = false;
        if (!LeavesOutCalls)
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
