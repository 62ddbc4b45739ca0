namespace Quillmere.Services;

/// <summary>What every ad request carries: the test devices and the child-directed tag (left unset).</summary>
public sealed record AdRequestConfiguration(IReadOnlyList<string> TestDeviceIds, bool? TagForChildDirectedTreatment = null)
{
    /// <summary>The marker networks use for a simulator or emulator.</summary>
    public const string SimulatorId = "SIMULATOR";
}
