/*
 * Turns the live state of the game into one JSON text that a window test can read. WriteIfChanged
 * builds the whole text anew through Snapshot and hands it to the DumpFile. Snapshot reads the
 * controller and the screens directly, then walks the object trees of the game screen and the
 * flagged popups for texts and buttons. Nothing is cached between calls, so each call costs a full
 * walk.
 */
using System.Text;
using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.Tools;

/// <summary>
/// Beside the board file, for window tests: the screen shown, the popups open, the pause, the whole seconds
/// left, the word asked for in the one-at-a-time modes, a few texts of the header and the result popups, and the window rectangles of the buttons a test
/// presses. Rewritten whenever any of it changes.
/// </summary>
public sealed class ScreenDump
{
    /// <summary>
    /// Object names as they stand in the scene, matched exactly and case-sensitively, so the odd
    /// spellings must stay. They also form the second half of the JSON keys, as in
    /// "game/CurrentLevel".
    /// </summary>
    private static readonly string[] TextNames = { "CurrentLevel", "BestLevel", "QuizExplaing", "UI_Hint_Counter", "Title_Level", "Highscore", "PopFinishiClassic_Title", "PopFinishiTutorial_Title", "Message" };
    private static readonly string[] ButtonNames = { "Btn_NewGame", "Btn_Menu", "Btn_Close", "Btn_Hint", "Btn_Classic", "Btn_Pause", "Btn_Sound", "Btn_Music", "Btn_Push", "Btn_Resume", "Btn_Confirm", "Btn_Retry" };

    private readonly DumpFile file;
    private readonly WordSearchController controller;
    private readonly UIScreenController screens;
    private readonly IWindowMapping window;

    public ScreenDump(string path, WordSearchController controller, UIScreenController screens, IWindowMapping window)
    {
        file = new DumpFile(path, nameof(ScreenDump));
        this.controller = controller;
        this.screens = screens;
        this.window = window;
    }

    /// <summary>The file kept next to a board file: "board.json" → "board.screen.json".</summary>
    public static string PathBeside(string boardPath) => Path.ChangeExtension(boardPath, ".screen.json");

    public void WriteIfChanged()
    {
        file.Keep(Snapshot());
    }

    /// <summary>
    /// Keys are written in a fixed order, so an unchanged state gives an identical text.
    /// </summary>
    private string Snapshot()
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it when disposed, so this inner block must
        // close before the stream is read below.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("screen", screens.CurrentScreenId);
            json.WriteString("state", controller.ActiveBoardState.ToString());
            json.WriteString("mode", controller.ActiveMode?.modeName ?? "");
            json.WriteBoolean("paused", controller.IsPause);
            json.WriteNumber("seconds", Math.Max(0, controller.TimeLeftInSeconds));
            json.WriteNumber("challengeLevel", controller.Challenge_Level);
            json.WriteNumber("quizLevel", controller.Quiz_Level);
            json.WriteString("asked", controller.wordList?.currentSequentialWord ?? "");
            json.WriteStartArray("popups");
            for (int i = 0; i < screens.pop_flag.Count; i++)
            {
                // pop_flag and UiPopups are read by the same index here and in the loops below, so
                // they must stay equally long. With popup 3 open the array holds 3 and its texts
                // have keys such as "popup3/Message".
                if (screens.pop_flag[i] && screens.UiPopups[i].ActiveSelf)
                    json.WriteNumberValue(i);
            }
            json.WriteEndArray();
            var game = screens.returnOBJ(ScreenIndex.Game);
            json.WriteStartObject("texts");
            WriteTexts(json, "game", game);
            for (int i = 0; i < screens.UiPopups.Count; i++)
            {
                if (screens.pop_flag[i])
                    WriteTexts(json, "popup" + i, screens.UiPopups[i]);
            }
            json.WriteEndObject();
            json.WriteStartObject("buttons");
            WriteButtons(json, "game", game);
            for (int i = 0; i < screens.UiPopups.Count; i++)
            {
                if (screens.pop_flag[i])
                    WriteButtons(json, "popup" + i, screens.UiPopups[i]);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteTexts(Utf8JsonWriter json, string prefix, SceneObject? root)
    {
        // Visible tests the objects below the root but not the root itself or its parents, so that
        // check is made here.
        if (root is null || !root.ActiveInHierarchy)
            return;
        foreach (var name in TextNames)
        {
            // The first shown object of that name decides: if it carries no Text, the key is left
            // out and no further object is tried.
            var text = Visible(root, name)?.GetComponent<Text>();
            if (text is not null)
                json.WriteString(prefix + "/" + name, text.Value);
        }
    }

    private void WriteButtons(Utf8JsonWriter json, string prefix, SceneObject? root)
    {
        if (root is null || !root.ActiveInHierarchy)
            return;
        foreach (var name in ButtonNames)
        {
            var obj = Visible(root, name);
            if (obj is null)
                continue;
            // The array holds the centre of the button, cut to whole numbers, as the point to
            // press. Bounds starting at (100, 40) with size (61, 20) give [130, 50].
            var (min, size) = window.WindowBounds(obj.Rect);
            json.WriteStartArray(prefix + "/" + name);
            json.WriteNumberValue((int)(min.X + size.X / 2));
            json.WriteNumberValue((int)(min.Y + size.Y / 2));
            json.WriteEndArray();
        }
    }

    /// <summary>The first object of that name that is shown, searching depth first.</summary>
    private static SceneObject? Visible(SceneObject root, string name)
    {
        // A hidden child is skipped with all that lies below it. A child's own name is tested
        // before its descendants, and these before its next sibling.
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            if (child.Name == name)
                return child;
            var deeper = Visible(child, name);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }
}
