using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// The slot-machine picker: a difficulty reel and a category reel. Quick Start spins the category reel
/// onto a drawn category; a new Classic game only bridges the pause before its board under a cover.
/// </summary>
public partial class PopSlot : Component
{
    public const int ReelLength = 27;
    public const float ReelTravel = -1420;

    public RectTransform? LevelBox;
    public RectTransform? CategoryBox;
    public Text? Label;
    public List<string> Level_name_ENG = new();
    public List<string> Level_name_KOR = new();
    public List<string> Level_name_JPN = new();
    public List<string> cate_name_ENG = new();
    public List<string> cate_name_KOR = new();
    public List<string> cate_name_JPN = new();
    public List<SceneObject> Level_obj = new();
    public List<SceneObject> Cate_obj = new();
    public int selectedCategoryIndex;
    public SceneObject? classicMaskImage;
    public float spaceBetweenText = 50;

    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    /// <summary>Set from an opening until the picker has handed over to the board.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>Whether the scene's picker is under way; menus ignore taps meanwhile.</summary>
    public static bool IsBusy => WordSearchController.Exists && WordSearchController.Instance?.PopSlotObj is { IsSpinning: true };

    public void init()
    {
        Fill(Level_name_KOR, ReelNames.LevelKorean, 3);
        Fill(cate_name_KOR, ReelNames.CategoryKorean, 11);
        Fill(Level_name_JPN, ReelNames.LevelJapanese, 3);
        Fill(cate_name_JPN, ReelNames.CategoryJapanese, 11);
        Fill(Level_name_ENG, ReelNames.LevelEnglish, 3);
        Fill(cate_name_ENG, ReelNames.CategoryEnglish, 11);
        BuildReels();
        Change_Language(Controller?.Language ?? GameLanguage.English);
    }

    public void Change_Language(GameLanguage index)
    {
        var levels = Localized.Pick(index, Level_name_ENG, Level_name_KOR, Level_name_JPN);
        var categories = Localized.Pick(index, cate_name_ENG, cate_name_KOR, cate_name_JPN);
        var font = Localized.IsJapanese(index) ? japaneseFont : otherFont;
        for (int i = 0; i < ReelLength; i++)
        {
            SetLabel(Level_obj, i, i < levels.Count ? levels[i] : "", font);
            SetLabel(Cate_obj, i, i < categories.Count ? categories[i] : "", font);
        }
    }

    /// <summary>The fonts the reel labels take for English and Korean, and for Japanese.</summary>
    public void SetFonts(Font? other, Font? japanese)
    {
        otherFont = other;
        japaneseFont = japanese;
    }

    private Font? otherFont;
    private Font? japaneseFont;

    private static void Fill(List<string> list, string[] names, int period)
    {
        list.Clear();
        for (int i = 0; i < ReelLength; i++)
            list.Add(names[i % period]);
    }

    private void BuildReels()
    {
        if (Label is null || LevelBox is null || CategoryBox is null)
            return;
        var template = Label.Owner;
        var origin = template.Rect.AnchoredPosition;
        for (int k = 0; k < ReelLength; k++)
        {
            // Each pair is copied where the previous pair left the template, so a reel is a column.
            var position = k == 0 ? origin : new Vector2(0, -(k - 1) * spaceBetweenText);
            Level_obj.Add(CopyLabel(template, LevelBox.Owner, position));
            Cate_obj.Add(CopyLabel(template, CategoryBox.Owner, position));
            template.Rect.AnchoredPosition = new Vector2(0, -k * spaceBetweenText);
        }
        template.SetActive(false);
    }

    private static SceneObject CopyLabel(SceneObject template, SceneObject reel, Vector2 position)
    {
        var copy = new SceneObject(template.Name, reel);
        copy.Rect.SizeDelta = template.Rect.SizeDelta;
        copy.Rect.AnchoredPosition = position;
        var source = template.GetComponent<Text>()!;
        var text = copy.AddComponent<Text>();
        text.Font = source.Font;
        text.FontSize = source.FontSize;
        text.FontStyle = source.FontStyle;
        text.Color = source.Color;
        text.Alignment = source.Alignment;
        text.WrapLines = false;
        text.RaycastTarget = false;
        text.Value = "";
        return copy;
    }

    private static void SetLabel(List<SceneObject> labels, int i, string value, Font? font)
    {
        if (i >= labels.Count || labels[i].GetComponent<Text>() is not { } text)
            return;
        text.Value = value;
        if (font is not null)
            text.Font = font;
    }
}
