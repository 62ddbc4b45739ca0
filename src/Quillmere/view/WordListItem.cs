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
