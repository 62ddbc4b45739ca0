/*
 * Builds one category button from the template for Initialize, which has already checked that
 * template and parent exist; index must be the category's position in the controller's list,
 * because a tap passes it on.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

public partial class UIOption
{
    private SceneObject MakeCategoryButton(CategoryInfo category, int index, GameLanguage language)
    {
        var button = Btn_Cate!.Instantiate(Btn_Box_Parent);
        button.Rect.LocalScale = Vector3.One;
        if (button.FindChild("Icon_off")?.GetComponent<Image>() is { } off)
        {
            off.Sprite = category.categoryIcon;
            off.Color = IconOffTint;
        }
        if (button.FindChild("Icon_on")?.GetComponent<Image>() is { } on)
            on.Sprite = category.categoryIcon;
        if (button.FindChild("Text")?.GetComponent<Text>() is { } label)
        {
            // Any other language keeps the font the template came with.
            if (Localized.IsJapanese(language))
                label.Font = font_jpn;
            label.Value = category.NameIn(language);
        }
        button.GetComponent<Button>()?.AddListener(() => OnClick_Select_Category(index));
        return button;
    }
}
