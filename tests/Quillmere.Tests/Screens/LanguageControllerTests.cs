/*
 * Covers which language the game starts in and what changes when another is chosen. StartLanguage
 * is tested on plain values; the other tests create a game, step it once and then read
 * LanguageController.Instance. A stored language has to be in the preferences before Create, since
 * it decides the start language.
 */
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Platform;
using Quillmere.Screens;
using Quillmere.Tests.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Screens;

public sealed class LanguageControllerTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 100 is the value read when nothing is stored, and only then does the device decide, with
    /// English for an unlisted one. A stored 0 to 2 wins over the device; 7 and -1 give English
    /// even on a Korean or Japanese device.
    /// </summary>
    [Theory]
    [InlineData(100, SystemLanguage.English, 0)]
    [InlineData(100, SystemLanguage.Other, 0)]
    [InlineData(100, SystemLanguage.Korean, 1)]
    [InlineData(100, SystemLanguage.Japanese, 2)]
    [InlineData(2, SystemLanguage.English, 2)]
    [InlineData(1, SystemLanguage.Japanese, 1)]
    [InlineData(7, SystemLanguage.Korean, 0)]
    [InlineData(-1, SystemLanguage.Japanese, 0)]
    public void The_start_language_is_the_stored_choice_else_the_device_and_any_other_value_is_English(int stored, SystemLanguage device, int expected) =>
        Assert.Equal(expected, (int)LanguageController.StartLanguage(stored, device));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void Choosing_a_language_relabels_every_registered_label_with_its_font(int language)
    {
        game.Create();
        game.Host.Step();
        var lang = LanguageController.Instance!;
        var main = game.Screens.returnOBJ(ScreenIndex.Main)!.GetComponent<UIMain>()!;
        // English goes through Japanese first, so its labels really have to change back.
        if (language == 0)
            main.OnClick_Language_Select((GameLanguage)2);
        main.OnClick_Language_Select((GameLanguage)language);

        Assert.NotEmpty(lang.text_objs);
        var keys = UITexts.Tables.Select(t => t.Key).ToList();
        var registered = lang.text_objs.Select(t => t.Owner.Name).ToList();
        // In table order, whenever each was registered.
        Assert.Equal(registered.OrderBy(keys.IndexOf).ToList(), registered);
        foreach (var label in lang.text_objs)
        {
            // A label finds its texts by its owner's name; First throws if a registered label has
            // no table.
            var table = UITexts.Tables.First(t => t.Key == label.Owner.Name).Texts;
            Assert.Equal(table[language], label.Value);
            // Japanese has its own font in normal style, while the other two share one in bold.
            Assert.Same(language == 2 ? lang.font_jpn : lang.font_other, label.Font);
            Assert.Equal(language == 2 ? FontStyle.Normal : FontStyle.Bold, label.FontStyle);
        }
        // Category buttons take their text from the category's own names, so they are checked
        // apart from the tables.
        var category = game.Controller.UIOptionObj!.Btn_Category[0].FindChild("Text")!.GetComponent<Text>()!;
        Assert.Equal(game.Controller.categoryInfos[0].NameIn((GameLanguage)language), category.Value);
        Assert.True(main.Btn_Language!.FindChild(new[] { "ENG", "KOR", "JPN" }[language])!.ActiveSelf);
        // The fallback of 100 matches no case, so a choice that was never stored fails here.
        Assert.Equal(language, game.Prefs.GetInt("Language", 100));
    }

    [Fact]
    public void The_difficulty_names_follow_the_controller_language_not_the_start_one()
    {
        game.Prefs.SetInt("Language", 0);
        game.Create();
        game.Host.Step();
        // Changes only the controller's language: DeviceLanguage stays at 0 while the difficulty
        // names turn Korean.
        game.Controller.SettingGameLanguage((GameLanguage)1);
        var lang = LanguageController.Instance!;

        Assert.Equal(0, (int)lang.DeviceLanguage);
        Assert.Equal(("쉬움", "보통", "어려움", "튜토리얼"), (lang.ModeNameEasy(), lang.ModeNameNormal(), lang.ModeNameHard(), lang.ModeNameTutorial()));
    }

    [Fact]
    public void A_stored_language_outside_the_three_shows_English()
    {
        // 9 lies outside 0 to 2, so both the table labels and the category names must fall back to
        // English.
        game.Prefs.SetInt("Language", 9);
        game.Create();
        game.Host.Step();
        var lang = LanguageController.Instance!;

        Assert.Equal(0, (int)lang.DeviceLanguage);
        Assert.Contains(lang.text_objs, t => t.Value == "SELECT MODE");
        Assert.Equal("ANIMAL", game.Controller.UIOptionObj!.Btn_Category[0].FindChild("Text")!.GetComponent<Text>()!.Value);
    }
}
