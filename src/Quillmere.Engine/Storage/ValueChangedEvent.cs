namespace Quillmere.Engine.Storage;

/// <summary>A setting's value before and after a change.</summary>
public readonly record struct ValueChangedEvent<T>(T OldValue, T NewValue);
