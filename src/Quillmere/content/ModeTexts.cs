using Quillmere.Game;

namespace Quillmere.Content;

/// <summary>The short name of each way to play, for buttons and lists. English, Korean, Japanese.</summary>
public static class ModeTexts
{
    public static readonly string[] Classic = ["Classic", "클래식", "クラシック"];
    public static readonly string[] Quick = ["Quick Start", "빠른시작", "クイックスタート"];
    public static readonly string[] Challenge = ["Challenge", "도전", "チャレンジ"];
    public static readonly string[] Quiz = ["Quiz", "퀴즈", "クイズ"];
    public static readonly string[] Tutorial = ["Tutorial", "튜토리얼", "チュートリアル"];

    /// <summary>The names of a mode by its <see cref="ModeInfo.modeName"/>; null for a name that is none of the five.</summary>
    public static string[]? For(string? modeName) => modeName switch
    {
        ModeNames.Classic => Classic,
        ModeNames.Quick => Quick,
        ModeNames.Challenge => Challenge,
        ModeNames.Quiz => Quiz,
        ModeNames.Tutorial => Tutorial,
        _ => null,
    };

    /// <summary>Every table, for the fonts.</summary>
    public static IEnumerable<string> All => new[] { Classic, Quick, Challenge, Quiz, Tutorial }.SelectMany(t => t);
}
