using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Screens;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Shell.Widgets.Badges;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Shell.Widgets.Visibility;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The top bar: back button and screen title on the left, the total power in the middle, and on the right the mail
/// and settings buttons and the three currency chips, each with its store button.
/// </summary>
public static class TopLayout
{
    public const string ViewName = "Top";

    /// <summary>What each screen shows in the bar: view name, title key, store tab, buttons.</summary>
    static readonly (string Screen, string Title, string Shop, string[] Buttons)[] Screens =
    [
        // The base has its own inbox control beside its quests.
        ("MainBaseUI", "", "gold", ["BtnShop", "BtnSettings"]),
        ("CampaignMissions", "FeaturesName_1", "cash", ["BtnBack", "BtnShop"]),
        ("QuestUI", "UI_Top_Quests", "gold", ["BtnBack", "BtnShop"]),
        // The pass opens from the quests or from its offer over the base: its own title, and a way back.
        ("QuestPass", "QUEST_PASS_TITLE", "gold", ["BtnBack", "BtnShop"]),
        // The store needs no button to open it, and it has its own close and back key: the bar's back arrow stays
        // flat there, so the key reaches the store.
        ("IAPStore", "UI_Top_Store", "gold", []),
        ("SettingMainMenu", "UI_Top_Settings", "gold", ["BtnBack", "BtnShop"]),
        ("MailBox", "UI_Top_Mail", "gold", ["BtnBack", "BtnShop"]),
        ("WeaponUI", "UI_Top_Weapons", "cash", ["BtnBack", "BtnShop", "BtnMail"]),
        ("StoreDrone", "UI_Top_Drones", "gold", ["BtnBack", "BtnShop"]),
        ("HeroCamp", "UI_Top_Heroes", "gold", ["BtnBack", "BtnShop", "BtnMail"]),
        ("HeroForHire", "UI_Top_Heroes", "gold", ["BtnShop", "BtnMail"]),
        // The loadout has its own back button, which goes back to the map it came from.
        ("LoadoutUI", "", "cash", ["BtnShop", "BtnMail"]),
    ];

    public static void Register() => ShellTemplates.Register<TopView>(ViewName, Describe, Wire);

    static UiNode Describe(TopView view) =>
        Panel(
                Row(
                        Spacing.M,
                        new ButtonNode(ButtonStyle.Secondary, null, IconId.Back) { Name = "BtnBack" }
                            .Sized(52, 52)
                            .Key("Esc"),
                        new LabelNode("", TextStyle.Title, literal: true) { Name = "BackTitle", Shadow = true }.Width(
                            260
                        ),
                        Spacer(),
                        Row(
                                Spacing.S,
                                // The bolt that marks power on every screen (the map's cards, the heroes).
                                Icon(IconId.Skill, 26, Theme.Accent).Named("PowerIcon"),
                                // Power is a region's (its guns, hero and drones): the region stands under the word,
                                // so a hero page of region 2 reading another figure than the camp says why.
                                Column(
                                        new LabelNode("UI_Top_Power", TextStyle.Dim) { Name = "TxtPowerWord" },
                                        new LabelNode("", TextStyle.Small, literal: true)
                                        {
                                            Name = PowerRegionName,
                                            Colour = Theme.TextDim,
                                        }
                                    )
                                    .Width(90),
                                new LabelNode("0", TextStyle.Number, literal: true) { Name = "TxtPowerCur" }.Width(110),
                                new LabelNode("", TextStyle.Small, literal: true)
                                {
                                    Name = "TxtPowerChange",
                                    Colour = Theme.Cash,
                                }.Width(70),
                                // Beyond the region's own power: the overdrive badge, hidden while a change counts.
                                new PanelNode(
                                    new LabelNode("UI_Weapon_Overdrive", TextStyle.Small)
                                    {
                                        Name = "TxtRegionOver",
                                        Colour = Theme.TextDark,
                                        Alignment = UiAlignment.MiddleCenter,
                                    }
                                )
                                {
                                    Fill = Theme.Accent,
                                    Name = "GoBGRegionOver",
                                }.Padded(new UiPadding(Spacing.S, Spacing.S, 2, 2))
                            )
                            .Named("TotalPower"),
                        Spacer(),
                        // The store button opens the store at the tab of the screen of the moment.
                        IconButton(IconId.Shop).Named("BtnShop").OnClick(view, static v => v.OnBtnOpenIAPStore()),
                        MailButton(),
                        IconButton(IconId.Settings).Named("BtnSettings"),
                        Chip(view, Currency.Ticket, "skip_ads", "ChipTicket"),
                        Chip(view, Currency.Cash, "cash", "ChipCash"),
                        Chip(view, Currency.Gold, "gold", "ChipGold")
                    )
                    // The row takes the strip's whole width, so on a wide screen the chips reach the right edge.
                    .Fill()
            )
            .Padded(new UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S))
            .Pinned(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1280, 68))
            .Named("TopStrip");

    static ChipNode Chip(TopView view, Currency currency, string shop, string name) =>
        CurrencyChip(currency, 0).WithPlus(() => view.OnBtnOpenIAPStore(shop)).Named(name);

    static void Wire(TopView view, SceneObject root)
    {
        // The strip spans the screen at any aspect: anchored to the top edge, full width.
        var strip = ShellTemplates.Find<RectTransform>(root, "TopStrip");
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        strip.Pivot = new Vector2(0.5f, 1);
        strip.SizeDelta = new Vector2(0, 68);

        // Over the whole strip, last: the dim a screen's own panel lays over the bar while it holds the input.
        var cover = new SceneObject(root.World, "TopCover");
        cover.Transform.SetParent(strip.Transform, false);
        cover.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform.Of(cover).Stretch();
        cover.AddComponent<Image>().Color = Theme.WithAlpha(Theme.Backdrop, 0.7f);
        cover.SetActive(false);
        view.Cover = cover;

        var mono = root.AddComponent<MainBaseTopMono>();
        view.MainBaseTopMono = mono;
        // Tapping a chip explains its currency in a tooltip.
        foreach (
            var (chip, resource) in (ReadOnlySpan<(string, string)>)
                [("ChipGold", "GOLD"), ("ChipCash", "CASH"), ("ChipTicket", "SKIP_ADS")]
        )
        {
            var chipObject = ShellTemplates.Find(root, chip);
            var click = chipObject.AddComponent<Corvane.Game.Shell.Widgets.BackKey.UIUtilPlaySFXClick>();
            var button = chipObject.AddComponent<Engine.UI.Controls.Button>();
            button.OnClick.AddCall(
                click,
                static (t, _) => ((Corvane.Game.Shell.Widgets.BackKey.UIUtilPlaySFXClick)t).PlaySFXUIClick()
            );
            button.OnClick.AddCall(
                view,
                static (_, name) => ToolTipView.ShowToolTip([nameof(TOOL_TIP_TYPE.TOP_BAR), (string)name!]),
                resource
            );
        }
        mono.Gold = Counter(root, "ChipGold");
        mono.Cash = Counter(root, "ChipCash");
        mono.SkipAds = Counter(root, "ChipTicket");
        mono.GoldAnim = ReceiveClip(root, "ChipGold");
        mono.CashAnim = ReceiveClip(root, "ChipCash");
        mono.SkipAdsAnim = ReceiveClip(root, "ChipTicket");
        mono.BackTitle = ShellTemplates.Find<Text>(root, "BackTitle");
        // A long screen name (SPECIAL OPERATIONS, or longer in other languages) shrinks to its box, clear of POWER.
        mono.BackTitle.MaxSize = mono.BackTitle.FontSize;
        mono.BackTitle.MinSize = Theme.Size.Body;
        mono.BackTitle.AutoSize = true;

        var back = ShellTemplates.Find(root, "BtnBack");
        view.BackButton = back;
        view.BackTitle = mono.BackTitle.SceneObject;
        WireBackButton(view, back);

        foreach (var name in (ReadOnlySpan<string>)["BtnBack", "BtnShop", "BtnMail", "BtnSettings"])
            mono.AllButtonList.Add(ShellTemplates.Find(root, name));
        // The settings button opens the settings in place of the screen of the moment, with a click.
        var settings = ShellTemplates.Find(root, "BtnSettings").AddComponent<CustomChangeViewButton>();
        settings.changeView = true;
        settings.layerType = ViewLayerType.Navigation;
        settings.templatePath = SettingMainMenuView.Path;
        settings.playButtonSfx = true;
        settings.actionTemplatePath = ""; // no second action after the change
        WireMailButton(ShellTemplates.Find(root, "BtnMail"));
        // The bar outlives screens, so its labels follow a change of language.
        var powerLabel = ShellTemplates.Find<Text>(root, "TxtPowerWord");
        var localized = powerLabel.SceneObject.AddComponent<Corvane.Game.Localisation.LocalizedText>();
        localized.key = "UI_Top_Power";
        localized.text = powerLabel;
        powerLabel.HorizontalWrap = Engine.UI.Fonts.HorizontalWrap.Overflow; // "PUISSANCE" shrinks rather than break in two
        powerLabel.MaxSize = powerLabel.FontSize;
        powerLabel.MinSize = Theme.Size.Small - 3;
        powerLabel.AutoSize = true;

        foreach (var (screen, title, shop, buttons) in Screens)
        {
            var record = new MainBaseTopMono.BACK_BUTTON_DATA
            {
                GuiNameString = screen,
                BackTitle = title,
                OpenShopFilter = shop,
            };
            foreach (var b in buttons)
                record.ButtonList.Add(ShellTemplates.Find(root, b));
            mono.BackButtonDataList.Add(record);
        }

        var power = ShellTemplates.Find(root, "TotalPower");
        // A tap anywhere on the power read-out says what power is.
        power.AddComponent<Image>().Color = Vector4.Zero;
        power.AddComponent<Engine.UI.Controls.Button>();
        power.AddComponent<AutoShowToolTip>().toolTipType = TOOL_TIP_TYPE.HERO_POWER;
        var total = power.AddComponent<TopTotalPower>();
        var notice = power.AddComponent<TotalPowerChangeNotice>();
        notice.TxtPowerCur = ShellTemplates.Find<Text>(root, "TxtPowerCur");
        notice.TxtPowerChange = ShellTemplates.Find<Text>(root, "TxtPowerChange");
        notice.GoBGRegionOver = ShellTemplates.Find(root, "GoBGRegionOver");
        notice.TxtRegionOver = ShellTemplates.Find<Text>(root, "TxtRegionOver");
        notice.GoBGRegionOver.SetActive(false);
        notice.Anim = PowerNoticeClips.Create(power, notice);
        FollowPowerNumber(power, notice.TxtPowerCur, notice.TxtPowerChange);
        total.TotalPowerChangeNotice = notice;
        total.ColorDefault = Theme.Text;
        total.ColorOverdrive = Theme.Accent;
        power.AddComponent<PowerRegion>().Label = ShellTemplates.Find<Text>(root, PowerRegionName);
    }

    const string PowerRegionName = "TxtPowerRegion";

    /// <summary>
    /// Names the region whose power the bar shows (the one the screens look at, as the map's tab writes it), in the
    /// current language; it writes only when the region or the language changes.
    /// </summary>
    sealed class PowerRegion : Behaviour
    {
        public Text? Label;
        int shownRegion = -1;
        Corvane.Game.Hub.LANGUAGE shownLanguage;

        protected override void LateUpdate()
        {
            int region = Corvane.Game.Utils.TotalMaxPowerAll.CurRegionSelect;
            var language = Corvane.Game.Player.UserData.SINGLE.Value?.LangCurrent ?? Corvane.Game.Hub.LANGUAGE.EN;
            if (Label is null || (region == shownRegion && language == shownLanguage))
                return;
            shownRegion = region;
            shownLanguage = language;
            string format =
                Corvane.Game.Localisation.LocalizationManager.Instance?.GetLocalizedValue(
                    Corvane.Game.Online.SyncDataCard.RegionTextKey
                ) ?? "{0}";
            Label.Value = Corvane.Game.Progression.CampaignMissionsTopTap.Caption(format, region);
        }
    }

    /// <summary>The name of the back button's action, in the bar's view actions.</summary>
    public const string BackActionName = "BtnBackAction";

    const float BackOutSeconds = 0.16f;

    // A tap on the back arrow plays its out blink, and the blink's end goes back. The action button sits on a
    // child of its own, so that the tap reaches it only through the blink; the back key goes back at once.
    static void WireBackButton(TopView view, SceneObject back)
    {
        var action = new SceneObject(back.World, BackActionName);
        action.Transform.SetParent(back.Transform, false);
        RectTransform.Of(action).Stretch();
        action.AddComponent<LayoutElement>().IgnoreLayout = true;
        action.AddComponent<CustomBackButton>().OSBackKey = true;

        var arrow = back.Transform.FindDeep("Icon " + IconId.Back)!.SceneObject;
        arrow.AddComponent<CanvasGroup>();
        var player = back.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        string path = arrow.Name;
        player.Clip = new Engine.Animation.Clips.ClipBuilder("BackOut")
            .Float(0, "CanvasGroup.Alpha", 1, path: path)
            .Float(BackOutSeconds * 0.45f, "CanvasGroup.Alpha", 0.2f, Engine.Animation.Clips.Ease.Out, path)
            .Float(BackOutSeconds, "CanvasGroup.Alpha", 1, Engine.Animation.Clips.Ease.In, path)
            .Event(BackOutSeconds, nameof(AnimTopBack.OnBackOutEventFinish))
            .Build(BackOutSeconds);
        back.AddComponent<AnimTopBack>().BackButton = action;

        var button = back.GetComponent<Engine.UI.Controls.Button>()!;
        button.OnClick.AddCall(view, static (target, _) => ((TopView)target).OnClickBack());
        button.OnClick.AddCall(player, static (target, _) => ((Engine.Animation.Players.ClipPlayer)target).Play());
    }

    /// <summary>
    /// The power's change ("+12") stands just after the number's last digit, however many digits the power has: the
    /// number starts at its slot's left edge and the change floats outside the row's layout.
    /// </summary>
    static void FollowPowerNumber(SceneObject power, Text number, Text change)
    {
        RectTransform.Of(number.SceneObject).Pivot = new Vector2(0, 0.5f);
        number.Alignment = UiAlignment.MiddleLeft;
        var element =
            change.SceneObject.GetComponent<LayoutElement>() ?? change.SceneObject.AddComponent<LayoutElement>();
        element.IgnoreLayout = true;
        var rt = RectTransform.Of(change.SceneObject);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(90, 30);
        change.Alignment = UiAlignment.MiddleLeft;
        var follow = power.AddComponent<PivotExpandByText>();
        follow.Direction = PivotExpandByText.DIRECTION.RIGHT;
        follow.text = number;
        follow.target = change.Transform;
        follow.offset = Spacing.S;
    }

    // The mailbox button: opens the mailbox (online only), keeps the mail list fresh while it shows, and lights its
    // dot while a mail waits.
    static void WireMailButton(SceneObject button)
    {
        var mail = button.AddComponent<UIButtonnMailBox>();
        button
            .GetComponent<Engine.UI.Controls.Button>()!
            .OnClick.AddCall(mail, static (t, _) => ((UIButtonnMailBox)t).OnClickBtnInbox(), null);
        MailMarks(button);
    }

    /// <summary>
    /// A mailbox control's marks: the offline cross on its corner, and its dot while a mail waits (the control's last
    /// child, as <see cref="MailButton"/> and <c>WithBadge</c> build it), with the words of <paramref name="tag"/> when
    /// the control has room for them.
    /// </summary>
    internal static void MailMarks(SceneObject button, SceneObject? tag = null)
    {
        // Offline, the mailbox cannot open: the cross on the button's corner says so before it is pressed.
        button.AddComponent<UINoInternetController>().goNoInternet = ShellTemplates.Find(button, OfflineMarkName);
        var look = button.AddComponent<NotificationUIControllerGAME_OBJECTS>();
        var dot = button.Transform.GetChild(button.Transform.ChildCount - 1).SceneObject;
        look.goWhenHaveNotification = tag is null ? [dot] : [dot, tag];
        var badge = button.AddComponent<NotificationController>();
        badge.listIncludeNotificationTypes = [NOTIFICATION_TYPE.MAILBOX];
        badge.notificationUIController = look;
        badge.InitListLogics();
        badge.CheckUpdateUI(true);
    }

    // The mailbox button; its dot stays the last child, where the badge's look finds it.
    static UiNode MailButton()
    {
        // The cross is shown in the asset, so that a bar opened offline keeps it until the connection comes.
        return IconButton(IconId.Mail).Named("BtnMail").WithOfflineMark(OfflineMarkName).WithBadge();
    }

    internal const string OfflineMarkName = "GoNoInternet";

    const float ReceiveSeconds = 0.4f;

    // A currency received: its chip swells and settles, while its number counts up.
    static Engine.Animation.Players.ClipPlayer ReceiveClip(SceneObject root, string chip)
    {
        var chipObject = ShellTemplates.Find(root, chip);
        var player = chipObject.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.BindFloat("Chip.Swell", v => chipObject.Transform.LocalScale = new Vector3(v, v, 1));
        player.Clip = new Engine.Animation.Clips.ClipBuilder("Receive")
            .Float(0, "Chip.Swell", 1)
            .Float(0.1f, "Chip.Swell", 1.14f, Engine.Animation.Clips.Ease.Out)
            .Float(ReceiveSeconds, "Chip.Swell", 1, Engine.Animation.Clips.Ease.InOut)
            .Build(ReceiveSeconds);
        return player;
    }

    // The chip's number label counts with the top bar's counter; the chip's own counter is switched off.
    static TextAutoAnimNumber Counter(SceneObject root, string chip)
    {
        var chipObject = ShellTemplates.Find(root, chip);
        if (chipObject.GetComponent<CountUp>() is { } own)
            own.Enabled = false;
        var label = chipObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var counter = label.SceneObject.AddComponent<TextAutoAnimNumber>();
        counter.IsRound = true;
        return counter;
    }
}
