using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.View;

/// <summary>
/// A burst of coloured pieces over a cleared board. The pieces are made once with the scene and moved
/// by this component each frame while the burst runs, so a celebration allocates nothing.
/// </summary>
public sealed class BoardCelebration : Component
{
    public List<Image> pieces = new();
    public float seconds = 1.4f;
    public float reach = 520;

    private Vector2[] directions = Array.Empty<Vector2>();
    private float elapsed = -1;

    /// <summary>True while the burst is on screen.</summary>
    public bool IsPlaying => elapsed >= 0;

    public void Play()
    {
        if (directions.Length != pieces.Count)
        {
            directions = new Vector2[pieces.Count];
            for (int i = 0; i < pieces.Count; i++)
            {
                float angle = MathF.Tau * i / Math.Max(1, pieces.Count);
                float speed = 0.6f + 0.4f * ((i * 7919) % 13) / 12f;
                directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            }
        }
        elapsed = 0;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        Place(0);
    }

    protected override void Update()
    {
        if (elapsed < 0)
            return;
        elapsed += Time.DeltaTime;
        if (elapsed >= seconds)
        {
            elapsed = -1;
            Owner.SetActive(false);
            return;
        }
        Place(elapsed / seconds);
    }

    private void Place(float t)
    {
        // Fast out, slowing down, falling a little and fading at the end.
        float travel = 1 - (1 - t) * (1 - t);
        float fall = t * t * reach * 0.35f;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Rect.AnchoredPosition = directions[i] * (travel * reach) - new Vector2(0, fall);
            piece.Rect.LocalRotation = 360 * t * (i % 2 == 0 ? 1 : -1);
            piece.Color = piece.Color.WithAlpha(1 - t * t);
        }
    }
}
