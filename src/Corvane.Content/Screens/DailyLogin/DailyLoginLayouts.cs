using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Loading.Sprites;
using Corvane.Game.Progression;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.DailyLogin;

/// <summary>
/// The daily login panel (seven day cards, the countdown, claim, video and equip buttons), the daily reward dialog
/// that frames it, and the reward-received dialog with its one or two cards.
/// </summary>
public static class DailyLoginLayouts
{
    const int Days = 7;
    const float CardWidth = 150;
    const float CardHeight = 210;
    const float IconWidth = CardWidth - 2 * Spacing.S;

    public static void Register()
    {
        if (!Assets.IsRegistered(DialogDayAfterDayRewardView.Path))
            Assets.Register(DialogDayAfterDayRewardView.Path, RewardDialog);
        if (!Assets.IsRegistered(DialogDayAfterDayRewardReceivedView.Path))
            Assets.Register(DialogDayAfterDayRewardReceivedView.Path, ReceivedDialog);
    }

    /// <summary>One day: its title, the reward's icon and amount or name, the claimed tick and the today frame.</summary>
    public static UiNode Card(string name)
    {
        var card = Panel(
                Column(
                    Spacing.S,
                    Slot("TxtTitle", "", TextStyle.Small, UiAlignment.MiddleCenter).Height(22),
                    // As wide as the card: a square icon keeps its 72 px, a gun's wide picture spans the card.
                    new StackNode(false, [Icon(IconId.Gold, 72).Named("Icon").Sized(IconWidth, 72)])
                    {
                        Name = "IconHolder",
                        Align = UiAlignment.MiddleCenter,
                    }.Height(90),
                    Slot("TxtName", "", TextStyle.Small, UiAlignment.MiddleCenter).Height(40),
                    Row(Slot("TxtNum", "", TextStyle.Number, UiAlignment.MiddleCenter).Fill())
                        .Named("GoNumNormal")
                        .Height(30),
                    Row(Slot("TxtNumFrag", "", TextStyle.Number, UiAlignment.MiddleCenter).Fill())
                        .Named("GoNumFrag")
                        .Height(30)
                )
            )
            .Padded(new UiPadding(Spacing.S))
            .Named(name)
            .Sized(CardWidth, CardHeight);
        Over(
            card,
            new PanelNode(null)
            {
                Fill = Theme.WithAlpha(Theme.Gold, 0.06f),
                Edge = Theme.Gold,
                Blocks = false,
            }.Named("GOTrailBorder")
        );
        // Under today's frame, which still marks a day claimed today.
        Over(card, ClaimedMark());
        Over(
            card,
            new PanelNode(null)
            {
                Fill = Theme.WithAlpha(Theme.Accent, 0.14f),
                Edge = Theme.Accent,
                Blocks = false,
            }.Named("GoCur")
        );
        Over(card, Icon(IconId.Star, 34, Theme.Gold).Named("GOSpark"), new Vector2(1, 1), new Vector2(-22, -22), 34);
        Over(card, new ButtonNode(ButtonStyle.Icon, null, null).Named("BtnHint"));
        return card;
    }

    // A claimed day: the card goes dim under a veil in its own shape, with a tick over it, so the reward still reads
    // beneath and the day reads as done. A bare green mark over the reward's icon read as a blot.
    static UiNode ClaimedMark() =>
        new PanelNode(
            new StackNode(false, [Icon(IconId.Check, 72, Theme.Cash).Named("Tick").Sized(72, 72)])
            {
                Align = UiAlignment.MiddleCenter,
                Stretch = false,
            }
        )
        {
            Fill = Theme.WithAlpha(Theme.Backdrop, 0.62f),
            Edge = Theme.WithAlpha(Theme.Cash, 0.55f),
            Blocks = false,
        }.Named("GoCheck");

    // An overlay outside the card's layout: stretched over it, or of a size at an anchor.
    static void Over(UiNode card, UiNode overlay, Vector2? anchor = null, Vector2 offset = default, float size = 0)
    {
        overlay.Placement = anchor is { } a
            ? (a, a, new Vector2(0.5f, 0.5f), offset, new Vector2(size, size))
            : (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        card.Overlays.Add(overlay);
    }

    /// <summary>The name of the crest on the seventh card, whose sprite comes from the week's sprite bundle.</summary>
    public const string GrandPrizeCrest = "GrandPrizeCrest";

    // The week's last card, with a crest in its top left corner: the kit's gift until the week's art has come. The
    // crest is drawn in its own colours, so the image is not tinted.
    static UiNode GrandPrize()
    {
        var card = Card("Day" + Days);
        Over(
            card,
            Icon(IconId.Gift, 40, Vector4.One).Named(GrandPrizeCrest),
            new Vector2(0, 1),
            new Vector2(20, -20),
            40
        );
        return card;
    }

    /// <summary>The panel: the week's cards over the countdown and the buttons.</summary>
    public static UiNode LoginPanel() =>
        Column(
                Spacing.L,
                Row(Spacing.S, [.. Enumerable.Range(1, Days).Select(d => d == Days ? GrandPrize() : Card("Day" + d))])
                    .Named("Cards")
                    .Height(CardHeight),
                Row(
                        Spacing.M,
                        Icon(IconId.Reload, 22, Theme.TextDim).Sized(22, 22),
                        Words("UI_DailyLogin_NextIn", TextStyle.Dim).Named("TxtNextIn"),
                        Slot("TxtCountDown", "00:00:00", TextStyle.Body).Width(140),
                        Spacer(),
                        Slot("TxtNoInternet", "", TextStyle.Dim).Width(320),
                        Secondary("UI_DailyLogin_CheatDay").Named("BtnCheatDay").Width(120),
                        Slot("TxtCheatDayCount", "+0", TextStyle.Small).Width(50),
                        Secondary("UI_DailyLogin_Equip", IconId.Hero).Named("BtnEquip").Width(170),
                        Secondary("", IconId.Ticket).Named("BtnWatchVideo").Width(280),
                        Primary("UI_DailyLogin_Claim").Named("BtnClaim").Width(200).Key("Enter")
                    )
                    .Height(60)
            )
            .Named("DayAfterDayPanel");

    /// <summary>Wires the panel built from <see cref="LoginPanel"/> under <paramref name="root"/>.</summary>
    public static DayAfterDayMainPanel Wire(SceneObject root, bool developer)
    {
        var holder = Find(root, "DayAfterDayPanel");
        var panel = holder.AddComponent<DayAfterDayMainPanel>();
        panel.Items = [.. Enumerable.Range(1, Days).Select(d => WireCard(Find(holder, "Day" + d)))];
        // The crest takes the week's art by name when the panel is made, from the sprite bundle the week's rows name.
        var crest = Find(holder, GrandPrizeCrest);
        crest.AddComponent<Resource2DSpriteCDN>().NameSprite = DailyLoginWeekArt.GrandPrizeCrest;
        panel.btnClaim = Button(holder, "BtnClaim", panel, static p => p.OnBtnClaim());
        panel.btnWatchVideo = Button(holder, "BtnWatchVideo", panel, static p => p.OnBtnWatchVideo());
        panel.btnEquip = Button(holder, "BtnEquip", panel, static p => p.OnBtnEquip());
        panel.btnCheatDay = Button(holder, "BtnCheatDay", panel, static p => p.OnBtnCheatDay());
        panel.txtWatchVideo = panel.btnWatchVideo.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        panel.txtCountDown = Text(holder, "TxtCountDown");
        panel.txtNoInternet = Text(holder, "TxtNoInternet");
        panel.txtNoInternet.Value = ViewTemplate.Words("UI_DailyLogin_NoInternet");
        panel.txtCheatDayCount = Text(holder, "TxtCheatDayCount");
        panel.btnCheatDay.SceneObject.SetActive(developer);
        panel.txtCheatDayCount.SceneObject.SetActive(developer);
        return panel;
    }

    public static DayAfterDayRewardItemView WireCard(SceneObject card)
    {
        var item = card.AddComponent<DayAfterDayRewardItemView>();
        item.Icon = Find(card, "Icon").GetComponentInChildren<Image>(includeInactive: true);
        item.TxtTitle = Text(card, "TxtTitle");
        item.TxtName = Text(card, "TxtName");
        item.GoNumNormal = Find(card, "GoNumNormal");
        item.TxtNum = Text(card, "TxtNum");
        item.GoNumFrag = Find(card, "GoNumFrag");
        item.TxtNumFrag = Text(card, "TxtNumFrag");
        item.GoCheck = Find(card, "GoCheck");
        item.GoCur = Find(card, "GoCur");
        item.GOSpark = Find(card, "GOSpark");
        item.GOTrailBorder = Find(card, "GOTrailBorder");
        item.AnimCurCheck = CheckMarkAnimation(item.GoCheck);
        CurrentDayPulse(item.GoCur);
        item.GoCheck.SetActive(false);
        item.GoCur.SetActive(false);
        item.GOSpark.SetActive(false);
        item.GOTrailBorder.SetActive(false);
        item.GoNumFrag.SetActive(false);
        var tooltip = card.AddComponent<Corvane.Game.Shell.Widgets.Rewards.AutoShowToolTip>();
        item.AutoShowToolTip = tooltip;
        var hint = Find(card, "BtnHint");
        foreach (var image in hint.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = Theme.WithAlpha(image.Color, 0); // an invisible button over the card: a tap shows the hint
        if (hint.GetComponent<Button>() is { } button)
            button.OnClick.AddCall(item, static (target, _) => ((DayAfterDayRewardItemView)target).ShowHint(), null);
        return item;
    }

    static Template RewardDialog() =>
        ViewTemplate.Build<DialogDayAfterDayRewardView>(
            "DialogDayAfterDayReward",
            static _ => Frame(ViewTemplate.Words("UI_DailyLogin_Title"), LoginPanel(), width: 1200),
            static w =>
            {
                Store.PopupDialogs.Mark(w.Root, Game.Tables.Popups.POPUP_TYPE.Event, "DialogDayAfterDayReward");
                w.View.MainPanel = Wire(w.Root, developer: Corvane.Game.Hub.MainGame.Instance?.UseCheat == true);
                w.Click("Close", static v => v.OnBtnClose(), backKey: true);
            }
        );

    static Template ReceivedDialog() =>
        ViewTemplate.Build<DialogDayAfterDayRewardReceivedView>(
            "DialogDayAfterDayRewardReceived",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_DailyLogin_Received"),
                    Column(
                        Spacing.L,
                        Row(
                                Spacing.L,
                                Spacer(),
                                Card("Item1"),
                                Icon(IconId.Plus, 48, Theme.Gold).Named("PlusSign").Sized(48, 48),
                                Card("Item2"),
                                Spacer()
                            )
                            .Named("Cards")
                            .Height(CardHeight),
                        Footer(Main("UI_OK").Named("BtnOK").Width(200).Key("Enter"))
                    ),
                    width: 620
                ),
            static w =>
            {
                var v = w.View;
                v._item1Go = w.Obj("Item1");
                v._item2Go = w.Obj("Item2");
                v._plusSignGo = w.Obj("PlusSign");
                v._item1 = WireCard(v._item1Go);
                v._item2 = WireCard(v._item2Go);
                v.AnimRewardUI = RevealAnimation(w.Obj("Cards"));
                w.Click("BtnOK", static v => v.OnBtnClose());
                w.Click("Close", static v => v.OnBtnClose(), backKey: true);
            }
        );

    // The claimed mark lands on the day: it fades in as the claim goes through.
    static Engine.Animation.Players.ClipPlayer CheckMarkAnimation(SceneObject mark)
    {
        mark.AddComponent<CanvasGroup>();
        var player = mark.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.AddClip(
            new Engine.Animation.Clips.ClipBuilder("CurCheck")
                .Float(0, "CanvasGroup.Alpha", 0)
                .Float(0.35f, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.Out)
                .Build(0.35f)
        );
        return player;
    }

    // The current day's frame breathes while the day waits to be claimed.
    static void CurrentDayPulse(SceneObject frame)
    {
        frame.AddComponent<CanvasGroup>();
        var player = frame.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.Clip = new Engine.Animation.Clips.ClipBuilder("CurDay", loop: true)
            .Float(0, "CanvasGroup.Alpha", 1)
            .Float(0.8f, "CanvasGroup.Alpha", 0.5f, Engine.Animation.Clips.Ease.InOut)
            .Float(1.6f, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.InOut)
            .Build(1.6f);
    }

    // The received rewards come up: one card, or the two with the plus between them a little longer.
    static Engine.Animation.Players.ClipPlayer RevealAnimation(SceneObject cards)
    {
        cards.AddComponent<CanvasGroup>();
        var player = cards.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        foreach (
            var (clip, seconds) in new[]
            {
                (DialogDayAfterDayRewardReceivedView.ClipOne, 0.35f),
                (DialogDayAfterDayRewardReceivedView.ClipTwo, 0.6f),
            }
        )
            player.AddClip(
                new Engine.Animation.Clips.ClipBuilder(clip)
                    .Float(0, "CanvasGroup.Alpha", 0)
                    .Float(seconds, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.Out)
                    .Build(seconds)
            );
        return player;
    }

    static SceneObject Find(SceneObject under, string name) =>
        under.Transform.FindDeep(name)?.SceneObject
        ?? throw new InvalidOperationException($"No {name} under {under.Name}.");

    static Text Text(SceneObject under, string name) =>
        Find(under, name).GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"{name} has no text.");

    static Button Button(SceneObject under, string name, DayAfterDayMainPanel panel, Action<DayAfterDayMainPanel> click)
    {
        var o = Find(under, name);
        var button = o.GetComponent<Button>() ?? throw new InvalidOperationException($"{name} has no button.");
        button.OnClick.AddCall(
            panel,
            static (target, arg) => ((Action<DayAfterDayMainPanel>)arg!)((DayAfterDayMainPanel)target),
            click
        );
        return button;
    }
}
