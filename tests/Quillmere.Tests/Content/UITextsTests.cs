/*
 * Guards the interface texts, which exist twice over: as public static Text_ fields of UITexts and
 * as key and array pairs in UITexts.Tables. Reflection collects the fields, and the tests check
 * that both views hold the same arrays, in the order of KeyOrder. Each array is indexed by
 * language: 0 English, 1 Korean, 2 Japanese. Further tests pin sample wordings and compare the
 * help text with the values the game's difficulty ladders use. A new text therefore needs a field,
 * a row in Tables, a key in KeyOrder and a higher field count.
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
    /// Found by name prefix, so a public static Text_ field joins these checks without being listed
    /// here. A field with another prefix, or one that is not public, is passed over.
    /// </summary>
    private static readonly FieldInfo[] TableFields = typeof(UITexts)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.Name.StartsWith("Text_", StringComparison.Ordinal))
        .ToArray();

    /// <summary>
    /// Single throws if the key is missing or present twice, so a lookup cannot quietly return the
    /// wrong table.
    /// </summary>
    private static string[] TableOf(string key) => UITexts.Tables.Single(t => t.Key == key).Texts;

    [Fact]
    public void EveryTableHoldsThreeNonEmptyStrings()
    {
        // The same number as the keys in KeyOrder. Pinning it also keeps the loop below from
        // passing on an empty array if the reflection filter stops matching.
        Assert.Equal(52, TableFields.Length);
        Assert.All(TableFields, f =>
        {
            Assert.Equal(typeof(string[]), f.FieldType);
            // The fields are static, so no instance is passed. The type was checked just above,
            // which lets the cast succeed.
            var texts = (string[]?)f.GetValue(null);
            Assert.NotNull(texts);
            Assert.Equal(3, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrEmpty(t), f.Name));
        });
    }

    [Fact]
    public void LineBreaksAreRealCharactersNotEscapes()
    {
        // A text holding a backslash followed by n would show those two characters on screen
        // instead of breaking the line. The check is wider than that and rejects a backslash
        // anywhere in a text.
        Assert.All(UITexts.Tables.SelectMany(t => t.Texts), t => Assert.DoesNotContain('\\', t));
    }

    [Fact]
    public void TablesFollowTheRegistrationOrder()
    {
        // Compares the sequences item by item, so two swapped rows fail even though all the keys
        // are present.
        Assert.Equal(KeyOrder, UITexts.Tables.Select(t => t.Key));
    }

    [Fact]
    public void TablesPointAtTheNamedFieldsEachOnce()
    {
        // Three steps are needed. No two keys may lead to the same field, then the sorted names
        // must equal the reflected ones, which exposes a field without a row or a row without a
        // field, and finally each pair must share its array.
        var fieldNames = UITexts.Tables.Select(t => FieldNameOf(t.Key)).ToArray();
        Assert.Equal(fieldNames.Length, fieldNames.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(
            TableFields.Select(f => f.Name).Order(StringComparer.Ordinal),
            fieldNames.Order(StringComparer.Ordinal));

        // Identity matters here, not equal content: a row holding a copy, or the array of a
        // different field, fails. GetField cannot return null at this point, because the names
        // were matched above.
        foreach (var (key, texts) in UITexts.Tables)
            Assert.Same(typeof(UITexts).GetField(FieldNameOf(key))!.GetValue(null), texts);
    }

    [Fact]
    public void HelpButtonOfSettingsKeepsItsLowerCaseTableName()
    {
        // GetField is case-sensitive by default, so this pair of checks fixes the exact spelling.
        // Renaming the field to match its key would also break the exception in FieldNameOf.
        Assert.NotNull(typeof(UITexts).GetField("Text_PopSetting_Btn_help"));
        Assert.Null(typeof(UITexts).GetField("Text_PopSetting_Btn_Help"));
        Assert.Same(UITexts.Text_PopSetting_Btn_help, TableOf("PopSetting_Btn_Help"));
    }

    /// <summary>
    /// A sample of exact wordings rather than the full set. Similar labels are separate tables and
    /// may differ in case: the push button reads "REMINDERS" in the settings and "Reminders" in the
    /// pause window. The \n in an expected text is a real line break.
    /// </summary>
    [Theory]
    [InlineData("UIScreenMain_Title", 0, "SELECT MODE")]
    [InlineData("UIScreenMain_Title", 1, "퀼미어")]
    [InlineData("UIScreenMain_Title", 2, "クイルミア")]
    [InlineData("UIScreenMain_Btn_Classic", 2, "クラシックモード")]
    [InlineData("UIScreenMain_Btn_Quiz", 0, "Quiz Mode")]
    [InlineData("UIScreenMain_Pop_Language_KOR", 1, "한국어")]
    [InlineData("UIScreenOption_Easy", 2, "かんたん")]
    [InlineData("UIScreenOption_Hard", 1, "어려움")]
    [InlineData("UIScreenOption_Tutorial", 0, "TUTORIAL")]
    [InlineData("UIScreenOption_Tutorial", 2, "チュートリアル")]
    [InlineData("UIScreenGame_Challenge_Mode", 2, "挑戦モード")]
    [InlineData("UIScreenGame_Quiz_Mode", 0, "Quiz Mode")]

    [InlineData("PopContinue_Title", 0, "Would you like to continue\nthe last game?")]
    [InlineData("PopContinue_Title", 1, "지난게임을 이어서 하시겠습니까?")]
    [InlineData("PopContinue_Title", 2, "前のゲームをつづけますか。")]
    [InlineData("PopContinue_Title_Level", 2, "むずかしさ")]
    [InlineData("PopSetting_Btn_Push", 0, "REMINDERS")]
    [InlineData("PopSetting_Btn_Push", 1, "알림")]
    [InlineData("PopSetting_Btn_Help", 0, "Help")]
    [InlineData("PopSetting_Btn_Help", 2, "ヘルプ")]
    [InlineData("PopSetting_Btn_Confirm", 2, "OK")]
    [InlineData("PopPause_Title", 2, "一時停止")]
    [InlineData("PopPause_Btn_Push", 0, "Reminders")]
    [InlineData("PopPause_Btn_Confirm", 1, "홈으로")]
    [InlineData("PopEnd_Title", 0, "Are you sure\nyou want to exit?")]
    [InlineData("PopEnd_Title", 2, "ゲームを終了しますか?")]
    [InlineData("PopReview_Title", 0, "Please write a review\nof this game!")]
    [InlineData("PopReview_Title", 2, "このゲームを評価してください!")]
    [InlineData("PopFinishiClassic_Title", 0, "PUZZLE CLEARED!")]
    [InlineData("PopFinishiChallenge_Btn_NewGame", 1, "재도전")]
    [InlineData("PopFinishiQuiz_Title", 2, "ゲームオーバー")]
    [InlineData("PopFinishiTutorial_Title", 1, "와우! 잘 하셨어요. 이제 시작해 볼까요?")]
    [InlineData("PopHint_Title", 0, "Would you watch the ad and get three more hints?")]
    [InlineData("PopHint_Title", 1, "광고를 보시고\n힌트 3개 더 얻어보세요!")]
    [InlineData("PopHint_No", 1, "아니요")]

    [InlineData("PopHelp_Title", 1, "도움말")]
    [InlineData("PopHelp_Yes", 0, "Close")]
    [InlineData("PopHelp_Yes", 2, "確認")]
    public void TextMatches(string key, int language, string expected)
    {
        Assert.Equal(expected, TableOf(key)[language]);
    }

    /// <summary>What the help says each mode does, in each language, against what the game does.</summary>
    [Theory]
    [InlineData(0, "eight directions", "backwards", "always on the Easy board", "20 seconds", "60 seconds", "5 seconds")]
    [InlineData(1, "여덟 방향", "거꾸로", "언제나 쉬움", "20초", "60초", "5초")]
    [InlineData(2, "8方向", "逆向き", "いつもかんたん", "20秒", "60秒", "5秒")]
    public void The_help_tells_what_the_game_does(int language, params string[] facts)
    {
        // The trailing strings of each row arrive in facts through params, so a row can gain a
        // phrase without a change to the signature.
        var help = UITexts.Text_PopHelp_Contents[language];
        // Board sizes come from the game's first three difficulties, written as rows, x, columns.
        // If a size changes there, the help must change in all three languages.
        var boards = Quillmere.SceneSetup.GameSetup.DifficultyInfos().Take(3).Select(d => $"{d.boardRowSize}x{d.boardColumnSize}");
        var ladder = Quillmere.Game.DifficultyLadders.BuildChallenge();
        Assert.Equal(20f, ladder[0].timedModeStartTime);
        // The time added for a found word must equal the starting time, so the single "20 seconds"
        // phrase holds for both. Changing one of them alone fails here and calls for new help
        // text.
        Assert.Equal(ladder[0].timedModeStartTime, ladder[0].timedModeFoundBouns);
        Assert.Equal(60f, Quillmere.Game.DifficultyLadders.BuildQuiz()[0].timedModeStartTime);

        // "7x7" and "30" read the same in each language, so they are added here instead of being
        // repeated in the rows. They are matched as plain text, without being compared with a game
        // value.
        Assert.All(boards.Concat(["7x7", "30"]).Concat(facts), fact => Assert.Contains(fact, help));
        // No sentence glued to the last, no version mark, no line that starts with a space.
        Assert.DoesNotMatch(@"[.。][A-Za-z가-힣]", help);
        Assert.DoesNotContain("v103", help);
        Assert.DoesNotContain("\n ", help);
        Assert.DoesNotContain("are show ", help);
    }

    /// <summary>
    /// Maps a table key to its field name by adding the prefix, as in "PopEnd_Yes" to
    /// "Text_PopEnd_Yes". The settings help key is the one exception, since its field ends in a
    /// lower-case "help".
    /// </summary>
    private static string FieldNameOf(string key) =>
        key == "PopSetting_Btn_Help" ? "Text_PopSetting_Btn_help" : "Text_" + key;
}
