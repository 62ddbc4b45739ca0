using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Services;

/// <summary>Interface and game sound effects, and the background music.</summary>
public class EffectSound : SingletonComponent<EffectSound>
{
    public AudioSource? audioSound;
    public List<AudioClip> ClipSystem = new();
    public List<AudioClip> ClipGameSound = new();
    public AudioSource? MusicBG;

    private IDisposable? soundSetting;
    private IDisposable? musicSetting;

    /// <summary>
    /// Full volume for effects and music, as a first start has them; from then on the volumes follow the
    /// stored settings, so a player started after the controller applied the settings never undoes them.
    /// </summary>
    protected override void Start()
    {
        soundSetting = FollowPower(Scene, StoredSettings.IsSound, () => audioSound);
        musicSetting = FollowPower(Scene, StoredSettings.IsMusic, () => MusicBG);
    }

    protected override void OnDestroy()
    {
        soundSetting?.Dispose();
        musicSetting?.Dispose();
        base.OnDestroy();
    }

    /// <summary>Keeps a player's volume at the stored 0 or 1 of a sound setting (on when never set), from now on.</summary>
    internal static IDisposable FollowPower(Scene scene, IntSetting setting, Func<AudioSource?> player) =>
        setting.BindValueChanged(scene.Preferences, change =>
        {
            if (player() is { } source)
                source.Volume = change.NewValue == 0 ? 0 : 1;
        }, runOnceImmediately: true);

    public void SystemSound(SystemSounds num) => PlayOneShot(ClipSystem, (int)num);

    public void GameSound(GameSounds num) => PlayOneShot(ClipGameSound, (int)num);

    /// <summary>Stores the effects setting; both effect players follow it.</summary>
    public void SoundOnOff(int power) => StoredSettings.IsSound.Set(Scene.Preferences, power);

    /// <summary>Stores the music setting; the background music follows it.</summary>
    public void MusicOnOff(int power)
    {
        Log.Info("[EffectSound] MusicOnOff " + power);
        StoredSettings.IsMusic.Set(Scene.Preferences, power);
        Log.Info("[EffectSound] current volume is " + (MusicBG?.Volume ?? power));
    }

    public void SoundStop()
    {
        if (audioSound is { IsPlaying: true })
            audioSound.Stop();
    }

    private void PlayOneShot(List<AudioClip> clips, int num)
    {
        if (audioSound is not null && num >= 0 && num < clips.Count)
            audioSound.PlayOneShot(clips[num]);
    }
}
