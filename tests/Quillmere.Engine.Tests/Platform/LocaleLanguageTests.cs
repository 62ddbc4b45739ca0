/*
 * Checks how LocaleLanguage turns a locale name into a supported language and where Detect looks
 * for that name. Variables are supplied through a lookup function, so the tests do not depend on
 * the environment they run in.
 */
using System.Globalization;
using Quillmere.Engine.Platform;

namespace Quillmere.Engine.Tests.Platform;

public class LocaleLanguageTests
{
    /// <summary>
    /// The region, encoding and modifier after the language code play no part. The code must match
    /// as a whole: kok_IN begins with "ko" but is not Korean. C and POSIX count as English, and so
    /// does a missing name, while an unsupported language gives Other.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("ja_JP", SystemLanguage.Japanese)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("JA-jp", SystemLanguage.Japanese)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("fr_FR", SystemLanguage.Other)]
    [InlineData("de_DE@euro", SystemLanguage.Other)]
    [InlineData("kok_IN", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    public void Locale_names_map_to_languages(string? name, SystemLanguage expected)
    {
        Assert.Equal(expected, LocaleLanguage.FromName(name));
    }

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG. A French LANG gives Other; English is
    /// the result only when no variable names a language.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", null, "ja_JP.UTF-8", SystemLanguage.Korean)]
    [InlineData("", "ja_JP.UTF-8", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "fr_FR.UTF-8", SystemLanguage.Other)]
    [InlineData(null, null, null, SystemLanguage.English)]
    public void The_invariant_culture_falls_back_to_the_locale_variables(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, LocaleLanguage.Detect(CultureInfo.InvariantCulture, key => env.GetValueOrDefault(key)));
    }

    [Fact]
    public void A_real_ui_culture_wins_over_the_variables()
    {
        Assert.Equal(SystemLanguage.Japanese, LocaleLanguage.Detect(new CultureInfo("ja-JP"), _ => "ko_KR.UTF-8"));
    }
}
