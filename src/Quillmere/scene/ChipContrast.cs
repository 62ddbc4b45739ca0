using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>
/// Gives a word chip a dark fill behind a light word and a light fill behind a dark one: the word list
/// colours its words by mode, and one fill cannot suit both white and black words on the green panel.
/// </summary>
public sealed class ChipContrast : Component
{
    private Image? chip;
    private Text? word;

    public void Bind(Image chip, Text word)
    {
        this.chip = chip;
        this.word = word;
    }

    protected override void Update()
    {
        if (chip is null || word is null)
            return;
        var c = word.Color;
        float luma = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        chip.Color = luma > 0.5f ? GameTheme.ChipBehindLightText : GameTheme.ChipBehindDarkText;
    }
}
