namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window. Without an X display it is skipped on a developer's machine, but in CI
/// (CI=true) it runs and fails, so a missing display never passes silently.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (GameProcess.HasDisplay || GameProcess.InCi)
            return;
        Skip = "No X display (DISPLAY is unset); run the tests under xvfb-run, as scripts/test.sh does.";
    }
}
