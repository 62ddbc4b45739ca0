/*
 * Fills a menu entry, reports clicks by index and plays its entrance. The delayed entrance first
 * puts the entry in its starting pose, then begins the tweens at once or from a coroutine. The
 * interface references are optional, and a null one skips just its part.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Routines;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>A category entry of the generic menu that slides up and grows into place.</summary>
public class CategoryListItem : Component
{
    /// <summary>
    /// In milliseconds, unlike the animDelay parameters, which are in seconds.
    /// </summary>
    public const float animDuration = 400;
    public const float animStartY = -150;
    public const float animStartScale = 0.8f;

    public RectTransform? itemUI;
    public CanvasGroup? itemCanvasGroup;
    public Text? categoryNameText;
    public Image? categoryIconImage;
    public int index;
    public Action<int>? onButtonClicked;

    public void Setup(string categoryName, Sprite? categoryIcon, int index, Action<int> onButtonClicked)
    {
        this.index = index;
        this.onButtonClicked = onButtonClicked;
        if (categoryNameText is not null)
            categoryNameText.Value = categoryName;
        if (categoryIconImage is not null)
            categoryIconImage.Sprite = categoryIcon;
    }

    public void OnClicked() => onButtonClicked?.Invoke(index);

    public void StartShowAnimation(float animDelay)
    {
        if (itemUI is not null)
        {
            // The resting place is taken to be (0, 0): x is set to 0 here and the tween ends y at
            // 0, so another anchored position would be lost.
            itemUI.AnchoredPosition = new Vector2(0, animStartY);
            itemUI.LocalScale = new Vector3(animStartScale, animStartScale, 1);
        }
        // Set before any wait, so the entry does not show at full opacity until its turn comes.
        if (itemCanvasGroup is not null)
            itemCanvasGroup.Alpha = 0;
        if (animDelay == 0)
            StartShowAnimation();
        else
            StartCoroutine(WaitThenStartShowAnimation(animDelay));
    }

    public void StartShowAnimation()
    {
        if (itemUI is not null)
        {
            // Tweens the anchored position, the same value the starting pose sets, from -150 to 0.
            Tween.PositionY(itemUI, TweenStyle.EaseOut, animStartY, 0, animDuration, false, LoopType.None)?.SetUseAnchoredPosition(true);
            Tween.ScaleX(itemUI, TweenStyle.EaseOut, animStartScale, 1, animDuration, LoopType.None);
            Tween.ScaleY(itemUI, TweenStyle.EaseOut, animStartScale, 1, animDuration, LoopType.None);
        }
        if (itemCanvasGroup is not null)
            Tween.GroupAlpha(itemCanvasGroup, TweenStyle.EaseOut, 0, 1, animDuration);
    }

    public IEnumerator WaitThenStartShowAnimation(float animDelay)
    {
        yield return new WaitForSeconds(animDelay);
        StartShowAnimation();
    }
}
