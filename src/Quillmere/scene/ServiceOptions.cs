using Quillmere.Tools;

namespace Quillmere.SceneSetup;

/// <summary>How the device services are set up for a run.</summary>
/// <param name="AdsDemo">The stand-in ad network fills requests and shows its overlay, whatever the settings say.</param>
/// <param name="ApiDataPath">The settings file; null for assets/settings/api-data.json.</param>
/// <param name="Action">A service to run once the game has settled (<see cref="ServiceAction"/>); null for none.</param>
public sealed record ServiceOptions(bool AdsDemo = false, string? ApiDataPath = null, string? Action = null);
