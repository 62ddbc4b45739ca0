using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.Tests.Navigation;

/// <summary>
/// Walks every edge of the screen graph in the real scene, headless, from a fresh data folder and from one
/// past the tutorial, and checks at each arrival that the place shows all it must: its screen alone, its
/// popups, and each of its buttons on, opaque, inside the canvas, on top and labelled.
/// </summary>
public sealed class ScreenGraphTests
{
    /// <summary>Buttons no edge need press: the sound toggles stay where they are; share and rate leave the game.</summary>
    private static readonly string[] Unwalked = { "Btn_Sound", "Btn_Music", "Btn_Push", "Btn_Directions", "Btn_Dark", "Btn_Share", "Btn_Rate", "Btn_Stats" };

    public static TheoryData<string> EdgeNames => new(ScreenGraph.Edges.Select(e => e.ToString()));

    [Theory]
    [MemberData(nameof(EdgeNames))]
    public void Each_edge_arrives_where_it_must_with_every_button_shown(string name)
    {
        var edge = ScreenGraph.Edges.Single(e => e.ToString() == name);
        var (start, way) = ScreenGraph.WayTo(edge.From);
        var begin = ScreenGraph.Starts[start];
        using var scene = new NavigationScene(begin.FirstStart, begin.Launch);
        scene.Settle();
        string at = start;
        Arrived(scene, at, "the start");
        foreach (var step in way.Append(edge))
        {
            Take(scene, step.Action);
            Arrived(scene, step.To, step.ToString());
            at = step.To;
        }
    }

    [Fact]
    public void Every_button_and_the_back_key_of_every_place_have_an_edge()
    {
        var missing = new List<string>();
        foreach (var group in ScreenGraph.Places.Where(p => p.Value.Screen != ScreenGraph.Closed).GroupBy(p => TopOf(p.Value)))
        {
            var places = group.Select(p => p.Key).ToHashSet();
            var walked = ScreenGraph.Edges.Where(e => places.Contains(e.From)).Select(e => e.Action.Split('=')[0]).ToHashSet();
            foreach (var button in group.SelectMany(p => p.Value.Buttons).Append("back").Distinct())
            {
                if (!walked.Contains(button) && !Unwalked.Contains(button))
                    missing.Add($"{string.Join(" / ", places)}: {button}");
            }
        }
        foreach (var edge in ScreenGraph.Edges)
        {
            if (!ScreenGraph.Places.ContainsKey(edge.From) || !ScreenGraph.Places.ContainsKey(edge.To))
                missing.Add("no place for " + edge);
        }
        Assert.True(missing.Count == 0, "Unwalked:\n" + string.Join("\n", missing));
    }

    // What the buttons of a place belong to: the popup on top, else the screen.
    private static string TopOf(Sight sight)
    {
        var popups = sight.Popups;
        if (popups.Length == 0)
            return "screen " + sight.Screen;
        PopupIndex top = popups.Contains(PopupIndex.Help) ? PopupIndex.Help
            : popups.Contains(PopupIndex.Review) ? PopupIndex.Review
            : popups.Contains(PopupIndex.Pause) ? PopupIndex.Pause
            : popups.Max();
        return "popup " + top;
    }

    private static void Take(NavigationScene scene, string action)
    {
        if (scene.Host.Scene.Device.IsQuitRequested)
            return;
        switch (action)
        {
            case "back":
                scene.Back();
                break;
            case "finish":
                scene.FinishBoard();
                break;
            case "find":
                scene.FindNext();
                break;
            case "time up":
                Assert.True(scene.C.IsTimedMode);
                scene.C.TimeLeft = 0.01f;
                Assert.True(scene.Host.StepUntil(() => scene.C.ActiveBoardState == BoardState.TimesUp, 10));
                break;
            default:
                var parts = action.Split('=');
                scene.Click(parts.Length == 1 ? scene.Button(action) : scene.Button(parts[0], parts[1]));
                break;
        }
        scene.Settle();
    }

    private static void Arrived(NavigationScene scene, string place, string how)
    {
        var sight = ScreenGraph.Places[place];
        if (sight.Screen == ScreenGraph.Closed)
        {
            Assert.True(scene.Host.Scene.Device.IsQuitRequested, $"after {how} the game goes on: {scene.Signature()}");
            return;
        }
        string seen = $"after {how}, at \"{place}\": {scene.Signature()}";
        Assert.True(new[] { sight.Screen }.SequenceEqual(scene.ShownScreens()), "screen " + seen);
        Assert.True(sight.Popups.Select(p => (int)p).SequenceEqual(scene.OpenPopups()), "popups " + seen);
        var buttons = scene.ReachableButtons();
        Assert.True(sight.Buttons.Order().SequenceEqual(buttons.Select(b => b.Owner.Name).Distinct().Order()), "buttons " + seen);
        foreach (var popup in sight.Popups)
            Assert.True(Look.Alpha(scene.Screens.returnPopOBJ(popup)!) > 0.99f, $"popup {popup} faded " + seen);
        Assert.All(buttons, b => Assert.True(Look.Label(b).Length > 0, $"{b.Owner.Name} has no label " + seen));
        if (sight.Language is int language)
        {
            Assert.Equal(language, (int)scene.C.Language);
            // The words of the screen are in that language: most labels use its script.
            var words = buttons.Select(Look.Label).Where(l => l.Count(char.IsLetter) >= 3).ToList();
            Assert.True(words.Count(l => l.Any(ch => ch >= '\u1100')) * 2 >= words.Count, "labels not in the language " + seen);
        }
        // A Classic board is never played on the tutorial's practice shape, whatever menu chose it.
        if (scene.C.SelectedMode?.modeName == ModeNames.Classic)
            Assert.NotEqual(DifficultyNames.TutorialName, scene.C.SelectedDifficulty?.difficultyName);
        if (scene.C.ActiveMode?.modeName == ModeNames.Classic && scene.C.ActiveBoardState != BoardState.None)
            Assert.NotEqual(DifficultyNames.TutorialName, scene.C.ActiveDifficulty?.difficultyName);
    }
}
