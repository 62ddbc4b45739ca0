using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>The pieces of a built game scene that callers reach for.</summary>
public sealed record GameSceneParts(
    SceneObject Canvas,
    UIScreenController Screens,
    UIScreen GameScreen,
    CharacterGrid Grid,
    WordList WordList,
    WordSearchController Controller,
    ServiceParts Services);
