using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Hub;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Shop;

/// <summary>The drone offer with its ladder of video steps, and the dialog of a drone just received.</summary>
public static class DroneOfferLayouts
{
    const int StepCards = 4; // a ladder of up to five steps fits without scrolling; more are copied from the first

    public static IReadOnlyList<(string Path, Func<Template> Build)> All { get; } =
    [(DroneOfferView.Path, DroneOffer), (DialogBuyDroneCompleteView.Path, DroneReceived)];

    /// <summary>
    /// The drone large at the left with its name and the power it adds; at the right what the offer is, the ladder of
    /// steps ending in the drone, and the watch button as the main action.
    /// </summary>
    public static Template DroneOffer() =>
        ViewTemplate.Build<DroneOfferView>(
            "DroneOffer",
            static _ =>
                Frame(
                    ViewTemplate.Words("DroneOffer_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.Xl,
                            Column(
                                    Spacing.S,
                                    Panel(Icon(IconId.Drone, 150, Theme.Ticket).Named("IconDrone").Sized(150, 150))
                                        .Named("DronePanel")
                                        .Sized(190, 170),
                                    Slot("TxtNameDrone", "", TextStyle.Heading, UiAlignment.MiddleCenter),
                                    Row(
                                        Spacing.Xs,
                                        Icon(IconId.Star, 20, Theme.Gold).Sized(20, 20),
                                        Slot("TxtPowerIncrease", "", TextStyle.Small)
                                    ),
                                    // The bracket counts the drone on the region's starting gun, as the hero screens'
                                    // brackets do, and says so in their words.
                                    Words("UI_Heroes_PowerNote", TextStyle.Dim, UiAlignment.UpperCenter)
                                        .Named("TxtPowerNote")
                                        .Height(76)
                                )
                                .Width(200),
                            Column(
                                    Spacing.M,
                                    Slot("TxtDescription", "", TextStyle.Body, UiAlignment.UpperLeft).Height(48),
                                    Ladder().Named("Ladder").Height(168),
                                    Row(
                                        Spacing.M,
                                        Icon(IconId.Ticket, 30, Theme.Ticket).Sized(30, 30),
                                        Slot("TxtValueSkipAds", "0", TextStyle.Heading).Width(60),
                                        // Opens the store on the tickets: a ticket is spent by the video button, never by this one.
                                        Other("DroneOffer_GetTickets").Named("BtnSkipAds").Width(190),
                                        Spacer(),
                                        Other("DroneOffer_Cheat").Named("BtnCheatStep").Width(150),
                                        Main("DroneOffer_Watch", IconId.Play)
                                            .Named("BtnWatchAds")
                                            .WithOfflineMark("GoOffline")
                                            .Width(240)
                                    )
                                )
                                .Fill()
                        )
                    ),
                    width: 1080
                ),
            static w =>
            {
                var v = w.View;
                v.TxtTittle = w.Title();
                v.TxtNameDrone = w.Text("TxtNameDrone");
                v.TxtPowerIncrease = w.Text("TxtPowerIncrease");
                v.TxtDescription = w.Text("TxtDescription");
                v.TxtValueSkipAds = w.Text("TxtValueSkipAds");
                v.IconDrone = w.Get<Image>("IconDrone");
                v.IconDrone.PreserveAspect = true;
                v.ItemDroneOffer = StepCard(w.Obj("Step0"));
                for (int i = 1; i < StepCards; i++)
                    w.Root.World.DestroyImmediate(w.Obj("Step" + i)); // the view copies the first card as it needs
                var last = w.Obj("StepLast");
                v.GoDroneLast = last;
                v.IconStepLast = w.Get<Image>("IconStepLast");
                v.IconStepLast.PreserveAspect = true;
                v.TxtStepLast = w.Text("TxtStepLast");
                v.GoGiven = w.Obj("StepLastGiven");
                v.GoCur = w.Obj("StepLastCur");
                v.GoNext = w.Obj("StepLastNext");
                v.GoBtnWatchAds = w.Obj("BtnWatchAds");
                // The ads need the connection and the server's time: offline, the button wears the cross.
                var offline = w.Obj("GoOffline");
                offline.AddComponent<UIShowOnConnected>().reverse = true;
                offline.SetActive(true); // shown in the asset; each opened dialog applies the present state at once
                var ladder = w.Obj("Ladder");
                v.AutoMoveListHoz = ladder.AddComponent<AutoMoveListHoz>();
                v.AutoMoveListHoz.UIRectView = RectTransform.Of(ladder);
                v.ArrGoPremiumDrone.Add(w.Obj("DronePanelGold"));
                var panel = w.Obj("DronePanel");
                WireIntro(v, panel);
                v.ArrGoNormalDrone.Add(LadderTag(panel, "GoNormalDrone", "DroneOffer_Normal", Theme.Accent));
                v.ArrGoPremiumDrone.Add(
                    LadderTag(panel, "GoPremiumDrone", "DroneOffer_Premium", Theme.WithAlpha(Theme.Gold, 0.9f))
                );
                PinDroneStep(v, ladder, last);
                w.Click("BtnWatchAds", static v => v.OnBtnWatchAds());
                w.Click("BtnSkipAds", static v => v.OnBtnSkipAds());
                w.Click("BtnCheatStep", static v => v.OnBtnCheatGrantStep());
                w.Obj("BtnCheatStep").AddComponent<DeveloperOnly>();
                w.Click("Close", static v => v.OnBtnClose(), "DroneOfferViewClose", backKey: true);
                // The premium ladder's drone stands in a gold frame.
                var gold = w.Obj("DronePanelGold");
                gold.SetActive(false);
            }
        );

    /// <summary>
    /// The drone's intro over its picture: the drone turning on a plate of the panel's own colour, which hides the
    /// still picture while the intro stands, and a soft light that washes over it each time the drone comes round.
    /// </summary>
    static void WireIntro(DroneOfferView v, SceneObject panel)
    {
        var world = panel.World;
        var frame = new SceneObject(world, "GoVideo");
        frame.Transform.SetParent(panel.Transform, false);
        frame.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rect = RectTransform.Of(frame);
        rect.Stretch();
        rect.SizeDelta = new Vector2(-2 * Spacing.Xs, -2 * Spacing.Xs);
        var plate = frame.AddComponent<Image>();
        plate.Color = Theme.Panel;
        plate.RaycastTarget = false;
        var surface = new SceneObject(world, "RawImageVideo");
        surface.Transform.SetParent(frame.Transform, false);
        RectTransform.Of(surface).Stretch();
        var raw = surface.AddComponent<RawImage>();
        raw.PreserveAspect = true;
        raw.RaycastTarget = false;
        var cover = Loading.LoadingTemplates.Fullscreen(frame, "CoverVideo", Theme.WithAlpha(Theme.Ticket, 0.35f));
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var sweep = cover.SceneObject.AddComponent<ClipPlayer>();
        sweep.UseUnscaledTime = true;
        sweep.PlayAutomatically = false;
        sweep.Clip = new ClipBuilder("CoverVideo")
            .Float(0, "CanvasGroup.Alpha", 0)
            .Float(0.25f, "CanvasGroup.Alpha", 1, Ease.Out)
            .Float(0.8f, "CanvasGroup.Alpha", 0, Ease.InOut)
            .Build();
        var player = frame.AddComponent<VideoPlayer>();
        player.TargetImage = raw;
        v.GoVideo = frame;
        v.RawImageVideo = raw;
        v.VideoPlayer = player;
        v.AnimCoverVideo = sweep;
    }

    // Which ladder the dialog shows, on the drone's picture: the free offer's tag, or the premium one's in gold.
    static SceneObject LadderTag(SceneObject panel, string name, string key, Vector4 colour) =>
        new PanelNode(
            new LabelNode(key, TextStyle.Small)
            {
                Colour = Theme.Text,
                Alignment = UiAlignment.MiddleCenter,
            }.Stretched()
        )
        {
            Fill = colour,
            Padding = default,
            Blocks = false,
        }
            .Named(name)
            .Pinned(new Vector2(0, 1), new Vector2(8, -8), new Vector2(84, 22))
            .Build(panel.Transform);

    /// <summary>
    /// The drone's step follows the last step card while the ladder fits the strip and stays at the strip's right
    /// end once it does not: a slot in the strip marks its place after the cards, a marker the strip's end, and the
    /// view puts the step on whichever lies further left.
    /// </summary>
    static void PinDroneStep(DroneOfferView v, SceneObject ladder, SceneObject step)
    {
        var slot = new SceneObject(ladder.World, "DroneStepSlot");
        slot.Transform.SetParent(step.Transform.Parent, false);
        slot.Transform.SetSiblingIndex(step.Transform.GetSiblingIndex());
        var size = RectTransform.Of(step).SizeDelta;
        var e = slot.AddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = size.X;
        e.PreferredHeight = e.MinHeight = size.Y;
        RectTransform.Of(slot).SizeDelta = size;
        step.Transform.SetParent(ladder.Transform, false);
        (step.GetComponent<LayoutElement>() ?? step.AddComponent<LayoutElement>()).IgnoreLayout = true;
        var srt = RectTransform.Of(step);
        srt.AnchorMin = srt.AnchorMax = srt.Pivot = new Vector2(0.5f, 0.5f);
        srt.SizeDelta = size;
        var end = new SceneObject(ladder.World, "DroneStepEnd");
        end.Transform.SetParent(ladder.Transform, false);
        end.AddComponent<LayoutElement>().IgnoreLayout = true;
        var ert = RectTransform.Of(end);
        ert.AnchorMin = ert.AnchorMax = new Vector2(1, 0.5f);
        ert.Pivot = new Vector2(0.5f, 0.5f);
        ert.SizeDelta = Vector2.Zero;
        ert.AnchoredPosition = new Vector2(-size.X / 2 - Spacing.S, 0);
        v.GoPosMinDroneLast = slot;
        v.GoPosMaxDroneLast = end;
    }

    // The step cards and, after them, the drone's own step, on a strip that glides to the step to watch.
    static UiNode Ladder()
    {
        var cards = new List<UiNode>();
        for (int i = 0; i < StepCards; i++)
            cards.Add(Step("Step" + i));
        cards.Add(LastStep());
        return new Store.StoreScrollNode(true, [.. cards]) { Gap = Spacing.S, Padding = new UiPadding(0) };
    }

    static UiNode Step(string name) =>
        Panel(
                Column(
                    Spacing.Xs,
                    Row(
                        Spacing.Xs,
                        Slot("TxtStep", "1", TextStyle.Heading, UiAlignment.MiddleLeft).Fill(),
                        Icon(IconId.Check, 22, Theme.Cash).Named("Next").Sized(22, 22)
                    ),
                    // Untinted: the step's picture comes in its own colours (a currency's, a drone's).
                    Icon(IconId.Gold, 56, Vector4.One).Named("IconValue").Sized(56, 56),
                    Slot("TxtValue", "0", TextStyle.Number, UiAlignment.MiddleCenter),
                    Row(
                        Spacing.Xs,
                        Spacer(),
                        Icon(IconId.Play, 18, Theme.TextDim).Named("Given").Sized(18, 18),
                        Spacer()
                    )
                )
            )
            .Named(name)
            .Sized(118, 160)
            .WithOverlay(CurrentFrame("Cur", 118));

    static UiNode LastStep() =>
        Panel(
                Column(
                    Spacing.Xs,
                    Row(
                        Spacing.Xs,
                        Slot("TxtStepLast", "", TextStyle.Heading, UiAlignment.MiddleLeft).Fill(),
                        Icon(IconId.Check, 22, Theme.Cash).Named("StepLastNext").Sized(22, 22)
                    ),
                    Icon(IconId.Drone, 72, Theme.Ticket).Named("IconStepLast").Sized(72, 72),
                    Row(
                        Spacing.Xs,
                        Spacer(),
                        Icon(IconId.Play, 18, Theme.TextDim).Named("StepLastGiven").Sized(18, 18),
                        Spacer()
                    )
                )
            )
            .Named("StepLast")
            .Sized(140, 160)
            .WithOverlay(
                new PanelNode(Spacer()) { Fill = Vector4.Zero, Edge = Theme.Gold }
                    .Named("DronePanelGold")
                    .Sized(140, 160)
            )
            .WithOverlay(CurrentFrame("StepLastCur", 140));

    // The current step stands out in the hot accent.
    static UiNode CurrentFrame(string name, float width) =>
        new PanelNode(Spacer()) { Fill = Theme.WithAlpha(Theme.Accent, 0.12f), Edge = Theme.Accent }
            .Named(name)
            .Sized(width + 6, 166);

    static ItemDroneOffer StepCard(SceneObject card)
    {
        var item = card.AddComponent<ItemDroneOffer>();
        item.TxtStep = card.Transform.FindDeep("TxtStep")!.SceneObject.GetComponent<Text>();
        item.TxtValue = card.Transform.FindDeep("TxtValue")!.SceneObject.GetComponent<Text>();
        item.IconValue = card.Transform.FindDeep("IconValue")!.SceneObject.GetComponent<Image>();
        item.IconValue!.PreserveAspect = true;
        item.GoGiven = card.Transform.FindDeep("Given")!.SceneObject;
        item.GoCur = card.Transform.FindDeep("Cur")!.SceneObject;
        item.GoNext = card.Transform.FindDeep("Next")!.SceneObject;
        item.GoLine = item.GoNext;
        item.ArrMaskableGraphicColorChange.Add(item.IconValue);
        item.ArrMaskableGraphicColorChange.Add(item.TxtValue!);
        if (card.GetComponent<Image>() is { } plate)
            item.ArrMaskableGraphicColorChange.Add(plate);
        return item;
    }

    /// <summary>
    /// The drone received: its name over its picture and a line that says it is equipped, Collect (back to play) as
    /// the main action and Equip (the drones screen) beside it.
    /// </summary>
    public static Template DroneReceived() =>
        ViewTemplate.Build<DialogBuyDroneCompleteView>(
            "DialogBuyDroneComplete",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_DroneReceived_Title"),
                    Column(
                        Spacing.L,
                        Slot("TxtName", "", TextStyle.Title, UiAlignment.MiddleCenter),
                        Row(
                            Spacing.M,
                            Spacer(),
                            Panel(Icon(IconId.Drone, 200, Theme.Ticket).Named("Icon").Sized(220, 220)).Sized(260, 250),
                            Spacer()
                        ),
                        // The drone is equipped as it is received: the buttons only choose where the player goes.
                        new LabelNode("UI_DroneReceived_Note", TextStyle.Dim)
                        {
                            Name = "TxtDroneNote",
                            Alignment = UiAlignment.MiddleCenter,
                        }.Height(28),
                        Footer(
                            Other("UI_DroneReceived_Equip", IconId.Drone).Named("BtnEquip").Width(200),
                            Main("UI_DroneReceived_Collect", IconId.Check).Named("BtnCollect").Width(220)
                        )
                    ),
                    width: 620
                ),
            static w =>
            {
                var v = w.View;
                w.Title();
                v.TxtName = w.Text("TxtName");
                v.Icon = w.Get<Image>("Icon");
                v.Icon.PreserveAspect = true;
                v.goBtnEquip = w.Obj("BtnEquip");
                v.myCanvas = w.Root.GetComponent<Canvas>();
                // Equip and the close run their authored actions (the drones screen, the pop) after their sounds.
                w.Obj("BtnEquip").AddComponent<ActionButton>();
                w.Obj("Close").AddComponent<ActionButton>();
                w.Click("BtnCollect", static v => v.OnClickCollect());
                w.Click("BtnEquip", static v => v.OnClickEquip());
                w.Click("Close", static v => v.OnClickClose(), backKey: true);
            }
        );
}

/// <summary>Shows a developer control only while the developer setting is on.</summary>
sealed class DeveloperOnly : Behaviour
{
    protected override void OnEnable()
    {
        if (MainGame.Instance is not { UseCheat: true })
            SceneObject.SetActive(false);
    }
}
