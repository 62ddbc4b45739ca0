/*
 * Checks a button's scaling, tint and click handling by moving and pressing a simulated pointer
 * over a small scene. Setup puts the button inside a popup, so tests can place canvas groups above
 * it. Throughout, (270, 480) lies on the button and (20, 20) lies off it.
 */
using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Tests.Input;

public class ButtonTests
{
    private static (PointerScene Scene, SceneObject Popup, Button Button) Setup()
    {
        var s = new PointerScene();
        var popup = s.Box("Popup", new Vector2(270, 480), new Vector2(400, 400), record: false);
        var obj = s.Box("Btn_Sound", new Vector2(270, 480), new Vector2(100, 60), popup, record: false);
        return (s, popup, obj.AddComponent<Button>());
    }

    [Fact]
    public void A_button_grows_under_the_pointer_shrinks_while_pressed_and_goes_back_to_its_own_scale()
    {
        var (s, _, button) = Setup();
        // A starting scale other than 1 tells a button that multiplies its own scale from one that
        // overwrites it.
        button.Rect.LocalScale = new Vector3(2, 2, 1);
        s.Host.PointerMove(new Vector2(20, 20));
        s.Host.PointerMove(new Vector2(270, 480));
        Assert.True(button.IsHovered);
        Assert.Equal(2 * button.HoverScale, button.Rect.LocalScale.X, 3);

        s.Host.PointerDown(new Vector2(270, 480));
        Assert.Equal(2 * button.PressScale, button.Rect.LocalScale.X, 3);
        s.Host.PointerUp();
        // The pointer is still over the button after release, so it returns to the hover scale and
        // not yet to its own.
        Assert.Equal(2 * button.HoverScale, button.Rect.LocalScale.X, 3);

        s.Host.PointerMove(new Vector2(20, 20));
        Assert.False(button.IsHovered);
        Assert.Equal(new Vector3(2, 2, 1), button.Rect.LocalScale);
    }

    [Fact]
    public void A_click_calls_every_listener_once_and_a_failing_one_is_logged()
    {
        using var cap = Log.Capture();
        var (s, _, button) = Setup();
        int calls = 0;
        // The failing listener is added first, so a count of 1 shows that its exception did not
        // keep the next one from running.
        button.AddListener(() => throw new InvalidOperationException("bad listener"));
        button.AddListener(() => calls++);

        s.Host.Click(new Vector2(270, 480));

        Assert.Equal(1, calls);
        Assert.True(cap.Contains("[Button]"));
    }

    [Theory]
    [InlineData("uninteractable group above", 0)]
    [InlineData("group above ignored by a nearer group", 1)]
    [InlineData("button not interactable", 0)]
    [InlineData("button disabled", 0)]
    [InlineData("released outside", 0)]
    public void Clicks_are_ignored_when_the_button_cannot_take_them(string change, int expected)
    {
        var (s, popup, button) = Setup();
        int calls = 0;
        button.AddListener(() => calls++);
        // \"released outside\" has no case here because it changes the pointer's path, not the
        // scene; it is handled between press and release below.
        switch (change)
        {
            case "uninteractable group above":
                popup.AddComponent<CanvasGroup>().Interactable = false;
                break;
            // The outer group alone would block the click. The popup's group ignores its parents
            // and is itself interactable, so the click gets through.
            case "group above ignored by a nearer group":
                s.Screen.AddComponent<CanvasGroup>().Interactable = false;
                popup.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "button not interactable": button.Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
        }

        s.Host.PointerDown(new Vector2(270, 480));
        if (change == "released outside")
            s.Host.PointerMove(new Vector2(20, 20));
        // A click needs press and release on the button, so leaving it in between gives 0 calls.
        s.Host.PointerUp();

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void The_pressed_tint_is_undone_on_release()
    {
        var (s, _, button) = Setup();
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 0.5f, 0.5f);

        s.Host.PointerDown(new Vector2(270, 480));
        // The tint multiplies the image's own colour by 0.8: 1 becomes 0.8 and 0.5 becomes 0.4.
        Assert.Equal(new Color(0.8f, 0.4f, 0.4f), image.Color);
        s.Host.PointerUp();
        // A colour other than white shows that release restores the image's own colour instead of
        // resetting it.
        Assert.Equal(new Color(1, 0.5f, 0.5f), image.Color);
    }
}
