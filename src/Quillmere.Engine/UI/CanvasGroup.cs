namespace Quillmere.Engine;

/// <summary>Alpha and input flags for a whole subtree; alpha multiplies down nested groups.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Buttons below an uninteractable group ignore clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the hit test passes through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one no longer apply.</summary>
    public bool IgnoreParentGroups { get; set; }
}
