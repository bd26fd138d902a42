using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tweens;
using Corvane.Game.Screens.Dialogs.Small;
using Corvane.Game.Screens.Dialogs.Suggestion;
using Corvane.Game.Shell;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The drone part finder, the performance warning and the suggestion overlay.</summary>
static class SmallDialogLayouts
{
    public static Template FindPart() =>
        ViewTemplate.Build<DialogFindGeneralResourceView>(
            "DialogFindGeneralResource",
            static _ =>
                Frame(
                    ViewTemplate.Words("Find_Part_Locate_Drone"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.Xl,
                            Panel(Icon(IconId.Drone, 150, Theme.Ticket).Named("ImgDrone").Sized(150, 150))
                                .Sized(190, 190),
                            // The part stands low beside the drone, below the middle of the screen and left of it:
                            // its tip opens towards the middle, up and to the right over these words, clear of the
                            // title and the close button above and of OK below. Centred here, the tip grew from the
                            // middle of the screen up over the title and the close button.
                            new StackNode(
                                vertical: true,
                                [
                                    Slot("TxtDroneTechRegion", "", TextStyle.Heading),
                                    Words("Find_Part_Tap", TextStyle.Dim, UiAlignment.MiddleLeft)
                                        .Named("TxtFindPartHint"),
                                    IconButton(IconId.Drone).Named("GODroneFragment").Sized(64, 64),
                                ]
                            )
                            {
                                Gap = Spacing.M,
                                Stretch = false,
                                Align = UiAlignment.LowerLeft,
                            }.Fill()
                        ),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 640
                ),
            static w =>
            {
                var v = w.View;
                v.TxtTitle = w.Title();
                v.TxtTitle.SceneObject.Name = "TxtTitle"; // the title's name, as its field's
                v.ImgDrone = w.Get<Image>("ImgDrone");
                v.TxtDroneTechRegion = w.Text("TxtDroneTechRegion");
                // Where the drone comes from runs to two lines in most languages: it wraps inside the dialog.
                v.TxtDroneTechRegion.HorizontalWrap = Engine.UI.Fonts.HorizontalWrap.Wrap;
                v.GODroneFragment = w.Obj("GODroneFragment");
                v.GODroneFragment.AddComponent<Game.Shell.Widgets.Rewards.AutoShowToolTip>();
                w.Click("BtnOK", static v => Close(v));
                w.Click("Close", static v => Close(v), backKey: true);
            }
        );

    static void Close(DialogFindGeneralResourceView view)
    {
        view.OnBtnCloseClick();
        DialogActions.Close(view);
    }

    public static Template PerformanceWarning() =>
        ViewTemplate.Build<DialogWarningChangePerformanceView>(
            "DialogWarningChangePerformance",
            static _ =>
                Frame(
                    ViewTemplate.Words("Performance_Title"),
                    Column(
                        Spacing.L,
                        Words("Performance_Body", TextStyle.Body),
                        Footer(
                            Other("UI_Cancel").Named("BtnCancel").Width(200),
                            Main("Performance_Change").Named("BtnChange").Width(220)
                        )
                    ),
                    width: 600
                ),
            static w =>
            {
                w.Click("BtnChange", static v => v.OnBtnChange());
                w.Click("BtnCancel", static v => Cancel(v));
                w.Click("Close", static v => Cancel(v), backKey: true);
            }
        );

    static void Cancel(DialogWarningChangePerformanceView view)
    {
        view.OnBtnClose();
        DialogActions.Close(view);
    }

    /// <summary>The drone pass the loadout's sweep asks for: what the pass would do, and a way back.</summary>
    public static Template DronePass() =>
        ViewTemplate.Build<DialogBuyDronePassView>(
            "DialogBuyDronePass",
            static _ =>
                Frame(
                    ViewTemplate.Words("DronePass_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.L,
                            Icon(IconId.Drone, 96, Theme.Ticket).Named("ImgDronePass").Sized(96, 96),
                            Words("DronePass_Body", TextStyle.Body).Named("TxtDronePass").Fill()
                        ),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 600
                ),
            static w =>
            {
                w.Click("BtnOK", static v => CloseDronePass(v));
                w.Click("Close", static v => CloseDronePass(v), backKey: true);
            }
        );

    static void CloseDronePass(DialogBuyDronePassView view)
    {
        view.OnBtnClose();
        DialogActions.Close(view);
    }

    /// <summary>Four arrows, each pointing at the target from its side, hidden until a suggestion shows one.</summary>
    public static Template Suggestion() =>
        ViewTemplate.Build<GameSuggestionView>(
            "GameSuggestion",
            static _ =>
                Column(Arrow("ArrowR", 0), Arrow("ArrowL", 180), Arrow("ArrowU", 90), Arrow("ArrowD", 270)).Stretched(),
            static w =>
            {
                var v = w.View;
                v.OverlaySurface = w.Root.GetComponent<Canvas>();
                v.ArrowR = Hide(w.Obj("ArrowR"), 0);
                v.ArrowL = Hide(w.Obj("ArrowL"), 180);
                v.ArrowU = Hide(w.Obj("ArrowU"), 90);
                v.ArrowD = Hide(w.Obj("ArrowD"), 270);
            }
        );

    // The art points left; each pointer is turned to point from its side. The map's pointer to what to play next is a
    // light hand, not the lessons' orange arrow: it stands when no lesson runs, and read as one left behind.
    static UiNode Arrow(string name, float degrees) =>
        Icon(IconId.Point, 64, Theme.Text)
            .Named(name)
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));

    static SceneObject Hide(SceneObject arrow, float degrees)
    {
        // The arrow's tip is its pivot: set at the target's edge, the arrow lies wholly outside the target.
        RectTransform.Of(arrow).Pivot = new Vector2(0, 0.5f);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (degrees + 180) * MathF.PI / 180);
        arrow.AddComponent<AnimationControl>();
        arrow.SetActive(false);
        return arrow;
    }
}
