/*
 * Relays a store's change notices to one callback, but only when the watched setting's integer
 * differs from the last value seen; the constructor takes that baseline and subscribes, and
 * disposal unsubscribes.
 */
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>A listener on one <see cref="IntSetting"/> of a store, until disposed.</summary>
internal sealed class SettingBinding : IDisposable
{
    private readonly IntSetting setting;
    private readonly PreferenceStore store;
    private readonly Action<ValueChangedEvent<int>> onChange;
    private int last;

    public SettingBinding(IntSetting setting, PreferenceStore store, Action<ValueChangedEvent<int>> onChange, bool runOnceImmediately)
    {
        this.setting = setting;
        this.store = store;
        this.onChange = onChange;
        last = setting.Get(store);
        store.Changed += OnStoreChanged;
        // This first call carries the current value as both old and new.
        if (runOnceImmediately)
            Tell(new ValueChangedEvent<int>(last, last));
    }

    /// <summary>
    /// Until this runs, the store's event keeps the binding and its listener reachable.
    /// </summary>
    public void Dispose() => store.Changed -= OnStoreChanged;

    private void OnStoreChanged(string key)
    {
        if (!string.Equals(key, setting.Key, StringComparison.Ordinal))
            return;
        int now = setting.Get(store);
        if (now == last)
            return;
        var change = new ValueChangedEvent<int>(last, now);
        // Updated before the listener runs, since it may write the setting itself: on 3 to 5, a
        // listener restoring 3 is told 5 to 3.
        last = now;
        Tell(change);
    }

    // A listener's fault stays with the listener: the value is stored either way.
    private void Tell(ValueChangedEvent<int> change)
    {
        try
        {
            onChange(change);
        }
        catch (Exception e)
        {
            Log.Error($"[SettingBinding] A listener of {setting.Key} failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
