/*
 * Checks that the sound players follow the stored on/off settings and that the scene's clips are
 * distinct files on disk. Each test builds a GameFixture, creates the scene and steps the host,
 * then reads the static EffectSound and EffectSound_ing instances. Settings are written before
 * Create, because the players must already obey them after the first step. The restart test reads
 * the static instances again once its second scene exists.
 */
using System.Security.Cryptography;
using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Services;

public class SoundPlayerTests
{
    private static (float Effects, float Music, float Timed) Volumes() =>
        (EffectSound.Instance!.audioSound!.Volume, EffectSound.Instance.MusicBG!.Volume, EffectSound_ing.Instance!.audioSound!.Volume);

    /// <summary>
    /// A null leaves the key unset, which must give full volume. IsSound 0 mutes both effect
    /// players and IsPushAlert 0 mutes the music, so the third row expects the volumes (1, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0, null, 0f, 1f)]
    [InlineData(null, 0, 1f, 0f)]
    [InlineData(0, 0, 0f, 0f)]
    public void PlayersStartAtFullVolumeButAStoredOffStaysOff(int? isSound, int? isPushAlert, float effects, float music)
    {
        using var game = new GameFixture();
        if (isSound is { } sound)
            game.Prefs.SetInt("IsSound", sound);
        if (isPushAlert is { } push)
            game.Prefs.SetInt("IsPushAlert", push);
        game.Create();
        game.Host.Step();
        Assert.Equal((effects, music, effects), Volumes());

        // A player that starts only now, after the controller applied the settings, keeps them.
        var late = new SceneObject("LateTimedSound", game.Host.Scene);
        var source = late.AddComponent<AudioSource>();
        // 0.5 matches neither expected volume, so the last check passes only if the volume is set
        // again after this line.
        source.Volume = 0.5f;
        late.AddComponent(new EffectSound_ing { audioSound = source });
        game.Host.Step();
        Assert.Equal(effects, source.Volume);
    }

    [Fact]
    public void MusicOffIsStoredAndStaysSilentAfterARestart()
    {
        using var first = new GameFixture();
        first.Create();
        first.Host.Step();
        EffectSound.Instance!.MusicOnOff(0);
        Assert.Equal((0, 0), (first.Prefs.GetInt("IsMusic", 1), WordSearchController.Instance!.IsMusic));
        first.Prefs.Save();

        using var second = new GameFixture(first.Folder);
        second.Create();
        second.Host.Step();
        Assert.Equal(0f, EffectSound.Instance!.MusicBG!.Volume);
        // Single also requires exactly one looping playback: music that is off still plays, at
        // volume zero.
        var music = second.Audio.Played.Single(p => p.Loop);
        Assert.Equal("music", music.Clip.Name);
    }

    [Fact]
    public void EveryClipOfTheSceneIsAShippedFileAndNoTwoSoundAlike()
    {
        using var game = new GameFixture();
        game.Create();
        var clips = EffectSound.Instance!.ClipSystem
            .Concat(EffectSound.Instance.ClipGameSound)
            .Concat(EffectSound_ing.Instance!.ClipGameSound)
            .Append(EffectSound.Instance.MusicBG!.Clip!)
            .ToList();
        // The Count member of each enum gives its number of clips; the extra one is the music.
        Assert.Equal((int)SystemSounds.Count + (int)GameSounds.Count + (int)TimedPlaySounds.Count + 1, clips.Count);
        Assert.True(EffectSound.Instance.MusicBG.Loop);

        var hashes = clips.Select(c =>
        {
            string path = Path.Combine(TextResource.Root, c.Path);
            Assert.True(File.Exists(path), path);
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }).ToList();
        // Equal bytes give equal hashes, so a copied file under another name would make the
        // distinct count smaller.
        Assert.Equal(hashes.Count, hashes.Distinct().Count());
    }
}
