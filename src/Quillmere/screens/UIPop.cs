using Quillmere.Engine;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Services;

namespace Quillmere.Screens;

/// <summary>The buttons of the settings, pause, review, help, quit and more-hints popups.</summary>
public sealed class UIPop : Component
{
    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    private readonly List<IDisposable> shownSettings = new();

    // From the first opening on, the toggles show the stored settings, whoever changes them; bound once, so
    // opening the popup again costs nothing.
    protected override void OnEnable()
    {
        if (shownSettings.Count > 0)
            return;
        var box = Owner.FindDeep("InBox");
        Follow(box?.FindChild("Btn_Sound"), StoredSettings.IsSound);
        Follow(box?.FindChild("Btn_Music"), StoredSettings.IsMusic);
        Follow(box?.FindChild("Btn_Push"), StoredSettings.IsPushAlert);
        Follow(box?.FindChild("Btn_Directions"), StoredSettings.IsAllDirections);
    }

    protected override void OnDestroy()
    {
        foreach (var binding in shownSettings)
            binding.Dispose();
        shownSettings.Clear();
    }

    /// <summary>The sound toggle: both effect players at the new volume, then the click (unheard when turned off).</summary>
    public void Onclick_Sound(SceneObject obj)
    {
        var controller = Controller;
        if (controller is null)
            return;
        StoredSettings.IsSound.Set(Scene.Preferences, controller.IsSound != 0 ? 0 : 1);
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
    }

    /// <summary>The music toggle: the background music at the new volume, stored as "IsMusic".</summary>
    public void Onclick_Music(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        var controller = Controller;
        if (controller is null)
            return;
        int power = controller.IsMusic != 0 ? 0 : 1;
        if (EffectSound.Instance is { } sound)
            sound.MusicOnOff(power);
        else
            StoredSettings.IsMusic.Set(Scene.Preferences, power);
    }

    /// <summary>The reminder toggle: off cancels the reminders already scheduled, on schedules them again.</summary>
    public void Onclick_Push(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        var controller = Controller;
        if (controller is null)
            return;
        int power = controller.IsPushAlert != 0 ? 0 : 1;
        StoredSettings.IsPushAlert.Set(Scene.Preferences, power);
        if (Global.Exists)
            Global.Instance!.OnPushAlertChanged(power);
    }

    /// <summary>The placement toggle: from the next board on, words are placed direction first so every direction gets its share.</summary>
    public void Onclick_Directions(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        if (Controller is not { } controller)
            return;
        controller.SetAllDirections(controller.IsAllDirections == 0);
    }

    public void Onclick_Credit() => EffectSound.Instance?.SystemSound(SystemSounds.Confirm);

    public void Onclick_Help()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        UIScreenController.Instance?.PopupOpen(PopupIndex.Help);
    }

    /// <summary>The pause popup's way out to the home screen.</summary>
    public void Onclick_Main()
    {
        // Stops the ongoing effect player first, so that its sound does not carry over to the home
        // screen.
        EffectSound_ing.Instance?.SoundStop();
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        UIScreenController.Instance?.MoveScreen(ScreenIndex.Game, ScreenIndex.Home);
        UIScreenController.Instance?.PopupClose(PopupIndex.Pause);
    }

    public void Onclick_Review()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        UIScreenController.Instance?.PopupOpen(PopupIndex.Review);
    }

    /// <summary>Yes in the review popup: the store page, and the prompt is answered only once it really opened.</summary>
    public void Onclick_Review_Yes()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        bool opened = GameServices.OpenStorePage(Scene);
        UIScreenController.Instance?.PopupClose(PopupIndex.Review);
        if (opened)
            StoredSettings.Open_Review_Flag.Set(Scene.Preferences, 1);
    }

    public void Onclick_Review_No()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.PopupClose);
        UIScreenController.Instance?.PopupClose(PopupIndex.Review);
    }

    public void Onclick_Close(PopupIndex index)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        UIScreenController.Instance?.PopupClose(index);
    }

    public void Onclick_Ad_Reward() => UIScreenController.Instance?.PopupClose(PopupIndex.MoreHints);

    public void Onclick_AppQuit() => Scene.Device.Quit();

    private void Follow(SceneObject? toggle, IntSetting setting)
    {
        if (toggle is not null)
            shownSettings.Add(Bind(toggle, setting));
    }

    // Apart from Follow: a lambda's captures are allocated on entry to their scope, even when it is not made.
    private IDisposable Bind(SceneObject toggle, IntSetting setting) =>
        setting.BindValueChanged(Scene.Preferences, change => ShowToggle(toggle, change.NewValue != 0), runOnceImmediately: true);

    private static void ShowToggle(SceneObject toggle, bool on)
    {
        toggle.FindChild("On")?.SetActive(on);
        toggle.FindChild("Off")?.SetActive(!on);
    }
}
