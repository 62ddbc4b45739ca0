using Quillmere.Engine.Diagnostics;

namespace Quillmere.Screens;

/// <summary>The one place the game screen shows a short message to the player.</summary>
public static class PlayerToast
{
    public static void Show(string message) => Log.Info("[PlayerToast] " + message);
}
