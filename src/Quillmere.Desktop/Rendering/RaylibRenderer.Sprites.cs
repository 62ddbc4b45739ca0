using System.Numerics;
using Raylib_cs;
using Quillmere.Engine;
using Quillmere.Engine.Rendering;
using EngineColor = Quillmere.Engine.Mathematics.Color;

namespace Quillmere.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    public void DrawSprite(Sprite sprite, in DrawQuad quad, EngineColor color, bool sliced)
    {
        if (skip)
            return;
        var texture = textures.Get(sprite.Texture);
        if (texture.Id == 0)
            return;
        var center = viewport.ToWindow(quad.Center);
        var region = sprite.Region;
        var tint = ToRaylib(color);
        if (!sliced || !sprite.HasBorder)
        {
            // Raylib puts the origin point at the destination's X and Y, so half the size as
            // origin centres the quad and turns it about its middle.
            calls.DrawTexturePro(texture, new Rectangle(region.X, region.Y, region.Width, region.Height),
                new Rectangle(center.X, center.Y, quad.Size.X, quad.Size.Y), quad.Size / 2, -quad.Rotation, tint);
            return;
        }
        DrawSliced(texture, sprite, quad, center, tint);
    }

    /// <summary>Nine pieces: corners keep the border size (in interface units), edges and centre stretch.</summary>
    private void DrawSliced(Texture2D texture, Sprite sprite, in DrawQuad quad, Vector2 center, Raylib_cs.Color tint)
    {
        var region = sprite.Region;
        var border = sprite.Border; // left, bottom, right, top in texture pixels
        float w = quad.Size.X, h = quad.Size.Y;
        float scale = quad.UnitScale / (sprite.PixelsPerUnit > 0 ? sprite.PixelsPerUnit : 1f);
        float left = border.X * scale, right = border.Z * scale, top = border.W * scale, bottom = border.Y * scale;
        // A quad smaller than its borders shrinks the borders rather than overlapping them.
        float fitX = left + right > w && left + right > 0 ? w / (left + right) : 1f;
        float fitY = top + bottom > h && top + bottom > 0 ? h / (top + bottom) : 1f;
        left *= fitX;
        right *= fitX;
        top *= fitY;
        bottom *= fitY;

        Span<float> srcX = [0, border.X, region.Width - border.Z, region.Width];
        Span<float> srcY = [0, border.W, region.Height - border.Y, region.Height];
        Span<float> dstX = [0, left, w - right, w];
        Span<float> dstY = [0, top, h - bottom, h];
        float rotation = -quad.Rotation;
        for (int row = 0; row < 3; row++)
        {
            float sh = srcY[row + 1] - srcY[row], dh = dstY[row + 1] - dstY[row];
            if (sh <= 0 || dh <= 0)
                continue;
            for (int col = 0; col < 3; col++)
            {
                float sw = srcX[col + 1] - srcX[col], dw = dstX[col + 1] - dstX[col];
                if (sw <= 0 || dw <= 0)
                    continue;
                var source = new Rectangle(region.X + srcX[col], region.Y + srcY[row], sw, sh);
                var origin = new Vector2(w / 2 - dstX[col], h / 2 - dstY[row]);
                // A panel's middle is usually one flat colour, the largest piece by far: cleared rather than blended.
                if (row == 1 && col == 1 && rotation == 0 && tint.A == 255 && IsWholeTexels(source)
                    && textures.IsPlainWhite(sprite.Texture, (int)source.X, (int)source.Y, (int)source.Width, (int)source.Height))
                {
                    // As Raylib places an unturned piece: its corner at the destination less the origin.
                    calls.DrawPlainPiece(texture, source, new Rectangle(center.X - origin.X, center.Y - origin.Y, dw, dh), tint);
                    continue;
                }
                // Every piece turns about the quad's centre: place it there and shift it by its origin.
                calls.DrawTexturePro(texture, source, new Rectangle(center.X, center.Y, dw, dh), origin, rotation, tint);
            }
        }
    }

    private static bool IsWholeTexels(Rectangle r) => r.X == MathF.Floor(r.X) && r.Y == MathF.Floor(r.Y) && r.Width == MathF.Floor(r.Width) && r.Height == MathF.Floor(r.Height);
}
