using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.SceneSetup;

/// <summary>The pieces of the device services that callers and tests reach for.</summary>
public sealed record ServiceParts(
    SceneObject Canvas,
    Global Global,
    share Share,
    ShareButtonScript ShareButton,
    AdNetworkController Ads,
    DemoAdNetwork AdNetwork,
    JsonLinesAnalytics Analytics,
    Integration Integration,
    StatisticsPopup Statistics,
    APIData ApiData);
