namespace Quillmere.Content;

/// <summary>
/// Texts of the game screen that are not labels of the localization tables: toasts, the tutorial's
/// instruction, the board failure panel and the feedback widget. Tables are English, Korean, Japanese.
/// </summary>
public static class GameScreenTexts
{
    public static readonly string[] NoHintsLeft = { "There is no hints", "힌트가 모두 소진 되었습니다.", "これ以上ヒントが使えません。" };
    public const string HintAlreadyShown = "You got hint";
    public const string LoadingBoard = "Loading Board";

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

    /// <summary>Every string above, for the fonts' character sets.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            yield return HintAlreadyShown;
            yield return LoadingBoard;
            yield return AnswerMask;
            yield return "0123456789 /:.!IIX<";
            foreach (var table in new[] { NoHintsLeft, TutorialInstruction, BoardFailed, Retry, Menu, FeedbackPrompt, Send, Submit, ThanksRating, ThanksFeedback, RatePrompt, SharePrompt, Next, Share, Rate })
            {
                foreach (var text in table)
                    yield return text;
            }
        }
    }
}
