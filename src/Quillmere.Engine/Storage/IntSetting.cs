namespace Quillmere.Engine.Storage;

/// <summary>
/// One int kept in the preference store: the key it is stored under, the value it has while never stored, and
/// the values it may hold (<paramref name="AlsoAllowed"/> is one more, outside the range, such as "never chosen").
/// Declared once; every read, write and listener of the value goes through the declaration.
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min, int Max, int? AlsoAllowed = null)
{
    /// <summary>A 0 or 1 switch.</summary>
    public static IntSetting Flag(string key, int defaultValue) => new(key, defaultValue, 0, 1);

    /// <summary>A count from zero up.</summary>
    public static IntSetting Counter(string key) => new(key, 0, 0, int.MaxValue);

    public bool Allows(int value) => (value >= Min && value <= Max) || value == AlsoAllowed;

    /// <summary>The stored value, or <see cref="Default"/> when there is none.</summary>
    public int Get(PreferenceStore store) => store.GetInt(Key, Default);

    public void Set(PreferenceStore store, int value) => store.SetInt(Key, value);

    public bool IsStored(PreferenceStore store) => store.HasKey(Key);

    /// <summary>Runs <paramref name="action"/>, then puts the stored value back as it was (or removes it again when there was none).</summary>
    public void KeepStoredAround(PreferenceStore store, Action action)
    {
        bool stored = IsStored(store);
        int before = Get(store);
        action();
        if (stored)
            Set(store, before);
        else
            store.DeleteKey(Key);
    }

    /// <summary>
    /// Calls <paramref name="onChange"/> each time the stored value changes, and once now with
    /// <paramref name="runOnceImmediately"/>. Dispose the result to stop listening.
    /// </summary>
    public IDisposable BindValueChanged(PreferenceStore store, Action<ValueChangedEvent<int>> onChange, bool runOnceImmediately = false) =>
        new SettingBinding(this, store, onChange, runOnceImmediately);
}
