using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Services;

namespace Quillmere.Screens;

/// <summary>The buttons of the settings, pause, review, help, quit and more-hints popups.</summary>
public sealed class UIPop : Component
{
    protected override void OnEnable()
    {
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        var box = Owner.FindDeep("InBox");
        ShowToggle(box?.FindChild("Btn_Sound"), controller.IsSound != 0);
        ShowToggle(box?.FindChild("Btn_Music"), controller.IsMusic != 0);
        ShowToggle(box?.FindChild("Btn_Push"), controller.IsPushAlert != 0);
        ShowToggle(box?.FindChild("Btn_Directions"), controller.IsAllDirections != 0);
    }

    /// <summary>The sound toggle: both effect players at the new volume, then the click (unheard when turned off).</summary>
    public void Onclick_Sound(SceneObject obj)
    {
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        int power = controller.IsSound != 0 ? 0 : 1;
        ShowToggle(obj, power != 0);
        EffectSound.Instance?.SoundOnOff(power);
        EffectSound_ing.Instance?.SoundOnOff(power);
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
    }

    /// <summary>The music toggle: the background music at the new volume, stored as "IsMusic".</summary>
    public void Onclick_Music(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        int power = controller.IsMusic != 0 ? 0 : 1;
        ShowToggle(obj, power != 0);
        if (EffectSound.Instance is { } sound)
            sound.MusicOnOff(power);
        else
        {
            controller.IsMusic = power;
            Scene.Preferences.SetInt("IsMusic", power);
        }
    }

    /// <summary>The reminder toggle: off cancels the reminders already scheduled, on schedules them again.</summary>
    public void Onclick_Push(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        int power = controller.IsPushAlert != 0 ? 0 : 1;
        ShowToggle(obj, power != 0);
        controller.IsPushAlert = power;
        Scene.Preferences.SetInt("IsPushAlert", power);
        if (Global.Exists)
            Global.Instance!.OnPushAlertChanged(power);
    }

    /// <summary>The placement toggle: from the next board on, words are placed direction first so every direction gets its share.</summary>
    public void Onclick_Directions(SceneObject obj)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        if (WordSearchController.Instance is not { } controller)
            return;
        bool on = controller.IsAllDirections == 0;
        ShowToggle(obj, on);
        controller.SetAllDirections(on);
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
            Scene.Preferences.SetInt("Open_Review_Flag", 1);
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

    private static void ShowToggle(SceneObject? toggle, bool on)
    {
        toggle?.FindChild("On")?.SetActive(on);
        toggle?.FindChild("Off")?.SetActive(!on);
    }
}
