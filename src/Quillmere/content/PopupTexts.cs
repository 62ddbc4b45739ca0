namespace Quillmere.Content;

/// <summary>
/// Labels of the settings and pause popups beside the interface tables: the faces of the toggles, the music
/// toggle (the tables' "_Push" labels name the reminders), the placement toggle and the pause popup's way back to the puzzle.
/// English, Korean, Japanese.
/// </summary>
public static class PopupTexts
{
    public static readonly string[] On = { "ON", "켬", "オン" };
    public static readonly string[] Off = { "OFF", "끔", "オフ" };
    public static readonly string[] SettingMusic = { "MUSIC", "음악", "音楽" };
    public static readonly string[] PauseMusic = { "Music", "음악", "音楽" };
    public static readonly string[] SettingDirections = { "EVERY DIRECTION", "모든 방향", "全方向" };
    public static readonly string[] Resume = { "Resume", "계속하기", "ゲームに戻る" };
    public static readonly string[] DarkTheme = { "DARK THEME", "다크 모드", "ダークモード" };

    /// <summary>Every table, for the fonts.</summary>
    public static IEnumerable<string> All => new[] { On, Off, SettingMusic, PauseMusic, SettingDirections, Resume, DarkTheme }.SelectMany(t => t);
}
