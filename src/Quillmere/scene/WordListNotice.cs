using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>
/// A line at the top of the game screen that tells the player a word list could not be used (and what is
/// played instead), for a few seconds. It shows what the controller raises; a toast can take its place by
/// subscribing to the same event.
/// </summary>
public sealed class WordListNotice : Component
{
    public const string ObjectName = "Text_Notice";
    private const float ShownSeconds = 8f;
    private const int FontSize = 40;
    // Narrow enough to stay clear of the pause button in the top corner.
    private static readonly Vector2 Size = new(800, 200);
    private static readonly Vector2 Offset = new(0, -60);

    private Text text = null!;
    private WordSearchController? controller;
    private float hideIn = -1;

    /// <summary>The message on screen, or empty.</summary>
    public string Shown => text.Value;

    /// <summary>Adds the line to the game screen, empty until there is something to say.</summary>
    public static WordListNotice Add(SceneObject gameScreen)
    {
        var obj = new SceneObject(ObjectName, gameScreen);
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = new Vector2(0.5f, 1);
        obj.Rect.Pivot = new Vector2(0.5f, 1);
        obj.Rect.AnchoredPosition = Offset;
        obj.Rect.SizeDelta = Size;
        var text = obj.AddComponent<Text>();
        text.FontSize = FontSize;
        text.Color = GameTheme.Ink;
        text.Font = GameFonts.Default;
        text.WrapLines = true;
        text.RaycastTarget = false;
        var notice = obj.AddComponent<WordListNotice>();
        notice.text = text;
        return notice;
    }

    protected override void Start()
    {
        controller = WordSearchController.Exists ? WordSearchController.Instance : null;
        if (controller is null)
            return;
        controller.OnWordListUnusable += Show;
        // The game screen is hidden until a board starts, so the first message may have come before this did.
        if (controller.LastWordListNotice.Length > 0)
            Show(controller.LastWordListNotice);
    }

    protected override void Update()
    {
        if (hideIn < 0)
            return;
        hideIn -= Time.DeltaTime;
        if (hideIn < 0)
            text.Value = "";
    }

    protected override void OnDestroy()
    {
        if (controller is not null)
            controller.OnWordListUnusable -= Show;
    }

    private void Show(string message)
    {
        text.Value = message;
        text.Font = GameFonts.For(controller?.Language ?? GameLanguage.English);
        Owner.SetAsLastSibling();
        hideIn = ShownSeconds;
    }
}
