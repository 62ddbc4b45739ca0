using Quillmere.Support;

namespace Quillmere.Game;

/// <summary>Where a category's cleaned words are kept: the category's stable id and the language of the list.</summary>
public readonly record struct CategoryKey(string Id, GameLanguage Language);
