namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A test that starts its own display with a window manager (<see cref="ManagedDisplay"/>). Without Xvfb or
/// openbox it is skipped on a developer's machine, but in CI (CI=true) it runs and fails, so a missing tool
/// never passes silently.
/// </summary>
public sealed class ManagedDisplayFactAttribute : FactAttribute
{
    public ManagedDisplayFactAttribute()
    {
        if (ManagedDisplay.ToolsPresent || GameProcess.InCi)
            return;
        Skip = "Xvfb or openbox is missing (bash scripts/ensure-packages.sh xvfb openbox, as scripts/test.sh does).";
    }
}
