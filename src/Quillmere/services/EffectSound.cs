using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Diagnostics;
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

    /// <summary>
    /// Full volume for effects and music, as a first start has them; a setting already stored as off stays
    /// off, so a player started after the controller applied the settings never undoes them.
    /// </summary>
    protected override void Start()
    {
        if (audioSound is not null)
            audioSound.Volume = StoredPower(Scene, "IsSound");
        if (MusicBG is not null)
            MusicBG.Volume = StoredPower(Scene, "IsMusic");
    }

    /// <summary>The stored 0 or 1 of a sound setting; on when never set.</summary>
    internal static int StoredPower(Scene scene, string key) => scene.Preferences.GetInt(key, 1) == 0 ? 0 : 1;

    public void SystemSound(SystemSounds num) => PlayOneShot(ClipSystem, (int)num);

    public void GameSound(GameSounds num) => PlayOneShot(ClipGameSound, (int)num);

    public void SoundOnOff(int power)
    {
        if (audioSound is not null)
            audioSound.Volume = power;
        Scene.Preferences.SetInt("IsSound", power);
        if (WordSearchController.Instance is { } controller)
            controller.IsSound = power;
    }

    public void MusicOnOff(int power)
    {
        Log.Info("[EffectSound] MusicOnOff " + power);
        if (MusicBG is not null)
            MusicBG.Volume = power;
        Log.Info("[EffectSound] current volume is " + (MusicBG?.Volume ?? power));
        Scene.Preferences.SetInt("IsMusic", power);
        if (WordSearchController.Instance is { } controller)
            controller.IsMusic = power;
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
