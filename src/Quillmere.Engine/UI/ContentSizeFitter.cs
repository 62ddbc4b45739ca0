using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Sizes the rectangle to the preferred size of the object's text or layout group, per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    private bool fitWidth;
    private bool fitHeight = true;

    public bool FitWidth
    {
        get => fitWidth;
        set => SetLayoutInput(ref fitWidth, value);
    }

    public bool FitHeight
    {
        get => fitHeight;
        set => SetLayoutInput(ref fitHeight, value);
    }

    /// <summary>Applies the preferred size now; the host's layout pass calls it whenever something at or below this object changed.</summary>
    public void Fit()
    {
        Vector2 preferred;
        var text = GetComponent<Text>();
        if (text is not null)
        {
            preferred = new Vector2(text.PreferredWidth, 0);
            if (FitWidth)
                Rect.SetSize(new Vector2(preferred.X, Rect.Size.Y));
            preferred.Y = text.PreferredHeight;
        }
        else
        {
            var group = GetComponent<LayoutGroup>();
            if (group is null)
                return;
            preferred = group.PreferredSize;
        }
        var size = Rect.Size;
        Rect.SetSize(new Vector2(FitWidth ? preferred.X : size.X, FitHeight ? preferred.Y : size.Y));
    }
}
