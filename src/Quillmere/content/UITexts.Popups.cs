/*
 * Titles and button labels of the popups, each table indexed by language and listed in Tables
 * under the key of its label. Wording is kept per popup even where it repeats, so Yes, No and New
 * Game exist several times and editing one leaves the others as they were. Line breaks are typed
 * into single translations, so a title can take two lines in one language and one in another.
 */
namespace Quillmere.Content;

public static partial class UITexts
{
    public static readonly string[] Text_PopContinue_Title = { "Would you like to continue\nthe last game?", "지난게임을 이어서 하시겠습니까?", "前のゲームをつづけますか。" };
    public static readonly string[] Text_PopContinue_Title_Theme = { "Category", "테마", "テーマ" };
    /// <summary>
    /// Level means difficulty here, as the Korean and Japanese entries say; the numbered level of
    /// the result card is ResultTexts.Level.
    /// </summary>
    public static readonly string[] Text_PopContinue_Title_Level = { "Level", "난이도", "むずかしさ" };
    public static readonly string[] Text_PopContinue_Btn_Yes = { "Yes", "예", "はい" };
    public static readonly string[] Text_PopContinue_Btn_No = { "No", "아니요", "いいえ" };

    public static readonly string[] Text_PopSetting_Title = { "SETTINGS", "설정", "設定" };
    public static readonly string[] Text_PopSetting_Btn_Sound = { "SOUND", "사운드", "サウンド" };
    public static readonly string[] Text_PopSetting_Btn_Push = { "REMINDERS", "알림", "リマインダー" };
    public static readonly string[] Text_PopSetting_Btn_Review = { "Review", "리뷰", "レビュー" };
    /// <summary>
    /// The lower-case h is in the field name only: the key in Tables is PopSetting_Btn_Help, so a
    /// lookup by this spelling would miss it.
    /// </summary>
    public static readonly string[] Text_PopSetting_Btn_help = { "Help", "도움말", "ヘルプ" };
    public static readonly string[] Text_PopSetting_Btn_Confirm = { "Close", "확인", "OK" };

    public static readonly string[] Text_PopPause_Title = { "PAUSED", "잠시멈춤", "一時停止" };
    public static readonly string[] Text_PopPause_Btn_Sound = { "Sound", "사운드", "サウンド" };
    public static readonly string[] Text_PopPause_Btn_Push = { "Reminders", "알림", "リマインダー" };
    public static readonly string[] Text_PopPause_Btn_Review = { "Review", "리뷰", "レビュー" };
    public static readonly string[] Text_PopPause_Btn_Help = { "Help", "도움말", "ヘルプ" };
    public static readonly string[] Text_PopPause_Btn_Main = { "Main", "메인", "メイン" };
    /// <summary>
    /// Reads Home in spite of the name Confirm, while the Confirm label of the settings popup reads
    /// Close.
    /// </summary>
    public static readonly string[] Text_PopPause_Btn_Confirm = { "Home", "홈으로", "ホーム" };

    public static readonly string[] Text_PopEnd_Title = { "Are you sure\nyou want to exit?", "앱을 종료하시겠습니까?", "ゲームを終了しますか?" };
    public static readonly string[] Text_PopEnd_Yes = { "Yes", "예", "はい" };
    public static readonly string[] Text_PopEnd_No = { "No", "아니요", "いいえ" };

    public static readonly string[] Text_PopReview_Title = { "Please write a review\nof this game!", "이 앱을 평가해주세요!", "このゲームを評価してください!" };
    public static readonly string[] Text_PopReview_Yes = { "Yes", "예", "はい" };
    public static readonly string[] Text_PopReview_No = { "No", "아니요", "いいえ" };

    public static readonly string[] Text_PopFinishiClassic_Title = { "PUZZLE CLEARED!", "클리어!", "クリア!" };
    public static readonly string[] Text_PopFinishiClassic_Btn_NewGame = { "New Game", "새로운게임", "新しいゲーム" };

    public static readonly string[] Text_PopFinishiChallenge_Title = { "GAME OVER", "게임오버", "ゲームオーバー" };
    /// <summary>
    /// Korean says retry here where the classic popup says new game; English and Japanese use the
    /// same words in both.
    /// </summary>
    public static readonly string[] Text_PopFinishiChallenge_Btn_NewGame = { "New Game", "재도전", "新しいゲーム" };

    public static readonly string[] Text_PopFinishiQuiz_Title = { "GAME OVER", "게임오버", "ゲームオーバー" };
    public static readonly string[] Text_PopFinishiQuiz_Btn_NewGame = { "New Game", "재도전", "新しいゲーム" };

    public static readonly string[] Text_PopFinishiTutorial_Title = { "GOOD JOB", "와우! 잘 하셨어요. 이제 시작해 볼까요?", "とてもお上手でした。これから始めましょう!" };

    /// <summary>
    /// The number three is typed into the text, with no placeholder, and the help text promises the
    /// same; a different reward means changing both in each language.
    /// </summary>
    public static readonly string[] Text_PopHint_Title = { "Would you watch the ad and get three more hints?", "광고를 보시고\n힌트 3개 더 얻어보세요!", "広告を見ればヒント3個が手に入ります。" };
    public static readonly string[] Text_PopHint_Yes = { "Yes", "예", "はい" };
    public static readonly string[] Text_PopHint_No = { "No", "아니요", "いいえ" };
}
