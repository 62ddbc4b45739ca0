namespace Quillmere.Engine;

/// <summary>A sprite (or a plain colour when there is none) stretched over the rectangle.</summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private ImageType type = ImageType.Simple;
    private bool preserveAspect;

    public Sprite? Sprite
    {
        get => sprite;
        set => SetLook(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => SetLook(ref type, value);
    }

    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetLook(ref preserveAspect, value);
    }
}
