/*
 * Builds the controller through the fixture and checks what it holds before any play: language,
 * word lists, default settings, selected mode and difficulty, and the two difficulty ladders.
 * Preferences, device language and configuration are read while the scene is built, so each test
 * prepares them before calling Create. Several cases store a value out of range or empty a list to
 * pin down the fallback.
 */
using System.Globalization;
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

public class ControllerCreationTests
{
    /// <summary>
    /// A device language outside the three supported ones takes the English row, index 0.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0, "ANIMAL", "TUTORIAL")]
    [InlineData(SystemLanguage.Korean, 1, "동물", "튜토리얼")]
    [InlineData(SystemLanguage.Japanese, 2, "どうぶつ", "チュートリアル")]
    [InlineData(SystemLanguage.Other, 0, "ANIMAL", "TUTORIAL")]
    public void First_start_takes_the_device_language_and_stores_it(SystemLanguage device, int language, string animalKey, string tutorialKey)
    {
        using var game = new GameFixture();
        game.Device.SetSystemLanguage(device);
        var c = game.Create();

        Assert.Equal(language, (int)c.Language);
        // The default of 100 is no language index, so a missing key cannot pass for a stored 0.
        Assert.Equal(language, game.Prefs.GetInt("Language", 100));
        Assert.Equal(CharacterPools.ForLanguage((GameLanguage)language), c.randomCharacters);
        Assert.Equal(11, c.allCategoryWords.Count);
        // Finds the category by its displayed name and then its words by key, so both must match
        // the chosen language.
        Assert.NotEmpty(c.allCategoryWords[c.categoryInfos.Single(i => i.NameIn(c.Language) == animalKey).KeyIn(c.Language)]);
        Assert.NotEmpty(c.TutorialCategoryWords[tutorialKey]);
    }

    [Fact]
    public void A_stored_language_wins_over_the_device()
    {
        using var game = new GameFixture();
        game.Device.SetSystemLanguage(SystemLanguage.Japanese);
        // Korean is stored while the device says Japanese, so neither the device nor the English
        // fallback can produce the expected key.
        game.Prefs.SetInt("Language", 1);
        var c = game.Create();

        Assert.Equal(1, (int)c.Language);
        Assert.Contains(new CategoryKey("animal", GameLanguage.Korean), c.allCategoryWords.Keys);
    }

    [Fact]
    public void A_stored_language_outside_the_three_acts_as_English_tutorial_included()
    {
        using var game = new GameFixture();
        // The valid indexes are 0 to 2. The letter pool, the categories and the tutorial words are
        // checked separately, since each is looked up by language.
        game.Prefs.SetInt("Language", 7);
        var c = game.Create();

        Assert.Equal(CharacterPools.ForLanguage(0), c.randomCharacters);
        Assert.Contains(new CategoryKey("animal", GameLanguage.English), c.allCategoryWords.Keys);
        Assert.Equal(new[] { "cat", "dog", "fish" }, c.TutorialCategoryWords["TUTORIAL"]);

        // Choosing the Tutorial button starts a board by itself, with no StartCategory call.
        c.SetSelectedMode(MenuModeButton.Tutorial);
        game.WaitForBoard();
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
    }

    [Fact]
    public void Creation_sets_the_defaults_and_selects_the_first_mode_and_difficulty()
    {
        using var game = new GameFixture();
        var c = game.Create();

        Assert.Same(c, WordSearchController.Instance);
        Assert.Equal(60, game.Host.Scene.Time.TargetFrameRate);
        // Nothing is stored for either setting here, so both come up switched on.
        Assert.Equal((1, 1), (c.IsSound, c.IsPushAlert));
        Assert.False(c.IsPause);
        Assert.Same(c.modeInfos[0], c.SelectedMode);
        Assert.Same(c.difficultyInfos[0], c.SelectedDifficulty);
        Assert.Equal(BoardState.None, c.ActiveBoardState);
        Assert.NotNull(c.QuizCategoryInfos);
    }

    [Fact]
    public void Empty_mode_and_difficulty_lists_are_reported_and_starting_is_refused()
    {
        using var game = new GameFixture();
        // Opened before Create, because the two messages about empty lists are written during
        // creation.
        using var log = Log.Capture();
        var c = game.Create(c =>
        {
            c.modeInfos = new();
            c.difficultyInfos = new();
        });

        Assert.True(log.Contains("[WordSearchController] There are no Mode Infos set with the scene."));
        Assert.True(log.Contains("[WordSearchController] There are no Difficulty Infos set with the scene."));
        c.StartCategory(c.categoryInfos[0]);
        Assert.True(log.Contains("[WordSearchController] Cannot start a category because there is no selected difficult."));
        Assert.Equal(BoardState.None, c.ActiveBoardState);
    }

    /// <summary>
    /// The tier is row / 5, rounded down. Row 14 is tier 2: side 7 + 2 = 9, Challenge words 4 + 2 =
    /// 6 and longest word one less than the side, 8. The Challenge times fall 20, 14, 8 and the
    /// Quiz start 60, 50, 40 over the first three tiers, and row 29 in tier 5 shows the same lowest
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 4, 5, 6, 20f, 20f, 60f)]
    [InlineData(7, 8, 5, 5, 7, 14f, 14f, 50f)]
    [InlineData(14, 9, 6, 5, 8, 8f, 8f, 40f)]
    [InlineData(29, 12, 9, 5, 11, 8f, 8f, 40f)]
    public void The_ladders_climb_from_7_to_12_in_six_tiers_of_five(
        int row, int side, int challengeWords, int quizWords, int longest, float challengeStart, float challengeBonus, float quizStart)
    {
        using var game = new GameFixture();
        var c = game.Create();

        Assert.Equal(30, c.DifficultyInfos_Challenge.Count);
        Assert.Equal(30, c.DifficultyInfos_Quiz.Count);
        var ch = c.DifficultyInfos_Challenge[row];
        var qz = c.DifficultyInfos_Quiz[row];
        // The name is the place within the tier, so row 7 is "2" and row 29 is "4".
        Assert.Equal((row % 5).ToString(CultureInfo.InvariantCulture), ch.difficultyName);
        Assert.Equal((side, side, challengeWords, longest), (ch.boardRowSize, ch.boardColumnSize, ch.maxWords, ch.maxWordLength));
        Assert.Equal((challengeStart, challengeBonus), (ch.timedModeStartTime, ch.timedModeFoundBouns));
        Assert.Equal((side, quizWords, quizStart, 5f), (qz.boardRowSize, qz.maxWords, qz.timedModeStartTime, qz.timedModeFoundBouns));
    }

    [Fact]
    public void Start_applies_the_stored_sound_settings()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt("IsSound", 0);
        game.Prefs.SetInt("IsPushAlert", 0);
        var c = game.Create();
        // One frame runs before the checks, so work done at the first frame is included.
        game.Host.Step();

        Assert.Equal((0, 0), (c.IsSound, c.IsPushAlert));
        // The test never stores IsMusic and the default read here is 1, so a 0 shows that startup
        // wrote it.
        Assert.Equal(0, game.Prefs.GetInt("IsMusic", 1));
    }
}
