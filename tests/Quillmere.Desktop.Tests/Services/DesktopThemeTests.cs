using Quillmere.Desktop.Services;

namespace Quillmere.Desktop.Tests.Services;

/// <summary>What the desktop's settings say about a dark look, as the game reads them on its first start.</summary>
public sealed class DesktopThemeTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("Adwaita:dark", true)]
    [InlineData("Arc-Dark", true)]
    [InlineData("Adwaita", false)]
    public void A_gtk_theme_variable_names_the_variant(string? value, bool? dark) => Assert.Equal(dark, DesktopTheme.FromGtkTheme(value));

    [Theory]
    [InlineData("'prefer-dark'\n", true)]
    [InlineData("'default'\n", false)]
    [InlineData("'prefer-light'\n", false)]
    [InlineData("No such key \"color-scheme\"\n", null)]
    [InlineData(null, null)]
    public void The_gnome_colour_scheme_says_dark_light_or_nothing(string? output, bool? dark) => Assert.Equal(dark, DesktopTheme.FromColorScheme(output));
}
