namespace Quillmere.Engine.Tweening;

/// <summary>Advances the scene's tweens once per frame, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly List<Tweener> tweens = new();

    internal TweenRunner(Scene scene)
    {
    }

    public int Count => tweens.Count;

    internal Tweener Add(Tweener tween)
    {
        tweens.Add(tween);
        tween.InRunner = true;
        return tween;
    }

    public void Tick(float deltaTime)
    {
        // Tweens made by callbacks during this pass start next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
            tweens[i].Advance(deltaTime);
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive)
                tweens[kept++] = t;
            else
                t.InRunner = false;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>Stops every tween of the object, optionally completing them.</summary>
    public void Kill(SceneObject target, bool complete = false)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill(complete);
        }
    }

    internal void KillFor(SceneObject target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill();
        }
    }
}
