/*
 * Builds part of the main menu in code: two side-by-side buttons, for the daily puzzle and for
 * entering a code, and a hidden popup with the code field. `Build` puts a `DailyMenu` on the
 * menu's content, sends the button clicks to it and gives it the labels and the popup that `Popup`
 * makes. The popup's own buttons go to its `CodeEntryPopup` instead. Each component has to be
 * added before its buttons, because the click handlers are bound to that instance.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

/// <summary>The main menu's row of the daily puzzle and "Enter a code", and the popup that takes a code.</summary>
public static class DailyScene
{
    private static readonly Vector2 RowButton = new(410, 170);
    private const float RowY = -1720;
    private const float RowGap = 20;
    private const int RowLabelSize = 36;
    // Dark enough for white letters at 4.5:1.
    private static readonly Color DailyColor = Color.FromHex("#8A6508");
    private static readonly Color CodeColor = MenuTheme.Navy;

    private static readonly Vector2 PanelSize = new(900, 760);
    private static readonly Vector2 FieldSize = new(760, 130);
    private static readonly Vector2 PanelButton = new(340, 130);
    private const int FieldTextSize = 56;
    private const int PromptSize = 40;
    private const int MessageSize = 34;

    /// <summary>Adds the row and the popup to the main menu's content, below and above its mode buttons.</summary>
    public static DailyMenu Build(SceneObject content)
    {
        var menu = content.AddComponent<DailyMenu>();
        // Half the distance between the two button centres: (410 + 20) / 2 = 215, so the buttons
        // span -420 to -10 and 10 to 420, with the gap of 20 between them.
        float x = (RowButton.X + RowGap) / 2;
        var daily = MenuWidgets.Button(content, "Btn_Daily", RowButton, new Vector2(-x, RowY), DailyColor, menu.OnDailyClicked, MenuWidgets.Top);
        menu.dailyText = MenuWidgets.Label(daily.Owner, "Text", RowLabelSize, MenuTheme.OnDark, inset: 12);
        var code = MenuWidgets.Button(content, "Btn_Code", RowButton, new Vector2(x, RowY), CodeColor, menu.OnCodeClicked, MenuWidgets.Top);
        menu.codeText = MenuWidgets.Label(code.Owner, "Text", RowLabelSize, MenuTheme.OnDark, inset: 12);
        menu.codeEntry = Popup(content);
        return menu;
    }

    private static CodeEntryPopup Popup(SceneObject parent)
    {
        var popup = new SceneObject(CodeEntryPopup.ObjectName, parent);
        popup.Rect.Stretch();
        var entry = popup.AddComponent<CodeEntryPopup>();
        MenuWidgets.Shade(popup);
        var panel = MenuWidgets.Box(popup, "Panel", PanelSize, Vector2.Zero);
        MenuWidgets.Fill(panel, MenuTheme.Paper, MenuArt.Panel, raycast: true);

        // Heights are measured from the middle of the 760 tall panel: the title covers 210 to 330,
        // the field 55 to 185, the message -95 to 35 and the buttons -285 to -155. A taller row
        // has to fit into the gaps of 25, 20 and 60 between them.
        var title = MenuWidgets.Box(panel, "Title", new Vector2(820, 120), new Vector2(0, 270));
        entry.titleText = MenuWidgets.Label(title, "Text", PromptSize, MenuTheme.Ink);

        var box = MenuWidgets.Box(panel, "Field", FieldSize, new Vector2(0, 120));
        MenuWidgets.Fill(box, MenuTheme.Cream, MenuArt.Pill, raycast: true);
        var field = box.AddComponent<TextField>();
        field.Label = MenuWidgets.Label(box, "Text", FieldTextSize, MenuTheme.Ink, inset: 24);
        field.Placeholder = "XXXXX-XXXXX";
        // Room for a pasted code with spaces around it; the code itself is ten characters and a dash.
        field.MaxLength = 32;
        entry.field = field;

        var message = MenuWidgets.Box(panel, "Message", new Vector2(820, 130), new Vector2(0, -30));
        entry.messageText = MenuWidgets.Label(message, "Text", MessageSize, GameScreenTheme.RecordColor, style: FontStyle.Normal);

        var play = MenuWidgets.Button(panel, "Btn_Play", PanelButton, new Vector2(-190, -220), MenuTheme.PlayButton, entry.Submit);
        entry.playText = MenuWidgets.Label(play.Owner, "Text", RowLabelSize, MenuTheme.OnDark);
        var close = MenuWidgets.Button(panel, "Btn_Close", PanelButton, new Vector2(190, -220), MenuTheme.IconButton, entry.Close);
        entry.closeText = MenuWidgets.Label(close.Owner, "Text", RowLabelSize, MenuTheme.OnDark);
        // Switched off last, once every part is in place, so the menu starts with the popup
        // hidden.
        popup.SetActive(false);
        return entry;
    }
}
