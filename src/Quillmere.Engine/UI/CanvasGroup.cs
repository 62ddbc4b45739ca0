namespace Quillmere.Engine;

/// <summary>Alpha and input flags for a whole subtree; alpha multiplies down nested groups.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => SetLook(ref alpha, value);
    }

    /// <summary>Buttons below an uninteractable group ignore clicks.</summary>
    public bool Interactable
    {
        get => interactable;
        set => SetLook(ref interactable, value);
    }

    /// <summary>When false, the hit test passes through the subtree.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => SetHitInput(ref blocksRaycasts, value);
    }

    /// <summary>When set, groups above this one no longer apply.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => SetLook(ref ignoreParentGroups, value);
    }
}
