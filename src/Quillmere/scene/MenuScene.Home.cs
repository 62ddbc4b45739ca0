/*
 * Builds the home screen's content under one stretched panel, which is stored in home.Home: a row
 * of letter tiles, the title, the subtitle and the play button. The subtitle and play label are
 * registered with the LanguageController, while the title and letters are set once as fixed text.
 * Pressing the button calls home.playBtn.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

public static partial class MenuScene
{
    private static void BuildHome(UIHome home, LanguageController language)
    {
        var panel = new SceneObject("Home", home.Owner);
        panel.Rect.Stretch();
        home.Home = panel;

        var tiles = MenuWidgets.Box(panel, "Tiles", new Vector2(MenuTheme.TileSize.X * 5 + 4 * 20, MenuTheme.TileSize.Y), new Vector2(0, 420));
        // The row is sized for five letters, and TileColors needs an entry for each letter, or the
        // index throws.
        for (int i = 0; i < MenuTexts.HomeLetters.Length; i++)
        {
            // Subtracting 2 centres five tiles: the first sits two steps left, the third at 0 and
            // the fifth two steps right.
            float x = (i - 2) * (MenuTheme.TileSize.X + 20);
            // Tiles with an odd index hang 24 lower, giving offsets of 0, -24, 0, -24, 0.
            var tile = MenuWidgets.Box(tiles, "Tile" + i, MenuTheme.TileSize, new Vector2(x, (i % 2) * -24));
            MenuWidgets.Fill(tile, MenuTheme.TileColors[i], MenuArt.Panel);
            MenuWidgets.Label(tile, "Letter", MenuTheme.TileLetterSize, MenuTheme.OnDark, MenuTexts.HomeLetters[i].ToString());
        }

        var title = MenuWidgets.Box(panel, "Title", new Vector2(1000, 200), new Vector2(0, 180));
        MenuWidgets.Label(title, "Text", MenuTheme.TitleSize, MenuTheme.Ink, MenuTexts.GameTitle);
        var subtitle = MenuWidgets.Box(panel, "Subtitle", new Vector2(1000, 90), new Vector2(0, 40));
        language.Register(MenuTexts.Subtitle, MenuWidgets.Label(subtitle, "Text", MenuTheme.SubtitleSize, MenuTheme.MutedInk, style: Engine.FontStyle.Normal));

        var play = MenuWidgets.Button(panel, "Btn_Play", MenuTheme.PlayButtonSize, new Vector2(0, -300), MenuTheme.PlayButton, home.playBtn, sprite: MenuArt.Pill);
        var icon = MenuWidgets.Box(play.Owner, "Icon", new Vector2(90, 90), new Vector2(-150, 0));
        MenuWidgets.Fill(icon, MenuTheme.OnDark, MenuArt.Play);
        var label = MenuWidgets.Box(play.Owner, "Label", new Vector2(340, 160), new Vector2(50, 0));
        language.Register(MenuTexts.Play, MenuWidgets.Label(label, "Text", 72, MenuTheme.OnDark));
    }
}
