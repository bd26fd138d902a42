/*
 * Builds two dialogs shown when a mission asks for more power than the player has. The newer one
 * draws a row for each entry of a shared table, then wires every row to a component that holds its
 * texts, icon and button, and gathers those in a main component on the dialog's root. It also
 * builds the closing animation in code. The older one uses plain buttons and needs neither the
 * table nor the extra components. In both, layout and wiring find each other by object name, so
 * the names in the table, the layouts and the wiring calls must agree.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Dialogs.Power;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The not-enough-power dialog with its six ways to gain power, and the older low-power dialog.</summary>
static class PowerDialogLayouts
{
    // Row name, its label, its icon, and the handler its button calls.
    static readonly (string Name, string Key, IconId Icon)[] rows =
    [
        ("goToUpgradeGunLevel", "Power_Way_GunLevel", IconId.Gun),
        ("goToAcquireGoldGun", "Power_Way_GoldGun", IconId.Gold),
        ("goToHireHero", "Power_Way_Hero", IconId.Hero),
        ("goToGetDrone", "Power_Way_Drone", IconId.Drone),
        ("goToGetPremiumDrone", "Power_Way_PremiumDrone", IconId.Drone),
        ("goToGetHeroSkin", "Power_Way_Skin", IconId.Star),
    ];

    /// <summary>
    /// The numbers in the layout are only first texts. The wiring hands the Text components to the
    /// main component and the rows, through which the real values can be written.
    /// </summary>
    public static Template NotEnoughPower() =>
        ViewTemplate.Build<DialogNotEnoughPowerView>(
            "DialogNotEnoughPower",
            static _ =>
                Frame(
                    ViewTemplate.Words("Power_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Icon(IconId.Skill, 40, Theme.Accent).Sized(40, 40),
                            Words("Power_Required", TextStyle.Heading, UiAlignment.MiddleLeft),
                            Slot("txtRequiredPower", "0", TextStyle.Number).Fill()
                        ),
                        Words("Power_Warning", TextStyle.Dim).Named("Warning"),
                        Words("Power_Block", TextStyle.Dim).Named("Block"),
                        Column(Spacing.S, [.. Rows()]),
                        Footer(
                            Other("Power_Start_Anyway").Named("BtnStartAnyway").Width(260),
                            Main("UI_OK").Named("BtnOK").Width(180).Key("Enter")
                        )
                    ),
                    width: 760
                ),
            static w =>
            {
                var v = w.View;
                var main = w.Root.AddComponent<DialogNotEnoughPowerMain>();
                // The view gets the component before its fields are filled. Both names refer to
                // one object, so the assignments below reach the view as well.
                v.main = main;
                main.txtRequiredPower = w.Text("txtRequiredPower");
                // A mission that the shortfall blocks offers no start anyway; one it only warns of does.
                main.arrGOsWarning = [w.Obj("Warning"), w.Obj("BtnStartAnyway")];
                // The block notice has an array of its own, so it can be switched separately from
                // the warning and its start button.
                main.arrGOsBlock = [w.Obj("Block")];
                // Six rows share four handlers: both drone rows go to the drones, and the hero and
                // skin rows both go to the heroes. Each name must match an entry of the rows
                // table, since that is the name its panel was given.
                main.goToUpgradeGunLevel = WireRow(w, "goToUpgradeGunLevel", static v => v.OnBtnGoToWeapon());
                main.goToAcquireGoldGun = WireRow(w, "goToAcquireGoldGun", static v => v.OnBtnGoToAcquireGoldGun());
                main.goToHireHero = WireRow(w, "goToHireHero", static v => v.OnBtnGotoHeroes());
                main.goToGetDrone = WireRow(w, "goToGetDrone", static v => v.OnBtnGotoDrone());
                main.goToGetPremiumDrone = WireRow(w, "goToGetPremiumDrone", static v => v.OnBtnGotoDrone());
                main.goToGetHeroSkin = WireRow(w, "goToGetHeroSkin", static v => v.OnBtnGotoHeroes());
                w.Click("BtnStartAnyway", static v => v.OnBtnStartBattleUncheckPower());
                // OK and Close do the same thing, but the back key is bound to just one of them,
                // so one press does not ask for two closes.
                w.Click("BtnOK", static v => v.OnBtnClose(), backKey: true);
                w.Click("Close", static v => v.OnBtnClose());
                // The clip takes its name and length from the view's own fields as they are now;
                // changing those fields later does not alter the built clip.
                v.animation = Disappear(w.Root, v.strAnimationNameDisappear, v.animDisappearTime);
            }
        );

    // The dialog's going: its frame sinks a little and fades with the backdrop, in the time the view waits for it.
    static Engine.Animation.Players.ClipPlayer Disappear(SceneObject root, string name, float seconds)
    {
        // The layout must supply objects named Frame and Backdrop, each with a CanvasGroup. The !
        // operators check nothing at run time: a missing object fails in these lines, a missing
        // group only when the clip first writes its alpha.
        var frame = root.Transform.FindDeep("Frame")!.SceneObject;
        var frameGroup = frame.GetComponent<CanvasGroup>()!;
        var backdropGroup = root.Transform.FindDeep("Backdrop")!.SceneObject.GetComponent<CanvasGroup>()!;
        var player = root.AddComponent<Engine.Animation.Players.ClipPlayer>();
        // Without this the player could start the clip by itself and fade the dialog out as it
        // opens.
        player.PlayAutomatically = false;
        player.BindFloat(
            "Dialog.Out",
            v =>
            {
                // v runs from 0 to 1. Halfway, at 0.5, both groups have alpha 0.5 and the frame
                // has scale 0.97; at the end alpha is 0 and scale 0.94.
                frameGroup.Alpha = 1 - v;
                backdropGroup.Alpha = 1 - v;
                float s = 1 - 0.06f * v;
                frame.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
            }
        );
        // The curve must use the same "Dialog.Out" path as the binding above, as that string is
        // the only link between them. The last key and the clip's length are both the given
        // seconds, so the fade ends exactly with the clip.
        player.AddClip(
            new Engine.Animation.Clips.ClipBuilder(name)
                .Float(0, "Dialog.Out", 0)
                .Float(seconds, "Dialog.Out", 1, Engine.Animation.Clips.Ease.In)
                .Build(seconds)
        );
        return player;
    }

    /// <summary>
    /// Makes one panel per table entry, in table order. The inner names, such as Requirement and
    /// GoTo, repeat in every panel; only the panel's own name tells the rows apart.
    /// </summary>
    static IEnumerable<UiNode> Rows()
    {
        // The fixed widths line the columns up from row to row whatever the words' length, and the
        // spacer takes the room left over, which keeps the buttons at the right edge.
        foreach (var (name, key, icon) in rows)
            yield return Panel(
                    Row(
                        Spacing.M,
                        Icon(icon, 40, Theme.Text).Named("Icon").Sized(40, 40),
                        Words(key, TextStyle.Body, UiAlignment.MiddleLeft).Width(250),
                        Slot("Requirement", "0/1", TextStyle.Heading).Width(110),
                        Row(
                                Spacing.S,
                                Icon(IconId.Skill, 22, Theme.Accent).Sized(22, 22),
                                Slot("IncreasePower", "+0", TextStyle.Heading)
                            )
                            .Named("Power")
                            .Width(120),
                        Spacer(),
                        Secondary(ViewTemplate.Words("Power_GoTo")).Named("GoTo").Width(120).Height(46)
                    )
                )
                .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S))
                .Named(name);
    }

    /// <summary>
    /// Adds the row's component to the panel called name and fills it from the panel's children.
    /// The same name serves as the click's event name, so rows that share a handler still report
    /// different events.
    /// </summary>
    static DialogNotEnoughPowerGoTo WireRow(
        Wiring<DialogNotEnoughPowerView> w,
        string name,
        System.Action<DialogNotEnoughPowerView> go
    )
    {
        // The searches below start from this row and not from the dialog's root, because the child
        // names are the same in every row and a wider search could return another row's object.
        var row = w.Obj(name);
        var goTo = row.AddComponent<DialogNotEnoughPowerGoTo>();
        goTo.txtRequirement = row.Transform.FindDeep("Requirement")!.SceneObject.GetComponent<Text>();
        // Lets the requirement text carry markup, such as a colour for part of it.
        goTo.txtRequirement!.RichText = true;
        goTo.txtIncreasePower = row.Transform.FindDeep("IncreasePower")!.SceneObject.GetComponent<Text>();
        // Takes the whole group, the small icon and the number together, so that hiding it leaves
        // neither behind.
        goTo.arrGOPower = [row.Transform.FindDeep("Power")!.SceneObject];
        // Raising the gun's level shows no power gain of its own.
        if (name == "goToUpgradeGunLevel")
            goTo.arrGOPower[0].SetActive(false);
        goTo.imgIcon = row.Transform.FindDeep("Icon")!.SceneObject.GetComponent<Image>();
        // Passes the object itself where other calls pass a name, since "GoTo" alone would not say
        // which row is meant.
        goTo.btnGoTo = w.Click(row.Transform.FindDeep("GoTo")!.SceneObject, go, eventName: name);
        return goTo;
    }

    /// <summary>
    /// The three ways to gain power are single buttons without requirement or gain texts, so they
    /// are wired by name, with no row component between them and the view.
    /// </summary>
    public static Template LowPower() =>
        ViewTemplate.Build<DialogLowPowerView>(
            "DialogLowPower",
            static _ =>
                Frame(
                    ViewTemplate.Words("Power_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.M,
                            Words("Power_Required", TextStyle.Heading, UiAlignment.MiddleLeft),
                            Slot("txtPowerLow", "", TextStyle.Number).Fill()
                        ),
                        Column(
                            Spacing.S,
                            Other("Power_Way_GunLevel", IconId.Gun).Named("GotoWeapon"),
                            Other("Power_Way_Drone", IconId.Drone).Named("GotoDrone"),
                            Other("Power_Way_Hero", IconId.Hero).Named("GotoHero")
                        ),
                        Footer(Main("Power_Start_Anyway").Named("BtnStartAnyway").Width(260))
                    ),
                    width: 560
                ),
            static w =>
            {
                var v = w.View;
                v.txtPowerLow = w.Text("txtPowerLow");
                // Each button goes to the view in an array of one, which lets the view switch each
                // way on or off by itself.
                v.ArrGoGotoWeapon = [w.Obj("GotoWeapon")];
                v.ArrGoGotoDrone = [w.Obj("GotoDrone")];
                v.ArrGoGotoHero = [w.Obj("GotoHero")];
                w.Click("GotoWeapon", static v => v.OnBtnGoToWeapon());
                w.Click("GotoDrone", static v => v.OnBtnGotoDrone());
                w.Click("GotoHero", static v => v.OnBtnGotoHeroes());
                w.Click("BtnStartAnyway", static v => v.OnBtnStartBattleUncheckPower());
                // The back key also tells the loadout screen (the view's back-key handling), then the dialog closes.
                w.Click("Close", static v => DialogActions.Close(v), backKey: true);
            }
        );
}
