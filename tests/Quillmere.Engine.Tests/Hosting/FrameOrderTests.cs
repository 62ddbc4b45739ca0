/*
 * Pins down the order of work inside one frame. Small components, routines, a tween, a renderer
 * and an audio backend all append to one shared journal, and a single RunFrame must produce the
 * expected sequence exactly. Everything is set up before that frame, so the order of the entries
 * comes from the host and not from the order of setup.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;
using Quillmere.Engine.Routines;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Hosting;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_input_clock_routines_updates_tweens_layout_draw_audio_end_of_frame_then_destroys()
    {
        var journal = new List<string>();
        var scene = new Scene { ScreenSize = new Vector2(200, 200), Audio = new JournalAudio(journal) };
        // The pointer is pressed from the start, at the middle of the 200x200 screen, so the first
        // frame delivers a pointer-down to the Stepper object and its image.
        var input = new ScriptedInput { PointerPosition = new Vector2(100, 100), PointerPressed = true };
        var host = new GameHost(scene, new JournalRenderer(journal), input);
        var stepperObject = new SceneObject("Stepper", scene);
        var stepper = stepperObject.AddComponent(new Stepper { Journal = journal });
        stepperObject.AddComponent<Image>();
        stepperObject.AddComponent(new JournalLayout { Journal = journal });
        // Silent keeps this object's start and update out of the journal, leaving its destruction
        // as its one entry.
        var doomed = new SceneObject("Doomed", scene).AddComponent(new Stepper { Journal = journal, Silent = true });
        IEnumerator Routine()
        {
            yield return null;
            journal.Add("routine " + scene.Time.FrameCount);
        }
        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
        }
        stepper.StartCoroutine(Routine());
        stepper.StartCoroutine(EndOfFrame());
        // Even a delay of 0 waits for the frame's tween stage; the action does not run during this
        // call.
        stepper.Owner.DelayedCall(0, () => journal.Add("tween"));
        // Requested before the frame begins, yet \"destroy\" must come last, which shows that
        // destruction is deferred.
        SceneObject.Destroy(doomed.Owner);

        host.RunFrame(0.5f);

        // The count goes from 0 at input to 1 at the routine, so the clock advances between the
        // two stages.
        Assert.Equal(new[]
        {
            "input 0", "routine 1", "start", "update 1", "tween", "layout", "draw", "audio", "end of frame", "destroy",
        }, journal);
        Assert.Equal(0.5, scene.Time.Time);
    }

    private sealed class Stepper : Component, IPointerDownHandler
    {
        public List<string> Journal { get; set; } = new();

        public bool Silent { get; set; }

        public void OnPointerDown(PointerEventData data) => Journal.Add("input " + Time.FrameCount);

        protected override void Start()
        {
            if (!Silent)
                Journal.Add("start");
        }

        protected override void Update()
        {
            if (!Silent)
                Journal.Add("update " + Time.FrameCount);
        }

        protected override void OnDestroy() => Journal.Add("destroy");
    }

    private sealed class JournalLayout : LayoutGroup
    {
        public List<string> Journal { get; set; } = new();

        public override void SetLayout() => Journal.Add("layout");
    }


    private sealed class JournalAudio(List<string> journal) : IAudioBackend
    {
        /// <summary>
        /// Nothing in this scene plays sound, so an unexpected call should fail loudly.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, bool loop) => throw new NotSupportedException();

        public void Update() => journal.Add("audio");
    }
}
