/*
 * Starts the quick-play scene as a first start in each of three stored languages, waits for the
 * tutorial board and compares the width each text asks for with the width of its box. One test
 * plays the board word by word and measures the chip of each word; the other measures the mode
 * label in the header. The language must be stored before the scene is built, and the build is
 * told to keep those preferences. xUnit makes a new instance, and so a new scene, for each case.
 */
using Quillmere.Core;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.View;
using Quillmere.Support;

namespace Quillmere.Tests.SceneSetup;

/// <summary>The tutorial's word chip and the header's mode label hold their whole text in every language.</summary>
public sealed class TutorialChipTests : IDisposable
{
    private readonly QuickPlayScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_tutorial_word_fits_inside_its_chip(int language)
    {
        // The store lives in the scene's own folder, so the cases don't share a saved language.
        scene.Host.Scene.Preferences = Quillmere.Engine.Storage.PreferenceStore.Open(Path.Combine(scene.Folder, "prefs.json"));
        scene.Host.Scene.Preferences.SetInt("Language", language);
        var (parts, _) = scene.Build(new QuickPlayOptions(), firstStart: true, keepPreferences: true);
        var c = parts.Controller;
        // The words and placements read below belong to the active board, so nothing is read until
        // it is ready.
        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));
        Assert.Equal(ModeNames.Tutorial, c.ActiveMode!.modeName);
        // A copy, so the loop and the final count rest on the words as they stood before any was
        // selected.
        var words = c.ActiveBoard!.usedWords.ToList();

        var seen = new List<string>();
        foreach (var word in words)
        {
            scene.Host.Step(2);
            // Single fails on no match as well as on two, so exactly one active chip must show the
            // word, in upper case.
            var chip = parts.WordList.TutorialContainer.Owner.Children.Select(o => o.GetComponent<WordListItem>())
                .Single(i => i is not null && i.Owner.ActiveSelf && i.wordText.Value == word.ToUpperInvariant())!;
            // The padding counts on both sides: a text 100 wide with a padding of 12 needs 124.
            float needed = chip.wordText.PreferredWidth + 2 * chip.padding.X;
            Assert.True(chip.Rect.Size.X >= needed, $"\"{word}\" needs {needed} but its chip is {chip.Rect.Size.X} wide");
            // The word's own label spans the chip, so nothing is drawn outside it.
            Assert.True(chip.wordText.Rect.Size.X >= chip.wordText.PreferredWidth, $"\"{word}\" label is narrower than its text");
            seen.Add(word);
            // Placements hold the word without its spaces, so the listed word is stripped before
            // the comparison.
            var p = c.ActiveBoard.wordPlacements.First(p => p.word == word.Replace(" ", ""));
            // Counts text elements, not chars, so a letter made of several chars takes one cell.
            // The start cell is already counted, hence the minus one: five letters from row 2,
            // column 3 along the row end at column 7.
            int last = new System.Globalization.StringInfo(p.word).LengthInTextElements - 1;
            c.OnWordSelected(p.startingPosition, new Position(p.startingPosition.row + last * p.verticalDirection, p.startingPosition.col + last * p.horizontalDirection));
        }
        Assert.Equal(words.Count, seen.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_header_names_the_tutorial_on_one_line_inside_its_pill(int language)
    {
        scene.Host.Scene.Preferences = Quillmere.Engine.Storage.PreferenceStore.Open(Path.Combine(scene.Folder, "prefs.json"));
        scene.Host.Scene.Preferences.SetInt("Language", language);
        var (parts, _) = scene.Build(new QuickPlayOptions(), firstStart: true, keepPreferences: true);
        var c = parts.Controller;
        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));
        scene.Host.Step(2);

        var label = parts.WordList.UI_Tutorial!.FindDeep("Mode")!.FindChild("Text")!.GetComponent<Quillmere.Engine.Text>()!;
        // Checked before the width, so that a label with the wrong or no text can't pass by being
        // short.
        Assert.Equal(Quillmere.Support.Localized.Pick((GameLanguage)language, Quillmere.Content.UITexts.Text_UIScreenOption_Tutorial), label.Value);
        Assert.True(label.PreferredWidth <= label.Rect.Size.X,
            $"\"{label.Value}\" is {label.PreferredWidth} wide at size {label.FontSize} in a {label.Rect.Size.X} label");
    }
}
