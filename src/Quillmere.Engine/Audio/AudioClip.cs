namespace Quillmere.Engine.Audio;

/// <summary>A sound by its file under the assets folder; the backend loads it on first use.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    public string Path { get; }

    public override string ToString() => Name;
}
