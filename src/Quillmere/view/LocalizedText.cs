using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.View;

/// <summary>
/// A label outside the localization tables that shows its own English, Korean or Japanese text in the
/// game's current language, with that language's font, each time it is shown.
/// </summary>
public sealed class LocalizedText : Component
{
    public string[] texts = { "", "", "" };
    public Font? font_other;
    public Font? font_jpn;

    protected override void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label is null || texts.Length < 3)
            return;
        GameLanguage language = WordSearchController.Exists ? WordSearchController.Instance!.Language : GameLanguage.English;
        label.Font = Localized.IsJapanese(language) ? font_jpn : font_other;
        label.Value = Localized.Pick(language, texts);
    }
}
