/*
 * Labels of the main screen, language popup, difficulty choice and game header, picked by language
 * number and listed by the static constructor in Tables under the field name without its Text_
 * prefix.
 */
namespace Quillmere.Content;

public static partial class UITexts
{
    // Main screen and its language popup, difficulty buttons, game screen mode titles.
    public static readonly string[] Text_UIScreenMain_Title = { "SELECT MODE", "퀼미어", "クイルミア" };
    public static readonly string[] Text_UIScreenMain_Btn_Classic = { "Classic Mode", "클래식게임", "クラシックモード" };
    public static readonly string[] Text_UIScreenMain_Btn_Quick = { "Quick Start", "빠른시작", "クイックスタート" };
    public static readonly string[] Text_UIScreenMain_Btn_Challenge = { "Challenge Mode", "도전모드", "チャレンジモード" };
    public static readonly string[] Text_UIScreenMain_Btn_Quiz = { "Quiz Mode", "퀴즈모드", "クイズモード" };
    public static readonly string[] Text_UIScreenMain_Btn_Language = { "Language", "언어설정", "言語設定" };
    /// <summary>
    /// The language names are translated too, not each written in its own language: with Korean
    /// active, this entry reads 영어.
    /// </summary>
    public static readonly string[] Text_UIScreenMain_Pop_Language_ENG = { "English", "영어", "英語" };
    public static readonly string[] Text_UIScreenMain_Pop_Language_KOR = { "Korean", "한국어", "韓国語" };
    public static readonly string[] Text_UIScreenMain_Pop_Language_JPN = { "Japanese", "일본어", "日本語" };

    public static readonly string[] Text_UIScreenOption_Easy = { "EASY", "쉬움", "かんたん" };
    public static readonly string[] Text_UIScreenOption_Normal = { "NORMAL", "보통", "ふつう" };
    public static readonly string[] Text_UIScreenOption_Hard = { "HARD", "어려움", "むずかしい" };
    public static readonly string[] Text_UIScreenOption_Tutorial = { "TUTORIAL", "튜토리얼", "チュートリアル" };

    /// <summary>
    /// Worded apart from the menu button of the same mode, as in 挑戦モード against チャレンジモード, so the two
    /// are not interchangeable.
    /// </summary>
    public static readonly string[] Text_UIScreenGame_Challenge_Mode = { "CHALLENGE", "도전모드", "挑戦モード" };
    /// <summary>
    /// Equal to the menu button's text but a separate array, so a change to one does not reach the
    /// other.
    /// </summary>
    public static readonly string[] Text_UIScreenGame_Quiz_Mode = { "Quiz Mode", "퀴즈모드", "クイズモード" };
}
