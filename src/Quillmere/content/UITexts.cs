namespace Quillmere.Content;

/// <summary>
/// The fixed interface texts of the menus and popups. Every table holds one string per language,
/// indexed 0 English, 1 Korean, 2 Japanese.
/// </summary>
public static partial class UITexts
{
    /// <summary>
    /// Every table with its key, in the order the labels are registered. The key is the name of the
    /// label that shows the text; "UIScreenOption_Tutorial" has no label of its own.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, string[] Texts)> Tables;

    // Assigned here rather than inline: the tables live in other parts of this class, and only a
    // static constructor is sure to run after all of their initializers.
    static UITexts()
    {
        Tables =
        [
            ("UIScreenMain_Title", Text_UIScreenMain_Title),
            ("UIScreenMain_Btn_Classic", Text_UIScreenMain_Btn_Classic),
            ("UIScreenMain_Btn_Quick", Text_UIScreenMain_Btn_Quick),
            ("UIScreenMain_Btn_Challenge", Text_UIScreenMain_Btn_Challenge),
            ("UIScreenMain_Btn_Quiz", Text_UIScreenMain_Btn_Quiz),
            ("UIScreenMain_Btn_Language", Text_UIScreenMain_Btn_Language),
            ("UIScreenMain_Pop_Language_ENG", Text_UIScreenMain_Pop_Language_ENG),
            ("UIScreenMain_Pop_Language_KOR", Text_UIScreenMain_Pop_Language_KOR),
            ("UIScreenMain_Pop_Language_JPN", Text_UIScreenMain_Pop_Language_JPN),
            ("UIScreenOption_Easy", Text_UIScreenOption_Easy),
            ("UIScreenOption_Normal", Text_UIScreenOption_Normal),
            ("UIScreenOption_Hard", Text_UIScreenOption_Hard),
            ("UIScreenOption_Tutorial", Text_UIScreenOption_Tutorial),
            ("UIScreenGame_Challenge_Mode", Text_UIScreenGame_Challenge_Mode),
            ("UIScreenGame_Quiz_Mode", Text_UIScreenGame_Quiz_Mode),
            ("PopContinue_Title", Text_PopContinue_Title),
            ("PopContinue_Title_Theme", Text_PopContinue_Title_Theme),
            ("PopContinue_Title_Level", Text_PopContinue_Title_Level),
            ("PopContinue_Btn_Yes", Text_PopContinue_Btn_Yes),
            ("PopContinue_Btn_No", Text_PopContinue_Btn_No),
            ("PopSetting_Title", Text_PopSetting_Title),
            ("PopSetting_Btn_Sound", Text_PopSetting_Btn_Sound),
            ("PopSetting_Btn_Push", Text_PopSetting_Btn_Push),
            ("PopSetting_Btn_Review", Text_PopSetting_Btn_Review),
            ("PopSetting_Btn_Help", Text_PopSetting_Btn_help),
            ("PopSetting_Btn_Confirm", Text_PopSetting_Btn_Confirm),
            ("PopPause_Title", Text_PopPause_Title),
            ("PopPause_Btn_Sound", Text_PopPause_Btn_Sound),
            ("PopPause_Btn_Push", Text_PopPause_Btn_Push),
            ("PopPause_Btn_Review", Text_PopPause_Btn_Review),
            ("PopPause_Btn_Help", Text_PopPause_Btn_Help),
            ("PopPause_Btn_Main", Text_PopPause_Btn_Main),
            ("PopPause_Btn_Confirm", Text_PopPause_Btn_Confirm),
            ("PopEnd_Title", Text_PopEnd_Title),
            ("PopEnd_Yes", Text_PopEnd_Yes),
            ("PopEnd_No", Text_PopEnd_No),
            ("PopReview_Title", Text_PopReview_Title),
            ("PopReview_Yes", Text_PopReview_Yes),
            ("PopReview_No", Text_PopReview_No),
            ("PopFinishiClassic_Title", Text_PopFinishiClassic_Title),
            ("PopFinishiClassic_Btn_NewGame", Text_PopFinishiClassic_Btn_NewGame),
            ("PopFinishiChallenge_Title", Text_PopFinishiChallenge_Title),
            ("PopFinishiChallenge_Btn_NewGame", Text_PopFinishiChallenge_Btn_NewGame),
            ("PopFinishiQuiz_Title", Text_PopFinishiQuiz_Title),
            ("PopFinishiQuiz_Btn_NewGame", Text_PopFinishiQuiz_Btn_NewGame),
            ("PopFinishiTutorial_Title", Text_PopFinishiTutorial_Title),
            ("PopHint_Title", Text_PopHint_Title),
            ("PopHint_Yes", Text_PopHint_Yes),
            ("PopHint_No", Text_PopHint_No),
            ("PopHelp_Title", Text_PopHelp_Title),
            ("PopHelp_Contents", Text_PopHelp_Contents),
            ("PopHelp_Yes", Text_PopHelp_Yes),
        ];
    }
}
