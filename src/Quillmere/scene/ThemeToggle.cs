using Quillmere.Engine;
using Quillmere.Services;

namespace Quillmere.SceneSetup;

/// <summary>The settings popup's dark theme toggle: its "On" face shows while the dark palette is in use.</summary>
public sealed class ThemeToggle : Component
{
    public static void Add(SceneObject toggle) => toggle.AddComponent<ThemeToggle>();

    /// <summary>The toggle's click: the other palette, stored, and the faces to match.</summary>
    public static void Flip(SceneObject toggle)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        if (ThemeSwitch.Find(toggle.Scene) is not { } theme)
            return;
        theme.Set(!theme.Dark);
        toggle.GetComponent<ThemeToggle>()?.Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        Owner.FindChild("On")?.SetActive(ThemeState.Dark);
        Owner.FindChild("Off")?.SetActive(!ThemeState.Dark);
    }
}
