/*
 * Assembles the scene objects of a toast, an ad window and a statistics window under a canvas the
 * caller passes in. The two windows share one shape: Dim lays the backing, Panel puts a rounded
 * box on it, and Label, ButtonAtBottom and Place fill the box. In both, the component that handles
 * closing is created before the button, because the button's click is one of its methods. Nothing
 * is kept here between calls, so the caller must hand the returned pieces to whatever drives them.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.SceneSetup;

/// <summary>The toast, the advertisement overlay and the statistics popup, each hidden until used.</summary>
public static class ServiceOverlays
{
    public static (SceneObject Panel, Text Label) BuildToast(SceneObject canvas)
    {
        var panel = Panel(canvas, "Toast", ServiceTheme.ToastSize, ServiceTheme.ToastBackground);
        panel.Rect.Anchor = new Vector2(0.5f, 0);
        panel.Rect.Pivot = new Vector2(0.5f, 0);
        // Anchor and pivot are both the bottom centre, so the offset lifts the lower edge: a toast
        // 120 high spans 150 to 270 units above the canvas bottom.
        panel.Rect.AnchoredPosition = new Vector2(0, ServiceTheme.ToastBottomOffset);
        // A toast informs; it never takes a click meant for the game below.
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var label = Label(panel, "Text_Toast", ServiceTheme.ToastFontSize, ServiceTheme.ToastInk, "");
        label.Owner.Rect.Stretch();
        label.WrapLines = true;
        panel.SetActive(false);
        return (panel, label);
    }

    public static DemoAdNetwork BuildAdOverlay(SceneObject canvas, bool fills)
    {
        var overlay = Dim(canvas, "AdOverlay");
        var panel = Panel(overlay, "AdPanel", ServiceTheme.AdPanelSize, ServiceTheme.AdPanelColor);
        var label = Label(panel, "Text_AdLabel", ServiceTheme.AdLabelFontSize, ServiceTheme.AdInk, ServiceTexts.AdLabel[0]);
        // Hung from the panel's top edge: the line covers 30 to 150 units below it.
        Place(label.Owner, new Vector2(0.5f, 1), new Vector2(ServiceTheme.AdPanelSize.X, 120), new Vector2(0, -30));
        var body = Label(panel, "Text_AdBody", ServiceTheme.AdBodyFontSize, ServiceTheme.AdInk, ServiceTexts.AdBody[0]);
        body.WrapLines = true;
        Place(body.Owner, new Vector2(0.5f, 0.5f), new Vector2(ServiceTheme.AdPanelSize.X - 80, 400), Vector2.Zero);
        // On an object of its own: the overlay is hidden between ads, and the network must still tick.
        var network = new SceneObject("AdNetwork", canvas).AddComponent(new DemoAdNetwork
        {
            fills = fills,
            loadSeconds = ServiceTheme.AdLoadSeconds,
            closeDelaySeconds = ServiceTheme.AdCloseDelaySeconds,
            overlay = overlay,
        });
        // Set after construction, since the button needs the network's CloseShowing and so cannot
        // exist before the network does.
        network.closeButton = ButtonAtBottom(panel, "Btn_AdClose", ServiceTexts.AdClose[0], network.CloseShowing);
        // Pairs each text with its full set of strings; entry 0 is only what it starts with. The
        // lookup relies on ButtonAtBottom giving the button a Text child.
        network.labels = [(label, ServiceTexts.AdLabel), (body, ServiceTexts.AdBody), (network.closeButton.GetComponentInChildren<Text>()!, ServiceTexts.AdClose)];
        overlay.SetActive(false);
        return network;
    }

    public static StatisticsPopup BuildStatistics(SceneObject canvas)
    {
        var overlay = Dim(canvas, "PopStatistics");
        var panel = Panel(overlay, "StatsPanel", ServiceTheme.StatsPanelSize, GameTheme.Paper);
        var title = Label(panel, "Text_StatsTitle", ServiceTheme.StatsTitleFontSize, GameTheme.Ink, "");
        Place(title.Owner, new Vector2(0.5f, 1), new Vector2(ServiceTheme.StatsPanelSize.X, 140), new Vector2(0, -30));
        var body = Label(panel, "Text_StatsBody", ServiceTheme.StatsBodyFontSize, GameTheme.Ink, "");
        body.Alignment = TextAnchor.UpperLeft;
        body.LineSpacing = ServiceTheme.StatsBodyLineSpacing;
        // With a panel 1460 high the body is 1040 high and raised by 20, so it spans 230 to 1270
        // from the bottom. That clears the button, which ends at 180, and the title, which starts
        // at 1290; change one size and the others need checking.
        Place(body.Owner, new Vector2(0.5f, 0.5f), ServiceTheme.StatsPanelSize - new Vector2(80, 420), new Vector2(0, 20));
        // Unlike the ad network, the popup sits on the overlay it belongs to. It receives the
        // title, body and close texts, which are all created empty.
        var popup = overlay.AddComponent(new StatisticsPopup { titleText = title, bodyText = body });
        var close = ButtonAtBottom(panel, "Btn_StatsClose", "", popup.Close);
        popup.closeText = close.GetComponentInChildren<Text>();
        overlay.SetActive(false);
        return popup;
    }

    // A full-window dim that also keeps clicks from reaching the game underneath.
    private static SceneObject Dim(SceneObject canvas, string name)
    {
        var overlay = new SceneObject(name, canvas);
        overlay.Rect.Stretch();
        overlay.AddComponent<Image>().Color = ServiceTheme.OverlayDim;
        return overlay;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 size, Color color)
    {
        var panel = new SceneObject(name, parent);
        panel.Rect.SizeDelta = size;
        var image = panel.AddComponent<Image>();
        // Sliced drawing stretches the middle and keeps the corners, so one square sprite serves
        // boxes as different as the toast and the tall statistics panel.
        image.Sprite = ProceduralArt.RoundedRect(GameTheme.PanelSpriteSide, GameTheme.PanelSpriteSide, GameTheme.PanelCornerRadius);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return panel;
    }

    private static Text Label(SceneObject parent, string name, int fontSize, Color color, string value)
    {
        var obj = new SceneObject(name, parent);
        var text = obj.AddComponent<Text>();
        text.Font = GameFonts.Default;
        text.FontSize = fontSize;
        text.Color = color;
        text.Value = value;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Returns the button's object, not its Button; the caption is a stretched child that callers
    /// fetch to change the words.
    /// </summary>
    private static SceneObject ButtonAtBottom(SceneObject panel, string name, string label, Action onClick)
    {
        var obj = Panel(panel, name, ServiceTheme.ButtonSize, ServiceTheme.ButtonColor);
        Place(obj, new Vector2(0.5f, 0), ServiceTheme.ButtonSize, new Vector2(0, ServiceTheme.ButtonBottomOffset));
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = obj.GetComponent<Image>();
        button.AddListener(onClick);
        ButtonLook.Attach(button);
        Label(obj, "Text", ServiceTheme.ButtonFontSize, Color.White, label).Owner.Rect.Stretch();
        return obj;
    }

    /// <summary>
    /// Using one point for anchor and pivot makes the offset a distance between matching edges or
    /// centres: at (0.5, 0), an offset of 60 leaves 60 units under the object.
    /// </summary>
    private static void Place(SceneObject obj, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        obj.Rect.Anchor = anchor;
        obj.Rect.Pivot = anchor;
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = offset;
    }
}
