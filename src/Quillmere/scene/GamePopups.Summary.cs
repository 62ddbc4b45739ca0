using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.View;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

public static partial class GamePopups
{
    private const int ScoreFontSize = 38;
    private static readonly Vector2 ScoreLine = new(800, 46);

    /// <summary>The three score lines of a result card: time and words, hints, and the best.</summary>
    private static Text[] ScoreLines(SceneObject content)
    {
        var lines = new[]
        {
            Label(content, ResultSummary.ScoreName, "", ScoreFontSize, GameScreenTheme.CardText, ScoreLine, Vector2.Zero),
            Label(content, ResultSummary.HintsName, "", ScoreFontSize, GameScreenTheme.CardText, ScoreLine, Vector2.Zero),
            Label(content, ResultSummary.BestName, "", ScoreFontSize, GameScreenTheme.RecordColor, ScoreLine, Vector2.Zero),
        };
        foreach (var line in lines)
        {
            line.FontStyle = FontStyle.Bold;
            line.Owner.AddComponent<OneLineFit>();
        }
        return lines;
    }

    /// <summary>A button that puts the card aside to show the board, and one on the bare popup that brings it back.</summary>
    private static void BoardToggle(SceneObject popup, SceneObject card, SceneObject row)
    {
        var toggle = popup.AddComponent<ResultBoardToggle>();
        toggle.dim = popup.FindChild("Dim");
        toggle.card = card;
        TextButton(row, "Btn_ShowBoard", ResultTexts.ShowBoard, GameScreenTheme.SmallButton, new Vector2(205, 0), GameScreenTheme.SecondaryButtonColor, toggle.ShowBoard);
        var back = TextButton(popup, "Btn_ShowResult", ResultTexts.ShowResult, GameScreenTheme.WideButton, new Vector2(0, 150), GameScreenTheme.ButtonColor, toggle.ShowResult);
        back.Owner.Rect.Anchor = new Vector2(0.5f, 0);
        back.Owner.SetActive(false);
        toggle.showResultButton = back.Owner;
    }
}
