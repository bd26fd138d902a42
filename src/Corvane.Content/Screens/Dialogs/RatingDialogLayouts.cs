/*
 * Builds the rating prompt, with its second panel for written feedback, and the dialog that asks
 * whether to quit the game. The rating prompt opens on its stars; the wiring hides the feedback
 * panel and the lit stars, then gives the view the objects it needs to show them. Three star
 * animations are built in code, joined to the star objects by path strings that the bindings and
 * the clips must spell alike. The quit dialog adds a full-screen cover that stays hidden until the
 * view switches it on.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens.Dialogs.Rating;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The rating dialog with its feedback panel, and the quit dialog.</summary>
static class RatingDialogLayouts
{
    /// <summary>Where feedback mail goes for this build.</summary>
    public const string SupportMail = "support@corvane.invalid";

    /// <summary>
    /// Both panels sit in one column, so with one of them switched off the dialog shows a single
    /// step at a time.
    /// </summary>
    public static Template Rating() =>
        ViewTemplate.Build<DialogRatingView>(
            "DialogRating",
            static _ =>
                Frame(
                    ViewTemplate.Words("Rating_Title"),
                    Column(
                        Spacing.L,
                        Column(
                                Spacing.L,
                                Words("Rating_Body", TextStyle.Body),
                                Row(Spacing.M, Spacer(), Star(1), Star(2), Star(3), Star(4), Star(5), Spacer())
                                    .Named("Stars"),
                                Slot("txtRate", "", TextStyle.Heading, UiAlignment.MiddleCenter),
                                Footer(Main("Rating_Rate", IconId.Star).Named("btnRate").Width(220))
                            )
                            .Named("ratingPanel"),
                        Column(
                                Spacing.L,
                                Words("Rating_Feedback_Body", TextStyle.Body),
                                Panel(Slot("FeedbackText", "", TextStyle.Body, UiAlignment.UpperLeft))
                                    .Named("feedBackInput")
                                    .Height(120),
                                Footer(Main("Rating_Send", IconId.Mail).Named("sendButton").Width(220))
                            )
                            .Named("feedBackPanel")
                    ),
                    width: 640
                ),
            static w =>
            {
                var v = w.View;
                // The scheduler knows the rating prompt by this kind and name.
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Rating, "DialogRating");
                v.SupportMail = SupportMail;
                // The stars and the rate button click as they are pressed.
                v.btnRate = w.Click(
                    "btnRate",
                    static v =>
                    {
                        // The sound is played before the rating is saved, so the press is heard
                        // whatever saving does to the dialog.
                        v.PlayButtonClickSfx();
                        v.SaveRating();
                    }
                );
                v.txtRate = w.Text("txtRate");
                v.ratingPanel = w.Obj("ratingPanel");
                v.feedBackPanel = w.Obj("feedBackPanel");
                // The feedback panel starts hidden; the view holds both panels and can swap them
                // later.
                v.feedBackPanel.SetActive(false);
                // Only the Button is fetched, with no click handler passed here, unlike the rate
                // button above.
                v.sendButton = w.Get<Button>("sendButton");
                // The send button's words dim while it is held, as the mail is being handed over.
                w.Obj("sendButton").AddComponent<Game.Shell.Widgets.Frames.TextOnButtonEffect>().txtInput = w.Obj(
                        "sendButton"
                    )
                    .GetComponentInChildren<Text>(includeInactive: true);
                // The panel becomes an input field only here, and the label inside it shows what
                // is typed. Input stops at 500 characters.
                var input = w.Obj("feedBackInput").AddComponent<InputField>();
                input.TextComponent = w.Text("FeedbackText");
                input.CharacterLimit = 500;
                v.feedBackInput = input;
                for (int i = 1; i <= 5; i++)
                {
                    // Added in star order, so with a list that starts empty star 3 has index 2.
                    // The view can light a rating of n by showing the first n entries.
                    v.starObjects.Add(w.Obj("StarLit" + i));
                    w.Obj("StarLit" + i).SetActive(false);
                }
                StarClips(v, w.Obj("Stars"));
                // A static lambda cannot capture a loop counter, so each star passes its own
                // number as a constant.
                w.Click("Star1", static v => Rate(v, 1));
                w.Click("Star2", static v => Rate(v, 2));
                w.Click("Star3", static v => Rate(v, 3));
                w.Click("Star4", static v => Rate(v, 4));
                w.Click("Star5", static v => Rate(v, 5));
                w.Click("Close", static v => v.OnTapClose(false), backKey: true);
            }
        );

    // The stars' own motion: a swell that runs along the row to show where to tap (slower the first time, quicker
    // as a reminder), and a pop of the whole row when one is chosen.
    static void Rate(DialogRatingView view, int stars)
    {
        view.PlayButtonClickSfx();
        view.RatingGame(stars);
    }

    /// <summary>
    /// Puts one player on the row of stars, binds a scale path for each star, and gives the view
    /// that player with three clips. The row must already hold Star1 to Star5.
    /// </summary>
    static void StarClips(DialogRatingView view, SceneObject stars)
    {
        var player = stars.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        // The stars keep moving at normal speed even when game time is slowed or stopped.
        player.UseUnscaledTime = true;
        for (int i = 1; i <= 5; i++)
        {
            // Declared inside the loop so that each binding captures its own star; a variable
            // shared by the whole loop would leave all five moving the last one.
            var star = Shell.ShellTemplates.Find(stars, "Star" + i).Transform;
            player.BindFloat("Star" + i + ".Scale", v => star.LocalScale = new System.Numerics.Vector3(v, v, 1));
        }
        view.animTut = player;
        // A step of 0.16 makes a clip of 7 × 0.16 = 1.12 seconds, while the reminder's 0.09 makes
        // one of 0.63 seconds with a smaller swell.
        view.firstTutClip = Wave("RatingFirstTut", 0.16f, 1.16f);
        view.remindTutClip = Wave("RatingRemindTut", 0.09f, 1.12f);
        // All five stars get the same key times, so they move as one: up to 1.1 at 0.08 seconds
        // and back to 1 at 0.25.
        var pop = new Engine.Animation.Clips.ClipBuilder("RatingRated");
        for (int i = 1; i <= 5; i++)
            pop.Float(0, "Star" + i + ".Scale", 1)
                .Float(0.08f, "Star" + i + ".Scale", 1.1f, Engine.Animation.Clips.Ease.Out)
                .Float(0.25f, "Star" + i + ".Scale", 1, Engine.Animation.Clips.Ease.InOut);
        view.ratedClip = pop.Build(0.25f);
    }

    /// <summary>
    /// Each star starts one step after the one before and moves for three steps, so neighbours
    /// overlap and the swell seems to travel.
    /// </summary>
    static Engine.Animation.Clips.AnimationClip Wave(string name, float step, float swell)
    {
        var b = new Engine.Animation.Clips.ClipBuilder(name);
        for (int i = 1; i <= 5; i++)
        {
            // With a step of 0.16, star 3 rests until 0.32, is largest at 0.56 and is back to 1 at
            // 0.80.
            float start = (i - 1) * step;
            // The keys at 0 and at start both hold 1, which keeps a later star still until its
            // turn. For star 1 the two fall together at 0 with the same value.
            b.Float(0, "Star" + i + ".Scale", 1)
                .Float(start, "Star" + i + ".Scale", 1)
                .Float(start + step * 1.5f, "Star" + i + ".Scale", swell, Engine.Animation.Clips.Ease.Out)
                .Float(start + step * 3f, "Star" + i + ".Scale", 1, Engine.Animation.Clips.Ease.InOut);
        }
        // The fifth star starts after four steps and needs three more, so a shorter clip would cut
        // off its return to 1.
        return b.Build(4 * step + step * 3f);
    }

    /// <summary>
    /// Lays the gold star over the button as an object of its own, so lighting a star means
    /// switching StarLit on while the button beneath stays in place.
    /// </summary>
    static UiNode Star(int n) =>
        IconButton(IconId.Star)
            .Named("Star" + n)
            .Sized(72, 72)
            .WithOverlay(Icon(IconId.Star, 44, Theme.Gold).Named("StarLit" + n));

    public static Template Quit() =>
        ViewTemplate.Build<DialogQuitGameView>(
            "DialogQuitGame",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Quit_Title"),
                    Column(
                        Spacing.Xl,
                        Words("UI_Quit_Question", TextStyle.Body),
                        Footer(
                            Secondary(ViewTemplate.Words("UI_No")).Named("No").Width(180).Key("Esc"),
                            Danger(ViewTemplate.Words("UI_Yes")).Named("Yes").Width(180)
                        )
                    ),
                    width: 560,
                    close: false
                ),
            static w =>
            {
                // Covers the whole screen while the game closes, so nothing more can be pressed.
                var cover = new SceneObject(w.Root.World, "OverAll");
                // Joins the root after the frame that is already there, so the cover is drawn over
                // the dialog as well as the rest of the screen.
                cover.Transform.SetParent(w.Root.Transform, false);
                RectTransform.Of(cover).Stretch();
                // Alpha 1 makes the cover fully opaque, whatever alpha the backdrop colour has
                // itself.
                cover.AddComponent<Image>().Color = Theme.WithAlpha(Theme.Backdrop, 1);
                // It must start hidden, or the dialog would open already covered and neither
                // button could be reached.
                cover.SetActive(false);
                w.View.GOOverAll = cover;
                w.Click("Yes", static v => v.QuitGame());
                w.Click(
                    "No",
                    static v =>
                    {
                        // The view handles the cancel before the dialog is closed. The back key
                        // runs the same two steps, as this frame is built without a close button.
                        v.OnClickCancel();
                        DialogActions.Close(v);
                    },
                    backKey: true
                );
            }
        );
}
