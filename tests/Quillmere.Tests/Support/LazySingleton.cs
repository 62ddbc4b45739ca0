using Quillmere.Support;

namespace Quillmere.Tests.Support;

/// <summary>Skips the base creation step, so it is only found on first access, like the sound players.</summary>
public sealed class LazySingleton : SingletonComponent<LazySingleton>
{
    protected override void Awake()
    {
    }
}
