namespace Quillmere.Content;

/// <summary>
/// Texts of the game screen that are not labels of the localization tables: toasts, the tutorial's
/// instruction, the board failure panel and the feedback widget. Tables are English, Korean, Japanese.
/// </summary>
public static class GameScreenTexts
{
    public static readonly string[] NoHintsLeft = { "No hints left", "힌트가 모두 소진되었습니다.", "これ以上ヒントが使えません。" };
    public static readonly string[] HintAlreadyShown = { "The hint is already shown", "이미 힌트를 보았습니다.", "ヒントはもう表示されています。" };
    public static readonly string[] LoadingBoard = { "Loading Board", "글자판을 만드는 중", "文字板を作っています" };

    // The header of each mode; {0} is a level counted from 1.
    public static readonly string[] QuizHeader = { "QUIZ", "퀴즈", "クイズ" };
    public static readonly string[] ChallengeRound = { "ROUND {0}", "라운드 {0}", "ラウンド {0}" };
    public static readonly string[] ChallengeBest = { "My Best Lv.{0}", "최고 기록 {0}", "最高記録 {0}" };
    public static readonly string[] QuizLevel = { "Lv.{0}", "레벨 {0}", "レベル {0}" };
    public static readonly string[] Hint = { "HINT", "힌트", "ヒント" };
    public static readonly string[] Skip = { "SKIP", "건너뛰기", "スキップ" };

    /// <summary>The hint counter once the hints are used up: more are offered for an advertisement.</summary>
    public static readonly string[] HintAd = { "AD", "광고", "広告" };

    /// <summary>The top bar's progress; {0} found of {1}.</summary>
    public static readonly string[] Found = { "Found: {0}/{1}", "찾음: {0}/{1}", "発見: {0}/{1}" };

    public static readonly string[] Ready = { "READY", "준비", "よーい" };
    public static readonly string[] Go = { "GO!", "시작!", "ドン!" };
    public static readonly string[] LevelUp = { "LEVEL UP!", "레벨 업!", "レベルアップ!" };

    /// <summary>The result popups of the ladders; {0} is the round reached.</summary>
    public static readonly string[] ResultRound = { "Round {0}", "라운드 {0}", "ラウンド {0}" };
    public static readonly string[] NewRecord = { "NEW RECORD!", "신기록!", "新記録!" };

    /// <summary>The Quiz entry hides its answer behind one of these per letter.</summary>
    public const string AnswerMask = "■";

    public static readonly string[] TutorialInstruction =
    {
        "Drag from the first letter to the last",
        "첫 글자부터 마지막 글자까지 드래그하세요",
        "最初の文字から最後の文字までドラッグしてください",
    };

    public static readonly string[] BoardFailed =
    {
        "This board could not be made.",
        "글자판을 만들지 못했습니다.",
        "文字板を作れませんでした。",
    };

    public static readonly string[] Retry = { "Try again", "다시 시도", "もう一度" };
    public static readonly string[] Menu = { "Menu", "메뉴", "メニュー" };

    public static readonly string[] FeedbackPrompt = { "Tell us what to improve", "개선할 점을 알려주세요", "改善点を教えてください" };
    public static readonly string[] Send = { "Send", "보내기", "送信" };
    public static readonly string[] Submit = { "Submit", "제출", "送信" };
    public static readonly string[] ThanksRating = { "Thank you for rating!", "평가해 주셔서 감사합니다!", "評価ありがとうございます!" };
    public static readonly string[] ThanksFeedback = { "Thank you for your feedback!", "의견 감사합니다!", "ご意見ありがとうございます!" };
    public static readonly string[] RatePrompt = { "Do you enjoy the game?", "게임이 즐거우신가요?", "ゲームは楽しいですか?" };
    public static readonly string[] SharePrompt = { "Share the game with a friend", "친구에게 게임을 공유하세요", "友達にゲームをシェアしよう" };
    public static readonly string[] Next = { "Next", "다음", "次へ" };
    public static readonly string[] Share = { "Share", "공유", "シェア" };
    public static readonly string[] Rate = { "Rate", "평가", "評価" };

    private static string[][] Tables =>
    [
        NoHintsLeft, HintAlreadyShown, LoadingBoard, QuizHeader, ChallengeRound, ChallengeBest, QuizLevel, Hint, Skip, HintAd, Found,
        Ready, Go, LevelUp, ResultRound, NewRecord, TutorialInstruction, BoardFailed, Retry, Menu, FeedbackPrompt, Send,
        Submit, ThanksRating, ThanksFeedback, RatePrompt, SharePrompt, Next, Share, Rate,
    ];

    /// <summary>Every string above, for the fonts' character sets.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            yield return AnswerMask;
            yield return "0123456789 /:.!IIX<";
            foreach (var table in Tables)
            {
                foreach (var text in table)
                    yield return text;
            }
        }
    }
}
