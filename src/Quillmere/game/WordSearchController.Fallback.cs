using System.Globalization;
using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Support;

namespace Quillmere.Game;

public partial class WordSearchController
{
    // The categories whose lists failed since the player last asked for a board; a stand-in is never one of them.
    private readonly List<CategoryInfo?> failedLists = new();
    private CategoryInfo? tutorialStandIn;

    /// <summary>
    /// Raised with a message for the player, in the current language, when a word list could not be used:
    /// another list was played instead, or none could be. The views show it; the log has the details.
    /// </summary>
    public event Action<string>? OnWordListUnusable;

    /// <summary>The last message raised through <see cref="OnWordListUnusable"/>, or empty.</summary>
    public string LastWordListNotice { get; private set; } = "";

    /// <summary>
    /// The words of the next board, from another category when the asked list gives none: a missing, empty,
    /// all-too-long or garbage list must not leave the player on an empty board. The Quiz has no lists.
    /// </summary>
    private bool TryPrepareWithStandIn(ModeInfo mode, DifficultyInfo difficulty, ref CategoryInfo? category, out BoardConfig config, bool askedListFailed = false)
    {
        config = null!;
        if (!askedListFailed && TryPrepareConfig(mode, difficulty, category, tutorialStandIn, out config))
            return true;
        // The Quiz has no lists, and a start without a category is a caller's mistake, not a list's.
        if (mode.modeName == ModeNames.Quiz || (category is null && mode.modeName != ModeNames.Tutorial))
            return false;
        string failed = FailedListName(mode, category);
        bool tutorial = mode.modeName == ModeNames.Tutorial;
        if (!tutorial)
            failedLists.Add(category);
        foreach (var other in CandidatesAfter(tutorial ? null : category))
        {
            if (!TryPrepareConfig(mode, difficulty, other, tutorial ? other : null, out config))
            {
                failedLists.Add(other);
                continue;
            }
            if (tutorial)
                tutorialStandIn = other;
            else
                category = other;
            Notify(string.Format(CultureInfo.InvariantCulture, Localized.Pick(Language, NoticeTexts.ListReplaced), failed, other!.NameIn(Language)),
                $"[WordSearchController] The word list of {failed} could not be used; {other.categoryName_ENG} is played instead.");
            return true;
        }
        Notify(string.Format(CultureInfo.InvariantCulture, Localized.Pick(Language, NoticeTexts.NoList), failed),
            $"[WordSearchController] The word list of {failed} could not be used, and no other list can make a board.");
        return false;
    }

    /// <summary>
    /// A delivered board without a single word (or none at all) is no puzzle either: the next list is tried,
    /// as when the list gave no words. False when there is nothing left to try.
    /// </summary>
    private bool TryAnotherListAfterFailedBoard()
    {
        if (ActiveMode is null || ActiveDifficulty is null || ActiveMode.modeName == ModeNames.Quiz)
            return false;
        if (ActiveMode.modeName == ModeNames.Tutorial)
        {
            // The tutorial list itself failed, or the stand-in did: the next stand-in is asked for.
            if (tutorialStandIn is null)
                TutorialCategoryWords.Remove(TutorialKey);
            else
                failedLists.Add(tutorialStandIn);
            tutorialStandIn = null;
        }
        else
        {
            failedLists.Add(ActiveCategory);
        }
        var category = ActiveCategory;
        if (!TryPrepareWithStandIn(ActiveMode, ActiveDifficulty, ref category, out var config, askedListFailed: true))
            return false;
        ActiveCategory = category;
        CreateBoard(config);
        return true;
    }

    private IEnumerable<CategoryInfo> CandidatesAfter(CategoryInfo? category)
    {
        int start = category is null ? 0 : categoryInfos.IndexOf(category) + 1;
        for (int i = 0; i < categoryInfos.Count; i++)
        {
            var candidate = categoryInfos[(start + i) % categoryInfos.Count];
            if (candidate is not null && !failedLists.Contains(candidate))
                yield return candidate;
        }
    }

    private string FailedListName(ModeInfo mode, CategoryInfo? category) =>
        mode.modeName == ModeNames.Tutorial ? TutorialKey : category?.NameIn(Language) ?? "?";

    private void Notify(string message, string logLine)
    {
        Log.Warning(logLine);
        LastWordListNotice = message;
        OnWordListUnusable?.Invoke(message);
    }

    private static bool IsPlayable(Board? board) => board is { usedWords.Count: > 0 };
}
