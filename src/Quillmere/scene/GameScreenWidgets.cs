using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>Small builders of the game screen's boxes, labels and buttons, placed by their centre.</summary>
public static class GameScreenWidgets
{
    private static Sprite? rounded;

    public static Sprite Rounded => rounded ??= ProceduralArt.RoundedRect(GameTheme.PanelSpriteSide, GameTheme.PanelSpriteSide, GameTheme.PanelCornerRadius);

    /// <summary>An empty box of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = a;
        obj.Rect.Pivot = new Vector2(0.5f, 0.5f);
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A box filled with a rounded shape of <paramref name="color"/>.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 size, Vector2 position, Color color, Vector2? anchor = null)
    {
        var image = Box(parent, name, size, position, anchor).AddComponent<Image>();
        image.Sprite = Rounded;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>A full-size object: a dimmed backdrop that keeps the pointer off what lies under it.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.Stretch();
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    public static Text Label(SceneObject parent, string name, string value, int fontSize, Color color, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var text = Box(parent, name, size, position, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.WrapLines = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label that follows the interface language through the language controller; its object is named after its key.</summary>
    public static Text Localized(LanguageController? languages, SceneObject parent, string key, int fontSize, Color color, Vector2 size, Vector2 position)
    {
        var text = Label(parent, key, "", fontSize, color, size, position);
        text.FontStyle = FontStyle.Bold;
        if (languages is not null)
            languages.Register(key, text);
        else
            text.Value = UITexts.Tables.FirstOrDefault(t => t.Key == key).Texts?[0] ?? "";
        return text;
    }

    /// <summary>A rounded button, in the look every button shares (see <see cref="ButtonLook"/>).</summary>
    public static Button Button(SceneObject parent, string name, Vector2 size, Vector2 position, Color color, Action onClick, Vector2? anchor = null)
    {
        var image = Card(parent, name, size, position, color, anchor);
        image.Sprite = MenuArt.Panel;
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        button.AddListener(onClick);
        ButtonLook.Attach(button, image);
        return button;
    }

    /// <summary>A button whose label is the text of <paramref name="key"/> in the interface language.</summary>
    public static Button KeyButton(LanguageController? languages, SceneObject parent, string name, string key, Vector2 size, Vector2 position, Color color, Action onClick)
    {
        var button = Button(parent, name, size, position, color, onClick);
        Localized(languages, button.Owner, key, GameScreenTheme.ButtonFontSize, GameScreenTheme.TextOn(color), size, Vector2.Zero);
        return button;
    }

    /// <summary>A button whose label shows the entry of <paramref name="texts"/> (English, Korean, Japanese) for the current language.</summary>
    public static Button TextButton(SceneObject parent, string name, string[] texts, Vector2 size, Vector2 position, Color color, Action onClick)
    {
        var button = Button(parent, name, size, position, color, onClick);
        TableLabel(button.Owner, "Text", texts, GameScreenTheme.ButtonFontSize, GameScreenTheme.TextOn(color), size, Vector2.Zero).FontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>
    /// A bold label that shows the entry of <paramref name="texts"/> (English, Korean, Japanese) in the interface
    /// language, relabelled by the language controller whenever the language changes (each time it is shown without one).
    /// </summary>
    public static Text LanguageLabel(LanguageController? languages, SceneObject parent, string name, string[] texts, int fontSize, Color color, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var text = Label(parent, name, texts[0], fontSize, color, size, position, anchor);
        text.FontStyle = FontStyle.Bold;
        if (languages is not null)
            languages.Register(texts, text);
        else
            text.Owner.AddComponent(new View.LocalizedText { texts = texts, font_other = GameFonts.Default, font_jpn = GameFonts.Japanese });
        return text;
    }

    /// <summary>A label that shows the entry of <paramref name="texts"/> for the current language each time it is shown.</summary>
    public static Text TableLabel(SceneObject parent, string name, string[] texts, int fontSize, Color color, Vector2 size, Vector2 position)
    {
        var text = Label(parent, name, texts[0], fontSize, color, size, position);
        text.Owner.AddComponent(new View.LocalizedText { texts = texts, font_other = GameFonts.Default, font_jpn = GameFonts.Japanese });
        return text;
    }
}
