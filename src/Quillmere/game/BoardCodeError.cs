namespace Quillmere.Game;

/// <summary>Why a typed code names no board (or no board this game can make).</summary>
public enum BoardCodeError
{
    None,
    Empty,
    BadCharacter,
    WrongLength,

    /// <summary>The check character does not match: a character was mistyped.</summary>
    Mistyped,

    /// <summary>Made by a game whose word lists or generator differ from this one's.</summary>
    OtherVersion,

    /// <summary>A language, category or shape this game does not have.</summary>
    Unknown,

    /// <summary>A board in another language than the game's.</summary>
    OtherLanguage,
}
