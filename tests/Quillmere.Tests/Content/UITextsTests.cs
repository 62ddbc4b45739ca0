/*
 * Pins the interface texts in UITexts: which tables exist, their order, and what they say in each
 * language. Two views of the same data are compared, the public Text_ fields found by reflection
 * and the keyed list UITexts.Tables, with FieldNameOf translating a key into its field name.
 * Sample texts and the whole help text are then compared exactly, so an intended change of wording
 * must be made here too.
 */
using System.Reflection;
using Quillmere.Content;

namespace Quillmere.Tests.Content;

public class UITextsTests
{
    // The order the localization controller registers its labels in.
    private static readonly string[] KeyOrder =
    [
        "UIScreenMain_Title",
        "UIScreenMain_Btn_Classic",
        "UIScreenMain_Btn_Quick",
        "UIScreenMain_Btn_Challenge",
        "UIScreenMain_Btn_Quiz",
        "UIScreenMain_Btn_Language",
        "UIScreenMain_Pop_Language_ENG",
        "UIScreenMain_Pop_Language_KOR",
        "UIScreenMain_Pop_Language_JPN",
        "UIScreenOption_Easy",
        "UIScreenOption_Normal",
        "UIScreenOption_Hard",
        "UIScreenOption_Tutorial",
        "UIScreenGame_Challenge_Mode",
        "UIScreenGame_Quiz_Mode",
        "PopContinue_Title",
        "PopContinue_Title_Theme",
        "PopContinue_Title_Level",
        "PopContinue_Btn_Yes",
        "PopContinue_Btn_No",
        "PopSetting_Title",
        "PopSetting_Btn_Sound",
        "PopSetting_Btn_Push",
        "PopSetting_Btn_Review",
        "PopSetting_Btn_Help",
        "PopSetting_Btn_Confirm",
        "PopPause_Title",
        "PopPause_Btn_Sound",
        "PopPause_Btn_Push",
        "PopPause_Btn_Review",
        "PopPause_Btn_Help",
        "PopPause_Btn_Main",
        "PopPause_Btn_Confirm",
        "PopEnd_Title",
        "PopEnd_Yes",
        "PopEnd_No",
        "PopReview_Title",
        "PopReview_Yes",
        "PopReview_No",
        "PopFinishiClassic_Title",
        "PopFinishiClassic_Btn_NewGame",
        "PopFinishiChallenge_Title",
        "PopFinishiChallenge_Btn_NewGame",
        "PopFinishiQuiz_Title",
        "PopFinishiQuiz_Btn_NewGame",
        "PopFinishiTutorial_Title",
        "PopHint_Title",
        "PopHint_Yes",
        "PopHint_No",
        "PopHelp_Title",
        "PopHelp_Contents",
        "PopHelp_Yes",
    ];

    /// <summary>
    /// Found by name prefix through reflection, so a field that was never added to UITexts.Tables
    /// is still seen and makes the comparison of names fail.
    /// </summary>
    private static readonly FieldInfo[] TableFields = typeof(UITexts)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.Name.StartsWith("Text_", StringComparison.Ordinal))
        .ToArray();

    /// <summary>
    /// Single throws when a key is missing or listed twice, so a mistyped key in the test data
    /// fails instead of passing unnoticed.
    /// </summary>
    private static string[] TableOf(string key) => UITexts.Tables.Single(t => t.Key == key).Texts;

    [Fact]
    public void EveryTableHoldsThreeNonEmptyStrings()
    {
        // The count comes first because Assert.All passes on an empty sequence: with a changed
        // prefix no field would be found and nothing checked. It equals the number of keys in
        // KeyOrder, so a new label changes both.
        Assert.Equal(52, TableFields.Length);
        Assert.All(TableFields, f =>
        {
            Assert.Equal(typeof(string[]), f.FieldType);
            // The null argument reads a static field, and the type check above makes the cast
            // valid.
            var texts = (string[]?)f.GetValue(null);
            Assert.NotNull(texts);
            // One text per language, indexed 0 English, 1 Korean, 2 Japanese.
            Assert.Equal(3, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrEmpty(t), f.Name));
        });
    }

    [Fact]
    public void LineBreaksAreRealCharactersNotEscapes()
    {
        // A line break written with a doubled backslash would reach the screen as a backslash and
        // an n. The rule bars every backslash, so no text may use one for another purpose.
        Assert.All(UITexts.Tables.SelectMany(t => t.Texts), t => Assert.DoesNotContain('\\', t));
    }

    [Fact]
    public void TablesFollowTheRegistrationOrder()
    {
        // Order and number both count: a key that is inserted, dropped or moved fails.
        Assert.Equal(KeyOrder, UITexts.Tables.Select(t => t.Key));
    }

    [Fact]
    public void TablesPointAtTheNamedFieldsEachOnce()
    {
        // Three steps: no field is used twice, the names from the keys equal the names of the
        // fields, and each key leads to its own field's array. Both sides are sorted because
        // reflection promises no field order.
        var fieldNames = UITexts.Tables.Select(t => FieldNameOf(t.Key)).ToArray();
        Assert.Equal(fieldNames.Length, fieldNames.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(
            TableFields.Select(f => f.Name).Order(StringComparer.Ordinal),
            fieldNames.Order(StringComparer.Ordinal));

        // Compares references, since two labels may hold equal texts and a comparison by value
        // would then miss swapped tables.
        foreach (var (key, texts) in UITexts.Tables)
            Assert.Same(typeof(UITexts).GetField(FieldNameOf(key))!.GetValue(null), texts);
    }

    [Fact]
    public void HelpButtonOfSettingsKeepsItsLowerCaseTableName()
    {
        // GetField respects case by default, so these two lookups tell the names apart. The key
        // has a capital H while the field has a small one, which is the exception FieldNameOf
        // handles.
        Assert.NotNull(typeof(UITexts).GetField("Text_PopSetting_Btn_help"));
        Assert.Null(typeof(UITexts).GetField("Text_PopSetting_Btn_Help"));
        Assert.Same(UITexts.Text_PopSetting_Btn_help, TableOf("PopSetting_Btn_Help"));
    }

    /// <summary>
    /// Samples are exact, including the spaces around line breaks, as in "Are you sure \n you want
    /// to exit?".
    /// </summary>
    [Theory]
    [InlineData("UIScreenMain_Title", 0, "SELECT MODE")]
    [InlineData("UIScreenMain_Title", 1, "퀼미어")]
    [InlineData("UIScreenMain_Title", 2, "クイルミア")]
    [InlineData("UIScreenMain_Btn_Classic", 2, "クラシック\nモード")]
    [InlineData("UIScreenMain_Btn_Quiz", 0, "Quiz\nMode")]
    [InlineData("UIScreenMain_Pop_Language_KOR", 1, "한국어")]
    [InlineData("UIScreenOption_Easy", 2, "かんたん")]
    [InlineData("UIScreenOption_Hard", 1, "어려움")]
    [InlineData("UIScreenOption_Tutorial", 0, "TUTORIAL")]
    [InlineData("UIScreenOption_Tutorial", 2, "チュートリアル")]
    [InlineData("UIScreenGame_Challenge_Mode", 2, "挑戦モード")]
    [InlineData("UIScreenGame_Quiz_Mode", 0, "Quiz Mode")]

    [InlineData("PopContinue_Title", 0, "Would you like to continue \n last game")]
    [InlineData("PopContinue_Title", 1, "지난게임을 이어서 하시겠습니까?")]
    [InlineData("PopContinue_Title", 2, "前のゲームをつづぎますか。")]
    [InlineData("PopContinue_Title_Level", 2, "むずかしさ")]
    [InlineData("PopSetting_Btn_Push", 0, "MUSIC")]
    [InlineData("PopSetting_Btn_Push", 1, "푸쉬알림")]
    [InlineData("PopSetting_Btn_Help", 0, "Help")]
    [InlineData("PopSetting_Btn_Help", 2, "ヘルプ")]
    [InlineData("PopSetting_Btn_Confirm", 2, "OK")]
    [InlineData("PopPause_Title", 2, "パズ")]
    [InlineData("PopPause_Btn_Push", 0, "Push Alert")]
    [InlineData("PopPause_Btn_Confirm", 1, "홈으로")]
    [InlineData("PopEnd_Title", 0, "Are you sure \n you want to exit?")]
    [InlineData("PopEnd_Title", 2, "ゲームを終了しましょうか。")]
    [InlineData("PopReview_Title", 0, "Please write a review \n in this game!")]
    [InlineData("PopReview_Title", 2, "このゲームを評価してください!")]
    [InlineData("PopFinishiClassic_Title", 0, "PUZZLE CLEARED !")]
    [InlineData("PopFinishiChallenge_Btn_NewGame", 1, "재도전")]
    [InlineData("PopFinishiQuiz_Title", 2, "ゲームオーバー")]
    [InlineData("PopFinishiTutorial_Title", 1, "와우! 잘 하셨어요. 이제 시작해 볼까요?")]
    [InlineData("PopHint_Title", 0, "Would you watch the ad and get three more hints?")]
    [InlineData("PopHint_Title", 1, "광고를 보시고 \n힌트 3개 더 얻어보세요!")]
    [InlineData("PopHint_No", 1, "아니요")]

    [InlineData("PopHelp_Title", 1, "도움말")]
    [InlineData("PopHelp_Yes", 0, "Close")]
    [InlineData("PopHelp_Yes", 2, "確認")]
    public void TextMatches(string key, int language, string expected)
    {
        Assert.Equal(expected, TableOf(key)[language]);
    }

    [Theory]
    [InlineData(0, 849)]
    [InlineData(1, 413)]
    [InlineData(2, 379)]
    public void HelpTextIsVerbatim(int language, int length)
    {
        // The order must follow the language numbers, because the same index picks both the
        // paragraphs and the text.
        string[][] paragraphs = [HelpEnglish, HelpKorean, HelpJapanese];
        var help = UITexts.Text_PopHelp_Contents[language];

        // Join puts an empty line between paragraphs and nothing at the ends. The fixed length is
        // a second guard: an edit made both in UITexts and here still fails if it changes the
        // number of characters.
        Assert.Equal(string.Join("\n\n", paragraphs[language]), help);
        Assert.Equal(length, help.Length);
    }

    /// <summary>
    /// A key becomes a field name by adding the prefix, so "PopEnd_Yes" gives "Text_PopEnd_Yes";
    /// the settings help button is the one exception.
    /// </summary>
    private static string FieldNameOf(string key) =>
        key == "PopSetting_Btn_Help" ? "Text_PopSetting_Btn_help" : "Text_" + key;

    /// <summary>
    /// Compared character by character, so tidying the spacing or punctuation here alone breaks the
    /// test.
    /// </summary>
    private static readonly string[] HelpEnglish =
    [
        "This is a game where you find the word suggested at the top in randomly mixed letters and drag it from the first letter to the last letter.",
        "Classic Mode: You can start the game with the desired theme and difficulty.Easy level is 8x8, normal level is 10x10, difficult level is 12x12.The higher the difficulty, the more words you need to find.",
        "Quick Start: This mode randomly starts the theme and level of a classic mode.",
        "Challenge Mode: This mode must find the word shown at the top within the time limit.The higher the level, the more letters are show and the less time allowed.",
        "Quiz Mode: This mode finds the answer to the quiz shown above within the time limit.The number of characters for the answer is displayed, and if you don't know the answer, you can see a hint. The higher the level, the more letters are show and the less time allowed."
    ];

    /// <summary>
    /// Six paragraphs where the other languages have five. The fifth ends with a space and the
    /// last, " v103", starts with one; trimming either breaks both the comparison and the length of
    /// 413.
    /// </summary>
    private static readonly string[] HelpKorean =
    [
        "랜덤으로 섞인 글자들 속에서 상단에 제시되는 단어를 찾아 첫 글자부터 마지막 글자까지 드래그하여 맞추는 게임입니다.",
        "클래식게임: 원하는 주제와 난이도로 게임을 시작할 수 있습니다.쉬움은 8x8, 보통은 10x10, 어려움은 12x12의 글자판으로 이루어지고, 난이도가 올라갈 수록 찾아야하는 단어의 수가 많아집니다.",
        "빠른시작 : 클래식게임의 주제와 난이도를 랜덤하게 시작합니다.",
        "도전모드 : 제한시간 내에 상단에 제시되는 단어를 찾는 모드입니다.레벨이 올라갈 수록 글자들이 많아지며, 시간제한이 줄어듭니다.",
        "퀴즈모드 : 제한시간 내에 상단에 제시되는 퀴즈에 대한 답을 찾는 모드입니다.답에 대한 글자 수가 표시되고, 답을 모르겠으면 힌트를 볼 수 있습니다.레벨이 올라갈 수록 글자들이 많아지며, 시간제한이 줄어듭니다. ",
        " v103"
    ];

    /// <summary>
    /// ASCII commas stand beside full-width full stops. Swapping one kind for the other keeps the
    /// length at 379, so only the text comparison would notice.
    /// </summary>
    private static readonly string[] HelpJapanese =
    [
        "ランダムな文字の中で上段に提示される単語を探して初文字から最後の文字までドラッグして合わせるゲームです。",
        "クラシックモード: 好きなテーマと難易度でゲームを始めることができます。 かんたんなことは8x8, 通常は10x10, 困難は12x12の文字板で成り, 難易度が上がるほど, 探さなければならない単語の数が多くなります。",
        "クイックスタート: クラシックゲームの主題と難易度をランダムに始めます。",
        "チャレンジモード: 制限時間内に上段に提示される単語を探すモードです。 レベルが上がるほど文字が多くなり, 時間制限が減ります。",
        "クイズモード: 制限時間内に上段に提示されるクイズに対する答えを見つけるモードです。 答えの文字数が表示され, 答えが分からなければヒントを見ることができます。 レベルが上がるほど文字が多くなり, 時間制限が減ります。"
    ];
}
