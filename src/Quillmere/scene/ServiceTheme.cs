using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>Sizes, colours and durations of the toasts, the advertisement overlay and the statistics popup.</summary>
public static class ServiceTheme
{
    // Toasts
    public const float ToastSeconds = 2f;
    public static readonly Vector2 ToastSize = new(900, 120);
    public const float ToastBottomOffset = 150;
    public const int ToastFontSize = 40;
    public static readonly Color ToastBackground = new(0.1f, 0.1f, 0.12f, 0.85f);
    public static readonly Color ToastInk = Color.White;

    // Advertisement overlay
    public static readonly Color OverlayDim = new(0, 0, 0, 0.75f);
    public static readonly Vector2 AdPanelSize = new(900, 1300);
    public static readonly Color AdPanelColor = Color.FromHex("#3D5A80");
    public static readonly Color AdInk = Color.White;
    public const int AdLabelFontSize = 48;
    public const int AdBodyFontSize = 64;
    public const float AdLoadSeconds = 1f;
    public const float AdCloseDelaySeconds = 3f;

    // Statistics popup
    public static readonly Vector2 StatsPanelSize = new(960, 1460);
    public const int StatsTitleFontSize = 64;
    public const int StatsBodyFontSize = 44;
    public const float StatsBodyLineSpacing = 1.25f;

    // Buttons of the overlays
    public static readonly Vector2 ButtonSize = new(360, 120);
    public const float ButtonBottomOffset = 60;
    public static Color ButtonColor => GameScreenTheme.ButtonColor;
    public const int ButtonFontSize = 44;

    /// <summary>How often due reminders are looked for, in seconds.</summary>
    public const float ReminderCheckSeconds = 1f;
}
