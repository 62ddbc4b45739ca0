using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>
/// Picks the panel an end-of-game popup shows, by the count of finished games: share every tenth, the
/// rating request once, the ordinary panel otherwise and whenever the device is offline.
/// </summary>
public sealed class GameOverContentSwitch : Component
{
    public List<SceneObject> contentArr = new();
    public SceneObject? defaultScreen;
    public SceneObject? share;
    public SceneObject? rate;
    public SceneObject? feed1;
    public Sprite? inactive;
    public SceneObject?[] offStars = new SceneObject?[5];

    protected override void OnEnable() => SetTab();

    public void SetTab()
    {
        foreach (var panel in contentArr)
            panel.SetActive(false);
        var prefs = Scene.Preferences;
        int n = StoredSettings.gameSesss.Get(prefs) + 1;
        StoredSettings.gameSesss.Set(prefs, n);
        Log.Info("[GameOverContentSwitch] sessions" + n);
        Log.Info("[GameOverContentSwitch] GAME OVER");
        if (!Scene.Device.IsNetworkReachable)
        {
            defaultScreen?.SetActive(true);
            Log.Info("[GameOverContentSwitch] no netwrk");
            return;
        }
        if (n % 10 == 0)
        {
            share?.SetActive(true);
        }
        else if (n % 5 == 0 && StoredSettings.rate.Get(prefs) == 0)
        {
            rate?.SetActive(true);
            StoredSettings.rate.Set(prefs, 1);
        }
        else
        {
            defaultScreen?.SetActive(true);
        }
    }

    /// <summary>The feedback panel's close button: hides it and dims its stars.</summary>
    public void closeBtn()
    {
        feed1?.SetActive(false);
        foreach (var star in offStars)
        {
            if (star?.GetComponent<Image>() is { } image)
                image.Sprite = inactive;
        }
    }
}
