namespace Quillmere.Engine.Storage;

/// <summary>The three typed sections of the preference store. A key lives in at most one of them.</summary>
internal sealed class PreferenceData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>Stores <paramref name="value"/> in <paramref name="section"/>, dropping the key from the other sections. False when nothing changed.</summary>
    public bool Set<T>(Dictionary<string, T> section, string key, T value, IEqualityComparer<T> comparer)
    {
        if (section.TryGetValue(key, out T? old) && comparer.Equals(old, value))
            return false;
        Remove(key);
        section[key] = value;
        return true;
    }

    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public string[] Keys() => [.. Ints.Keys, .. Floats.Keys, .. Strings.Keys];

    public bool Clear()
    {
        bool any = Ints.Count + Floats.Count + Strings.Count > 0;
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        return any;
    }
}
