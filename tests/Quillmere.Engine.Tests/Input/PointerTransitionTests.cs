/*
 * Feeds several button changes to the pointer before a single frame and checks what the scene
 * makes of them. Transition only hands over a position and a button state; the following Step
 * dispatches them, so the assertions come after it. One test compares event order through the
 * shared journal, the other the position a press handler is given.
 */
using System.Numerics;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.Tests.Input;

/// <summary>Presses and releases that a backend saw between two frames reach the scene in order, each where it happened.</summary>
public sealed class PointerTransitionTests
{
    private static readonly Vector2 Size = new(100, 100);
    private static readonly Vector2 Left = new(100, 100);
    private static readonly Vector2 Right = new(300, 100);

    public static TheoryData<string, (Vector2 At, bool Pressed)[], string[]> Cases => new()
    {
        { "a click within one frame", [(Left, true), (Left, false)], ["A.Down", "A.Up", "A.Click"] },
        { "two clicks within one frame", [(Left, true), (Left, false), (Right, true), (Right, false)], ["A.Down", "A.Up", "A.Click", "B.Down", "B.Up", "B.Click"] },
        // The drag belongs to the object under the press, not under the release.
        { "a press here and a release there", [(Left, true), (Right, false)], ["A.Down", "A.Drag", "A.Up"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Transitions_within_a_frame_are_dispatched_in_order(string name, (Vector2 At, bool Pressed)[] transitions, string[] expected)
    {
        var s = new PointerScene();
        s.Box("A", Left, Size);
        s.Box("B", Right, Size);
        // An idle frame first, so the scene has already run once when the transitions arrive.
        s.Host.Step();

        foreach (var (at, pressed) in transitions)
            s.Host.Pointer.Transition(at, pressed);
        s.Host.Step();

        // Hover entries are left out of the comparison, but the failure message prints the whole
        // journal to show where the pointer went.
        Assert.True(expected.SequenceEqual(s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal))), $"{name}: {string.Join(", ", s.Journal)}");
    }

    [Fact]
    public void A_drag_starts_at_the_press_point_even_when_the_frame_sees_the_pointer_elsewhere()
    {
        var s = new PointerScene();
        var at = new List<Vector2>();
        s.Box("A", Left, Size, record: false).AddComponent(new PressProbe { Pressed = at });
        s.Host.Step();

        s.Host.Pointer.Transition(Left + new Vector2(10, 0), true);
        // By the time the frame runs, the pointer is over empty space at x 300. The press must
        // still find A and carry (110, 100), the point of the transition.
        s.Host.Pointer.PointerPosition = Right;
        s.Host.Step();

        Assert.Equal(new[] { Left + new Vector2(10, 0) }, at);
    }

    private sealed class PressProbe : Component, IPointerDownHandler
    {
        /// <summary>
        /// The test puts its own list here, so it can read the positions without keeping the
        /// component.
        /// </summary>
        public List<Vector2> Pressed { get; set; } = new();

        public void OnPointerDown(PointerEventData data) => Pressed.Add(data.Position);
    }
}
