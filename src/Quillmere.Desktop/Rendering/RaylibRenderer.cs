using System.Runtime.CompilerServices;
using System.Numerics;
using Raylib_cs;
using Quillmere.Desktop.Fonts;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;
using EngineColor = Quillmere.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Draws the engine's frame with Raylib. The engine's Y-up pixels are flipped into the window's Y-down
/// pixels through the <see cref="Viewport"/>; turns flip sign with the axis.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer
{
    /// <summary>The bars beside a letterboxed screen.</summary>
    public static readonly RaylibColor BarColor = new(24, 24, 28, 255);

    /// <summary>Behind everything the game draws.</summary>
    public static readonly RaylibColor BackgroundColor = new(236, 233, 226, 255);

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly Viewport viewport;
    private RectF[] clips = new RectF[16];
    private int clipDepth;
    private bool skip;
    private bool clipsToCanvas;
    private long frameStart;
    private uint shapesAtlas;
    private readonly RaylibCalls calls = new();

    public RaylibRenderer(FontLibrary fonts, TextureCache textures, Viewport viewport)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.viewport = viewport;
    }

    /// <summary>Every Raylib call goes through here, so a frame's calls can be written down.</summary>
    public RaylibCalls Calls => calls;

    /// <summary>Time spent between the last frame's <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public double LastDrawMilliseconds { get; private set; }

    public void BeginFrame(Vector2 screenSize)
    {
        frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
        clipDepth = 0;
        skip = viewport.IsEmpty;
        UseAtlasForShapes();
        tape.Clear();
        frameMade = calls.Made;
        calls.Tape = taping ? tape : null;
        taping = false;
        frameCount++;
        PartsRepeated = 0;
        around = KeyFor(0);
        calls.ClearBackground(BarColor);
        clipsToCanvas = false;
        if (skip)
            return;
        var canvas = Canvas;
        // The bars beside the canvas stay plain: whatever reaches past its edges (a screen sliding away, the
        // top bar's parked game look, a zoom) is cut there. A window the canvas fills needs no scissor. Set
        // before anything is batched, so the flush it makes draws nothing.
        clipsToCanvas = canvas.X > 0 || canvas.XMax < Raylib.GetScreenWidth();
        if (clipsToCanvas)
            ApplyClip(canvas);
        var whole = new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        if (!calls.TryFill(whole, BackgroundColor))
            calls.DrawRectangleRec(whole, BackgroundColor);
    }

    /// <summary>
    /// Only the canvas, in the scene's pixels: what lies wholly outside it, off to the sides where the bars
    /// are, is not drawn at all.
    /// </summary>
    public RectF VisibleArea(Vector2 screenSize) => new(0, 0, viewport.Width, viewport.Height);

    /// <summary>The game's 9:16 column in window pixels (Y down).</summary>
    private RectF Canvas => new(viewport.X, viewport.Y, viewport.Width, viewport.Height);

    public void FillQuad(in DrawQuad quad, EngineColor color)
    {
        if (skip)
            return;
        var center = viewport.ToWindow(quad.Center);
        var tint = ToRaylib(color);
        // A screen's field covers all of it: filled by clearing rather than blended over the background.
        if (quad.Rotation == 0 && tint.A == 255 && calls.TryFill(new Rectangle(center.X - quad.Size.X / 2, center.Y - quad.Size.Y / 2, quad.Size.X, quad.Size.Y), tint))
            return;
        calls.DrawRectanglePro(new Rectangle(center.X, center.Y, quad.Size.X, quad.Size.Y), quad.Size / 2, -quad.Rotation, tint);
    }

    public void PushClip(RectF screenRect)
    {
        // Window pixels, Y down, cut to the viewport and to the enclosing clip.
        var top = viewport.ToWindow(new Vector2(screenRect.X, screenRect.YMax));
        var rect = new RectF(top.X, top.Y, screenRect.Width, screenRect.Height)
            .Intersect(clipDepth > 0 ? clips[clipDepth - 1] : Canvas);
        if (clipDepth == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = rect;
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (clipDepth == 0)
            return;
        clipDepth--;
        if (clipDepth > 0)
            ApplyClip(clips[clipDepth - 1]);
        else if (clipsToCanvas)
            ApplyClip(Canvas);
        else
            calls.EndScissorMode();
    }

    public void EndFrame()
    {
        if (clipDepth > 0 || clipsToCanvas)
            calls.EndScissorMode();
        clipDepth = 0;
        clipsToCanvas = false;
        // Hand the batch to the GPU now, so the frame's draw time includes it and a screenshot sees it.
        calls.DrawRenderBatchActive();
        // A frame begun without being asked to repeat (a recorder's replay) is never repeated.
        tape.Finish(calls.Tape is null ? null : drawing);
        tape.Reserve((int)(calls.Made - frameMade));
        calls.Tape = null;
        drawing = null;
        ForgetPartsGone();
        LastDrawMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
    }

    /// <summary>
    /// Raylib puts an opaque white block in the bottom-right corner of every font atlas. Drawing plain
    /// rectangles from it keeps them in the same batch as the default font's glyphs; otherwise every
    /// switch between a tile and its label costs a separate draw call.
    /// </summary>
    private void UseAtlasForShapes()
    {
        var primary = fonts.GetChain(null, Quillmere.Engine.FontStyle.Normal).Primary;
        uint atlas = primary?.Atlas.Id ?? 0;
        if (atlas == shapesAtlas)
            return;
        shapesAtlas = atlas;
        if (atlas == 0)
        {
            calls.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1), isDefault: true);
            return;
        }
        var texel = primary!.WhiteTexel;
        calls.SetShapesTexture(primary.Atlas, new Rectangle(texel.X, texel.Y, 1, 1), isDefault: false);
    }

    private void ApplyClip(RectF rect)
    {
        int x0 = (int)MathF.Floor(rect.X), y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.XMax), y1 = (int)MathF.Ceiling(rect.YMax);
        calls.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static RaylibColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)(MathF.Min(MathF.Max(v, 0f), 1f) * 255f + 0.5f);
}
