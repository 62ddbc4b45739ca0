/*
 * Checks IntSetting, a typed view of one integer key in a PreferenceStore, using in-memory stores.
 * Listeners bound to the setting hear changes made through it or directly on the store, and a
 * missing value counts as the default, here 1.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class IntSettingTests
{
    private static readonly IntSetting Music = IntSetting.Flag("IsMusic", 1);

    [Fact]
    public void ListenersHearEachRealChangeOfTheirKeyOnlyUntilDisposed()
    {
        var store = PreferenceStore.InMemory();
        var heard = new List<ValueChangedEvent<int>>();
        var binding = Music.BindValueChanged(store, heard.Add, runOnceImmediately: true);

        Music.Set(store, 0);
        Music.Set(store, 0);
        store.SetInt("IsSound", 0);
        // Storing a string under the key displaces the integer, so the setting falls back to its
        // default and listeners hear 0 to 1.
        store.SetString("IsMusic", "loud");
        binding.Dispose();
        Music.Set(store, 0);

        // The first event comes from runOnceImmediately. The repeated 0, the change to IsSound and
        // the set after Dispose add nothing.
        Assert.Equal([new(1, 1), new(1, 0), new(0, 1)], heard);
    }

    [Fact]
    public void RemovalsAreChangesBackToTheDefaultAndAFailingListenerIsLogged()
    {
        var store = PreferenceStore.InMemory();
        Music.Set(store, 0);
        var heard = new List<int>();
        // Bound before the good listener, so the values heard below show that a throwing listener
        // does not stop the next one.
        using var failing = Music.BindValueChanged(store, _ => throw new InvalidOperationException("boom"));
        using var binding = Music.BindValueChanged(store, change => heard.Add(change.NewValue));
        using var cap = Log.Capture();

        store.DeleteKey("IsMusic");
        Music.Set(store, 0);
        store.DeleteAll();

        Assert.Equal([1, 0, 1], heard);
        Assert.Equal(0, store.GetInt("IsMusic", 0));
        Assert.True(cap.Contains("[SettingBinding] A listener of IsMusic failed: InvalidOperationException: boom"));
    }

    [Fact]
    public void KeepStoredAroundPutsBackTheValueOrItsAbsence()
    {
        var store = PreferenceStore.InMemory();
        Music.KeepStoredAround(store, () => Music.Set(store, 0));
        // Nothing was stored beforehand, so the key must be removed again, not stored with the
        // default value.
        Assert.False(Music.IsStored(store));

        Music.Set(store, 0);
        Music.KeepStoredAround(store, () => Music.Set(store, 1));
        Assert.Equal(0, Music.Get(store));
    }
}
