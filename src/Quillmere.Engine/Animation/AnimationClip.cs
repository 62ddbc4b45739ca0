namespace Quillmere.Engine.Animation;

/// <summary>A named animation made in code: a length in seconds and a function that poses the object at time t (0..1).</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<SceneObject, float> sample, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0, length);
        Sample = sample;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public Action<SceneObject, float> Sample { get; }
}
