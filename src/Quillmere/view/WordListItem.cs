using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>One entry of the word list: its label and the mark shown once the word is found.</summary>
public sealed class WordListItem : Component
{
    public Text wordText = null!;
    public SceneObject? foundIndicator;

    /// <summary>Room around the label inside the entry, in interface units.</summary>
    public Vector2 padding = new(16, 8);

    /// <summary>Narrowest an entry sized by <see cref="FitToText"/> gets, so a short word keeps a pill rather than a dot.</summary>
    public float minWidth;

    /// <summary>Widens or narrows the entry to its label, for entries that no row layout places (the one-at-a-time modes).</summary>
    public void FitToText()
    {
        if (wordText is null)
            return;
        float width = MathF.Max(minWidth, wordText.PreferredWidth * wordText.Rect.LocalScale.X + 2 * padding.X);
        Rect.SetSize(new Vector2(width, Rect.Size.Y));
    }

    /// <summary>Size the entry needs for its label; zero while hidden, as the row layout expects.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (!Owner.ActiveSelf || wordText is null)
                return Vector2.Zero;
            return new Vector2(wordText.PreferredWidth * wordText.Rect.LocalScale.X + 2 * padding.X,
                wordText.LineHeight * wordText.Rect.LocalScale.Y + 2 * padding.Y);
        }
    }
}
