/*
 * Turns interface properties into tweens by packing each into a Vector4 with a getter, a setter
 * and an end value. Make builds the Tweener and hands it to the runner of the owner's scene, which
 * advances it from then on. The getter runs when the tween starts, after any delay, and the setter
 * on each step. Tweens that write the same component don't cancel each other; the one later in the
 * runner's list wins the frame.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Tweening;

/// <summary>Tweens of the interface's properties; durations in seconds, easing out-quad unless set.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The single number fills all four components and the setter reads back only X. The tween
    /// belongs to the group's owner, so KillTweens on that object stops it.
    /// </summary>
    public static Tweener Fade(this CanvasGroup group, float to, float duration) =>
        Make(group.Owner, () => new Vector4(group.Alpha), v => group.Alpha = v.X, new Vector4(to), duration);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tweener Fade(this Graphic graphic, float to, float duration) =>
        Make(graphic.Owner, () => new Vector4(graphic.Color.A), v => graphic.Color = graphic.Color.WithAlpha(v.X), new Vector4(to), duration);

    /// <summary>
    /// Alpha is animated too, so a Fade running on the same graphic competes with this.
    /// </summary>
    public static Tweener ColorTo(this Graphic graphic, Color to, float duration) =>
        Make(graphic.Owner, () => ToVector(graphic.Color), v => graphic.Color = new Color(v.X, v.Y, v.Z, v.W), ToVector(to), duration);

    public static Tweener Scale(this RectTransform rect, Vector3 to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.LocalScale, 0), v => rect.LocalScale = new Vector3(v.X, v.Y, v.Z), new Vector4(to, 0), duration);

    /// <summary>
    /// Z is scaled to the same value as X and Y.
    /// </summary>
    public static Tweener Scale(this RectTransform rect, float to, float duration) => rect.Scale(new Vector3(to, to, to), duration);

    /// <summary>Moves the local position.</summary>
    public static Tweener Move(this RectTransform rect, Vector3 to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.LocalPosition, 0), v => rect.LocalPosition = new Vector3(v.X, v.Y, v.Z), new Vector4(to, 0), duration);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a MoveY can run alongside.
    /// </summary>
    public static Tweener MoveX(this RectTransform rect, float to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.LocalPosition.X), v => rect.LocalPosition = rect.LocalPosition with { X = v.X }, new Vector4(to), duration);

    public static Tweener MoveY(this RectTransform rect, float to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.LocalPosition.Y), v => rect.LocalPosition = rect.LocalPosition with { Y = v.X }, new Vector4(to), duration);

    public static Tweener MoveAnchored(this RectTransform rect, Vector2 to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.AnchoredPosition, 0, 0), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector4(to, 0, 0), duration);

    /// <summary>
    /// Y is taken from the current position at each step, which leaves it free for another tween or
    /// for layout.
    /// </summary>
    public static Tweener MoveAnchoredX(this RectTransform rect, float to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.AnchoredPosition.X), v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v.X }, new Vector4(to), duration);

    public static Tweener MoveAnchoredY(this RectTransform rect, float to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.AnchoredPosition.Y), v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v.X }, new Vector4(to), duration);

    /// <summary>Animates the size delta.</summary>
    public static Tweener Size(this RectTransform rect, Vector2 to, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.SizeDelta, 0, 0), v => rect.SizeDelta = new Vector2(v.X, v.Y), new Vector4(to, 0, 0), duration);

    /// <summary>
    /// Blends the plain number without wrapping: from 350 to 10 it passes 180 instead of taking the
    /// short way through 360.
    /// </summary>
    public static Tweener Rotate(this RectTransform rect, float toDegrees, float duration) =>
        Make(rect.Owner, () => new Vector4(rect.LocalRotation), v => rect.LocalRotation = v.X, new Vector4(toDegrees), duration);

    /// <summary>Waits, then calls <paramref name="callback"/>; a timer that dies with its object.</summary>
    public static Tweener DelayedCall(this SceneObject owner, float seconds, Action callback) =>
        Make(owner, static () => Vector4.Zero, static _ => { }, Vector4.Zero, 0).SetDelay(seconds).OnComplete(callback);

    /// <summary>Stops every tween of this object.</summary>
    public static void KillTweens(this SceneObject obj, bool complete = false) => obj.Scene.Tweens.Kill(obj, complete);

    /// <summary>
    /// The tween is already in the runner when returned, yet its start value is unread, so settings
    /// chained straight after still apply. A duration of zero or less finishes on the first advance
    /// once any delay is over.
    /// </summary>
    private static Tweener Make(SceneObject owner, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        owner.Scene.Tweens.Add(new Tweener(owner, get, set, to, duration));

    /// <summary>
    /// The component order must match the Color built in ColorTo's setter.
    /// </summary>
    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
