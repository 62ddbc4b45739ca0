namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window. Where no X server can be started for it (Xvfb missing) it is skipped on a developer's machine, but in CI
/// (CI=true) it runs and fails, so a missing Xvfb never passes silently.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (GameProcess.HasDisplay || GameProcess.InCi)
            return;
        Skip = "Xvfb is not installed: each window test class starts its own display with it (scripts/test.sh installs it).";
    }
}
