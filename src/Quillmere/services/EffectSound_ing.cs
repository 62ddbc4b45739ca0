using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Services;

/// <summary>The sounds of running timed play, which pause, resume and stop with it.</summary>
public class EffectSound_ing : SingletonComponent<EffectSound_ing>
{
    public AudioSource? audioSound;
    public List<AudioClip> ClipGameSound = new();

    private IDisposable? soundSetting;

    /// <summary>Full volume unless sound is stored as off, then following the setting (see <see cref="EffectSound"/>).</summary>
    protected override void Start() => soundSetting = EffectSound.FollowPower(Scene, StoredSettings.IsSound, () => audioSound);

    protected override void OnDestroy()
    {
        soundSetting?.Dispose();
        base.OnDestroy();
    }

    /// <summary>The timed-play sound was started for the board in play and not stopped since.</summary>
    public bool IsTimedPlayOn { get; private set; }

    public void GameSound(TimedPlaySounds sound)
    {
        if (sound == TimedPlaySounds.PlayBegins)
            IsTimedPlayOn = true;
        int num = (int)sound;
        if (audioSound is not null && num >= 0 && num < ClipGameSound.Count)
            audioSound.PlayOneShot(ClipGameSound[num]);
    }

    /// <summary>Plays on what was paused; a board whose sound was stopped (left for the menus, or kept from an earlier run) starts it again.</summary>
    public void ResumeTimedPlay()
    {
        SoundUnPause();
        if (!IsTimedPlayOn)
            GameSound(TimedPlaySounds.PlayBegins);
    }

    /// <summary>Stores the effects setting; both effect players follow it.</summary>
    public void SoundOnOff(int power) => StoredSettings.IsSound.Set(Scene.Preferences, power);

    // Stops the one-shots too: the timed-play sound is one.
    public void SoundStop()
    {
        IsTimedPlayOn = false;
        audioSound?.StopAll();
    }

    public void SoundPause() => audioSound?.Pause();

    public void SoundUnPause() => audioSound?.UnPause();
}
