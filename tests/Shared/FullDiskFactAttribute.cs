namespace Quillmere.Testing;

/// <summary>A test on a real full disk; reported skipped where this process cannot mount one (not root).</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "Needs root to mount a 256 KB tmpfs as a full disk.";
    }
}
