using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// The game's screens, popups, sounds and device services behind <see cref="IGameShell"/>. Each call looks the
/// registered component up when it is made, so a scene without one of them simply skips that part.
/// </summary>
public sealed class GameShell : IGameShell
{
    // Only a registered screen controller: looking one up every frame would warn every frame.
    private static UIScreenController? Screens => UIScreenController.Exists ? UIScreenController.Instance : null;

    public bool GameScreenPlays => Screens?.CurrentScreenId == UIScreenController.GameScreenId && !AdNetworkController.HoldsGame;

    public bool AnyPopupOpen
    {
        get
        {
            if (Screens is not { } screens)
                return false;
            for (int i = 0; i < screens.pop_flag.Count; i++)
            {
                if (screens.pop_flag[i])
                    return true;
            }
            return false;
        }
    }

    // The statistics popup and an ad on screen sit above every screen and popup, so the back key is theirs.
    public void BackKey()
    {
        var screens = Screens;
        if (!Global.TakesBackKey)
            screens?.BackKey_PopClose();
    }

    public void ShowLanguage(GameLanguage language) =>
        UIScreenController.Instance?.returnOBJ(ScreenIndex.Main)?.GetComponent<UIMain>()?.ChangeFlag(language);

    public void ApplySoundSettings(int sound, int music)
    {
        EffectSound.Instance?.SoundOnOff(sound);
        EffectSound.Instance?.MusicOnOff(music);
        EffectSound_ing.Instance?.SoundOnOff(sound);
    }

    public void WordChecked(bool found) => EffectSound.Instance?.GameSound(found ? GameSounds.WordFound : GameSounds.WordMissed);

    public void ShowGameScreen() => UIScreenController.Instance?.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);

    public void AskForReview()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        UIScreenController.Instance?.PopupOpen(PopupIndex.Review);
    }

    public void OfferMoreHints() => UIScreenController.Instance?.PopupOpen(PopupIndex.MoreHints);

    public void TimeAlmostUp() => EffectSound_ing.Instance?.GameSound(TimedPlaySounds.TimeAlmostUp);

    public void StopEffects() => EffectSound.Instance?.SoundStop();

    public void Toast(string message) => GameServices.Toast(message);
}
