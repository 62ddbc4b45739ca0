namespace Quillmere.Content;

/// <summary>
/// Messages the game shows the player about its own content, one per language (0 English, 1 Korean,
/// 2 Japanese). {0} and {1} are category names in the current language.
/// </summary>
public static class NoticeTexts
{
    /// <summary>A word list gave no board and another category is played.</summary>
    public static readonly string[] ListReplaced =
    {
        "The word list of {0} could not be used; {1} is played instead.",
        "{0} 단어 목록을 쓸 수 없어 {1}(으)로 대신합니다.",
        "{0}の ことばリストが つかえないので、{1}で あそびます。",
    };

    /// <summary>No word list at all can make a board.</summary>
    public static readonly string[] NoList =
    {
        "The word list of {0} could not be used, and no other list can make a board.",
        "{0} 단어 목록을 쓸 수 없고, 대신할 목록도 없습니다.",
        "{0}の ことばリストが つかえず、ほかの リストも ありません。",
    };

    /// <summary>Every message, for the fonts.</summary>
    public static IEnumerable<string> All => ListReplaced.Concat(NoList);
}
