/*
 * Supplies the help popup's title, body and closing label in three languages. The body is one long
 * constant per language, gathered into a table in the order English, Korean, Japanese, which the
 * static constructor of UITexts then lists under its label key. Game rules and numbers are typed
 * into the prose, so nothing here follows when a board size, clock or hint count changes: all
 * three constants have to be edited together.
 */
namespace Quillmere.Content;

public static partial class UITexts
{
    public static readonly string[] Text_PopHelp_Title = { "HELP", "도움말", "ヘルプ" };
    /// <summary>
    /// The entries can be declared further down because they are constants, fixed at compile time;
    /// as static readonly fields they would still be null when this initializer runs, since those
    /// run in textual order.
    /// </summary>
    public static readonly string[] Text_PopHelp_Contents = { HelpEnglish, HelpKorean, HelpJapanese };
    public static readonly string[] Text_PopHelp_Yes = { "Close", "확인", "確認" };

    // What each mode really does: the board sizes of the difficulties, Quick Start on the easy board, the
    // clocks of the ladders (DifficultyLadders) and the quiz hints.
    private const string HelpEnglish =
        "Find the words hidden among the letters: drag from the first letter of a word to its last. Words run in all eight directions, across, up and down and diagonally, and backwards too.\n\n"
        + "Classic Mode: choose a difficulty, then tap a category. Easy is an 8x8 board with 6 words, Normal 10x10 with 8 words, Hard 12x12 with 10 words. The whole word list is shown.\n\n"
        + "Quick Start: a category is drawn at random, always on the Easy board.\n\n"
        + "Challenge Mode: 30 rounds on boards that grow from 7x7 to 12x12, with more words as you climb. The clock holds 20 seconds on the first round of each board size and 3 seconds less on each of the next four (down to 8). Every word you find fills it up again. Clear the board to reach the next round; the game ends when time runs out.\n\n"
        + "Quiz Mode: a question is shown and its answer is hidden on the board, five questions to a board, one after the other. The clock starts at 60 seconds (less on higher levels) and every answer adds 5 seconds. Each ■ stands for one letter of the answer. Three hints per game each show the current answer, and watching an ad once gives three more.";

    /// <summary>
    /// The mode and difficulty names repeat the Korean menu labels by hand, such as 클래식게임 and 쉬움,
    /// so renaming a button means changing this text too. The challenge clock described here runs
    /// 20, 17, 14, 11, 8 seconds over five rounds, and six board sizes times five rounds make the
    /// 30.
    /// </summary>
    private const string HelpKorean =
        "글자판에 숨겨진 단어를 찾는 게임입니다. 단어의 첫 글자부터 마지막 글자까지 드래그하세요. 단어는 가로, 세로, 대각선의 여덟 방향으로 놓이며, 거꾸로 놓인 단어도 있습니다.\n\n"
        + "클래식게임: 난이도를 고르고 주제를 누르세요. 쉬움은 8x8 글자판에 단어 6개, 보통은 10x10에 8개, 어려움은 12x12에 10개입니다. 찾을 단어 목록이 모두 표시됩니다.\n\n"
        + "빠른시작: 주제가 무작위로 정해지며, 언제나 쉬움 글자판으로 시작합니다.\n\n"
        + "도전모드: 7x7부터 12x12까지 커지는 글자판에서 30라운드를 진행하며, 올라갈수록 단어가 많아집니다. 제한시간은 글자판 크기마다 첫 라운드가 20초이고 다음 네 라운드는 3초씩 줄어듭니다(최소 8초). 단어를 찾을 때마다 시간이 다시 가득 찹니다. 글자판을 모두 풀면 다음 라운드로 가고, 시간이 다 되면 게임이 끝납니다.\n\n"
        + "퀴즈모드: 문제가 나오고 그 답이 글자판에 숨겨져 있으며, 글자판마다 다섯 문제가 차례로 나옵니다. 제한시간은 60초에서 시작하고(레벨이 오르면 줄어듭니다) 답을 찾을 때마다 5초가 늘어납니다. ■ 하나가 답의 한 글자입니다. 힌트는 게임마다 3번 쓸 수 있고 지금 문제의 답을 보여 주며, 광고를 보면 한 번 3개를 더 받을 수 있습니다.";

    // Japanese is set without spaces, so its lines break between any two characters (never before 。 or 、).
    private const string HelpJapanese =
        "文字の中にかくれた単語を探すゲームです。単語の最初の文字から最後の文字までドラッグしてください。単語はたて・よこ・ななめの8方向に並び、逆向きの単語もあります。\n\n"
        + "クラシックモード：むずかしさを選んでからテーマをタップします。かんたんは8x8の文字板に単語6個、ふつうは10x10に8個、むずかしいは12x12に10個です。探す単語はすべて一覧に表示されます。\n\n"
        + "クイックスタート：テーマがランダムに選ばれ、いつもかんたんの文字板で始まります。\n\n"
        + "チャレンジモード：7x7から12x12まで大きくなる文字板で30ラウンドに挑戦します。ラウンドが進むほど単語が増えます。制限時間は文字板の大きさごとに最初のラウンドが20秒で、次の4ラウンドは3秒ずつ短くなります（最短8秒）。単語を見つけるたびに時間は元に戻ります。文字板をすべて解くと次のラウンドへ進み、時間切れでゲームオーバーです。\n\n"
        + "クイズモード：問題が出て、その答えが文字板にかくれています。文字板ごとに5問が順番に出ます。制限時間は60秒から始まり（レベルが上がると短くなります）、答えを見つけるたびに5秒増えます。■ひとつが答えの1文字です。ヒントは1ゲームに3回使え、今の問題の答えを表示します。広告を見ると1回だけヒントを3個追加できます。";
}
