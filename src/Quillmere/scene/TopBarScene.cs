/*
 * Builds the top bar's objects and hands them to a TopBar component through its fields. The bar
 * starts in its menu look: the main content is centred, the game content waits 1200 units to the
 * right, and the back button is inactive beyond the left edge.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Screens;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

/// <summary>The strip above the screens with its menu look and its game look (category, progress, time).</summary>
public static class TopBarScene
{
    public static TopBar Build(SceneObject canvas)
    {
        var bar = new SceneObject("TopBar", canvas);
        bar.Rect.AnchorMin = new Vector2(0, 1);
        bar.Rect.AnchorMax = new Vector2(1, 1);
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        // With the anchors at both top corners, a zero size delta means full canvas width and no
        // height, so the children hang below the edge by their negative y offsets.
        bar.Rect.SizeDelta = new Vector2(0, 0);
        var top = bar.AddComponent<TopBar>();
        // The handler belongs to the TopBar component, which therefore has to be added first.
        var back = Button(bar, "Btn_TopBarBack", new Vector2(90, 90), new Vector2(-150, -60), GameScreenTheme.SecondaryButtonColor, top.OnBackButtonClicked, new Vector2(0, 1));
        Label(back.Owner, "Text", "<", 48, GameScreenTheme.ButtonTextColor, new Vector2(90, 90), Vector2.Zero);
        var main = Box(bar, "MainContent", new Vector2(600, 100), new Vector2(0, -60), new Vector2(0.5f, 1));
        var game = Box(bar, "GameContent", new Vector2(900, 100), new Vector2(1200, -60), new Vector2(0.5f, 1));
        top.backButton = back.Rect;
        back.Owner.SetActive(false);
        top.mainScreenContent = main.Rect;
        top.gameScreenContent = game.Rect;
        top.categoryIconImage = Box(game, "Icon", new Vector2(70, 70), new Vector2(-400, 0)).AddComponent<Engine.Image>();
        top.categoryNameText = Label(game, "Category", "", 36, GameScreenTheme.CardText, new Vector2(300, 80), new Vector2(-180, 0));
        top.wordsFoundText = Label(game, "Found", "", 36, GameScreenTheme.CardText, new Vector2(300, 80), new Vector2(120, 0));
        top.timeLeftText = Label(game, "Time", "", 36, GameScreenTheme.CardText, new Vector2(160, 80), new Vector2(360, 0));
        return top;
    }
}
