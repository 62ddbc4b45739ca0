/*
 * Checks that the menu dump, a JSON file of pressable buttons, follows what the player can
 * actually see. Each test brings a NavigationScene to the continue menu, takes a list of names
 * through Listed, changes what is visible, and lists again. The first list matters as much as the
 * second: it shows that a button missing later was there before. SceneCoordinates stands between
 * the dump and the scene, so no real window is needed.
 */
using System.Numerics;
using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.SceneSetup;
using Quillmere.Tools;
using Quillmere.Screens;
using Quillmere.Tests.Navigation;

namespace Quillmere.Tests.SceneSetup;

/// <summary>The menu file that window tests click by: a button it lists is one a player can press.</summary>
public sealed class MenuDumpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-menudump-").FullName;

    /// <summary>
    /// A folder that cannot be deleted because of an IOException is left behind rather than failing
    /// a test that has passed.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_continue_menu_slid_off_to_the_side_lists_none_of_its_buttons()
    {
        using var s = new NavigationScene(firstStart: false, new LaunchOptions(Category: "animal", Screen: LaunchScreen.Menu));
        s.Settle();
        var dump = new MenuDump(Path.Combine(folder, "menu.json"), s.Host.Scene, new SceneCoordinates());

        var before = Listed(s, dump);
        Assert.Equal(UIScreenMain.ScreenId, s.Screens.CurrentScreenId);
        // Baseline for the checks below: the names must be listed now for their absence later to
        // mean anything.
        Assert.Contains("ContinueCard", before);
        Assert.Contains("CategoryListItem:FOOD", before);

        s.Click(s.Button("ContinueCard"));
        s.Settle();
        var menu = s.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
        // The slide leaves the menu on, off to the side of the column.
        Assert.True(menu.Owner.ActiveInHierarchy);
        // Active but out of view is the case under test: a dump that looked only at the active
        // state would still list these buttons.
        Assert.False(Look.InView(menu.Owner));

        var after = Listed(s, dump);
        Assert.Equal(UIScreenController.GameScreenId, s.Screens.CurrentScreenId);
        // A button of the new screen is listed, so the missing menu entries are not just the
        // result of an empty or stale dump.
        Assert.Contains("Btn_Pause", after);
        Assert.DoesNotContain("ContinueCard", after);
        Assert.DoesNotContain(after, b => b.StartsWith("CategoryListItem", StringComparison.Ordinal) || b.StartsWith("OptionButton", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_fading_in_is_listed_once_it_is_shown()
    {
        using var s = new NavigationScene(firstStart: false, new LaunchOptions(Category: "animal", Screen: LaunchScreen.Menu));
        s.Settle();
        var menu = (UIScreenMain)s.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
        var dump = new MenuDump(Path.Combine(folder, "menu.json"), s.Host.Scene, new SceneCoordinates());
        Assert.Contains("ContinueCard", Listed(s, dump));

        // Called directly and with no frame stepped afterwards, so the fade stays at its first
        // moment, alpha 0, while the list is taken.
        menu.OnShowing("");
        Assert.Equal(0, menu.continueItemCanvasGroup!.Alpha);
        Assert.DoesNotContain("ContinueCard", Listed(s, dump));
        s.Settle();
        Assert.Contains("ContinueCard", Listed(s, dump));
    }

    /// <summary>The buttons the dump lists, by name (a category entry with its label).</summary>
    private List<string> Listed(NavigationScene s, MenuDump dump)
    {
        // The dump looks every tenth frame; these frames run no clock, so nothing moves meanwhile.
        for (int i = 0; i < 10; i++)
            dump.WriteIfChanged();
        // The file may stay as it was if nothing changed, so this reads the latest state written,
        // whether by these calls or earlier ones.
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "menu.json")));
        // Category entries share one name, so their label is added to tell them apart, as in
        // "CategoryListItem:FOOD"; other buttons keep the plain name.
        return json.RootElement.GetProperty("buttons").EnumerateArray()
            .Select(b => b.GetProperty("name").GetString() + (b.GetProperty("name").GetString() == "CategoryListItem" ? ":" + b.GetProperty("text").GetString() : ""))
            .ToList();
    }

    private sealed class SceneCoordinates : IWindowMapping
    {
        /// <summary>
        /// Passes world bounds through unchanged, with no scaling and no flip of the Y axis; the
        /// tests read only names and texts from the dump.
        /// </summary>
        public (Vector2 Min, Vector2 Size) WindowBounds(RectTransform rect) => (new Vector2(rect.WorldBounds.X, rect.WorldBounds.Y), new Vector2(rect.WorldBounds.Width, rect.WorldBounds.Height));
    }
}
