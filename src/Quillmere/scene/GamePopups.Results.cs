using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Screens;
using Quillmere.Services;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

public static partial class GamePopups
{
    private static Sprite? starOn;
    private static Sprite? starOff;

    private static void Results(IReadOnlyList<SceneObject> popups, LanguageController? languages, UIGameScreen game, ServiceParts? services)
    {
        Result(popups[(int)PopupIndex.ResultClassic], languages, game, PopupIndex.ResultClassic, "PopFinishiClassic_Title", "PopFinishiClassic_Btn_NewGame", services);
        Result(popups[(int)PopupIndex.ResultChallenge], languages, game, PopupIndex.ResultChallenge, "PopFinishiChallenge_Title", "PopFinishiChallenge_Btn_NewGame", services);
        Result(popups[(int)PopupIndex.ResultQuiz], languages, game, PopupIndex.ResultQuiz, "PopFinishiQuiz_Title", "PopFinishiQuiz_Btn_NewGame", services);
        TutorialDone(popups[(int)PopupIndex.TutorialDone], languages, game);
    }

    /// <summary>A result popup: its title, the end-of-game panels under "def_c", "New Game" and the way to the menu.</summary>
    private static void Result(SceneObject popup, LanguageController? languages, UIGameScreen game, PopupIndex index, string titleKey, string newGameKey, ServiceParts? services)
    {
        var (_, card) = Frame(popup, new Vector2(900, 1240));
        Title(languages, card, titleKey, 500);
        var content = Box(card, "def_c", new Vector2(860, 760), new Vector2(0, 40));
        Label(content, "Title_Level", "", 64, GameScreenTheme.CardText, new Vector2(800, 100), new Vector2(0, 300)).FontStyle = FontStyle.Bold;
        Label(content, "Highscore", "", 56, GameScreenTheme.RecordColor, new Vector2(800, 90), new Vector2(0, 210)).FontStyle = FontStyle.Bold;
        ScoreLines(content);
        EndOfGamePanels(content, languages, services);
        BoardToggle(popup, card);
        KeyButton(languages, card, "Btn_NewGame", newGameKey, GameScreenTheme.HalfButton, new Vector2(-200, -520), GameScreenTheme.ButtonColor, () => game.OnNewGameButtonClicked(index));
        TextButton(card, "Btn_Menu", GameScreenTexts.Menu, GameScreenTheme.HalfButton, new Vector2(200, -520), GameScreenTheme.SecondaryButtonColor, () => game.OnMainMenuButtonClicked(index));
    }

    /// <summary>
    /// The alternative panels the end-of-game switch chooses from: the ordinary one, sharing, the rating
    /// request with its thanks, and the feedback form with its thanks.
    /// </summary>
    private static void EndOfGamePanels(SceneObject content, LanguageController? languages, ServiceParts? services)
    {
        var area = new Vector2(820, 420);
        var at = PanelsAt;
        var ordinary = Box(content, "default", area, at);
        var share = Box(content, "share (1)", area, at);
        TableLabel(share, "Text", GameScreenTexts.SharePrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 120), new Vector2(0, 60));
        // The service scene's own share components, which hold the remote settings' share link.
        var inviting = services?.ShareButton ?? share.AddComponent<Services.ShareButtonScript>();
        TextButton(share, "Btn_Share", GameScreenTexts.Share, GameScreenTheme.HalfButton, new Vector2(0, -90), GameScreenTheme.ButtonColor, inviting.ShareGame);
        // The ordinary panel offers sharing the result and rating the game too.
        var links = services?.Share ?? ordinary.AddComponent<Services.share>();
        // It shares the result: the line a player posts, with the board's code.
        TextButton(ordinary, "Btn_Share", GameScreenTexts.Share, GameScreenTheme.HalfButton, new Vector2(-200, -60), GameScreenTheme.SecondaryButtonColor, () => ResultShare.Share(links));
        TextButton(ordinary, "Btn_Rate", GameScreenTexts.Rate, GameScreenTheme.HalfButton, new Vector2(200, -60), GameScreenTheme.SecondaryButtonColor, () =>
        {
            Services.EffectSound.Instance?.SystemSound(Services.SystemSounds.Click);
            links.RateUs();
        });
        var rate1 = Box(content, "rate (1)", area, at);
        var rate2 = Box(content, "rate (2)", area, at);
        var feed1 = Box(content, "feed1", area, at);
        var feed2 = Box(content, "feed2", area, at);
        var ads = Box(content, "ads (1)", area, at);
        foreach (var panel in new[] { share, rate1, rate2, feed1, ads })
            Label(panel, "Highscore", "", 40, GameScreenTheme.RecordColor, new Vector2(780, 60), new Vector2(0, 180));

        var widget = content.AddComponent<RatingWidget>();
        widget.rate1 = rate1;
        widget.rate2 = rate2;
        widget.feed1 = feed1;
        widget.feed2 = feed2;
        widget.feedbackLog = new FeedbackLog();
        starOn ??= ProceduralArt.Star(96, GameScreenTheme.StarOn);
        starOff ??= ProceduralArt.Star(96, GameScreenTheme.StarOff);
        widget.active = starOn;
        widget.inactive = starOff;
        TableLabel(rate1, "Text", GameScreenTexts.RatePrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 80), new Vector2(0, 120));
        for (int i = 0; i < 5; i++)
        {
            int stars = i + 1;
            var button = Button(rate1, "Star" + stars, new Vector2(110, 110), new Vector2(-260 + 130 * i, 10), Color.White, () => widget.starSelect(stars));
            var image = button.Owner.GetComponent<Image>()!;
            image.Sprite = starOff;
            image.Type = ImageType.Simple;
            widget.stars[i] = image;
        }
        TextButton(rate1, "Btn_Submit", GameScreenTexts.Submit, GameScreenTheme.HalfButton, new Vector2(0, -140), GameScreenTheme.ButtonColor, widget.Submit);
        TableLabel(rate2, "Text", GameScreenTexts.ThanksRating, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 120), Vector2.Zero);
        TableLabel(feed1, "Text", GameScreenTexts.FeedbackPrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 70), new Vector2(0, 120));
        var field = Card(feed1, "Field", new Vector2(760, 150), new Vector2(0, 10), Color.White).Owner.AddComponent<TextField>();
        field.Label = Label(field.Owner, "Text", "", 36, GameScreenTheme.CardText, new Vector2(720, 130), Vector2.Zero);
        field.Label.Alignment = TextAnchor.MiddleLeft;
        field.Placeholder = "...";
        field.MaxLength = FeedbackLog.MaxLength;
        widget.feedbackField = field;
        TextButton(feed1, "Btn_Send", GameScreenTexts.Send, GameScreenTheme.HalfButton, new Vector2(0, -140), GameScreenTheme.ButtonColor, widget.ShareFeedback);
        TableLabel(feed2, "Text", GameScreenTexts.ThanksFeedback, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 120), Vector2.Zero);

        var panels = content.AddComponent<GameOverContentSwitch>();
        panels.contentArr = new List<SceneObject> { ordinary, share, rate1, rate2, feed1, feed2, ads };
        panels.defaultScreen = ordinary;
        panels.share = share;
        panels.rate = rate1;
        panels.feed1 = feed1;
        panels.inactive = starOff;
        for (int i = 0; i < 5; i++)
            panels.offStars[i] = widget.stars[i]?.Owner;
    }

    /// <summary>The tutorial's end leads on: to a first Classic board or to the main menu, never into the tutorial again.</summary>
    private static void TutorialDone(SceneObject popup, LanguageController? languages, UIGameScreen game)
    {
        var (_, card) = Frame(popup, new Vector2(860, 640));
        Title(languages, card, "PopFinishiTutorial_Title", 110, 300);
        KeyButton(languages, card, "Btn_Classic", "UIScreenMain_Btn_Classic", GameScreenTheme.HalfButton, new Vector2(-200, -200), GameScreenTheme.ButtonColor, () => game.OnTutorialDoneClicked(true));
        TextButton(card, "Btn_Menu", GameScreenTexts.Menu, GameScreenTheme.HalfButton, new Vector2(200, -200), GameScreenTheme.SecondaryButtonColor, () => game.OnTutorialDoneClicked(false));
    }
}
