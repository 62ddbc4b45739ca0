using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Services;

namespace Quillmere.Screens;

/// <summary>
/// Lets the player put a result card aside to look at the board behind it (the words revealed at time-up),
/// then bring it back. Each opening of the popup starts with the card shown.
/// </summary>
public sealed class ResultBoardToggle : Component
{
    public SceneObject? dim;
    public SceneObject? card;
    public SceneObject? showResultButton;

    /// <summary>True while the card is put aside.</summary>
    public bool IsBoardShown => showResultButton?.ActiveSelf == true;

    protected override void OnEnable() => Show(board: false);

    public void ShowBoard()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Show(board: true);
    }

    public void ShowResult()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Show(board: false);
    }

    private Color? dimColour;

    private void Show(bool board)
    {
        // The dim stays to catch the pointer, only see-through: the board behind is to look at, not to play.
        if (dim?.GetComponent<Image>() is { } shade)
        {
            dimColour ??= shade.Color;
            shade.Color = board ? dimColour.Value.WithAlpha(0) : dimColour.Value;
        }
        card?.SetActive(!board);
        showResultButton?.SetActive(board);
    }
}
