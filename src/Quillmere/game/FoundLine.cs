using Quillmere.Core;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Game;

/// <summary>A word the player found: the cells the drag ran over and the colour of its bar, so a kept puzzle comes back as it was.</summary>
public sealed record FoundLine(string Word, Position Start, Position End, Color Colour);
