using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>The building blocks of the menus: placed boxes, rounded panels, labels and buttons.</summary>
public static class MenuWidgets
{
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>An object of <paramref name="size"/> anchored and pivoted at <paramref name="anchor"/>, offset by <paramref name="position"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.Anchor = anchor ?? Centre;
        obj.Rect.Pivot = anchor ?? Centre;
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        return obj;
    }

    public static Image Fill(SceneObject obj, Color color, Sprite? sprite = null, bool raycast = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A full-size dim layer that catches every tap below what is drawn over it.</summary>
    public static SceneObject Shade(SceneObject parent, string name = "Shade")
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.Stretch();
        Fill(obj, MenuTheme.Shade, raycast: true);
        return obj;
    }

    /// <summary>A label filling its parent (less <paramref name="inset"/>), bold unless asked otherwise.</summary>
    public static Text Label(SceneObject parent, string name, int size, Color color, string value = "", float inset = 0, FontStyle style = FontStyle.Bold)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.Stretch();
        obj.Rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        var text = obj.AddComponent<Text>();
        text.Font = GameFonts.Default;
        text.FontSize = size;
        text.FontStyle = style;
        text.Color = color;
        text.Value = value;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label bound to an interface text of <see cref="UITexts"/>, which follows the language.</summary>
    public static Text KeyLabel(LanguageController language, SceneObject parent, string key, int size, Color color, float inset = 0)
    {
        var text = Label(parent, key, size, color, inset: inset);
        language.Register(key, text);
        return text;
    }

    /// <summary>A rounded button of one colour that calls <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 size, Vector2 position, Color color, Action onClick, Vector2? anchor = null, Sprite? sprite = null)
    {
        var obj = Box(parent, name, size, position, anchor);
        Fill(obj, color, sprite ?? MenuArt.Panel, raycast: true);
        var button = obj.AddComponent<Button>();
        button.HoverScale = MenuTheme.HoverScale;
        button.PressScale = MenuTheme.PressScale;
        button.AddListener(onClick);
        ButtonLook.Attach(button);
        return button;
    }

    /// <summary>A square button showing an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite icon, Vector2 position, Vector2 anchor, Action onClick)
    {
        var button = Button(parent, name, MenuTheme.IconButtonSize, position, MenuTheme.IconButton, onClick, anchor, MenuArt.Pill);
        var glyph = Box(button.Owner, "Icon", MenuTheme.IconButtonSize * 0.62f, Vector2.Zero);
        Fill(glyph, MenuTheme.OnDark, icon);
        return button;
    }
}
