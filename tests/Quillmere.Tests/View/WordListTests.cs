/*
 * Runs WordList inside a started game and checks its entries in the full-list modes and in the
 * modes that show one word at a time. Start must come first in a test: it builds the board, sets
 * the controller field and returns the list. Tests then select words through the controller or
 * call the list directly, and step the host to move animations on. Entries come from several pools
 * and stay in them when inactive, so the helpers filter on ActiveSelf.
 */
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Tests.Game;
using Quillmere.View;

namespace Quillmere.Tests.View;

public sealed class WordListTests : IDisposable
{
    private static readonly string[] EightWords = { "tea", "soup", "bread", "apple", "ice cream", "rice", "pear", "lemon" };
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no game or controller is
    /// shared between cases, and Dispose ends the game of that case.
    /// </summary>
    private readonly GameFixture game = new();
    private WordSearchController controller = null!;

    public void Dispose() => game.Dispose();

    /// <summary>Starts a board of the mode at that index of the mode table (0 Classic, 1 Challenge, 2 Quiz).</summary>
    private WordList Start(int mode, string difficulty = "easy", params string[] words)
    {
        // With no words given, the eight defaults are used, which the tests expecting eight
        // entries rely on. Index 3, the tutorial, is also passed as a mode.
        words = words.Length == 0 ? EightWords : words;
        var category = game.Category("test", words);
        controller = game.Create(c => c.categoryInfos = new() { category });
        game.Host.Step();
        game.ShowGameScreen();
        // Mode and difficulty are set before StartCategory, and the list is returned only after
        // the board is ready and one more step has run.
        controller.SelectedMode = controller.modeInfos[mode];
        controller.SelectedDifficulty = new DifficultyInfo
        {
            difficultyName = difficulty, boardRowSize = 12, boardColumnSize = 12, maxWords = words.Length, maxWordLength = 12,
            timedModeStartTime = 60, timedModeFoundBouns = 5,
        };
        controller.StartCategory(category);
        game.WaitForBoard();
        game.Host.Step();
        return controller.wordList!;
    }

    /// <summary>
    /// Looks only in wordListItemPool, so entries of the sequential pools do not show up here.
    /// </summary>
    private static List<WordListItem> Shown(WordList list) =>
        list.wordListItemPool.instantiatedObjects.Where(o => o.ActiveSelf).Select(o => o.GetComponent<WordListItem>()!).ToList();

    [Fact]
    public void Classic_lists_every_word_in_white_capitals_and_marks_a_found_one()
    {
        var list = Start(0, "normal");
        var shown = Shown(list);
        Assert.Equal(8, shown.Count);
        Assert.All(shown, e => Assert.Equal(Color.White, e.wordText.Color));
        Assert.Contains(shown, e => e.wordText.Value == "ICE CREAM");

        var (s, e) = game.Cells("ice cream");
        Assert.Equal("ice cream", controller.OnWordSelected(s, e));

        // Entries are keyed by the word without its spaces, while the controller returns it with
        // them.
        var entry = list.wordListItems["icecream"];
        Assert.Equal(new Color(0, 0, 0, 0.5f), entry.wordText.Color);
        Assert.True(entry.foundIndicator!.ActiveSelf);
        Assert.Same(list.UI_Chk_Sprite[1], entry.foundIndicator.GetComponent<Quillmere.Engine.Image>()!.Sprite);
    }

    [Fact]
    public void Challenge_labels_are_black_before_they_are_found()
    {
        var list = Start(1);

        Assert.All(Shown(list), e => Assert.Equal(Color.Black, e.wordText.Color));
    }

    [Fact]
    public void Quiz_shows_one_masked_answer_at_a_time()
    {
        var list = Start(2);

        var entry = Assert.Single(list.sequentialItemPool_Quiz.instantiatedObjects, o => o.ActiveSelf).GetComponent<WordListItem>()!;
        Assert.NotEmpty(list.currentSequentialWord);
        // The mask has one square per character of the current word, so "soup" would show four.
        Assert.Equal(new string('■', list.currentSequentialWord.Length), entry.wordText.Value);
        Assert.Empty(Shown(list));
    }

    [Theory]
    [InlineData(2)]   // Quiz: its own pool, slides measured on QuizContainer
    [InlineData(3)]   // Tutorial: its own pool, slides measured on the sequential container
    public void A_found_sequential_word_slides_out_left_in_half_a_second_as_the_next_slides_in_over_one(int mode)
    {
        var list = Start(mode);
        bool quiz = mode == 2;
        var (pool, container) = quiz
            ? (list.sequentialItemPool_Quiz, list.QuizContainer)
            : (list.sequentialItemPool_Tutorial, list.TutorialContainer);
        // Make the containers differ, so the slide shows which one it measured.
        list.sequentialContainer.SizeDelta -= new System.Numerics.Vector2(300, 0);
        game.Host.Step();
        float w = quiz ? list.QuizContainer.Size.X : list.sequentialContainer.Size.X;
        Assert.NotEqual(list.QuizContainer.Size.X, list.sequentialContainer.Size.X);
        var first = Assert.Single(ActiveEntries(list));
        Assert.Contains(first.Owner, pool.instantiatedObjects);
        Assert.Same(container.Owner, first.Owner.Parent);

        var (s, e) = game.Cells(list.currentSequentialWord);
        Assert.NotNull(controller.OnWordSelected(s, e));
        // Selecting the word has already moved currentSequentialWord on, so this looks up the
        // following entry; the outgoing one had to be kept in first beforehand.
        var next = list.wordListItems[list.currentSequentialWord.Replace(" ", "")];
        Assert.Contains(next.Owner, pool.instantiatedObjects);
        game.Host.Step();
        Assert.InRange(next.Rect.AnchoredPosition.X, 0.9f * w, w);
        Assert.InRange(first.Rect.AnchoredPosition.X, -0.1f * w, 0);

        game.Host.StepSeconds(0.3f);
        // The slide is fast at first: a steady half-second move would be only about 60% across
        // after 0.3 seconds, yet at least 85% is required.
        Assert.InRange(first.Rect.AnchoredPosition.X, -w, -0.85f * w);
        Assert.True(first.Owner.ActiveSelf);
        game.Host.StepSeconds(0.3f);
        Assert.False(first.Owner.ActiveSelf);
        // At about 0.6 seconds the old entry is already inactive, while the new one is still short
        // of its place and needs the rest of its second.
        Assert.InRange(next.Rect.AnchoredPosition.X, 0.01f * w, 0.2f * w);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0, next.Rect.AnchoredPosition.X, 3);
        Assert.Same(next, Assert.Single(ActiveEntries(list)));
    }

    /// <summary>
    /// Searches all four pools, so Assert.Single on the result also proves that no entry was left
    /// active in another pool.
    /// </summary>
    private static IEnumerable<WordListItem> ActiveEntries(WordList list) =>
        new[] { list.wordListItemPool, list.sequentialItemPool, list.sequentialItemPool_Quiz, list.sequentialItemPool_Tutorial }
            .SelectMany(p => p.instantiatedObjects)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<WordListItem>()!);

    [Fact]
    public void A_second_setup_replaces_the_first_list_and_fades_in_from_nothing()
    {
        var list = Start(0);
        var board = controller.ActiveBoard!;

        list.Setup(board);

        // Still eight and not sixteen, so the first list's entries are no longer active. No step
        // has run yet, so Setup itself must have set the alpha to 0.
        Assert.Equal(8, Shown(list).Count);
        Assert.Equal(0, list.wordListCanvasGroup.Alpha);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, list.wordListCanvasGroup.Alpha);
    }

    [Fact]
    public void Entries_are_pooled_over_a_hundred_boards()
    {
        var list = Start(0);
        // The pool's list also holds inactive objects, so its count would grow if a later Setup
        // created entries instead of reusing them.
        int created = list.wordListItemPool.instantiatedObjects.Count;

        for (int i = 0; i < 100; i++)
            list.Setup(controller.ActiveBoard!);

        Assert.Equal(created, list.wordListItemPool.instantiatedObjects.Count);
    }

    [Fact]
    public void A_found_word_without_an_entry_is_logged()
    {
        var list = Start(0);
        // Capture starts after the board is up, so messages logged during Start cannot satisfy the
        // check. An unknown word must be logged without throwing.
        using var cap = Quillmere.Engine.Diagnostics.Log.Capture();

        list.SetWordFound("nothere", false);

        Assert.True(cap.Contains("[WordList] Word does not exist in the word list: nothere"));
    }
}
