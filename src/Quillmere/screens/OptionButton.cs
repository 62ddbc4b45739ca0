/*
 * Adds a selected state, state-dependent label colours and a fade-in to a menu button. Update
 * polls the Button on the same object and recolours the label, while the IsSelected setter
 * recolours the background at once. Setup supplies the index and the callback that OnClicked
 * passes it to.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Routines;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// A selectable button of the generic menu whose label colour follows its state. It sits beside the
/// engine's <see cref="Button"/> (which cannot be derived from) and reads its hover, press and interactable states.
/// </summary>
public class OptionButton : Component
{
    /// <summary>
    /// The tween takes milliseconds; the delay parameters below are in seconds.
    /// </summary>
    public const float ShowMilliseconds = 400;

    public Text? uiText;
    public Color textNormalColor = Color.Black;
    public Color textHighlightedColor = Color.Black;
    public Color textPressedColor = Color.Black;
    public Color textDisabledColor = new(0.4f, 0.4f, 0.4f, 1);
    public Color bkgSelectedColor = Color.Black;
    public Color bkgNormalColor = Color.White;
    public Color textSelectedColor = new(1, 1, 1, 1);
    public CanvasGroup? canvasGroup;
    public int index;
    public Action<int>? onOptionClicked;
    private bool isSelected;

    public bool IsSelected
    {
        get => isSelected;
        // The background changes only on assignment, so until the first one the image keeps the
        // colour it was given; the label follows at the next Update.
        set
        {
            isSelected = value;
            if (GetComponent<Image>() is { } background)
                background.Color = value ? bkgSelectedColor : bkgNormalColor;
        }
    }

    public void Setup(string difficultyName, int index, Action<int> onToggleChanged)
    {
        this.index = index;
        onOptionClicked = onToggleChanged;
        if (uiText is not null)
            uiText.Value = difficultyName;
    }

    /// <summary>
    /// Reports the index and leaves IsSelected alone; the selection changes only where the setter
    /// is called.
    /// </summary>
    public void OnClicked() => onOptionClicked?.Invoke(index);

    protected override void Update()
    {
        if (uiText is null)
            return;
        var button = GetComponent<Button>();
        if (button is null)
            return;
        // The order sets the priority: disabled, pressed, hovered or focused, then selected. A
        // selected button under the pointer therefore shows the highlighted colour, not the
        // selected one.
        if (!button.IsInteractable())
            uiText.Color = textDisabledColor;
        else if (button.IsPressed)
            uiText.Color = textPressedColor;
        else if (button.IsHovered || button.IsFocused)
            uiText.Color = textHighlightedColor;
        else
            uiText.Color = isSelected ? textSelectedColor : textNormalColor;
    }

    public void StartShowAnimation(float delay)
    {
        if (canvasGroup is null)
            return;
        // Hidden before the wait, so a delayed button stays invisible until its fade begins.
        canvasGroup.Alpha = 0;
        if (delay == 0)
            StartShowAnimation();
        else
            StartCoroutine(WaitThenStartShowAnimation(delay));
    }

    public void StartShowAnimation()
    {
        if (canvasGroup is not null)
            Tween.GroupAlpha(canvasGroup, TweenStyle.EaseOut, 0, 1, ShowMilliseconds);
    }

    public IEnumerator WaitThenStartShowAnimation(float delay)
    {
        yield return new WaitForSeconds(delay);
        StartShowAnimation();
    }
}
