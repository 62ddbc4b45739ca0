using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The key-value preference store: int, float and string values under string keys, kept in one
/// JSON file. A key holds one type at a time; reading it as another type gives the caller's default.
/// </summary>
/// <remarks>
/// Setting a value only marks the store dirty. Writing the file on every set would mean a disk flush
/// per counter bump, several in one frame at times, so the host calls <see cref="Flush"/> once at the
/// end of each frame (a no-op when nothing changed) and <see cref="Save"/> at quit.
/// Meant for the main thread; every member is still locked so a save from another thread
/// (an exit handler, say) cannot race a set or another save.
/// </remarks>
public sealed partial class PreferenceStore
{
    private readonly object stateGate = new();
    private readonly PreferenceData data;

    // Change counters: the file is current when savedStamp == changeStamp; a failed save is not
    // retried by Flush until something changes again.
    private long changeStamp;
    private long savedStamp;
    private long failedStamp = -1;

    private PreferenceStore(string? filePath, PreferenceData data)
    {
        FilePath = filePath;
        this.data = data;
    }

    /// <summary>The file behind the store, or null when the store lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True when values are written to <see cref="FilePath"/>.</summary>
    public bool IsPersistent => FilePath is not null;

    /// <summary>True when some change has not reached the file yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (stateGate)
                return changeStamp != savedStamp;
        }
    }

    /// <summary>
    /// Told with the key after a set or a removal changed what the key holds, outside the store's lock, on the
    /// thread that made the change. Settings follow it (see <see cref="IntSetting.BindValueChanged"/>).
    /// </summary>
    public event Action<string>? Changed;

    /// <summary>A store that keeps nothing between runs.</summary>
    public static PreferenceStore InMemory() => new(null, new PreferenceData());

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(data.Ints, key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(data.Floats, key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(data.Strings, key, defaultValue);

    /// <summary>Stores an int, replacing any value of any type under the key.</summary>
    public void SetInt(string key, int value) => Set(data.Ints, key, value, EqualityComparer<int>.Default, nameof(SetInt));

    /// <summary>Stores a float, replacing any value of any type under the key. NaN and infinities are kept.</summary>
    public void SetFloat(string key, float value) => Set(data.Floats, key, value, FloatBitsComparer.Instance, nameof(SetFloat));

    /// <summary>Stores a string (null is stored as empty), replacing any value of any type under the key.</summary>
    public void SetString(string key, string value) => Set(data.Strings, key, value ?? "", StringComparer.Ordinal, nameof(SetString));

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        if (key is null)
            return false;
        lock (stateGate)
            return data.Contains(key);
    }

    /// <summary>Removes the key, whatever its type.</summary>
    public void DeleteKey(string key)
    {
        if (key is null)
            return;
        bool removed;
        lock (stateGate)
        {
            removed = data.Remove(key);
            if (removed)
                changeStamp++;
        }
        if (removed)
            Changed?.Invoke(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        string[] removed;
        lock (stateGate)
        {
            removed = data.Keys();
            if (data.Clear())
                changeStamp++;
        }
        foreach (string key in removed)
            Changed?.Invoke(key);
    }

    private T Get<T>(Dictionary<string, T> section, string key, T defaultValue)
    {
        if (key is null)
            return defaultValue;
        lock (stateGate)
            return section.TryGetValue(key, out T? value) ? value : defaultValue;
    }

    private void Set<T>(Dictionary<string, T> section, string key, T value, IEqualityComparer<T> comparer, string operation)
    {
        if (key is null)
        {
            Log.Warning($"[PreferenceStore] {operation} called without a key; ignored.");
            return;
        }
        bool changed;
        lock (stateGate)
        {
            changed = data.Set(section, key, value, comparer);
            if (changed)
                changeStamp++;
        }
        if (changed)
            Changed?.Invoke(key);
    }
}
