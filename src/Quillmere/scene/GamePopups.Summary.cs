using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

public static partial class GamePopups
{
    /// <summary>Where the end-of-game panels sit in a result card, below the score lines.</summary>
    private static readonly Vector2 PanelsAt = new(0, -150);

    private const int ScoreFontSize = 36;
    private static readonly Vector2 ScoreLine = new(800, 44);

    /// <summary>The three score lines of a result card: time and words, hints, and the best.</summary>
    private static void ScoreLines(SceneObject content)
    {
        Label(content, ResultSummary.ScoreName, "", ScoreFontSize, GameScreenTheme.CardText, ScoreLine, new Vector2(0, 152)).FontStyle = FontStyle.Bold;
        Label(content, ResultSummary.HintsName, "", ScoreFontSize, GameScreenTheme.CardText, ScoreLine, new Vector2(0, 108)).FontStyle = FontStyle.Bold;
        Label(content, ResultSummary.BestName, "", ScoreFontSize, GameScreenTheme.RecordColor, ScoreLine, new Vector2(0, 64)).FontStyle = FontStyle.Bold;
    }

    /// <summary>A button that puts the card aside to show the board, and one on the bare popup that brings it back.</summary>
    private static void BoardToggle(SceneObject popup, SceneObject card)
    {
        var toggle = popup.AddComponent<ResultBoardToggle>();
        toggle.dim = popup.FindChild("Dim");
        toggle.card = card;
        TextButton(card, "Btn_ShowBoard", ResultTexts.ShowBoard, new Vector2(300, 84), new Vector2(0, -400), GameScreenTheme.SecondaryButtonColor, toggle.ShowBoard);
        var back = TextButton(popup, "Btn_ShowResult", ResultTexts.ShowResult, GameScreenTheme.WideButton, new Vector2(0, 150), GameScreenTheme.ButtonColor, toggle.ShowResult);
        back.Owner.Rect.Anchor = new Vector2(0.5f, 0);
        back.Owner.SetActive(false);
        toggle.showResultButton = back.Owner;
    }
}
