/*
 * Creates the layers that cover the game screen for a time and stores each on the UIGameScreen.
 * Build expects the grid and the word panel to exist already, because it looks the panel up by
 * name and lays the celebration over the grid. The full-screen overlays share one helper that
 * gives them a backdrop and a CanvasGroup and leaves them inactive. The celebration is separate:
 * it covers only the grid's rectangle and carries its own pool of star images.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Screens;
using Quillmere.View;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

/// <summary>The game screen's overlays: loading, ready-go, level-up, the board failure panel and the celebration.</summary>
public static class GameScreenOverlays
{
    public static void Build(UIGameScreen screen, CharacterGrid grid, SceneObject? slotPopup, LanguageController? languages = null)
    {
        var owner = screen.Owner;
        // Found by the name that GameScreenLayout gives it, so the word panel must be built first
        // under this same owner.
        screen.Wordlist_OBJ = owner.FindChild("WordListPanel");
        // Not built here: the slot popup comes from the caller and may be null.
        screen.popup_Slot = slotPopup;
        screen.celebration = Celebration(grid.Owner);
        screen.loadingObject = Loading(owner, languages);
        screen.popup_Ready = Ready(owner, languages);
        screen.popup_levelup = LevelUp(owner, languages);
        screen.boardFailedPanel = BoardFailed(screen);
    }

    private static SceneObject Overlay(SceneObject parent, string name, Color color)
    {
        var obj = Backdrop(parent, name, color);
        // Gives each overlay a single alpha for the whole layer, so its contents can be faded
        // together.
        obj.AddComponent<CanvasGroup>();
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Loading(SceneObject owner, LanguageController? languages)
    {
        var obj = Overlay(owner, "Loading", GameScreenTheme.LoadingColor);
        LanguageLabel(languages, obj, "Text", GameScreenTexts.LoadingBoard, 56, GameScreenTheme.CardText, new Vector2(800, 120), Vector2.Zero);
        return obj;
    }

    private static SceneObject Ready(SceneObject owner, LanguageController? languages)
    {
        var obj = Overlay(owner, "popup_Ready", new Color(0, 0, 0, 0.35f));
        LanguageLabel(languages, obj, "Text_Ready", GameScreenTexts.Ready, 150, Color.White, new Vector2(900, 220), Vector2.Zero).Owner.AddComponent<OneLineFit>();
        // Ready and Go are both centred at zero and would cover each other, so Go starts at zero
        // scale and only Ready shows when the overlay is switched on.
        var go = LanguageLabel(languages, obj, "Text_Go", GameScreenTexts.Go, 190, GameScreenTheme.TimeBarColor, new Vector2(900, 260), Vector2.Zero);
        go.Owner.AddComponent<OneLineFit>();
        go.Rect.LocalScale = Vector3.Zero;
        return obj;
    }

    private static SceneObject LevelUp(SceneObject owner, LanguageController? languages)
    {
        var obj = Overlay(owner, "popup_levelup", new Color(0, 0, 0, 0.45f));
        Card(obj, "Card", new Vector2(760, 300), Vector2.Zero, GameScreenTheme.CardColor);
        LanguageLabel(languages, obj, "Text", GameScreenTexts.LevelUp, 110, GameScreenTheme.RecordColor, new Vector2(740, 200), Vector2.Zero).Owner.AddComponent<OneLineFit>();
        return obj;
    }

    private static SceneObject BoardFailed(UIGameScreen screen)
    {
        var obj = Overlay(screen.Owner, "BoardFailed", GameScreenTheme.Dim);
        // The component is certain to be there because Overlay has just added it. Full alpha means
        // the panel is visible as soon as it is activated, with no fade needed.
        obj.GetComponent<CanvasGroup>()!.Alpha = 1;
        Card(obj, "Card", new Vector2(860, 520), Vector2.Zero, GameScreenTheme.CardColor);
        // Empty at first; the reason for the failure has to be written in before the panel is of
        // use.
        Label(obj, "Message", "", GameScreenTheme.BodyFontSize + 6, GameScreenTheme.CardText, new Vector2(780, 220), new Vector2(0, 110)).FontStyle = FontStyle.Bold;
        // The two buttons sit 200 to either side of the centre and call the screen's own handlers
        // directly.
        TextButton(obj, "Btn_Retry", GameScreenTexts.Retry, GameScreenTheme.HalfButton, new Vector2(-200, -130), GameScreenTheme.ButtonColor, screen.OnRetryBoardClicked);
        TextButton(obj, "Btn_Menu", GameScreenTexts.Menu, GameScreenTheme.HalfButton, new Vector2(200, -130), GameScreenTheme.SecondaryButtonColor, screen.OnBoardFailedMenuClicked);
        return obj;
    }

    private static BoardCelebration Celebration(SceneObject gridObject)
    {
        // Over the grid, as its sibling: the grid's own children are its cells.
        var obj = new SceneObject("Celebration", gridObject.Parent!);
        // Anchors, pivot, position and size are all copied, since a differing anchor or pivot
        // would shift the area even at equal position and size. The copy holds the grid's values
        // as they are at this moment.
        obj.Rect.AnchorMin = gridObject.Rect.AnchorMin;
        obj.Rect.AnchorMax = gridObject.Rect.AnchorMax;
        obj.Rect.Pivot = gridObject.Rect.Pivot;
        obj.Rect.AnchoredPosition = gridObject.Rect.AnchoredPosition;
        obj.Rect.SizeDelta = gridObject.Rect.SizeDelta;
        var burst = obj.AddComponent<BoardCelebration>();
        burst.seconds = GameScreenTheme.CelebrationSeconds;
        var star = ProceduralArt.Star(48);
        for (int i = 0; i < GameScreenTheme.CelebrationPieces; i++)
        {
            var piece = Box(obj, "Piece" + i, new Vector2(44, 44), Vector2.Zero).AddComponent<Image>();
            piece.Sprite = star;
            // Colours repeat in order: with 5 colours, piece 5 takes the first again and piece 7
            // the third. The colour table must not be empty, or the remainder divides by zero.
            piece.Color = GameScreenTheme.CelebrationColors[i % GameScreenTheme.CelebrationColors.Length];
            piece.RaycastTarget = false;
            // The pieces are made in advance and kept in the list, all at the centre, so a burst
            // has its images ready.
            burst.pieces.Add(piece);
        }
        obj.SetActive(false);
        return burst;
    }
}
