/*
 * Checks how an animation player turns passing frames into poses on its scene object. Setup builds
 * a headless host and two one-second clips, and each test then calls Play and advances time with
 * Step. Because the frame time is fixed, every expected pose can be worked out exactly.
 */
using System.Numerics;
using Quillmere.Engine.Animation;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    private static (HeadlessHost Host, SceneObject Label, AnimationPlayer Player) Setup()
    {
        // Four steps of 0.25 seconds make up one full clip.
        var host = new HeadlessHost(frameTime: 0.25f);
        var label = new SceneObject("FoundWord", host.Scene);
        var player = label.AddComponent<AnimationPlayer>();
        // Floats the label up by 100 units over one second while it grows from nothing.
        player.AddClip(new AnimationClip("word_ani", 1f, (obj, t) =>
        {
            obj.Rect.AnchoredPosition = new Vector2(0, 100 * t);
            obj.Rect.LocalScale = new Vector3(t, t, 1);
        }));
        player.AddClip(new AnimationClip("pulse", 1f, (obj, t) => obj.Rect.LocalRotation = 360 * t, loop: true));
        host.Step();
        return (host, label, player);
    }

    [Fact]
    public void Playing_a_state_poses_it_over_time_and_ends_on_its_last_pose()
    {
        var (host, label, player) = Setup();

        player.Play("word_ani");
        // Play applies the first pose at once, before any step.
        Assert.Equal(0, label.Rect.AnchoredPosition.Y);
        Assert.Equal("word_ani", player.CurrentState);
        // Two steps are 0.5 seconds, so the height is 100 * 0.5 = 50.
        host.Step(2);
        Assert.Equal(50, label.Rect.AnchoredPosition.Y, 3);
        host.Step(2);
        Assert.Equal(100, label.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(Vector3.One, label.Rect.LocalScale);
        Assert.False(player.IsPlaying);

        host.Step();
        player.Play("word_ani");
        Assert.Equal(0, label.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_looping_state_wraps_and_an_unknown_state_is_logged()
    {
        using var cap = Log.Capture();
        var (host, label, player) = Setup();

        player.Play("pulse");
        host.Step(5);
        // Five steps are 1.25 seconds; the loop wraps that to 0.25, and 360 * 0.25 = 90 degrees.
        Assert.Equal(90, label.Rect.LocalRotation, 3);
        Assert.True(player.IsPlaying);

        player.Play("missing_ani");
        // A failed Play leaves the current state and its playback alone.
        Assert.Equal("pulse", player.CurrentState);
        Assert.True(cap.Contains("[AnimationPlayer] No state named missing_ani on FoundWord."));
        player.Stop();
        Assert.False(player.IsPlaying);
    }
}
