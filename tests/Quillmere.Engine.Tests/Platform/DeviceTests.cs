/*
 * Checks quit requests, screen size and system queries on the devices. FakeDevice is used where
 * the outcome must be fixed, while SystemDevice is only asked for answers that hold on whatever
 * machine runs the tests.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Engine.Tests.Platform;

public class DeviceTests
{
    [Fact]
    public void Quit_raises_the_event_once_and_sets_the_flag()
    {
        var device = new FakeDevice();
        int raised = 0;
        device.QuitRequested += () => raised++;

        Assert.False(device.IsQuitRequested);
        device.Quit();
        // The second call must not raise the event again, so listeners can do their shutdown work
        // without guarding against repeats.
        device.Quit();

        Assert.True(device.IsQuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_failing_quit_listener_is_logged_and_the_others_still_run()
    {
        var device = new FakeDevice();
        bool laterListenerRan = false;
        device.QuitRequested += () => throw new InvalidOperationException("boom");
        // Added after the throwing listener, so it runs only if each listener's failure is caught
        // separately.
        device.QuitRequested += () => laterListenerRan = true;
        using var cap = Log.Capture();

        device.Quit();

        Assert.True(device.IsQuitRequested);
        Assert.True(cap.Contains("[FakeDevice] A quit listener failed: boom"));
        Assert.True(laterListenerRan);
    }

    [Fact]
    public void The_host_sets_the_screen_size()
    {
        IDevice device = new FakeDevice(800, 600);
        Assert.Equal((800, 600), (device.ScreenWidth, device.ScreenHeight));

        ((FakeDevice)device).SetScreenSize(1280, -5);

        // A negative size is raised to 0, as the height of -5 shows, while the valid width is
        // kept.
        Assert.Equal((1280, 0), (device.ScreenWidth, device.ScreenHeight));
    }

    [Fact]
    public void The_system_device_answers_without_throwing()
    {
        var device = new SystemDevice();

        _ = device.IsNetworkReachable;
        Assert.True(Enum.IsDefined(device.SystemLanguage));
    }
}
