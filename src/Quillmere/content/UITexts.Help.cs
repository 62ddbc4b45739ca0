/*
 * Holds the title, body and button text of the help popup, one entry per language. The long bodies
 * are separate constants that Text_PopHelp_Contents puts in language order, and the static
 * constructor of UITexts then registers the three tables under their PopHelp keys.
 */
namespace Quillmere.Content;

public static partial class UITexts
{
    public static readonly string[] Text_PopHelp_Title = { "HELP", "도움말", "ヘルプ" };
    /// <summary>
    /// The constants below can be used before their declaration because the compiler inserts their
    /// values here. As static readonly fields they would be initialized after this line, in textual
    /// order, and this array would hold three nulls.
    /// </summary>
    public static readonly string[] Text_PopHelp_Contents = { HelpEnglish, HelpKorean, HelpJapanese };
    public static readonly string[] Text_PopHelp_Yes = { "Close", "확인", "確認" };

    /// <summary>
    /// Each "\n\n" leaves a blank line between the modes. Board sizes such as 8x8 are typed into
    /// the prose, so a change of size has to be made by hand in all three languages.
    /// </summary>
    private const string HelpEnglish =
        "This is a game where you find the word suggested at the top in randomly mixed letters and drag it from the first letter to the last letter.\n\n"
        + "Classic Mode: You can start the game with the desired theme and difficulty.Easy level is 8x8, normal level is 10x10, difficult level is 12x12.The higher the difficulty, the more words you need to find.\n\n"
        + "Quick Start: This mode randomly starts the theme and level of a classic mode.\n\n"
        + "Challenge Mode: This mode must find the word shown at the top within the time limit.The higher the level, the more letters are show and the less time allowed.\n\n"
        + "Quiz Mode: This mode finds the answer to the quiz shown above within the time limit.The number of characters for the answer is displayed, and if you don't know the answer, you can see a hint. The higher the level, the more letters are show and the less time allowed.";

    /// <summary>
    /// The Korean body ends with an extra paragraph, " v103", which the other two bodies lack; it
    /// is plain text and nothing here computes it.
    /// </summary>
    private const string HelpKorean =
        "랜덤으로 섞인 글자들 속에서 상단에 제시되는 단어를 찾아 첫 글자부터 마지막 글자까지 드래그하여 맞추는 게임입니다.\n\n"
        + "클래식게임: 원하는 주제와 난이도로 게임을 시작할 수 있습니다.쉬움은 8x8, 보통은 10x10, 어려움은 12x12의 글자판으로 이루어지고, 난이도가 올라갈 수록 찾아야하는 단어의 수가 많아집니다.\n\n"
        + "빠른시작 : 클래식게임의 주제와 난이도를 랜덤하게 시작합니다.\n\n"
        + "도전모드 : 제한시간 내에 상단에 제시되는 단어를 찾는 모드입니다.레벨이 올라갈 수록 글자들이 많아지며, 시간제한이 줄어듭니다.\n\n"
        + "퀴즈모드 : 제한시간 내에 상단에 제시되는 퀴즈에 대한 답을 찾는 모드입니다.답에 대한 글자 수가 표시되고, 답을 모르겠으면 힌트를 볼 수 있습니다.레벨이 올라갈 수록 글자들이 많아지며, 시간제한이 줄어듭니다. \n\n"
        + " v103";

    private const string HelpJapanese =
        "ランダムな文字の中で上段に提示される単語を探して初文字から最後の文字までドラッグして合わせるゲームです。\n\n"
        + "クラシックモード: 好きなテーマと難易度でゲームを始めることができます。 かんたんなことは8x8, 通常は10x10, 困難は12x12の文字板で成り, 難易度が上がるほど, 探さなければならない単語の数が多くなります。\n\n"
        + "クイックスタート: クラシックゲームの主題と難易度をランダムに始めます。\n\n"
        + "チャレンジモード: 制限時間内に上段に提示される単語を探すモードです。 レベルが上がるほど文字が多くなり, 時間制限が減ります。\n\n"
        + "クイズモード: 制限時間内に上段に提示されるクイズに対する答えを見つけるモードです。 答えの文字数が表示され, 答えが分からなければヒントを見ることができます。 レベルが上がるほど文字が多くなり, 時間制限が減ります。";
}
