/*
 * Builds a fixed demonstration screen in a single constructor call, from the canvas and background
 * down to the scrolling list. Child creates each object under its parent, Place turns a distance
 * from the top into anchors, and Label combines both to add text. Creation order matters, since
 * the background and optional tiles must come before the content that covers them. After
 * construction two callbacks keep the scene alive: the fade restarts itself each time it
 * completes, and the button's listener counts presses into a label.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tweening;
using Quillmere.SceneSetup;

namespace Quillmere.Tools;

/// <summary>
/// A stand-in scene until the game's screens exist: the three scripts at title and body sizes, a turned
/// translucent bar, a fading panel, a button with a counter and a clipped scrolling list. It can grow by a
/// grid of small labelled tiles to load the frame.
/// </summary>
public sealed class SampleScene
{
    public static readonly Vector2 ReferenceResolution = GameTheme.ReferenceResolution;
    public static readonly Color BackgroundColor = GameTheme.Background;
    public static readonly Color HeaderColor = Color.FromHex("#2E6F73");
    public static readonly Color InkColor = Color.FromHex("#2B2B2B");
    public static readonly Color TitleColor = Color.FromHex("#FFFFFF");
    public static readonly Color BarColor = new(0.91f, 0.33f, 0.24f, 0.55f);
    public static readonly Color PanelColor = Color.FromHex("#F2B134");
    public static readonly Color ButtonColor = Color.FromHex("#3C8DBC");
    public static readonly Color RowColor = Color.FromHex("#FFFFFF");
    public static readonly Color TileColor = new(0.18f, 0.44f, 0.45f, 0.12f);

    public const int TitleSize = 96;
    public const int BodySize = 44;
    public const float BarTurn = 12f;
    public const float FadeSeconds = 1.2f;
    /// <summary>
    /// With rows of 84, gaps of 8 and padding of 12 at both ends, 24 rows need 24 * 84 + 23 * 8 +
    /// 24 = 2224 units, well over the list's 560, so there is something to scroll.
    /// </summary>
    public const int ListRows = 24;

    public static readonly Font DefaultFont = new("default");
    /// <summary>
    /// Set only on the Japanese title and sentence; labels that mix the three scripts use
    /// DefaultFont.
    /// </summary>
    public static readonly Font JapaneseFont = new("japanese");

    private int clicks;

    /// <summary>Builds the scene into <paramref name="scene"/>; <paramref name="extraNodes"/> adds about that many tile and label objects.</summary>
    public SampleScene(Scene scene, int extraNodes = 0)
    {
        Root = new SceneObject("Canvas", scene);
        Canvas = Root.AddComponent<Canvas>();
        Canvas.ReferenceResolution = ReferenceResolution;
        var background = Child(Root, "Background");
        background.Rect.Stretch();
        background.AddComponent<Image>().Color = BackgroundColor;
        // Added after the background and before the header, so the tiles lie between the two. With
        // 0 not even the grid object is created.
        if (extraNodes > 0)
            AddTiles(extraNodes);

        // The blocks below have hand-set tops and heights that must not run into each other: the
        // three titles end at 460 inside this 480 header, and the sentences run from 510 to 920,
        // above the bar at 960.
        var header = Place(Child(Root, "Header"), 0, 480, 1080);
        header.AddComponent<Image>().Color = HeaderColor;
        TitleEnglish = Label(Root, "Title_English", "Quillmere", DefaultFont, TitleSize, 20, 140, TitleColor, FontStyle.Bold);
        TitleKorean = Label(Root, "Title_Korean", "퀼미어", DefaultFont, TitleSize, 170, 140, TitleColor, FontStyle.Bold);
        TitleJapanese = Label(Root, "Title_Japanese", "クイルミア", JapaneseFont, TitleSize, 320, 140, TitleColor, FontStyle.Bold);

        Label(Root, "Line_English", "Drag across the letters to find every hidden word before the clock runs out.", DefaultFont, BodySize, 510, 130, InkColor);
        Label(Root, "Line_Korean", "시간이 다 되기 전에 글자를 따라 끌어서 숨은 단어를 모두 찾아보세요.", DefaultFont, BodySize, 650, 130, InkColor);
        Label(Root, "Line_Japanese", "時間がなくなる前に、文字をなぞってかくれた単語をぜんぶ見つけよう。", JapaneseFont, BodySize, 790, 130, InkColor);

        var bar = Place(Child(Root, "Bar"), 960, 44, 900);
        bar.Rect.LocalRotation = BarTurn;
        bar.AddComponent<Image>().Color = BarColor;

        var panel = Place(Child(Root, "FadePanel"), 1040, 150, 420, 60);
        panel.AddComponent<Image>().Color = PanelColor;
        // The group sits on the panel, not on its image, so the label inside fades along with it.
        FadeGroup = panel.AddComponent<CanvasGroup>();
        var panelText = Label(panel, "FadeLabel", "Fade · 페이드 · フェード", DefaultFont, 34, 0, 150, InkColor);
        panelText.Rect.Stretch();
        // Needs FadeGroup to be assigned already, because the first tween starts right here.
        FadeLoop(0f);

        // Shares its top with the fading panel: the panel covers 60 to 480 across, the button 600
        // to 1020.
        var button = Place(Child(Root, "Button"), 1040, 150, 420, 600);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Color = ButtonColor;
        buttonImage.Sprite = RoundedSprite();
        buttonImage.Type = ImageType.Sliced;
        Button = button.AddComponent<Button>();
        Label(button, "ButtonLabel", "Press · 누르기", DefaultFont, 40, 0, 150, TitleColor, FontStyle.Bold).Rect.Stretch();
        // Created before the listener is attached, since the listener writes to this label.
        ClickLabel = Label(Root, "ClickLabel", "Not pressed yet", DefaultFont, 36, 1200, 70, InkColor);
        Button.AddListener(OnButtonClicked);

        List = BuildList();
    }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    public Text TitleEnglish { get; }

    public Text TitleKorean { get; }

    public Text TitleJapanese { get; }

    public CanvasGroup FadeGroup { get; }

    public Button Button { get; }

    public Text ClickLabel { get; }

    public ScrollView List { get; }

    /// <summary>How many times the button was pressed.</summary>
    public int Clicks => clicks;

    private void OnButtonClicked()
    {
        clicks++;
        ClickLabel.Value = clicks == 1 ? "Pressed once · 한 번 · 一回" : $"Pressed {clicks} times";
    }

    /// <summary>
    /// Each finished fade starts the opposite one through 1 - to: 0, then 1, then 0 again, without
    /// end. A full cycle takes two fades, 2.4 seconds.
    /// </summary>
    private void FadeLoop(float to) =>
        FadeGroup.Fade(to, FadeSeconds).SetEase(Ease.InOutSine).OnComplete(() => FadeLoop(1f - to));

    private ScrollView BuildList()
    {
        var view = Place(Child(Root, "List"), 1300, 560, 960);
        view.AddComponent<Image>().Color = HeaderColor.WithAlpha(0.15f);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        var content = Child(view, "Content");
        // Anchored along the view's top edge with its pivot there too, so the content takes the
        // view's width and grows downwards as the fitter sets its height; row 1 stays at the top.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.Padding = Padding.All(12);
        content.AddComponent<ContentSizeFitter>();
        scroll.Content = content.Rect;
        string[] words = ["apple · 사과 · りんご", "river · 강 · かわ", "star · 별 · ほし", "bread · 빵 · パン"];
        for (int i = 0; i < ListRows; i++)
        {
            var row = Child(content, $"Row{i + 1}");
            row.Rect.SizeDelta = new Vector2(0, 84);
            row.AddComponent<Image>().Color = RowColor;
            // The four texts repeat while the number goes on, so row 5 reads "5. apple" and so on.
            var text = Label(row, "Label", $"{i + 1}. {words[i % words.Length]}", DefaultFont, 40, 0, 84, InkColor);
            text.Rect.Stretch();
            text.Alignment = TextAnchor.MiddleLeft;
        }
        return scroll;
    }

    /// <summary>Half the nodes are tiles, half their number labels, laid out by a grid behind the content.</summary>
    private void AddTiles(int nodes)
    {
        var grid = Child(Root, "Tiles");
        grid.Rect.Stretch();
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(40, 40);
        layout.Spacing = new Vector2(4, 4);
        layout.Padding = Padding.All(12);
        // Each pass makes two objects, a tile and its label, so an odd count loses one: 7 gives 3
        // tiles and 6 objects, besides the grid itself.
        for (int i = 0; i < nodes / 2; i++)
        {
            var tile = Child(grid, "Tile");
            tile.AddComponent<Image>().Color = TileColor;
            // Numbers wrap after 99, which keeps them to two digits in a 40 unit cell.
            var text = Label(tile, "Number", (i % 100).ToString(CultureInfo.InvariantCulture), DefaultFont, 20, 0, 40, InkColor.WithAlpha(0.35f));
            text.Rect.Stretch();
            text.RaycastTarget = false;
        }
    }

    /// <summary>A white rounded square made in code, sliced so its corners keep their radius at any size.</summary>
    private static Sprite RoundedSprite()
    {
        const int size = 32, radius = 12;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the inner square that spans 12 to 20; it is
                // 0 for columns 12 to 19, so only the corners have both dx and dy above 0 and
                // become round.
                float dx = Math.Max(0, Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = Math.Max(0, Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                // Fades over one pixel around the radius to smooth the edge. Pixel (3, 3) has dx =
                // dy = 8.5, a distance of about 12.02 and coverage 0.48, stored as alpha 122;
                // pixel (0, 0) is clamped to 0.
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
                int i = (y * size + x) * 4;
                // Colour is white everywhere and the shape lives in alpha alone, so the image's
                // own colour tints the button.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(coverage * 255);
            }
        }
        var texture = Texture.FromPixels("sample/rounded", size, size, pixels);
        // The border equals the radius on all four sides, which leaves the 8 pixel middle to
        // stretch. Changing the radius in the pixels alone would distort the corners.
        return new Sprite(texture, border: new Vector4(radius), pixelsPerUnit: 0.5f);
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent);

    /// <summary>Anchors a rectangle to the top of its parent: <paramref name="top"/> units down, centred unless <paramref name="left"/> is given.</summary>
    private static SceneObject Place(SceneObject obj, float top, float height, float width, float? left = null)
    {
        var rect = obj.Rect;
        // Centres against the reference width, not the parent's, so labels inside the narrower
        // panel, button, rows and tiles are stretched to their parent afterwards.
        float x = left ?? (ReferenceResolution.X - width) / 2;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        // The pivot is the centre and Y points up, hence the half sizes and the minus sign: the
        // button, with top 1040, height 150, left 600 and width 420, lands at (810, -1115).
        rect.AnchoredPosition = new Vector2(x + width / 2, -(top + height / 2));
        return obj;
    }

    private static Text Label(SceneObject parent, string name, string value, Font font, int size, float top, float height, Color color, FontStyle style = FontStyle.Normal)
    {
        // The width is fixed at 960; a caller that needs another must resize the returned text's
        // rectangle.
        var obj = Place(Child(parent, name), top, height, 960);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.FontStyle = style;
        text.Color = color;
        return text;
    }
}
