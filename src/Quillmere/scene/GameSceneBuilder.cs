/*
 * Assembles the whole game scene in one pass and returns its main pieces. Build makes the canvas,
 * screens and popups first, then sound, services, language and menus, then the grid and word list,
 * and after those the controller, which takes the grid, list, option screen and slot popup as
 * arguments. The screens and popups exist before the controller does, so it is handed back to them
 * afterwards. The two lists holding them are shared by several steps and read by enum position, so
 * their order matters.
 */
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.SceneSetup;

/// <summary>
/// Builds the game's scene: the portrait canvas with its screens and popups, the game screen's grid and
/// word list, the sound players and, last, the controller, which sets the rest up when it is created.
/// </summary>
public static class GameSceneBuilder
{
    public static GameSceneParts Build(Scene scene, Action<WordSearchController>? configure = null, ServiceOptions? services = null)
    {
        // Everything below is built in the stored palette.
        ThemeState.Load(scene.Preferences);
        // Made before the screens so that it starts first: the main menu's start then hands over to the home screen.
        var screenController = new SceneObject("UIScreenController", scene).AddComponent<UIScreenController>();
        var canvas = new SceneObject("Canvas", scene);
        var scaler = canvas.AddComponent<Canvas>();
        scaler.ReferenceResolution = GameTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1;
        var background = new SceneObject("Background", canvas);
        background.Rect.Stretch();
        background.AddComponent<Image>().Color = GameTheme.Background;

        // The order must match ScreenIndex: the list is read back below by enum value, and the
        // casts to UIGameScreen and UIOption throw if another screen type stands at that position.
        var screens = new List<UIScreen>
        {
            Screen<UIMain>(canvas, "UIScreenMain", UIScreenController.MainScreenId),
            Screen<UIOption>(canvas, "UIScreenOption", UIScreenController.OptionScreenId),
            Screen<UIGameScreen>(canvas, "UIScreenGame", UIScreenController.GameScreenId),
            Screen<UIHome>(canvas, "UIScreenHome", UIScreenController.HomeScreenId),
        };
        var popups = new List<SceneObject>();
        // One popup for each value below PopupIndex.Count, so a popup's list position equals its
        // enum value; a Count of 3 would give Popup0 to Popup2.
        for (int i = 0; i < (int)PopupIndex.Count; i++)
        {
            var popup = new SceneObject("Popup" + i, canvas);
            popup.Rect.Stretch();
            popup.SetActive(false);
            popups.Add(popup);
        }
        // The controller takes this component as an argument, so it has to exist before
        // AddController runs.
        var slot = popups[(int)PopupIndex.SlotPicker].AddComponent<PopSlot>();
        screenController.uiScreens = screens;
        screenController.UiPopups = popups;

        AddSound(scene);
        var serviceParts = ServiceScene.Build(scene, services);
        var language = new SceneObject("LanguageController", scene).AddComponent<LanguageController>();
        MenuScene.Build(canvas, screens, popups, language);

        var gameScreen = screens[(int)ScreenIndex.Game];
        var grid = GameScreenLayout.BuildGrid(gameScreen.Owner);
        canvas.AddComponent<ThemeSwitch>().grid = grid;
        var list = GameScreenLayout.BuildWordList(gameScreen.Owner);
        // Needs the grid, list, language controller and service parts, so it can run only after
        // all of them are built.
        GameScreenParts.Build((UIGameScreen)gameScreen, grid, list, popups, language, serviceParts);
        WordListNotice.Add(gameScreen.Owner);
        var controller = GameSetup.AddController(new SceneObject("WordSearchController", scene), grid, list, (UIOption)screens[(int)ScreenIndex.Option], slot, configure);
        screenController.Controller = controller;
        // The screens were created before the controller, so they get their reference to it here.
        foreach (var screen in screens)
            screen.Controller = controller;
        // The top bar is looked up in the finished scene and may be absent, in which case the
        // assignment is skipped; the statistics below are treated the same way.
        if (scene.FindFirst<TopBar>() is { } topBar)
            topBar.Controller = controller;
        serviceParts.Global.Controller = controller;
        serviceParts.AdNetwork.Controller = controller;
        if (scene.FindFirst<PlayStatistics>() is { } statistics)
            statistics.Controller = controller;
        foreach (var popup in popups)
        {
            // A popup object without a UIPop component is passed over.
            if (popup.GetComponent<UIPop>() is { } pop)
                pop.Controller = controller;
        }
        // After the controller, so the word lists are loaded when it brings a kept puzzle back.
        new SceneObject("PuzzleKeeper", scene).AddComponent<PuzzleKeeper>();
        return new GameSceneParts(canvas, screenController, gameScreen, grid, list, controller, serviceParts);
    }

    private static T Screen<T>(SceneObject canvas, string name, string id) where T : UIScreen, new()
    {
        var obj = new SceneObject(name, canvas);
        obj.Rect.Stretch();
        // The id is set in the initializer, so the component already carries it when AddComponent
        // attaches it.
        var screen = new T { id = id };
        return obj.AddComponent(screen);
    }

    private static void AddSound(Scene scene)
    {
        var effects = new SceneObject("EffectSound", scene);
        // This object carries two audio sources: this one loops the music, and the one made in the
        // initializer below plays for EffectSound.
        var music = effects.AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", "sounds/music.wav");
        music.Loop = true;
        music.PlayOnStart = true;
        effects.AddComponent(new EffectSound
        {
            audioSound = effects.AddComponent<AudioSource>(),
            ClipSystem = Clips("system", (int)SystemSounds.Count),
            ClipGameSound = Clips("game", (int)GameSounds.Count),
            MusicBG = music,
        });
        var timed = new SceneObject("EffectSound_ing", scene);
        timed.AddComponent(new EffectSound_ing { audioSound = timed.AddComponent<AudioSource>(), ClipGameSound = Clips("ing", (int)TimedPlaySounds.Count) });
    }

    /// <summary>
    /// Clip i is named prefix plus i and points to prefix_i.wav: "game" with a count of 2 gives
    /// game_0.wav and game_1.wav. Positions run from 0 to count - 1, and a count of 0 gives an
    /// empty list.
    /// </summary>
    private static List<AudioClip> Clips(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new AudioClip($"{prefix}{i}", $"sounds/{prefix}_{i}.wav")).ToList();
}
