using Quillmere.Support;

namespace Quillmere.Content;

/// <summary>Puts the interface texts into the current language. For now it only remembers the language shown.</summary>
public class LanguageController : SingletonComponent<LanguageController>
{
    public int DeviceLanguage;

    /// <summary>The language index last applied.</summary>
    public int ShownLanguage { get; private set; }

    public void Change_Language_UI(int index) => ShownLanguage = index;
}
