namespace Quillmere.Content;

/// <summary>
/// Texts of the daily puzzle, the streak and board codes. Every table holds one string per language, indexed
/// 0 English, 1 Korean, 2 Japanese.
/// </summary>
public static class DailyTexts
{
    public static readonly string[] Daily = ["Daily", "데일리", "デイリー"];
    public static readonly string[] DailyButton = ["Daily puzzle\n{0}", "오늘의 퍼즐\n{0}", "今日のパズル\n{0}"];
    public static readonly string[] DailyDone = ["Daily puzzle\n{0} · done", "오늘의 퍼즐\n{0} · 완료", "今日のパズル\n{0} · クリア"];
    public static readonly string[] EnterCode = ["Enter a code", "코드 입력", "コードを入力"];
    public static readonly string[] CodePrompt = ["Type or paste a board code", "보드 코드를 입력하거나 붙여 넣으세요", "盤のコードを入力するか貼り付けてください"];
    public static readonly string[] Play = ["Play", "플레이", "プレイ"];
    public static readonly string[] Close = ["Close", "닫기", "閉じる"];

    public static readonly string[] CodeEmpty = ["Type a board code first.", "먼저 보드 코드를 입력하세요.", "まず盤のコードを入力してください。"];
    public static readonly string[] CodeBadCharacter = ["A code has only letters and digits.", "코드는 영문자와 숫자로만 되어 있습니다.", "コードは英字と数字だけです。"];
    public static readonly string[] CodeWrongLength = ["A code has 10 characters.", "코드는 10자입니다.", "コードは10文字です。"];
    public static readonly string[] CodeMistyped = ["This code has a typo. Check its characters.", "코드에 오타가 있습니다. 글자를 확인하세요.", "コードに打ち間違いがあります。文字を確かめてください。"];
    public static readonly string[] CodeOtherVersion = ["This code comes from another version of the game.", "다른 버전의 게임에서 만든 코드입니다.", "別のバージョンのゲームのコードです。"];
    public static readonly string[] CodeUnknown = ["This code names no board this game has.", "이 게임에 없는 보드의 코드입니다.", "このゲームにない盤のコードです。"];
    public static readonly string[] CodeOtherLanguage = ["This board is in {0}. Switch the language to play it.", "이 보드는 {0}입니다. 언어를 바꾸면 플레이할 수 있습니다.", "この盤は{0}です。言語を切り替えると遊べます。"];
    public static readonly string[] LanguageNames = ["English", "한국어", "日本語"];

    public static readonly string[] StatsStreak = ["Daily streak: {0}  (best {1})", "연속 기록: {0}일  (최고 {1}일)", "連続記録: {0}日  (最高 {1}日)"];
    public static readonly string[] StatsLastDays = ["Last 30 days", "최근 30일", "最近30日"];

    /// <summary>The share line: mode, time, hints, words found of the total, and the board's code when it has one.</summary>
    public static readonly string[] ShareLine = ["Quillmere {0} · {1} · {2} hints · {3}/{4} words", "Quillmere {0} · {1} · 힌트 {2} · 단어 {3}/{4}", "Quillmere {0} · {1} · ヒント{2} · 単語{3}/{4}"];
    public static readonly string[] ShareCode = [" · code {0}", " · 코드 {0}", " · コード {0}"];

    /// <summary>A finished day and a missed one in the row of the last 30 days.</summary>
    public const string DoneMark = "●";
    public const string MissedMark = "○";

    /// <summary>Every text, for the font's glyph set.</summary>
    public static IEnumerable<string> All =>
        new[]
        {
            Daily, DailyButton, DailyDone, EnterCode, CodePrompt, Play, Close, CodeEmpty, CodeBadCharacter, CodeWrongLength,
            CodeMistyped, CodeOtherVersion, CodeUnknown, CodeOtherLanguage, LanguageNames, StatsStreak, StatsLastDays, ShareLine, ShareCode,
        }.SelectMany(t => t).Append(DoneMark + MissedMark);
}
