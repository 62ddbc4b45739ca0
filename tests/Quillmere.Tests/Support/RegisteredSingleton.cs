using Quillmere.Support;

namespace Quillmere.Tests.Support;

/// <summary>Registers itself in its creation step, like the game controller.</summary>
public sealed class RegisteredSingleton : SingletonComponent<RegisteredSingleton>
{
}
