/*
 * Holds fixed strings that a caller picks by language number and shows as they are, except
 * Seconds, which is a format string. The mode names are not written here but taken from ModeTexts,
 * so both classes hand out the same arrays. All gathers the tables for the font's glyph set, so a
 * new table has to be added there too, or its characters may have no glyphs.
 */
namespace Quillmere.Content;

/// <summary>
/// Texts of the device services: toasts, the advertisement overlay and the statistics popup.
/// Every table holds one string per language, indexed 0 English, 1 Korean, 2 Japanese.
/// </summary>
public static class ServiceTexts
{
    public static readonly string[] Offline = ["Unconnected to the network.", "네트워크에 연결되어 있지 않습니다.", "ネットワークに接続されていません。"];
    public static readonly string[] Copied = ["Copied to the clipboard.", "클립보드에 복사했습니다.", "クリップボードにコピーしました。"];
    public static readonly string[] NoClipboard = ["The clipboard is not available.", "클립보드를 사용할 수 없습니다.", "クリップボードが使えません。"];
    public static readonly string[] NoOpener = ["No program to open the link was found.", "링크를 열 프로그램이 없습니다.", "リンクを開くプログラムがありません。"];
    public static readonly string[] NoDeveloperPage = ["The developer page is not available.", "개발자 페이지가 없습니다.", "開発者ページはありません。"];
    public static readonly string[] AdLabel = ["Advertisement", "광고", "広告"];
    public static readonly string[] AdBody = ["A word from our sponsor", "후원사의 메시지", "スポンサーからのお知らせ"];
    public static readonly string[] AdClose = ["Close", "닫기", "閉じる"];
    public static readonly string[] StatsTitle = ["Statistics", "통계", "統計"];
    public static readonly string[] StatsCleared = ["Boards cleared", "완료한 보드", "クリアした盤"];
    public static readonly string[] StatsBestChallenge = ["Best Challenge round", "챌린지 최고 라운드", "チャレンジ最高ラウンド"];
    public static readonly string[] StatsBestQuiz = ["Best Quiz level", "퀴즈 최고 레벨", "クイズ最高レベル"];
    public static readonly string[] StatsFastest = ["Fastest Classic clear", "클래식 최단 기록", "クラシック最速クリア"];
    public static readonly string[] StatsWords = ["Words found", "찾은 단어", "見つけた単語"];
    /// <summary>
    /// The same dash in all three slots, so it can be indexed by language like the other tables.
    /// </summary>
    public static readonly string[] StatsNone = ["—", "—", "—"];
    public static readonly string[] StatsClose = ["Close", "닫기", "閉じる"];
    /// <summary>
    /// This and the next four fields copy a reference, not the strings: writing to an element here
    /// would change ModeTexts as well, since readonly guards only the field.
    /// </summary>
    public static readonly string[] StatsClassic = ModeTexts.Classic;
    public static readonly string[] StatsQuick = ModeTexts.Quick;
    public static readonly string[] StatsChallenge = ModeTexts.Challenge;
    public static readonly string[] StatsQuiz = ModeTexts.Quiz;
    public static readonly string[] StatsTutorial = ModeTexts.Tutorial;
    /// <summary>
    /// Needs string.Format with a number; one decimal is kept, with at least one digit before it,
    /// so 83.46 gives "83.5 s" and 0 gives "0.0 s".
    /// </summary>
    public static readonly string[] Seconds = ["{0:0.0} s", "{0:0.0}초", "{0:0.0}秒"];

    /// <summary>Every table, for the font's glyph set.</summary>
    public static IEnumerable<string[]> All =>
    [
        Offline, Copied, NoClipboard, NoOpener, NoDeveloperPage, AdLabel, AdBody, AdClose, StatsTitle, StatsCleared,
        StatsBestChallenge, StatsBestQuiz, StatsFastest, StatsWords, StatsNone, StatsClose,
        StatsClassic, StatsQuick, StatsChallenge, StatsQuiz, StatsTutorial, Seconds,
    ];
}
