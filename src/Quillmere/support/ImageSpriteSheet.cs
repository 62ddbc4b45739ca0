/*
 * Start cuts the strip into equally wide sprites, and Update picks one from the summed time,
 * looping for as long as it runs. Start disables the component when something it needs is missing
 * or the rate is not positive, and Update relies on that: it uses image, sprites and framesASecond
 * unchecked.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Support;

/// <summary>Plays a horizontal strip of equally wide frames on the image of the same object.</summary>
public sealed class ImageSpriteSheet : Component
{
    /// <summary>The strip; its whole texture is cut into frames.</summary>
    public Sprite? spriteSheet;

    public int numberOfFrames = 1;
    public int framesASecond = 10;
    public Image? image;
    public Sprite[] sprites = [];

    /// <summary>Seconds since start, summed from frame times.</summary>
    public float time;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (spriteSheet is null || image is null || numberOfFrames < 1)
        {
            Log.Warning($"[ImageSpriteSheet] {Owner.Name} needs a sprite strip, an image and at least one frame; it stays still.");
            Enabled = false;
            return;
        }
        var texture = spriteSheet.Texture;
        // Float division keeps fractions: a texture 100 wide with 8 frames gives 12.5, not 12.
        float w = texture.Width / (float)numberOfFrames;
        sprites = new Sprite[numberOfFrames];
        for (int i = 0; i < numberOfFrames; i++)
            sprites[i] = new Sprite(texture, new RectF(w * i, 0, w, texture.Height), pivot: new Vector2(0.5f, 0.5f));
        image.Sprite = sprites[0];
        if (framesASecond <= 0)
        {
            Log.Warning($"[ImageSpriteSheet] {Owner.Name} has {framesASecond} frames a second; it stays on the first frame.");
            Enabled = false;
        }
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        // At 10 frames a second and 4 frames, 0.65 seconds is step 6, and 6 % 4 shows frame 2.
        int frame = (int)MathF.Floor(time / (1f / framesASecond)) % numberOfFrames;
        image!.Sprite = sprites[frame];
    }
}
