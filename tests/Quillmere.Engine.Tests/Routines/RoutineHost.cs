/*
 * Lets a test start a routine from inside an update through a factory it hands in, and offers a
 * private routine to start by name, which logs the frame numbers it runs in.
 */
using System.Collections;
using Quillmere.Engine.Routines;

namespace Quillmere.Engine.Tests.Routines;

/// <summary>A component that runs routines for a test and has one named routine.</summary>
public sealed class RoutineHost : Component
{
    public List<string> Journal { get; } = new();

    public Func<IEnumerator>? OnUpdateStart { get; set; }

    protected override void Update()
    {
        // Taken and cleared before the call, so one assignment starts one routine.
        var make = OnUpdateStart;
        OnUpdateStart = null;
        if (make is not null)
            StartCoroutine(make());
    }

    private IEnumerator Blink()
    {
        Journal.Add("blink " + Time.FrameCount);
        yield return new WaitForSeconds(0.2f);
        Journal.Add("blink " + Time.FrameCount);
    }
}
