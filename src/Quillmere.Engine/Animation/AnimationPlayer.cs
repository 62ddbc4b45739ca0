using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Animation;

/// <summary>Plays named states on its object; playing a state restarts it from the beginning.</summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private AnimationClip? current;
    private float time;

    public string? CurrentState => current?.Name;

    public bool IsPlaying => current is not null;

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public bool HasState(string name) => clips.ContainsKey(name);

    public void Play(string state)
    {
        if (!clips.TryGetValue(state, out var clip))
        {
            Log.Warning($"[AnimationPlayer] No state named {state} on {Owner.Name}.");
            return;
        }
        current = clip;
        time = 0;
        UpdatesPaused = false;
        clip.Sample(Owner, 0);
    }

    public void Stop() => current = null;

    protected internal override void Update()
    {
        // Most players on a board sit still between plays; they are not called until the next one.
        if (current is null)
        {
            UpdatesPaused = true;
            return;
        }
        time += Time.DeltaTime;
        var clip = current;
        if (clip.Length <= 0 || (time >= clip.Length && !clip.Loop))
        {
            current = null;
            clip.Sample(Owner, 1);
            return;
        }
        clip.Sample(Owner, clip.Loop ? time % clip.Length / clip.Length : time / clip.Length);
    }
}
