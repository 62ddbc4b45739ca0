namespace Quillmere.Support;

/// <summary>
/// The language index stored under "Language" and passed wherever a language is meant. Any other value
/// acts as English; <see cref="Localized.Normalize"/> makes that rule one call.
/// </summary>
public enum GameLanguage
{
    English = 0,
    Korean = 1,
    Japanese = 2,
}
