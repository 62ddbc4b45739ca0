using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>
/// The one look every button shares over its fill colour, whatever that colour is (set with the scene, by
/// the game or by the theme): a lighter or deeper shade under the pointer or the keyboard focus, a deeper one
/// while pressed, and a faded grey when it cannot be pressed. The engine's button adds the grow and shrink.
/// </summary>
public sealed class ButtonLook : Component
{
    public const int Normal = 0, Hover = 1, Pressed = 2, Disabled = 3;

    private const float HoverShift = 0.12f;
    private const float PressShift = 0.22f;
    private const float DisabledAlpha = 0.45f;

    public Button? button;
    public Graphic? fill;

    private Color rest;
    private Color written;
    private int shown = -1;

    /// <summary>The state the button shows now.</summary>
    public int State => shown;

    /// <summary>Gives <paramref name="button"/> the shared look; its own press tint is turned off so the two never fight.</summary>
    public static ButtonLook Attach(Button button, Graphic? fill = null)
    {
        button.PressedTint = 1;
        var look = button.Owner.GetComponent<ButtonLook>() ?? button.Owner.AddComponent<ButtonLook>();
        look.button = button;
        look.fill = fill ?? button.TargetGraphic ?? button.Owner.GetComponent<Graphic>();
        return look;
    }

    /// <summary>The fill of a button in <paramref name="state"/> over its resting colour.</summary>
    public static Color Shade(Color rest, int state) => state switch
    {
        Hover => Luminance(rest) > 0.45 ? Mix(rest, Color.Black, HoverShift * 0.6f) : Mix(rest, Color.White, HoverShift),
        Pressed => Mix(rest, Color.Black, PressShift),
        Disabled => Mix(rest, new Color(0.5f, 0.5f, 0.5f, rest.A), 0.6f) with { A = rest.A * DisabledAlpha },
        _ => rest,
    };

    /// <summary>Takes the resting colour's counterpart in another palette, if it has one, and shows it at once.</summary>
    public void Remap(Func<Color, Color?> counterpart)
    {
        if (shown < 0 || fill is null || counterpart(rest) is not { } colour)
            return;
        rest = colour;
        written = Shade(rest, shown);
        fill.Color = written;
    }

    protected override void Update()
    {
        if (button is null || fill is null)
            return;
        var now = fill.Color;
        // A colour someone else gave the fill (a theme, a chosen category) is the new resting colour.
        if (now != written && !IsShadeOf(now))
        {
            rest = now;
            shown = -1;
        }
        int state = StateOf(button);
        if (state == shown)
            return;
        shown = state;
        written = Shade(rest, state);
        fill.Color = written;
    }

    private static int StateOf(Button button) =>
        !button.IsInteractable() ? Disabled : button.IsPressed ? Pressed : button.IsHovered || button.IsFocused ? Hover : Normal;

    private bool IsShadeOf(Color c) => shown >= 0 && (c == Shade(rest, Normal) || c == Shade(rest, Hover) || c == Shade(rest, Pressed) || c == Shade(rest, Disabled));

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);

    private static double Luminance(Color c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
}
