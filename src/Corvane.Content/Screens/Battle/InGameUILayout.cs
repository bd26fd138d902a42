using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Analytics;
using Corvane.Game.Heroes;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Tutorial;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The battle HUD view: the hero's health top left, pause top right, the gun and its ammo bottom right with every
/// action beside it, fire within the right thumb's reach, the covers and the camera on the left; the pause panel and
/// the result panel over them. Every control carries the name its key presses.
/// </summary>
public static class InGameUILayout
{
    public const string ViewName = "InGameUI";

    public static string Path => ShellTemplates.PathOf(ViewName);

    public static void Register() => ShellTemplates.Register<InGameUIView>(ViewName, Describe, Wire);

    static UiNode Describe(InGameUIView view) =>
        Column(
                Controls(view).Named("Controls").Stretched(),
                Pause(view).Named("PausePanel").Stretched(),
                Result(view).Named("ResultPanel").Stretched()
            )
            .Stretched();

    static UiNode Controls(InGameUIView view) =>
        Column(
            HeroStatus()
                .Named("HpBar")
                .Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -Spacing.Xl), new Vector2(330, 64)),
            Panel(
                    new LabelNode("", TextStyle.Title, literal: true)
                    {
                        Colour = Theme.Text,
                        Alignment = UiAlignment.MiddleCenter,
                    }.Named("LimitTime")
                )
                .Named("LimitTimePanel")
                .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.Xs, Spacing.Xs))
                .Pinned(new Vector2(0.5f, 1), new Vector2(0, -Spacing.Xl), new Vector2(132, 52)),
            IconButton(IconId.Pause)
                .Named(HeroControlNames.Pause)
                .Key("Esc")
                .OnClick(view, static v => v.HeroInGameInput?.OnBtnPause())
                .Pinned(Vector2.One, new Vector2(-Spacing.Xl, -Spacing.Xl), new Vector2(52, 52)),
            // Wide enough for the gun in hand, the rounds and the gun the switch brings up.
            Gun()
                .Named("AmmoPanel")
                .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(390, 96)),
            // The fire button before the row of actions, so that the blade's chooser opens over it; it stands clear
            // of the captions over the row, its key cap hanging below its corner.
            new ButtonNode(ButtonStyle.Danger, null, IconId.Ammo) { Name = HeroControlNames.Fire }
                .Key("LMB")
                .Pinned(
                    new Vector2(1, 0),
                    new Vector2(-Spacing.Xl, 96 + 60 + Spacing.Xl + Spacing.M * 2 + 18 + Spacing.S),
                    new Vector2(96, 96)
                ),
            Actions(view)
                .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, 96 + Spacing.Xl + Spacing.M), new Vector2(470, 60)),
            CoverSide(left: true)
                .Named(CoverLeftGroup)
                .Pinned(new Vector2(0, 0.5f), new Vector2(Spacing.Xl, 0), new Vector2(60, 5 * 60 + 4 * Spacing.S)),
            CoverSide(left: false)
                .Named(CoverRightGroup)
                .Pinned(new Vector2(1, 0.5f), new Vector2(-Spacing.Xl, 0), new Vector2(60, 5 * 60 + 4 * Spacing.S)),
            IconButton(IconId.Hide)
                .Named(HeroControlNames.Hide)
                .Key("S")
                .OnClick(view, static v => CVFInGameInput.Instance?.OnBtnHiding())
                .Pinned(Vector2.Zero, new Vector2(Spacing.Xl, Spacing.Xl + 60 + Spacing.M), new Vector2(60, 60)),
            Panel(
                    Column(
                        Spacing.S,
                        Heading("UI_Hud_BreakFreePrompt"),
                        new ButtonNode(ButtonStyle.Danger, "UI_Hud_BreakFree", IconId.Melee)
                        {
                            Name = HeroControlNames.BreakFree,
                        }
                            .Key("Space")
                            .OnClick(view, static v => v.HeroInGameInput?.HeroQuickTimeEvent?.OnQuickTimeEventClick())
                    )
                )
                .Named(QuickTimeEvent)
                .Padded(new UiPadding(Spacing.L, Spacing.L, Spacing.M, Spacing.M))
                .Pinned(new Vector2(0.5f, 0), new Vector2(0, Spacing.Xl + 150), new Vector2(420, 128)),
            new LabelNode("UI_Hud_BossIsComing", TextStyle.Display)
            {
                Colour = Theme.Gold, // the street's reds would swallow a red warning
                Shadow = true,
                Alignment = UiAlignment.MiddleCenter,
            }
                .Named(BossWarning)
                .Pinned(new Vector2(0.5f, 1), new Vector2(0, -(Spacing.Xl + 110)), new Vector2(720, 80)),
            Panel(Row(Spacing.S, KeyCap("S"), Heading("UI_Hud_HidePrompt")))
                .Named(HidePrompt)
                .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.Xs, Spacing.Xs))
                .Pinned(new Vector2(0.5f, 0), new Vector2(0, Spacing.Xl + 40), new Vector2(260, 44)),
            Row(
                    Spacing.S,
                    IconButton(IconId.Back)
                        .Named(HeroControlNames.CoverLeft)
                        .Key("A")
                        .Caption("UI_Hud_Caption_Left")
                        .OnClick(view, static v => v.HeroInGameInput?.OnBtnMoveBack()),
                    IconButton(IconId.Forward)
                        .Named(HeroControlNames.CoverRight)
                        .Key("D")
                        .Caption("UI_Hud_Caption_Right")
                        .OnClick(view, static v => v.HeroInGameInput?.OnBtnMoveForward()),
                    IconButton(IconId.Hero)
                        .Named(HeroControlNames.Camera)
                        .Key("C")
                        .Caption("UI_Hud_Caption_Camera")
                        .OnClick(view, static v => v.HeroInGameInput?.OnBtnChangCam())
                )
                .Named(StepMoves)
                .Pinned(Vector2.Zero, new Vector2(Spacing.Xl, Spacing.Xl), new Vector2(200, 60)),
            // Outside a cover battle the hero takes cover where he stands: steps back, crouches, or stands up again
            // (firing or zooming stands him up as well). The cover battle's own hide button holds this place there.
            Row(
                    Spacing.S,
                    IconButton(IconId.Hide)
                        .Named(HeroControlNames.HideStandBack)
                        .Key("S")
                        .Caption("UI_Hud_Caption_StandBack")
                        .OnClick(view, static v => v.HeroInGameInput?.OnHidingStandBack()),
                    IconButton(IconId.CoverDown)
                        .Named(HeroControlNames.HideSitdown)
                        .Key("X")
                        .Caption("UI_Hud_Caption_Crouch")
                        .OnClick(view, static v => v.HeroInGameInput?.OnHidingSitdown()),
                    IconButton(IconId.CoverUp)
                        .Named(HeroControlNames.HideStandUp)
                        .Key("W")
                        .Caption("UI_Hud_Caption_StandUp")
                        .OnClick(view, static v => v.HeroInGameInput?.OnHidingReset())
                )
                .Named(HideMoves)
                // Above the step row's captions.
                .Pinned(Vector2.Zero, new Vector2(Spacing.Xl, Spacing.Xl + 60 + Spacing.M + 18), new Vector2(200, 60)),
            // Under the pause button, left of the right-hand covers: the developer panel, only with the setting on.
            Column(CheatPanel(view).Named(CheatPanelName).Stretched())
                .Named(CheatRoot)
                .Pinned(
                    Vector2.One,
                    new Vector2(-(Spacing.Xl + 60 + Spacing.M), -(Spacing.Xl + 52 + Spacing.M)),
                    new Vector2(CheatPanelWidth, CheatPanelHeight)
                )
        );

    public const string CheatRoot = "CheatHud";
    public const string CheatPanelName = "CheatPanel";
    const float CheatPanelWidth = 430;
    const float CheatTitleHeight = 26;
    const float CheatRowHeight = 48;
    const float CheatPanelHeight = CheatTitleHeight + 4 * CheatRowHeight + 4 * Spacing.S + 2 * Spacing.S + 8;
    const float CheatSwitchLabelWidth = 44;

    /// <summary>
    /// The battle's developer panel: the performance probe's pages, the hero held immortal, the battle won or lost
    /// at once, the zombie focus camera, the hero's automatic fire at a faster game speed and the all-skills mode. The pause panel's developer button shows or hides it.
    /// </summary>
    static UiNode CheatPanel(InGameUIView view) =>
        Panel(
                Column(
                    Spacing.S,
                    Row(
                            Spacing.S,
                            Heading("UI_Settings_Developer").Fill(),
                            new LabelNode(HeroInGameInput.ImmortalOff, TextStyle.Dim, literal: true)
                            {
                                Alignment = UiAlignment.MiddleRight,
                            }.Named("TxtCheatImmortal")
                        )
                        .Height(CheatTitleHeight),
                    Row(
                            Spacing.S,
                            new LabelNode("UI_Cheat_HideObjects", TextStyle.Body)
                            {
                                Alignment = UiAlignment.MiddleLeft,
                            }.Fill(),
                            Secondary("UI_Cheat_Back10")
                                .Named("BtnCheatShowBack10")
                                .Width(64)
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatShowBack10()),
                            IconButton(IconId.Minus)
                                .Named("BtnCheatShowBack")
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatShowBack()),
                            IconButton(IconId.Plus)
                                .Named("BtnCheatHideNext")
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatHideNext()),
                            Secondary("UI_Cheat_Next10")
                                .Named("BtnCheatHideNext10")
                                .Width(64)
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatHideNext10())
                        )
                        .Height(CheatRowHeight),
                    Row(
                            Spacing.S,
                            Secondary("UI_Cheat_Immortal")
                                .Named("BtnCheatImmortal")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatImmortal()),
                            Secondary("UI_Cheat_Win")
                                .Named("BtnCheatWin")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatWin()),
                            Danger("UI_Cheat_Die")
                                .Named("BtnCheatDie")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatDie())
                        )
                        .Height(CheatRowHeight),
                    Row(
                            Spacing.S,
                            Secondary("UI_Cheat_Focus")
                                .Named("BtnCheatFocus")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatFocus()),
                            Secondary("UI_Cheat_Kill")
                                .Named("BtnCheatKill")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatKillFocus()),
                            Secondary("UI_Cheat_Reset")
                                .Named("BtnCheatResetFocus")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatResetFocus())
                        )
                        .Height(CheatRowHeight),
                    Row(
                            Spacing.S,
                            Secondary("UI_Cheat_AutoFire")
                                .Named("BtnCheatAutoFire")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatAutoFire()),
                            new LabelNode(HeroInGameInput.AutoFireOff, TextStyle.Dim, literal: true)
                            {
                                Alignment = UiAlignment.MiddleLeft,
                            }
                                .Named("TxtCheatAutoFire")
                                .Width(CheatSwitchLabelWidth),
                            Secondary("UI_Cheat_Skills")
                                .Named("BtnCheatEffect")
                                .Fill()
                                .OnClick(view, static v => v.HeroInGameInput?.OnBtnCheatEffect()),
                            new LabelNode(HeroInGameInput.EffectOff, TextStyle.Dim, literal: true)
                            {
                                Alignment = UiAlignment.MiddleLeft,
                            }
                                .Named("TxtCheatEffect")
                                .Width(CheatSwitchLabelWidth)
                        )
                        .Height(CheatRowHeight)
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S));

    /// <summary>The gun that brings its own sight into the crosshair's place.</summary>
    const string LauncherGun = "LAUNCHERV01";

    public const string CoverLeftGroup = "CoverButtonsLeft";
    public const string CoverRightGroup = "CoverButtonsRight";
    public const string HidePrompt = "HidePrompt";
    public const string BossWarning = "BossIsComing";

    /// <summary>Seconds the boss warning shows: it fades in, holds, and fades away.</summary>
    const float BossWarningSeconds = 2.6f;
    public const string QuickTimeEvent = "QuickTimeEvent";
    public const string StepMoves = "StepMoves";
    public const string HideMoves = "HideMoves";

    /// <summary>
    /// The cover moves of one side of the screen, top to bottom: jump up, up, along, down, jump down. Each has a
    /// name and a key of its own, as a cover may offer several moves on one side at once.
    /// </summary>
    static UiNode CoverSide(bool left)
    {
        ButtonNode Move(IconId icon, string name, string key, Action<CVFInGameInput> press) =>
            IconButton(icon)
                .Named(name)
                .Key(key)
                .OnClick(
                    press,
                    static p =>
                    {
                        if (CVFInGameInput.Instance is { } cover)
                            p(cover);
                    }
                );
        return left
            ? Column(
                Spacing.S,
                Move(IconId.CoverJumpUp, HeroControlNames.CoverJumpUpLeft, "1", static c => c.OnBtnJumpUpL()),
                Move(IconId.CoverUp, HeroControlNames.CoverUpLeft, "W", static c => c.OnBtnUpL()),
                Move(IconId.CoverLeft, HeroControlNames.CoverLeft, "A", static c => c.OnBtnLeftL()),
                Move(IconId.CoverDown, HeroControlNames.CoverDownLeft, "X", static c => c.OnBtnDownL()),
                Move(IconId.CoverJumpDown, HeroControlNames.CoverJumpDownLeft, "2", static c => c.OnBtnJumpDownL())
            )
            : Column(
                Spacing.S,
                Move(IconId.CoverJumpUp, HeroControlNames.CoverJumpUpRight, "3", static c => c.OnBtnJumpUpR()),
                Move(IconId.CoverUp, HeroControlNames.CoverUpRight, "Up", static c => c.OnBtnUpR()),
                Move(IconId.CoverRight, HeroControlNames.CoverRight, "D", static c => c.OnBtnRightR()),
                Move(IconId.CoverDown, HeroControlNames.CoverDownRight, "Down", static c => c.OnBtnDownR()),
                Move(IconId.CoverJumpDown, HeroControlNames.CoverJumpDownRight, "4", static c => c.OnBtnJumpDownR())
            );
    }

    static UiNode HeroStatus() =>
        Panel(
                Row(
                    Spacing.M,
                    Icon(IconId.Hero, 36),
                    Column(
                            Spacing.Xs,
                            Row(
                                Spacing.S,
                                Heading("UI_Hud_HP"),
                                // What a heal gave, for a moment (HudHealthBar).
                                new LabelNode("", TextStyle.Heading, literal: true) { Colour = Theme.Cash }.Named(
                                    "TxtHealed"
                                ),
                                Spacer(),
                                new LabelNode("", TextStyle.Heading, literal: true) { Colour = Theme.Text }.Named(
                                    "TxtCurHP"
                                )
                            ),
                            HealthBar(1f).Named("HpFill").Height(14)
                        )
                        .Fill()
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S));

    static UiNode Gun() =>
        Panel(
                Row(
                    Spacing.M,
                    // The gun in hand: its picture once the battle has its guns, the kit's gun until then.
                    Icon(IconId.Gun, 56, Vector4.One).Named("ImgGunIcon").Sized(84, 56),
                    // The count stands under its word, by the gun.
                    Column(
                            Spacing.Xs,
                            Heading("UI_Hud_Ammo"),
                            Row(
                                Spacing.S,
                                new LabelNode("", TextStyle.Title, literal: true) { Colour = Theme.Gold }.Named(
                                    "TxtCurBullets"
                                ),
                                new LabelNode("", TextStyle.Dim, literal: true).Named("TxtMaxBullets"),
                                Spacer()
                            )
                        )
                        .Fill(),
                    // The gun the switch brings up, smaller and dimmed beside the one in hand; shown only where
                    // the battle has a second gun.
                    Icon(IconId.Gun, 32, Theme.WithAlpha(Vector4.One, 0.75f)).Named("ImgGunIcon2").Sized(48, 32)
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S));

    // Each button's caption is wider than the button: the row leaves room for the captions side by side.
    static UiNode Actions(InGameUIView view) =>
        Row(
            Spacing.L,
            Spacer(),
            IconButton(IconId.Zoom)
                .Named(HeroControlNames.Zoom)
                .Key("RMB")
                .Caption("UI_Hud_Caption_Zoom")
                .OnClick(view, static v => v.HeroInGameInput?.OnBtnZoom()),
            IconButton(IconId.Reload)
                .Named(HeroControlNames.Reload)
                .Key("R")
                .Caption("UI_Hud_Caption_Reload")
                .OnClick(view, static v => v.HeroInGameInput?.OnReloadDown(null)),
            IconButton(IconId.Switch)
                .Named(HeroControlNames.Switch)
                .Key("Q")
                .Caption("UI_Hud_Caption_Switch")
                .OnClick(view, static v => v.HeroInGameInput?.OnBtnChangeGun()),
            // The blade swings the one its chooser holds in use (ConsumableSwitchLayout). It stands left of the
            // grenade, clear of the column under FIRE, so that the blade lesson's arrow comes down onto it from above,
            // over the street: from below it stood inside the ammo panel.
            IconButton(IconId.Melee).Named(HeroControlNames.Melee).Key("F").Caption("UI_Hud_Caption_Blade"),
            IconButton(IconId.Grenade).Named(HeroControlNames.Grenade).Key("G").Caption("UI_Hud_Caption_Grenade"),
            IconButton(IconId.Heal)
                .Named(HeroControlNames.Heal)
                .Key("H")
                .Caption("UI_Hud_Caption_Medkit")
                .OnClick(view, static v => v.HeroInGameInput?.OnBtnHeal()),
            new ButtonNode(ButtonStyle.Primary, null, IconId.Skill) { Name = HeroControlNames.Skill }
                .Key("E")
                .Caption("UI_Hud_Caption_Skill")
                .OnClick(
                    view,
                    static v => v.BtnSkinActivePerk?.GetComponent<UISkinActivePerkInGame>()?.OnBtnActivatePerk()
                )
        );

    static UiNode Pause(InGameUIView view) =>
        new DialogNode(
            PauseGameUIController.BattleTitleKey,
            Column(
                Spacing.L,
                Row(
                        Spacing.M,
                        Heading("UI_Sound").Fill(),
                        Secondary("UI_On").Named("SoundOn"),
                        Secondary("UI_Off").Named("SoundOff")
                    )
                    .Named("SoundRow"),
                Row(
                        Spacing.M,
                        Heading("UI_Music").Fill(),
                        Secondary("UI_On").Named("MusicOn"),
                        Secondary("UI_Off").Named("MusicOff")
                    )
                    .Named("MusicRow"),
                Row(
                        Spacing.M,
                        Heading("UI_Pause_Sensitivity").Fill(),
                        IconButton(IconId.Minus).Named("BtnSensitivityDown"),
                        new LabelNode("", TextStyle.Number, literal: true)
                        {
                            Name = "TxtSensitivity",
                            Alignment = UiAlignment.MiddleCenter,
                        }.Width(64),
                        IconButton(IconId.Plus).Named("BtnSensitivityUp")
                    )
                    .Named("SensitivityRow"),
                Row(
                        Spacing.M,
                        Heading("UI_Pause_RedBlood").Fill(),
                        Secondary("UI_On").Named("RedBloodOn"),
                        Secondary("UI_Off").Named("RedBloodOff")
                    )
                    .Named("RedBloodRow"),
                Row(
                    Spacing.M,
                    // Shows or hides the battle's developer controls; hidden unless the developer setting is on.
                    Secondary("UI_Settings_Developer")
                        .Named("BtnPauseCheat")
                        .OnClick(view, static v => v.PauseGameUIController?.OnBtnShowHideCheat()),
                    Spacer(),
                    Danger("UI_Forfeit")
                        .Named("BtnForfeit")
                        .OnClick(view, static v => v.PauseGameUIController?.OnBtnForfeit()),
                    Primary("UI_Resume")
                        .Named("BtnResume")
                        .Key("Esc")
                        .OnClick(view, static v => v.PauseGameUIController?.OnBtnResume())
                )
            )
        )
        {
            Close = () => view.PauseGameUIController?.OnBtnResume(),
            // RESUME answers Escape and carries its cap; the close does the same thing, so one cap says it.
            CloseKey = null,
        }.Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 470));

    static UiNode Result(InGameUIView view) =>
        Column(
            new PanelNode(Spacer())
            {
                Fill = Theme.Backdrop,
                Edge = Vector4.Zero,
                Padding = default,
            }
                .Named("ResultScrim")
                .Stretched(),
            new StackNode(
                vertical: true,
                [
                    new LabelNode("UI_Result_Win", TextStyle.Display)
                    {
                        Colour = Theme.Gold,
                        Shadow = true,
                        Alignment = UiAlignment.MiddleCenter,
                    }.Named("GoWin"),
                    // The lose banner says why: given up, an ally lost, the hero fallen or the clock run out.
                    new StackNode(
                        vertical: true,
                        [
                            new LabelNode("UI_Result_Lose", TextStyle.Display)
                            {
                                Colour = Theme.Danger,
                                Shadow = true,
                                Alignment = UiAlignment.MiddleCenter,
                            },
                            new LabelNode("", TextStyle.Body, literal: true)
                            {
                                Shadow = true,
                                Alignment = UiAlignment.MiddleCenter,
                            }.Named("TxtLoseReason"),
                        ]
                    )
                    {
                        Gap = Spacing.Xs,
                    }.Named("GoLose"),
                    Panel(
                            Column(
                                Spacing.M,
                                Row(
                                    Spacing.S,
                                    // The mission's name as its card on the map gives it, then the kind of the
                                    // mission played ("Main Mission") and its number in the list.
                                    new LabelNode("", TextStyle.Heading, literal: true).Named("TxtMissionName"),
                                    // Kind and number read as two words, "Main Mission 01": a space's width apart.
                                    Row(
                                        Spacing.Xs,
                                        new LabelNode("", TextStyle.Dim, literal: true).Named("TxtMissionType"),
                                        new LabelNode("", TextStyle.Dim, literal: true).Named("TxtMissionNum")
                                    ),
                                    Spacer(),
                                    // The battle's time from its start: a word says so, as a clock that counted
                                    // down in the battle showed the time left.
                                    new LabelNode("UI_MissionResult_TimeTaken", TextStyle.Dim).Named(
                                        "TxtDurationTitle"
                                    ),
                                    new LabelNode("", TextStyle.Dim, literal: true).Named("TxtDuration")
                                ),
                                Row(
                                        Spacing.S,
                                        new LabelNode("UI_MissionResult_9", TextStyle.Body).Named("TxtKilledTitle"),
                                        Spacer(),
                                        Number(0, Theme.Gold).Named("TxtKilled")
                                    )
                                    .Named("RowKilled"),
                                Row(
                                        Spacing.S,
                                        // Kills by a shot to the head, in the words of the head-kill quest.
                                        Body("UI_MissionResult_HeadShots").Named("TxtHeadShotTitle"),
                                        Spacer(),
                                        Number(0, Theme.Gold).Named("TxtHeadShot")
                                    )
                                    .Named("RowHeadShot"),
                                Row(
                                    Spacing.S,
                                    Body("UI_MissionResult_Accuracy"),
                                    Spacer(),
                                    Number(0, Theme.Gold).Named("TxtAccuracy")
                                )
                            )
                        )
                        .Named("MissionInformation")
                        .Padded(new UiPadding(Spacing.L, Spacing.L, Spacing.M, Spacing.M))
                        .Width(520),
                    new StackNode(
                        vertical: true,
                        [
                            // What the battle has paid already: the bonus beside the video button is what it may become.
                            Heading("UI_Result_Earned").Named("RewardsTitle"),
                            // As tall as its cards: a battle that pays nothing leaves no gap above CONTINUE.
                            Row(Spacing.M, RewardCard().Named("RewardCard").Width(150).Height(170)).Named("Rewards"),
                            // A video's bonus is the extra; CONTINUE stays the one main action.
                            // Beside it, what the video pays: the rewards once more, counted up to the total.
                            Row(
                                    Spacing.M,
                                    Row(Spacing.S, BonusCard().Named("AdsRewardCard")).Named("AdsRewards"),
                                    Secondary("UI_Watch_Bonus", IconId.Ticket).Named("BtnWatchAds"),
                                    // Stands where the button was once the bonus is paid, by a video or a ticket.
                                    new LabelNode("UI_Result_BonusReceived", TextStyle.Heading)
                                    {
                                        Colour = Theme.Gold,
                                    }.Named("TxtBonusReceived")
                                )
                                .Named("AdsPanel"),
                        ]
                    )
                    {
                        Gap = Spacing.S,
                        Stretch = false,
                    }
                        .Named("RewardList")
                        .Width(520),
                    Row(
                            Spacing.M,
                            Primary("UI_Continue")
                                .Named("BtnOK")
                                .Key("Esc")
                                .OnClick(view, static v => v.OnBtnContinue())
                        )
                        .Named("BotReward")
                        .Height(64),
                ]
            )
            {
                Gap = Spacing.L,
                Stretch = false,
            }
                .Named("ResultContent")
                .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 640)),
            // The piggy bank takes its share of a won battle here, and shows it flying in.
            new Shop.OfferTileNode(Shop.OfferTile.PiggyBank)
                .Named("PiggyBankBtn")
                .Pinned(
                    new Vector2(1, 1),
                    new Vector2(-Spacing.Xl, -Spacing.Xl),
                    new Vector2(Shop.OfferTileNode.Width, Shop.OfferTileNode.Height)
                )
        );

    // The video bonus's card: the reward's icon and what the player holds once the video is watched, on one line
    // beside the button. Its caption says the video doubles what was earned into that number: bare, it reads as paid,
    // and "x2" beside it as a second, larger reward on top of the first.
    static UiNode BonusCard() =>
        Panel(
                Row(
                    Spacing.S,
                    new LabelNode("UI_Result_BonusTotal", TextStyle.Small) { Alignment = UiAlignment.MiddleLeft }.Named(
                        "TxtBonusCaption"
                    ),
                    Icon(IconId.Cash, 30, Theme.Cash).Named("BonusIcon").Sized(30, 30),
                    new LabelNode("", TextStyle.Number, literal: true)
                    {
                        Colour = Theme.Text,
                        Alignment = UiAlignment.MiddleLeft,
                    }.Named("TxtBonusNumber"),
                    new LabelNode("", TextStyle.Number, literal: true)
                    {
                        Colour = Theme.Gold,
                        Alignment = UiAlignment.MiddleLeft,
                    }.Named("TxtBonusTotal")
                )
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.Xs, Spacing.Xs))
            .Width(250)
            .Height(54);

    // A tap on a reward card tells what the reward is.
    static void TapForHint(RewardItem card) =>
        (
            card.GetComponent<Engine.UI.Controls.Button>() ?? card.SceneObject.AddComponent<Engine.UI.Controls.Button>()
        ).OnClick.AddCall(card, static (t, _) => ((RewardItem)t).ShowHint(), null);

    // The card's icon takes the reward's own picture untinted.
    static Image RewardIcon(SceneObject card, string name)
    {
        var image = card.Transform.FindDeep(name)!.SceneObject.GetComponentInChildren<Image>(includeInactive: true)!;
        image.Color = Vector4.One;
        image.PreserveAspect = true;
        return image;
    }

    // The mark of a reward that is parts of something (a drone's, a gun's): a chip in the card's top corner.
    static SceneObject FragmentTag(SceneObject card)
    {
        var tag = new SceneObject(card.World, "Fragment");
        tag.Transform.SetParent(card.Transform, false);
        tag.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(tag);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-4, -4);
        rt.SizeDelta = new Vector2(54, 18);
        var chip = tag.AddComponent<Image>();
        chip.Sprite = KitSprites.Chip;
        chip.Type = ImageType.Sliced;
        chip.Color = Theme.Ticket;
        chip.RaycastTarget = false;
        var label = new LabelNode(Dialogs.ViewTemplate.Words("UI_StoreDrone_Parts"), TextStyle.Small, literal: true)
        {
            Colour = Theme.TextDark,
            Alignment = UiAlignment.MiddleCenter,
        }.Build(tag.Transform);
        RectTransform.Of(label).Stretch();
        tag.SetActive(false);
        return tag;
    }

    // The card of one reward: the reward's icon, the amount, the bonus that counts up, the title.
    static UiNode RewardCard() =>
        Panel(
            Column(
                Spacing.Xs,
                Icon(IconId.Cash, 64, Theme.Cash).Named("RewardIcon"),
                new LabelNode("", TextStyle.Title, literal: true)
                {
                    Colour = Theme.Text,
                    Alignment = UiAlignment.MiddleCenter,
                }.Named("TxtNumber"),
                new LabelNode("", TextStyle.Title, literal: true)
                {
                    Colour = Theme.Gold,
                    Alignment = UiAlignment.MiddleCenter,
                }.Named("TxtNumberBonus"),
                new LabelNode("", TextStyle.Dim) { Alignment = UiAlignment.MiddleCenter }.Named("TxtTitle")
            )
        );

    /// <summary>
    /// The cover input: each side's five moves, the hide button and prompt, and the reload fill that stands in for
    /// the crosshair while the hero reloads on the move. The step moves make way for the cover moves in a cover battle.
    /// </summary>
    static void WireCover(SceneObject root, SceneObject controls, SceneObject crosshair)
    {
        var left = ShellTemplates.Find(root, CoverLeftGroup);
        var right = ShellTemplates.Find(root, CoverRightGroup);
        SceneObject Move(SceneObject side, int index) => side.Transform.GetChild(index).SceneObject;
        // The controls' own object holds the HUD input, whose start-up waits; the cover input starts with the view.
        var cover = controls.AddComponent<CVFInGameInput>();
        // A cover lesson belongs to the battle that shows it: a battle that ends with one still up takes it down.
        foreach (var flow in new[] { FlowTutorialCondition.CVFLeft, FlowTutorialCondition.CVFRight })
            root.AddComponent<TutorialSkipWhenEndBattle>().flowTutorialCondition = flow;
        cover.GoLeft = left;
        cover.GoRight = right;
        cover.GoJumpUpL = Move(left, 0);
        cover.GoUpL = Move(left, 1);
        cover.GoLeftL = Move(left, 2);
        cover.GoDownL = Move(left, 3);
        cover.GoJumpDownL = Move(left, 4);
        cover.GoJumpUpR = Move(right, 0);
        cover.GoUpR = Move(right, 1);
        cover.GoRightR = Move(right, 2);
        cover.GoDownR = Move(right, 3);
        cover.GoJumpDownR = Move(right, 4);
        cover.GoHide = ShellTemplates.Find(root, HeroControlNames.Hide);
        cover.GoHiding = ShellTemplates.Find(root, HidePrompt);
        cover.GoHiding.SetActive(false);
        cover.GoCrossHair = crosshair;
        cover.IconReload = ReloadFill(controls.Transform);
        // The hint on the hide button: a ring round it, shown while a tutorial step points at it.
        var hint = new SceneObject(root.World, "HideHint");
        hint.Transform.SetParent(cover.GoHide.Transform, false);
        RectTransform.Of(hint).Stretch();
        var ring = hint.AddComponent<Image>();
        ring.Sprite = IconSet.Get(IconId.Hide);
        ring.Color = Theme.WithAlpha(Theme.Accent, 0.35f);
        ring.RaycastTarget = false;
        hint.SetActive(false);
        cover.AnimationNoticeBtnHide = hint;
        var swap = controls.AddComponent<StepMovesOutsideCover>();
        var steps = ShellTemplates.Find(root, StepMoves).Transform;
        swap.StepMoves =
        [
            steps.GetChild(0).SceneObject,
            steps.GetChild(1).SceneObject,
            ShellTemplates.Find(root, HideMoves),
        ];
    }

    /// <summary>A sweep round the crosshair's place that fills as the reload on the move runs down.</summary>
    static Image ReloadFill(Transform parent)
    {
        var o = new SceneObject(parent.SceneObject.World, "ReloadAssist");
        o.Transform.SetParent(parent, false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(72, 72);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var fill = o.AddComponent<Image>();
        fill.Sprite = IconSet.Get(IconId.Reload);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.Color = Theme.Gold;
        fill.RaycastTarget = false;
        o.SetActive(false);
        return fill;
    }

    static SceneObject IconOf(SceneObject button) =>
        button
            .GetComponentsInChildren<Image>(includeInactive: true)
            .First(i => i.SceneObject.Name.StartsWith("Icon ", StringComparison.Ordinal))
            .SceneObject;

    /// <summary>The camera button's second figure: the same hero drawn larger and lower, as the near view frames it.</summary>
    static SceneObject NearCameraIcon(SceneObject button, SceneObject far)
    {
        var near = new SceneObject(far.World, "IconCamNear");
        near.Transform.SetParent(button.Transform, false);
        var rt = RectTransform.Of(near);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(36, 36);
        rt.AnchoredPosition = new Vector2(0, -3);
        near.AddComponent<LayoutElement>().IgnoreLayout = true;
        var source = far.GetComponent<Image>()!;
        var image = near.AddComponent<Image>();
        image.Sprite = source.Sprite;
        image.Color = source.Color;
        image.RaycastTarget = false;
        near.SetActive(false);
        return near;
    }

    /// <summary>Pixels under the screen's top edge of the point where a boss's bar stands once it goes to the HUD.</summary>
    public const float BossBarOnHudDrop = Spacing.Xl + 52 + Spacing.M + 30;

    /// <summary>
    /// The point a boss's own bar moves to when the boss shows it on the HUD (the ripper boss's second phase):
    /// under the clock at the top centre, clear of the crosshair.
    /// </summary>
    static Transform BossBarOnHud(Transform parent)
    {
        var o = new SceneObject(parent.SceneObject.World, "HPPosOnUIEffect");
        o.Transform.SetParent(parent, false);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -BossBarOnHudDrop);
        rt.SizeDelta = Vector2.Zero;
        return o.Transform;
    }

    /// <summary>Gold sparks thrown off the gun in hand as the battle is won, on the screen's unscaled time.</summary>
    static UiParticles WinSparks(SceneObject gunIcon)
    {
        var o = new SceneObject(gunIcon.World, "WinSparks");
        o.Transform.SetParent(gunIcon.Transform, false);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(8, 8);
        var sparks = o.AddComponent<UiParticles>();
        sparks.Sprite = KitSprites.Glow;
        sparks.StartColor = Theme.Gold;
        sparks.EndColor = Theme.WithAlpha(Theme.Gold, 0);
        sparks.Speed = 120;
        sparks.Spread = 180;
        sparks.Gravity = new Vector2(0, -160);
        sparks.Lifetime = 0.8f;
        sparks.StartSize = 10;
        sparks.EndSize = 3;
        sparks.MaxParticles = 40;
        sparks.Playing = false; // the win throws one burst
        sparks.RaycastTarget = false;
        return sparks;
    }

    /// <summary>The ring round the crosshair that fills over a reload; transparent until a reload fades it in.</summary>
    static Image ReloadRing(Transform parent, int siblingIndex)
    {
        var o = new SceneObject(parent.SceneObject.World, "ReloadRing");
        o.Transform.SetParent(parent, false);
        o.Transform.SetSiblingIndex(siblingIndex);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Crosshairs.Pixels * 1.1f, Crosshairs.Pixels * 1.1f);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var ring = o.AddComponent<Image>();
        ring.Sprite = Crosshairs.ReloadRing;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0;
        ring.Color = new Vector4(1, 1, 1, 0);
        ring.RaycastTarget = false;
        return ring;
    }

    // The warning as a boss or mini-boss enters: hidden until then, its clip fades it in and out again.
    static SceneObject BossWarningOf(SceneObject root)
    {
        var warning = ShellTemplates.Find(root, BossWarning);
        var group = warning.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var player = warning.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true; // a boss often enters in a slowed cutscene
        player.BindFloat("Warning.Alpha", v => group.Alpha = v);
        player.Clip = new ClipBuilder("Show")
            .Float(0, "Warning.Alpha", 0)
            .Float(0.25f, "Warning.Alpha", 1)
            .Float(BossWarningSeconds - 0.5f, "Warning.Alpha", 1)
            .Float(BossWarningSeconds, "Warning.Alpha", 0)
            .Build(BossWarningSeconds);
        warning.SetActive(false);
        return warning;
    }

    const float ControlsStartSeconds = 0.5f;

    // The battle's controls fade in once its hero stands, rather than popping up.
    static ClipPlayer ControlsStart(SceneObject controls, CanvasGroup group)
    {
        var player = controls.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.BindFloat("Controls.Alpha", v => group.Alpha = v);
        player.AddClip(
            new ClipBuilder(InGameUIView.NameAnimHeroInGameInputStart)
                .Float(0, "Controls.Alpha", 0)
                .Float(ControlsStartSeconds, "Controls.Alpha", 1, Ease.Out)
                .Build(ControlsStartSeconds)
        );
        return player;
    }

    /// <summary>
    /// The first battle's lessons bring the controls in one by one: each control counts how often the main
    /// tutorial's steps have named it (hidden edge-on while the count is odd). Once the tutorial is over they stand
    /// as laid out. The pause button is not among them: its key, Escape, is how a new player gives the first battle
    /// up to play it again, and an edge-on button takes no key.
    /// </summary>
    static void RevealedByTutorial(SceneObject root)
    {
        (string Name, ShowHideUIInTuto Ui)[] controls =
        [
            (HeroControlNames.Fire, ShowHideUIInTuto.Fire),
            (HeroControlNames.Reload, ShowHideUIInTuto.Reload),
            (HeroControlNames.Heal, ShowHideUIInTuto.Heal),
            (HeroControlNames.Grenade, ShowHideUIInTuto.Grenade),
            (HeroControlNames.Melee, ShowHideUIInTuto.MeleeAttack),
            (HeroControlNames.Camera, ShowHideUIInTuto.ChangeCam),
            (HeroControlNames.Skill, ShowHideUIInTuto.SkinActivePerk),
        ];
        foreach (var (name, ui) in controls)
            ShellTemplates.Find(root, name).AddComponent<TutoShowHideMine>().UIInTuto = ui;
        // Taking cover is a matter of the camera's view: its controls come with the camera's.
        ShellTemplates.Find(root, HideMoves).AddComponent<TutoShowHideMine>().UIInTuto = ShowHideUIInTuto.ChangeCam;
    }

    static void Wire(InGameUIView view, SceneObject root)
    {
        var controls = ShellTemplates.Find(root, "Controls");
        var input = controls.AddComponent<HeroInGameInput>();
        view.HeroInGameInput = input;
        view.HeroInGameInput_ = controls;
        view.CGHeroInGameInput = controls.AddComponent<CanvasGroup>();
        view.AnimHeroInGameInput = ControlsStart(controls, view.CGHeroInGameInput);
        view.ObjHpBar = ShellTemplates.Find(root, "HpBar");
        // The hunter's grab: the prompt to tap free, hidden until a hunter holds the hero.
        input.HeroQuickTimeEvent = ShellTemplates.Find(root, QuickTimeEvent).AddComponent<HeroQuickTimeEvent>();
        input.HeroQuickTimeEvent.ListSceneObjectChangeActive.Add(ShellTemplates.Find(root, HeroControlNames.Fire));
        view.GOBtnPause = ShellTemplates.Find(root, HeroControlNames.Pause);
        input.TxtCurHP = ShellTemplates.Find<Text>(root, "TxtCurHP");
        input.TxtCurBullets = ShellTemplates.Find<Text>(root, "TxtCurBullets");
        input.ImageIconGun1 = ShellTemplates.Find<Image>(root, "ImgGunIcon");
        input.ImageIconGun2 = ShellTemplates.Find<Image>(root, "ImgGunIcon2");
        view.ListPSOnGun = [WinSparks(input.ImageIconGun1.SceneObject)];
        input.TxtMaxBullets = ShellTemplates.Find<Text>(root, "TxtMaxBullets");
        // The mission's clock counts its time limit down; its panel shows only in missions that have one.
        input.LimitTime = ShellTemplates.Find<Text>(root, "LimitTime");
        ShellTemplates.Find(root, "LimitTimePanel").SetActive(false);
        input.BossIsComing = BossWarningOf(root);
        // The scope's control is a sniper rifle's: it shows once one is in the hero's hands (SetUiSniper), so the
        // battle's opening, before the hero has joined the screen, offers none.
        input.GoZoom = ShellTemplates.Find(root, HeroControlNames.Zoom);
        input.GoZoom.SetActive(false);
        input.GoChangeCam = ShellTemplates.Find(root, HeroControlNames.Camera);
        // The zoom's icon grows as the scope steps in; the camera's figure stands nearer in the shoulder view.
        input.GoIconZoom = IconOf(input.GoZoom);
        input.GoIconCam1 = IconOf(input.GoChangeCam);
        input.GoIconCam2 = NearCameraIcon(input.GoChangeCam, input.GoIconCam1);
        var skill = ShellTemplates.Find(root, HeroControlNames.Skill);
        SkillButtonLayout.Dress(skill);
        view.BtnSkinActivePerk = skill;
        input.GoSkinActivePerk = skill;
        // The developer panel: hidden unless the developer setting shows it, gone without the setting.
        input.GoCheatToggle = ShellTemplates.Find(root, CheatRoot);
        input.ListCheatObjects = [ShellTemplates.Find(root, CheatPanelName)];
        input.TxtCheatImmortal = ShellTemplates.Find<Text>(root, "TxtCheatImmortal");
        input.TxtCheatAutoFire = ShellTemplates.Find<Text>(root, "TxtCheatAutoFire");
        input.TxtCheatEffect = ShellTemplates.Find<Text>(root, "TxtCheatEffect");
        // The crosshair sits at the centre, behind every control, outside the panel's layout.
        var crosshair = CrosshairLayout.Build(controls.Transform);
        crosshair.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        crosshair.Transform.SetAsFirstSibling();
        // The sniper's sight: shown while zoomed, under the crosshair, which stays at its centre as the reticle.
        input.GoSniperCrossHair = SniperScope(controls);
        // The crosshair steps the scope out while the hero reloads, and back in after it.
        crosshair.GoSniperCrossHair = input.GoSniperCrossHair;
        input.HeroCrosshairController = crosshair;
        // The hero's animation fades the crosshair out while it reloads, throws or swings, and the ring in.
        var launcherSight = CrosshairLayout.LauncherSight(controls.Transform, LauncherGun);
        input.ArrImageChangeAlpha = [crosshair.ImageCRH1!, crosshair.ImageCRH2!, launcherSight];
        input.ReloadCircle = ReloadRing(controls.Transform, crosshair.Transform.GetSiblingIndex() + 1);
        input.ArrRLImageChangeAlpha = [input.ReloadCircle];
        // The gun switch only where the battle has a second gun to switch to.
        input.ArrGoHaveSecondGun =
        [
            ShellTemplates.Find(root, HeroControlNames.Switch),
            input.ImageIconGun2.SceneObject,
        ];
        view.AffectFreezeUIIngame = FrostOverlay.Build(controls.Transform);
        StatusIcons.Build(controls.Transform, new Vector2(Spacing.Xl, -Spacing.Xl - 64 - Spacing.S));
        var hp = view.ObjHpBar.AddComponent<HudHealthBar>();
        hp.Bar = ShellTemplates.Find(root, "HpFill").GetComponentInChildren<KitBar>(includeInactive: true);
        hp.Healed = ShellTemplates.Find<Text>(root, "TxtHealed");
        var fire = ShellTemplates.Find(root, HeroControlNames.Fire).AddComponent<HudHoldControl>();
        fire.Down = e => input.OnFireDown(e);
        fire.Up = e => input.OnFireUp(e);
        ConsumableSwitchLayout.Build(ShellTemplates.Find(root, HeroControlNames.Melee));
        var grenade = ShellTemplates.Find(root, HeroControlNames.Grenade).AddComponent<HudHoldControl>();
        grenade.Down = e => input.OnUseItemGrenadeDown(e);
        grenade.Up = e => input.OnUseItemGrenadeUp(e);
        view.HUDEffectsRef = controls.AddComponent<HUDEffectsRef>();
        HitOverlays.Build(controls.Transform, view.HUDEffectsRef);
        view.HUDEffectsRef.TfHPPosOnUIEffect = BossBarOnHud(controls.Transform);
        WireCover(root, controls, crosshair.SceneObject);
        BossBars.AddTo(root);
        RevealedByTutorial(root);
        MirrorForLeftHand(input, controls);

        var pause = ShellTemplates.Find(root, "PausePanel");
        pause.SetActive(false);
        var assist = pause.AddComponent<PauseGameAssist>();
        var panel = pause.AddComponent<PauseGameUIController>();
        panel.PauseGameAssist = assist;
        panel.BtnResume = ShellTemplates.Find(root, "BtnResume");
        panel.GoBtnCheat = ShellTemplates.Find(root, "BtnPauseCheat");
        panel.SoundChangeStateArrayButton = Toggle(
            root,
            "SoundRow",
            "SoundOn",
            "SoundOff",
            ChangeStateArrayButton.SettingType.SoundEffect
        );
        panel.MusicChangeStateArrayButton = Toggle(
            root,
            "MusicRow",
            "MusicOn",
            "MusicOff",
            ChangeStateArrayButton.SettingType.SoundMusic
        );
        panel.RedBloodChangeStateArrayButton = Toggle(
            root,
            "RedBloodRow",
            "RedBloodOn",
            "RedBloodOff",
            ChangeStateArrayButton.SettingType.RedBlood
        );
        panel.SensitivityChangeStateArrayButton = Sensitivity(root);
        view.PauseGameUIController = panel;

        var result = ShellTemplates.Find(root, "ResultPanel");
        view.GoMainUI = result;
        // Popups of the battle's end appear while its result shows.
        result.AddComponent<Game.Shop.Popups.PopupPlacement>().myPlacement = Game.Tables
            .Popups
            .POPUP_PLACEMENT
            .EndBattle;
        view.GoWin = ShellTemplates.Find(root, "GoWin");
        view.GoLose = ShellTemplates.Find(root, "GoLose");
        view.GoLose.AddComponent<ResultLoseReason>().TxtReason = ShellTemplates
            .Find(root, "TxtLoseReason")
            .GetComponent<Text>();
        view.GoRewardList = ShellTemplates.Find(root, "RewardList");
        view.GoBotReward = ShellTemplates.Find(root, "BotReward");
        view.PiggyBankBtn = ShellTemplates.Find(root, "PiggyBankBtn");
        view.ObjBtnOK = ShellTemplates.Find(root, "BtnOK");
        var hold = new SceneObject(root.World, "Result pause");
        hold.Transform.SetParent(result.Transform, false);
        hold.SetActive(false);
        view.PauseGameAssist = hold.AddComponent<PauseGameAssist>();
        view.PauseGameAssist.Enabled = false;
        hold.SetActive(true);

        var rewards = ShellTemplates.Find(root, "RewardList").AddComponent<ResultBattleRewardUIController>();
        var card = ShellTemplates.Find(root, "RewardCard");
        var item = card.AddComponent<RewardItem>();
        var reveal = RewardCardReveal.Rig(card);
        RewardCardReveal.ComeInTurn(card, reveal);
        item.TxtNumber = ShellTemplates.Find<Text>(root, "TxtNumber");
        item.TxtNumberBonus = ShellTemplates.Find<Text>(root, "TxtNumberBonus");
        item.TxtTitle = ShellTemplates.Find<Text>(root, "TxtTitle");
        item.Icon = RewardIcon(card, "RewardIcon");
        item.GOFragment = FragmentTag(card);
        TapForHint(item);
        card.SetActive(false);
        // The template waits outside the row, so the first copy holds the row's first place and turns in at once:
        // the result's rewards stand on its first frame, not a turn after it.
        var templates = new SceneObject(root.World, "RewardCardTemplate");
        templates.Transform.SetParent(rewards.Transform, false);
        templates.AddComponent<LayoutElement>().IgnoreLayout = true;
        card.Transform.SetParent(templates.Transform, false);
        rewards.RewardItemRef = item;
        rewards.Rewards = ShellTemplates.Find(root, "Rewards").Transform;
        rewards.GoTitle = ShellTemplates.Find(root, "RewardsTitle");
        rewards.GoTitle.SetActive(false); // the grant shows it over the cards, and a battle without any never does
        rewards.imgBG = ResultBackground(result);
        var ads = ShellTemplates.Find(root, "AdsPanel");
        var adsRewards = ads.AddComponent<ResultBattleRewardUIController>();
        adsRewards.IsAds = true;
        adsRewards.PaidPanel = rewards;
        adsRewards.GoBtnAds = ShellTemplates.Find(root, "BtnWatchAds");
        adsRewards.GoBtnAds.GetComponent<Engine.UI.Controls.Button>()!.OnClick.AddListener(adsRewards.OnBtnWatchAds);
        // The caption says what a press does: a video, or a skip ticket when the player holds one.
        var caption = adsRewards.GoBtnAds.GetComponentInChildren<Text>(includeInactive: true)!;
        adsRewards.TxtBtnAds =
            caption.SceneObject.GetComponent<Game.Localisation.LocalizedText>()
            ?? caption.SceneObject.AddComponent<Game.Localisation.LocalizedText>();
        adsRewards.TxtBtnAds.text = caption;
        adsRewards.TxtBtnAds.key = ResultBattleRewardUIController.KeyWatchBonus;
        adsRewards.TxtBtnAds.UpperCase = true;
        adsRewards.GoShowWhenAdPaid = ShellTemplates.Find(root, "TxtBonusReceived");
        adsRewards.GoShowWhenAdPaid.SetActive(false);
        // Once paid, "doubles it to" has happened: the bonus card leaves with the button it explained.
        adsRewards.GoHideWhenAdShow = ShellTemplates.Find(root, "AdsRewards");
        var bonusCard = ShellTemplates.Find(root, "AdsRewardCard");
        var bonus = bonusCard.AddComponent<RewardItem>();
        bonus.TxtNumber = bonusCard.Transform.FindDeep("TxtBonusNumber")!.SceneObject.GetComponent<Text>();
        bonus.TxtNumberBonus = bonusCard.Transform.FindDeep("TxtBonusTotal")!.SceneObject.GetComponent<Text>();
        ShowsWithItsFigure.Add(bonusCard, bonus.TxtNumberBonus!);
        bonus.Icon = RewardIcon(bonusCard, "BonusIcon");
        bonus.GOFragment = FragmentTag(bonusCard);
        TapForHint(bonus);
        bonusCard.SetActive(false);
        adsRewards.RewardItemRef = bonus;
        adsRewards.Rewards = ShellTemplates.Find(root, "AdsRewards").Transform;
        rewards.currencyChangePosition = rewards.SceneObject.AddComponent<CurrencyChangePosition>();
        // The video's panel shows over the rewards after they are granted: its tag counts from the moment it shows.
        adsRewards.currencyChangePosition = ads.AddComponent<CurrencyChangePositionEnableDisable>();
        view.ResultBattleRewardUIController = rewards;
        view.ResultBattleRewardUIControllerAds = adsRewards;
        view.ArrGoShowAds = [ads];
        // Shown only once the rewards are granted and a video can be watched; never during the count-up before.
        ads.SetActive(false);

        var info = ShellTemplates.Find(root, "MissionInformation").AddComponent<MissionInformation>();
        info.TxtMissionType = ShellTemplates.Find<Text>(root, "TxtMissionType");
        // One mission of its kind, "Main Mission 01": the map's card titles are the kinds' plural names.
        info.ArrNameType =
        [
            "UI_Result_Kind_Main",
            "UI_Result_Kind_SpecOp",
            "UI_Result_Kind_Farm",
            "UI_Result_Kind_PremiumSR",
            "UI_Result_Kind_PremiumMG",
        ];
        info.TxtMissionNum = ShellTemplates.Find<Text>(root, "TxtMissionNum");
        info.TxtMissionName = ShellTemplates.Find<Text>(root, "TxtMissionName");
        info.TxtDuration = ShellTemplates.Find<Text>(root, "TxtDuration");
        info.TxtZombiesKilledTitle = ShellTemplates
            .Find(root, "TxtKilledTitle")
            .GetComponentInChildren<Text>(includeInactive: true);
        info.GoZombiesKilled = ShellTemplates.Find(root, "RowKilled");
        info.GoHeadShot = ShellTemplates.Find(root, "RowHeadShot");
        info.TxtHeadShot = ShellTemplates.Find(root, "TxtHeadShot").GetComponentInChildren<Text>(includeInactive: true);
        info.TxtAccuracy = ShellTemplates.Find(root, "TxtAccuracy").GetComponentInChildren<Text>(includeInactive: true);
        info.AnimZombiesKilled = Counter(root, "TxtKilled");
        info.AnimHeadShot = Counter(root, "TxtHeadShot");
        info.AnimAccuracy = Counter(root, "TxtAccuracy");
        result.SetActive(false);
    }

    /// <summary>
    /// The mirror setting turns the controls about the screen's middle for a left hand: fire and the gun's actions
    /// bottom left, the covers and steps on the right. Words, numbers, key caps, icons and the gun's picture keep
    /// reading left to right.
    /// </summary>
    static void MirrorForLeftHand(HeroInGameInput input, SceneObject controls)
    {
        input.TFFlipV = controls.Transform;
        foreach (var text in controls.GetComponentsInChildren<Text>(includeInactive: true))
            if (!text.SceneObject.GetComponent<FlipVUIInGame>())
                text.SceneObject.AddComponent<FlipVUIInGame>();
        foreach (var image in controls.GetComponentsInChildren<Image>(includeInactive: true))
            if (
                (
                    image.SceneObject.Name.StartsWith("Icon", StringComparison.Ordinal)
                    || image.SceneObject.Name.StartsWith("ImgGunIcon", StringComparison.Ordinal)
                ) && !image.SceneObject.GetComponent<FlipVUIInGame>()
            )
                image.SceneObject.AddComponent<FlipVUIInGame>();
    }

    /// <summary>How opaque the shade outside the sniper's lens is.</summary>
    const float ScopeShade = 0.6f;

    static SceneObject SniperScope(SceneObject controls)
    {
        var o = new SceneObject(controls.World, "SniperScope");
        o.Transform.SetParent(controls.Transform, false);
        o.Transform.SetAsFirstSibling();
        var rect = RectTransform.Of(o);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        // Outside the lens the street stays in shade, not in black: the radar's pins of the dead at the hero's side and
        // the dead who reach him show through it.
        image.Color = new Vector4(0.01f, 0.012f, 0.02f, ScopeShade);
        image.RaycastTarget = false;
        var sight = new Engine.Rendering.Material(Engine.Rendering.Material.InterfaceScope, "SniperScope");
        sight.SetFloat("_radius", 0.86f);
        image.Material = sight;
        o.SetActive(false);
        return o;
    }

    // Behind the title and the cards, over the scrim: slow rays and a breathing glow in the accent colour.
    static Image ResultBackground(SceneObject result)
    {
        var o = new SceneObject(result.World, "ResultBackground");
        o.Transform.SetParent(result.Transform, false);
        o.Transform.SetSiblingIndex(1);
        var rect = RectTransform.Of(o);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite.Create(Engine.Rendering.Texture2D.White);
        image.RaycastTarget = false;
        image.Material = new Engine.Rendering.Material(Engine.Rendering.Material.InterfaceRays, "ResultRays")
        {
            Color = Theme.Accent with { W = 0.5f },
        };
        // Shown by the result once it knows the battle was won.
        o.SetActive(false);
        return image;
    }

    static TextAutoAnimNumber Counter(SceneObject root, string name)
    {
        var text = ShellTemplates.Find(root, name).GetComponentInChildren<Text>(includeInactive: true)!;
        var counter = text.SceneObject.AddComponent<TextAutoAnimNumber>();
        counter.text = text;
        counter.IsRoundToInt = true;
        return counter;
    }

    const int SensitivityStep = 5;

    // Aim sensitivity in steps of five between 1 and 100, applied at once and saved as the settings screen does.
    static ChangeStateArrayButton Sensitivity(SceneObject root)
    {
        var row = ShellTemplates.Find(root, "SensitivityRow");
        var holder = new SceneObject(root.World, "SliderSensitivity");
        holder.Transform.SetParent(row.Transform, false);
        holder.SetActive(false);
        var slider = holder.AddComponent<Engine.UI.Controls.Slider>();
        slider.MinValue = 1;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(SettingDataStatic.SlideSensitivity);
        var control = row.AddComponent<ChangeStateArrayButton>();
        control.MySettingType = ChangeStateArrayButton.SettingType.SensitivitySlide;
        control.DefaultIndexBtn = SettingDataStatic.SlideSensitivity;
        control.SliderSlider = slider;
        control.TxtInfo = ShellTemplates.Find<Text>(root, "TxtSensitivity");
        void Step(int by)
        {
            slider.Value = Math.Clamp(control.Index + by, 1, 100);
            control.OnSlideChange();
            Game.Hub.MainGame.SaveAllWrap(false);
        }
        ShellTemplates
            .Find(root, "BtnSensitivityDown")
            .GetComponent<Engine.UI.Controls.Button>()
            ?.OnClick.AddListener(() => Step(-SensitivityStep));
        ShellTemplates
            .Find(root, "BtnSensitivityUp")
            .GetComponent<Engine.UI.Controls.Button>()
            ?.OnClick.AddListener(() => Step(SensitivityStep));
        return control;
    }

    static ChangeStateArrayButton Toggle(
        SceneObject root,
        string row,
        string on,
        string off,
        ChangeStateArrayButton.SettingType type
    )
    {
        var control = ShellTemplates.Find(root, row).AddComponent<ChangeStateArrayButton>();
        control.MySettingType = type;
        var onObject = ShellTemplates.Find(root, on);
        var offObject = ShellTemplates.Find(root, off);
        control.ArrGo = [onObject, offObject];
        // Either state's button moves to the other state.
        onObject.GetComponent<Engine.UI.Controls.Button>()?.OnClick.AddListener(control.OnBtnChange);
        offObject.GetComponent<Engine.UI.Controls.Button>()?.OnClick.AddListener(control.OnBtnChange);
        return control;
    }
}
