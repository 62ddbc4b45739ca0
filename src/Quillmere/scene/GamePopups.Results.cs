/*
 * Builds the three result popups and the popup that ends the tutorial. `Results` picks each popup
 * by its `PopupIndex` and hands it to `Result` or `TutorialDone`. `Result` makes its rows at
 * position zero and lists them from top to bottom in a `ResultCard`, which does the stacking;
 * `EndOfGamePanels` fills that card's second list with the alternative panels and wires the
 * rating, feedback and sharing parts. The star sprites are static, so the cards share them.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Screens;
using Quillmere.Services;
using Quillmere.View;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

public static partial class GamePopups
{
    /// <summary>
    /// Both sprites are made on first use and then kept, so they hold the colour the theme gave at
    /// that moment.
    /// </summary>
    private static Sprite? starOn;
    private static Sprite? starOff;

    private static void Results(IReadOnlyList<SceneObject> popups, LanguageController? languages, UIGameScreen game, ServiceParts? services)
    {
        // The same `PopupIndex` picks the popup from the list and later tells the game screen
        // which popup was clicked, so both uses in a line must agree. The list has to follow the
        // order of the enum.
        Result(popups[(int)PopupIndex.ResultClassic], languages, game, PopupIndex.ResultClassic, "PopFinishiClassic_Title", "PopFinishiClassic_Btn_NewGame", services);
        Result(popups[(int)PopupIndex.ResultChallenge], languages, game, PopupIndex.ResultChallenge, "PopFinishiChallenge_Title", "PopFinishiChallenge_Btn_NewGame", services);
        Result(popups[(int)PopupIndex.ResultQuiz], languages, game, PopupIndex.ResultQuiz, "PopFinishiQuiz_Title", "PopFinishiQuiz_Btn_NewGame", services);
        TutorialDone(popups[(int)PopupIndex.TutorialDone], languages, game);
    }

    /// <summary>
    /// A result popup: the outcome, the stars earned, what was played and the record, the score lines, the
    /// end-of-game panel under "def_c", "New Game" standing out as the primary action, then the menu and the
    /// board. <see cref="ResultCard"/> stacks the rows and sizes the card to them.
    /// </summary>
    private static void Result(SceneObject popup, LanguageController? languages, UIGameScreen game, PopupIndex index, string titleKey, string newGameKey, ServiceParts? services)
    {
        // The `UIPop` that `Frame` puts on the popup is not needed here, since the card's own
        // buttons act through `game`. The height of 1240 is only a start, as `ResultCard` sizes
        // the card to its rows.
        var (_, card) = Frame(popup, new Vector2(900, 1240));
        var layout = card.AddComponent<ResultCard>();
        var title = Localized(languages, card, titleKey, GameScreenTheme.TitleFontSize, GameScreenTheme.CardText, new Vector2(820, 100), Vector2.Zero);
        var content = new SceneObject("def_c", card);
        // Stretched over the card, so that rows under "def_c" and rows directly on the card (the
        // title, "New Game", the actions) can be stacked together although their parents differ.
        content.Rect.Stretch();
        var stars = Stars(content, layout);
        var level = Label(content, "Title_Level", "", 56, GameScreenTheme.CardText, new Vector2(800, 76), Vector2.Zero);
        level.FontStyle = FontStyle.Bold;
        level.Owner.AddComponent<OneLineFit>();
        var record = Label(content, "Highscore", "", 44, GameScreenTheme.RecordColor, new Vector2(800, 56), Vector2.Zero);
        record.FontStyle = FontStyle.Bold;
        // The order of these calls is the order on the card. With the three score lines the list
        // holds seven rows: title, stars, level, record, then the lines.
        layout.rows.Add(title.Rect);
        layout.rows.Add(stars);
        layout.rows.Add(level.Rect);
        layout.rows.Add(record.Rect);
        foreach (var line in ScoreLines(content))
            layout.rows.Add(line.Rect);
        EndOfGamePanels(content, languages, services, layout);
        // Has to be read after the score lines and before "New Game" is added: it is 7 here, the
        // index "New Game" takes next, which marks the place of the panel between the two.
        layout.panelRow = layout.rows.Count;
        var newGame = KeyButton(languages, card, "Btn_NewGame", newGameKey, GameScreenTheme.WideButton, Vector2.Zero, GameScreenTheme.ButtonColor, () => game.OnNewGameButtonClicked(index));
        // `KeyButton` names the label after its text key, and the lookup relies on that. If no
        // child had that name, this line would throw while the popup is being built.
        newGame.Owner.FindChild(newGameKey)!.GetComponent<Text>()!.FontSize = GameScreenTheme.PrimaryFontSize;
        layout.rows.Add(newGame.Rect);
        var bottom = Box(card, "Actions", new Vector2(820, GameScreenTheme.SmallButton.Y), Vector2.Zero);
        TextButton(bottom, "Btn_Menu", GameScreenTexts.Menu, GameScreenTheme.SmallButton, new Vector2(-205, 0), GameScreenTheme.SecondaryButtonColor, () => game.OnMainMenuButtonClicked(index));
        // Needs the "Dim" object that `Frame` made, which it finds by name. It puts its "show
        // board" button in the right half of `bottom`, at 205 opposite the menu button at -205,
        // and the button that brings the card back on the popup itself, so that hiding the card
        // does not hide it.
        BoardToggle(popup, card, bottom);
        layout.rows.Add(bottom.Rect);
    }

    public static Sprite StarOnSprite => starOn ??= ProceduralArt.Star(96, GameScreenTheme.StarOn);

    public static Sprite StarOffSprite => starOff ??= ProceduralArt.Star(96, GameScreenTheme.LightStarOff);

    /// <summary>The row of three stars the card lights by how the puzzle went (<see cref="ResultStars"/>).</summary>
    private static RectTransform Stars(SceneObject content, ResultCard layout)
    {
        const float side = 110, step = 140;
        // Star centres fall at -140, 0 and 140, which leaves 30 between stars 110 wide. The width
        // of three steps and the `i - 1` offset both assume three stars, so another
        // `ResultStars.Most` needs both changed, and room in `layout.stars`.
        var row = Box(content, "EarnedStars", new Vector2(3 * step, side), Vector2.Zero);
        for (int i = 0; i < ResultStars.Most; i++)
        {
            var star = Box(row, "Earned" + (i + 1), new Vector2(side, side), new Vector2((i - 1) * step, 0)).AddComponent<Image>();
            star.Sprite = StarOffSprite;
            star.RaycastTarget = false;
            layout.stars[i] = star;
        }
        return row.Rect;
    }

    /// <summary>
    /// The alternative panels the end-of-game switch chooses from: the ordinary one, sharing, the rating
    /// request with its thanks, and the feedback form with its thanks.
    /// </summary>
    private static void EndOfGamePanels(SceneObject content, LanguageController? languages, ServiceParts? services, ResultCard layout)
    {
        // The heights must hold what is placed in each panel below, measured from its middle: the
        // share panel's 250 reaches from -125 to 125, and its prompt, 110 tall at 70, fills 15 to
        // 125.
        var ordinary = Panel(content, "default", 110, layout);
        var share = Panel(content, "share (1)", 250, layout);
        TableLabel(share, "Text", GameScreenTexts.SharePrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 110), new Vector2(0, 70));
        // The service scene's own share components, which hold the remote settings' share link.
        var inviting = services?.ShareButton ?? share.AddComponent<Services.ShareButtonScript>();
        TextButton(share, "Btn_Share", GameScreenTexts.Share, GameScreenTheme.HalfButton, new Vector2(0, -65), GameScreenTheme.SecondaryButtonColor, inviting.ShareGame);
        // The ordinary panel offers sharing the result and rating the game too.
        var links = services?.Share ?? ordinary.AddComponent<Services.share>();
        // It shares the result: the line a player posts, with the board's code.
        TextButton(ordinary, "Btn_Share", GameScreenTexts.Share, GameScreenTheme.SmallButton, new Vector2(-205, 0), GameScreenTheme.SecondaryButtonColor, () => ResultShare.Share(links));
        TextButton(ordinary, "Btn_Rate", GameScreenTexts.Rate, GameScreenTheme.SmallButton, new Vector2(205, 0), GameScreenTheme.SecondaryButtonColor, () =>
        {
            // Without an `EffectSound` instance the click is silent, and the rating call still
            // runs.
            Services.EffectSound.Instance?.SystemSound(Services.SystemSounds.Click);
            links.RateUs();
        });
        var rate1 = Panel(content, "rate (1)", 330, layout);
        var rate2 = Panel(content, "rate (2)", 110, layout);
        var feed1 = Panel(content, "feed1", 350, layout);
        var feed2 = Panel(content, "feed2", 110, layout);
        var ads = Panel(content, "ads (1)", 0, layout);
        // The record line the popup writes into each panel too; the card already shows it once, above.
        foreach (var panel in new[] { share, rate1, rate2, feed1, ads })
            Label(panel, "Highscore", "", 40, GameScreenTheme.RecordColor with { A = 0 }, new Vector2(780, 0), Vector2.Zero);

        // Sits on `content`, the parent of the panels, so that it is not itself on a panel that
        // gets switched off. It is made before the star, submit and send buttons because their
        // handlers are bound to it.
        var widget = content.AddComponent<RatingWidget>();
        widget.rate1 = rate1;
        widget.rate2 = rate2;
        widget.feed1 = feed1;
        widget.feed2 = feed2;
        widget.feedbackLog = new FeedbackLog();
        widget.active = StarOnSprite;
        widget.inactive = StarOffSprite;
        TableLabel(rate1, "Text", GameScreenTexts.RatePrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 80), new Vector2(0, 125));
        for (int i = 0; i < 5; i++)
        {
            // A copy made afresh in each round. A handler that captured `i` would see the loop's
            // final value, so every star would give 6 instead of 1 to 5.
            int stars = i + 1;
            var button = Button(rate1, "Star" + stars, new Vector2(110, 110), new Vector2(-260 + 130 * i, 15), GameScreenTheme.StarOn, () => widget.starSelect(stars));
            var image = button.Owner.GetComponent<Image>()!;
            image.Sprite = StarOffSprite;
            image.Type = ImageType.Simple;
            widget.stars[i] = image;
        }
        TextButton(rate1, "Btn_Submit", GameScreenTexts.Submit, GameScreenTheme.HalfButton, new Vector2(0, -105), GameScreenTheme.SecondaryButtonColor, widget.Submit);
        TableLabel(rate2, "Text", GameScreenTexts.ThanksRating, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 110), Vector2.Zero);
        TableLabel(feed1, "Text", GameScreenTexts.FeedbackPrompt, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 70), new Vector2(0, 140));
        var field = Card(feed1, "Field", new Vector2(760, 150), new Vector2(0, 20), GameScreenTheme.FieldColor).Owner.AddComponent<TextField>();
        field.Label = Label(field.Owner, "Text", "", 36, GameScreenTheme.CardText, new Vector2(720, 130), Vector2.Zero);
        field.Label.Alignment = TextAnchor.MiddleLeft;
        field.Placeholder = "...";
        // The field stops at the length `FeedbackLog` declares, so the two limits cannot drift
        // apart.
        field.MaxLength = FeedbackLog.MaxLength;
        widget.feedbackField = field;
        TextButton(feed1, "Btn_Send", GameScreenTexts.Send, GameScreenTheme.HalfButton, new Vector2(0, -115), GameScreenTheme.SecondaryButtonColor, widget.ShareFeedback);
        TableLabel(feed2, "Text", GameScreenTexts.ThanksFeedback, GameScreenTheme.BodyFontSize, GameScreenTheme.CardText, new Vector2(780, 110), Vector2.Zero);

        var panels = content.AddComponent<GameOverContentSwitch>();
        // A new panel has to be added here as well as made through `Panel`: this list is what the
        // switch chooses from, while `Panel` only tells the card's layout about it.
        panels.contentArr = new List<SceneObject> { ordinary, share, rate1, rate2, feed1, feed2, ads };
        panels.defaultScreen = ordinary;
        panels.share = share;
        panels.rate = rate1;
        panels.feed1 = feed1;
        panels.inactive = StarOffSprite;
        // Must follow the loop that fills `widget.stars`. An empty slot would not fail here but
        // quietly leave a null in `offStars`.
        for (int i = 0; i < 5; i++)
            panels.offStars[i] = widget.stars[i]?.Owner;
    }

    /// <summary>One of the alternative panels, <paramref name="height"/> tall, that the card stacks when it is shown.</summary>
    private static SceneObject Panel(SceneObject content, string name, float height, ResultCard layout)
    {
        // Registered in `layout.panels` and not in `layout.rows`, since the panels are
        // alternatives for one place on the card.
        var panel = Box(content, name, new Vector2(820, height), Vector2.Zero);
        layout.panels.Add(panel.Rect);
        return panel;
    }

    /// <summary>The tutorial's end leads on: to a first Classic board or to the main menu, never into the tutorial again.</summary>
    private static void TutorialDone(SceneObject popup, LanguageController? languages, UIGameScreen game)
    {
        // No `ResultCard` here: the parts have fixed places on a card of fixed size. The flag
        // given to `OnTutorialDoneClicked` is true for the Classic board and false for the menu.
        var (_, card) = Frame(popup, new Vector2(860, 640));
        Title(languages, card, "PopFinishiTutorial_Title", 110, 300);
        KeyButton(languages, card, "Btn_Classic", "UIScreenMain_Btn_Classic", GameScreenTheme.HalfButton, new Vector2(-200, -200), GameScreenTheme.ButtonColor, () => game.OnTutorialDoneClicked(true));
        TextButton(card, "Btn_Menu", GameScreenTexts.Menu, GameScreenTheme.HalfButton, new Vector2(200, -200), GameScreenTheme.SecondaryButtonColor, () => game.OnTutorialDoneClicked(false));
    }
}
