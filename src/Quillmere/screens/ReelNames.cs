/*
 * Holds the texts shown on the difficulty and category reels as parallel arrays, one per language:
 * index 4 is SNACKS, 과자 and お菓子 alike, so an entry added, removed or moved in one array has to
 * change in its two counterparts as well.
 */
namespace Quillmere.Screens;

/// <summary>The names that decorate the slot picker's reels, one period of each reel per language.</summary>
public static class ReelNames
{
    public static readonly string[] LevelEnglish = { "EASY", "NORMAL", "HARD" };
    public static readonly string[] LevelKorean = { "쉬움", "보통", "어려움" };
    public static readonly string[] LevelJapanese = { "かんたん", "ふつう", "むずかしい" };

    public static readonly string[] CategoryEnglish =
        { "ANIMAL", "BRAND", "CELEBRITY", "CHARACTER", "SNACKS", "FOOD", "IT", "MUSICIAN", "NATION", "SCIENCE", "SPORT" };

    public static readonly string[] CategoryKorean =
        { "동물", "브랜드", "유명인", "캐릭터", "과자", "음식", "IT", "뮤직", "나라이름", "과학", "스포츠" };

    public static readonly string[] CategoryJapanese =
        { "どうぶつ", "ブランド", "有名人", "キャラクター", "お菓子", "たべもの", "IT", "ミュージシャン", "くに", "かがく", "スポーツ" };
}
