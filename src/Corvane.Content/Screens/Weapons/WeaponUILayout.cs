using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Tables.Guns;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// The weapon screen under the top bar: the region's gun cards on the left; in the middle the chosen gun large,
/// rendered from its model, with name, level, power and ability; on the right its six statistics over the region's
/// best and the actions: upgrade every gun of the region, overdrive, buy and equip.
/// </summary>
public static class WeaponUILayout
{
    public const string ViewName = "WeaponUI";

    /// <summary>The statistics' name keys and icons, at the statistic's value - 1.</summary>
    static readonly string[] StatKeys =
    [
        "UI_Stat_Damage",
        "UI_Stat_FireRate",
        "UI_Stat_ClipSize",
        "UI_Stat_Reload",
        "UI_Stat_CritDmg",
        "UI_Stat_Spread",
        "UI_Stat_CritChance",
    ];

    static readonly IconId[] StatIcons =
    [
        IconId.Skill,
        IconId.Ammo,
        IconId.Ammo,
        IconId.Reload,
        IconId.Star,
        IconId.Zoom,
        IconId.Star,
    ];

    public static void Register()
    {
        string path = ShellTemplates.PathOf(ViewName);
        if (!Assets.IsRegistered(path))
            Assets.Register(path, static () => ViewTemplate.Build<WeaponUIView>(ViewName, Describe, Wire));
        GunCardPictures.Studio ??= Picture;
        GunCardPictures.SpriteStudio ??= PictureSprite;
        WeaponUIFunctions.Register();
    }

    /// <summary>The gun's model rendered into a wide card picture; none for a gun without a model.</summary>
    static RenderTarget? Picture(World world, GunConfigData row)
    {
        if (GunConfigsAssets.LookOf(row.templateName) is not { } look)
            return null;
        if (Assets.Load<GunModel>(GunAssets.PathOf(look)) is not { } model)
            return null;
        return ModelPortrait.KeptGun(world, model, 420, 300); // kept: the picture is kept for the world's life
    }

    /// <summary>The gun's model as a sprite of the same framing, for gun icons on cards, rewards and dialogs.</summary>
    static Sprite? PictureSprite(World world, GunConfigData row)
    {
        if (GunConfigsAssets.LookOf(row.templateName) is not { } look)
            return null;
        if (Assets.Load<GunModel>(GunAssets.PathOf(look)) is not { } model)
            return null;
        return ModelPortrait.GunPicture(world, model, "Gun picture " + row.GunName, 280, 200);
    }

    static UiNode Describe(WeaponUIView view) =>
        new StackNode(
            false,
            [
                Panel(
                        Column(
                            Spacing.M,
                            Words("UI_Weapon_Guns", TextStyle.Heading, UiAlignment.MiddleLeft)
                                .Named("GunsTitle")
                                .Height(30),
                            new ListNode().Named("GunList").Fill()
                        )
                    )
                    // The side panels hold their widths: a gun's ability line wraps in the middle panel's room,
                    // where it widened that panel and moved the list and the statistics.
                    .FixedWidth(392),
                Column(
                        Spacing.M,
                        // The name alone: the gun's kind shows on its card and in the slot's line.
                        Row(
                            Spacing.M,
                            Slot("NameTxt", "", TextStyle.Title).Fill(),
                            Panel(Slot("LevelTxt", "1/5", TextStyle.Number, UiAlignment.MiddleCenter))
                                .Named("LevelChip")
                                .Sized(120, 48)
                        ),
                        new PictureNode().Named("BigPicture").Height(300),
                        Row(
                            Spacing.L,
                            Column(
                                    Spacing.Xs,
                                    Words("UI_Weapon_Power", TextStyle.Dim, UiAlignment.MiddleLeft).Named("PowerWord"),
                                    // Once the region's guns are in overdrive, the power says so in its colour.
                                    Row(
                                            Spacing.Xs,
                                            Icon(IconId.Skill, 18, OverdriveInk).Sized(18, 18),
                                            new LabelNode(
                                                ViewTemplate.Words("UI_Weapon_Overdrive"),
                                                TextStyle.Dim,
                                                literal: true
                                            )
                                            {
                                                Alignment = UiAlignment.MiddleLeft,
                                                Colour = OverdriveInk,
                                            }
                                        )
                                        .Named("PowerWordOverdrive")
                                        .Height(24),
                                    Slot("PowerTxt", "0", TextStyle.Display).Named("PowerTxt")
                                )
                                .Fill(),
                            Column(
                                    Spacing.Xs,
                                    Words("UI_Weapon_PowerMax", TextStyle.Dim, UiAlignment.MiddleRight)
                                        .Named("PowerMaxWord"),
                                    Slot("PowerMaxTxt", "0", TextStyle.Number, UiAlignment.MiddleRight)
                                )
                                .Width(200)
                        ),
                        Panel(
                                Row(
                                    Spacing.M,
                                    Icon(IconId.Skill, 40, Theme.Accent).Named("AbilityIcon").Sized(40, 40),
                                    Column(
                                            Spacing.Xs,
                                            Slot("AbilityName", "", TextStyle.Heading),
                                            Slot("AbilityDescription", "", TextStyle.Body)
                                        )
                                        .Fill()
                                )
                            )
                            .Named("Ability")
                            .Height(86),
                        // A gun with no ability leaves the room below, so the page does not jump between guns.
                        Spacer(),
                        DeveloperRow()
                    )
                    .Fill(),
                Panel(
                        Column(
                            Spacing.S,
                            Words("UI_Weapon_Stats", TextStyle.Heading, UiAlignment.MiddleLeft).FixedHeight(30),
                            StatRow(0),
                            StatRow(1),
                            StatRow(2),
                            StatRow(3),
                            StatRow(4),
                            StatRow(5),
                            Slot("DamageNote", "", TextStyle.Dim).Named("DamageNote").Height(96),
                            Spacer(),
                            Words("UI_Weapon_UpgradeAllNote", TextStyle.Dim, UiAlignment.MiddleLeft)
                                .Named("UpgradeAllNote")
                                .Height(54),
                            Row(
                                    Spacing.S,
                                    Icon(IconId.Gun, 26, Theme.Accent).Named("KindRequireIcon").Sized(26, 26),
                                    Slot("KindRequireTxt", "", TextStyle.Body).Fill()
                                )
                                .Named("KindRequire")
                                .Height(30),
                            Row(
                                    Spacing.S,
                                    Words("UI_Weapon_Mission", TextStyle.Dim, UiAlignment.MiddleLeft).Fill(),
                                    Icon(IconId.Star, 22, Theme.Cash).Named("MissionEnough").Sized(22, 22),
                                    Icon(IconId.Lock, 22, Theme.Danger).Named("MissionBlocked").Sized(22, 22),
                                    Icon(IconId.Skill, 22, Theme.Gold).Named("MissionWarning").Sized(22, 22),
                                    Slot("MissionPower", "", TextStyle.Number, UiAlignment.MiddleRight).Width(150)
                                )
                                .Named("Mission")
                                .Height(30),
                            Column(
                                    Spacing.S,
                                    Row(
                                            Spacing.S,
                                            Secondary("UI_Weapon_Upgrade", IconId.Plus).Named("BtnUpgradeAll").Fill(),
                                            Cost("CashUpgrade")
                                        )
                                        .Named("UpgradeGroup")
                                        .Height(60),
                                    Row(
                                            Spacing.S,
                                            Secondary("UI_Weapon_Overdrive", IconId.Plus).Named("BtnOverdrive").Fill(),
                                            Cost("CashOverdrive")
                                        )
                                        .Named("OverdriveGroup")
                                        .Height(60),
                                    Panel(Words("UI_Weapon_MaxLevel", TextStyle.Heading, UiAlignment.MiddleCenter))
                                        .Named("MaxLevel")
                                        .Height(60),
                                    Column(
                                            Spacing.S,
                                            Row(
                                                    Spacing.S,
                                                    Spacer(),
                                                    Icon(IconId.Gold, 30, Theme.Gold).Named("IconGold").Sized(30, 30),
                                                    Icon(IconId.Cash, 30, Theme.Cash).Named("IconCash").Sized(30, 30),
                                                    Slot("PriceBuy", "0", TextStyle.Number),
                                                    Slot("PriceBefore", "", TextStyle.Dim),
                                                    Panel(
                                                            Slot(
                                                                "TxtDiscount",
                                                                "",
                                                                TextStyle.Small,
                                                                UiAlignment.MiddleCenter
                                                            )
                                                        )
                                                        .Named("Discount")
                                                        .Sized(70, 30),
                                                    Spacer()
                                                )
                                                .Named("PriceRoot")
                                                .Height(34),
                                            Primary("UI_Weapon_Buy", IconId.Shop).Named("BtnBuyGun").Height(64)
                                        )
                                        .Named("BuyGroup")
                                        .Height(106),
                                    Primary("UI_Weapon_Equip", IconId.Gun).Named("BtnEquipGun").Height(64),
                                    Panel(Words("UI_Weapon_Equipped", TextStyle.Heading, UiAlignment.MiddleCenter))
                                        .Named("Equipped")
                                        .Height(64)
                                )
                                .Named("Actions"),
                            // A gun whose pictures are not downloaded yet offers their download in place of the
                            // actions.
                            Primary("Download_Now", IconId.Cloud).Named("BtnDownload").Height(64)
                        )
                    )
                    .Named("StatsPanel")
                    .FixedWidth(372),
            ]
        )
        {
            Gap = Spacing.L,
        }
            .WithOverlay(new PopupNode().Named("PopupEquip"))
            .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(1232, 680));

    static readonly Vector4 OverdriveInk = Theme.Rgb(0xFF00EA);

    /// <summary>The developer's row under the gun: its code name, a level to set it to, and making it usable.</summary>
    static UiNode DeveloperRow() =>
        new PanelNode(
            Row(
                Spacing.S,
                Slot("NameTxtDebug", "", TextStyle.Small).Width(104),
                new PanelNode(Slot("TxtMirtGunLevel", "", TextStyle.Small, UiAlignment.MiddleCenter))
                {
                    Fill = Theme.Backdrop,
                    Padding = new UiPadding(Spacing.Xs),
                }
                    .Named("InputMirtGunLevel")
                    .Sized(44, 36),
                Secondary("UI_Weapon_CheatSetLevel").Named("BtnMirtSetLevel").Sized(112, 40),
                Secondary("UI_Weapon_CheatUsable").Named("BtnCheatUsable").Sized(132, 40)
            )
        )
        {
            Padding = new UiPadding(Spacing.S),
        }
            .Named("DeveloperRow")
            .Height(56);

    // The rows keep their height whichever gun is in view: an owned gun's upgrade buttons and an unowned one's price
    // take different room below them, and the rows gave up a share of theirs to it, closing up between two guns. The
    // height is the one an unowned gun left them, so its notes below keep room to read in a 4:3 window.
    static UiNode StatRow(int i) => new StatRowNode().Named("Stat" + i).FixedHeight(36);

    /// <summary>A cash price beside its button.</summary>
    static UiNode Cost(string name) =>
        Panel(Row(Spacing.Xs, Icon(IconId.Cash, 26, Theme.Cash).Sized(26, 26), Slot(name, "0", TextStyle.Number)))
            .Width(116);

    static Image Plate(SceneObject button) => button.Transform.Find("Plate")!.SceneObject.GetComponent<Image>()!;

    static void CaptionedButton(SceneObject group, SceneObject button, Text caption)
    {
        var info = group.AddComponent<UIButtonText>();
        info.imgBackground = Plate(button);
        info.txtText = caption;
    }

    static void Wire(Wiring<WeaponUIView> w)
    {
        var v = w.View;
        v.NameTxt = w.Text("NameTxt");
        // A long gun name (longer still in some languages) shrinks to stay clear of the page count.
        v.NameTxt.MaxSize = v.NameTxt.FontSize;
        v.NameTxt.MinSize = Theme.Size.Heading - 4;
        v.NameTxt.AutoSize = true;
        v.LevelTxt = w.Text("LevelTxt");
        v.LevelTxt.RichText = true;
        v.LevelTextAutoAnimNumber = Number(v.LevelTxt);
        v.LevelTextAutoAnimNumber.IsRoundToInt = true;
        var power = w.Text("PowerTxt");
        // The count swells the number about its left edge, away from the gun list beside it.
        RectTransform.Of(power.SceneObject).Pivot = new Vector2(0, 0.5f);
        v.PowerTextAutoAnimNumber = Number(power);
        v.PowerTextAutoAnimNumber.IsRoundToInt = true;
        v.PowerMaxTxt = w.Text("PowerMaxTxt");
        v.PowerMaxTextAutoAnimNumber = Number(v.PowerMaxTxt);
        v.PowerMaxTextAutoAnimNumber.IsRoundToInt = true;
        v.GoGunAbility = w.Obj("Ability");
        v.GunAbilityName = w.Text("AbilityName");
        v.GunAbilityDescription = w.Text("AbilityDescription");
        v.GunAbilityIcon = w.Obj("AbilityIcon").GetComponentInChildren<Image>(includeInactive: true);
        v.ImgGunLive = w.Obj("BigPicture").GetComponentInChildren<RawImage>(includeInactive: true);
        v.ImgGun = w.Obj("BigIcon").GetComponent<Image>();
        v.GunUIEffectImpression = w.Obj("BigIcon").AddComponent<GunUIEffectImpression>();
        v.AnimMainGun = GunSlide(w.Obj("BigPicture"));

        v.GoBtnUpgrade = w.Obj("UpgradeGroup");
        v.CashUpgradeTxt = w.Text("CashUpgrade");
        v.GoBtnUpgradeOver = w.Obj("OverdriveGroup");
        v.CashUpgradeOverTxt = w.Text("CashOverdrive");
        v.GoTxtMaxLevel = w.Obj("MaxLevel");
        v.GoBtnBuy = w.Obj("BuyGroup");
        v.GoBtnEquip = w.Obj("BtnEquipGun");
        v.GoBtnEquipped = w.Obj("Equipped");
        v.GoIconGold = w.Obj("IconGold");
        v.GoIconCash = w.Obj("IconCash");
        v.PriceBuyTxt = w.Text("PriceBuy");
        v.PriceBuyBeforeDiscountTxt = w.Text("PriceBefore");
        v.GoDiscount = w.Obj("Discount");
        v.TxtDiscount = w.Text("TxtDiscount");
        v.PriceRectRoot = RectTransform.Of(w.Obj("PriceRoot"));
        // Each action's price reaches its button in one call with its look: the buy button's icon shows the
        // currency the gun is paid in.
        CaptionedButton(w.Obj("UpgradeGroup"), w.Obj("BtnUpgradeAll"), w.Text("CashUpgrade"));
        CaptionedButton(w.Obj("OverdriveGroup"), w.Obj("BtnOverdrive"), w.Text("CashOverdrive"));
        var buy = w.Obj("BuyGroup").AddComponent<UIButtonIconText>();
        var buyButton = w.Obj("BtnBuyGun");
        buy.imgBackground = Plate(buyButton);
        buy.imgIcon = buyButton.Transform.Find("Icon " + IconId.Shop)!.SceneObject.GetComponent<Image>();
        buy.txtText = w.Text("PriceBuy");
        v.GoUpgradeAllNote = w.Obj("UpgradeAllNote");
        v.GoGunTypeRequire = w.Obj("KindRequire");
        v.ImgGunTypeRequire = w.Obj("KindRequireIcon").GetComponentInChildren<Image>(includeInactive: true);
        v.TxtGunTypeRequire = w.Text("KindRequireTxt");
        v.TxtDamageNote = w.Text("DamageNote");
        // The note grows a sentence for a gun of several pellets: the longest, beside the hero's, shrinks a little
        // to keep its room rather than run over UPGRADE ALL's note under it.
        v.TxtDamageNote.MaxSize = v.TxtDamageNote.FontSize;
        v.TxtDamageNote.MinSize = v.TxtDamageNote.FontSize * 0.72f;
        v.TxtDamageNote.AutoSize = true;
        v.TxtDamageNote.SceneObject.SetActive(false);
        v.GoMissionRequirement = w.Obj("Mission");
        v.GoMissionRequirementEnough = w.Obj("MissionEnough");
        v.GoMissionRequirementBlocked = w.Obj("MissionBlocked");
        v.GoMissionRequirementWarning = w.Obj("MissionWarning");
        v.TxtMissionRequirementPower = w.Text("MissionPower");
        v.TxtMissionRequirementPower.RichText = true;
        v.ArrMGChangeColorPower.Add(w.Obj("LevelChip").GetComponent<Image>()!);
        v.ColorNormalPower = Theme.Panel;
        v.ColorOverdrivePower = Theme.Rgb(0x3A1040, 0.94f);

        w.Click("BtnUpgradeAll", static v => v.OnBtnUpgrade());
        w.Click("BtnOverdrive", static v => v.OnBtnUpgradeOver());
        w.Click("BtnBuyGun", static v => v.OnBtnBuy());
        w.Click("BtnEquipGun", static v => v.OnBtnEquip());

        v.ArrGoNormalPower.Add(w.Obj("PowerWord"));
        v.ArrGoOverdrivePower.Add(w.Obj("PowerWordOverdrive"));
        w.Obj("PowerWordOverdrive").SetActive(false);
        v.ArrGoAction.Add(w.Obj("Actions"));
        v.GoBtnDownload = w.Obj("BtnDownload");
        v.GoBtnDownload.SetActive(false);
        w.Click("BtnDownload", static v => v.OnBtnDownloadClick());
        v.NameTxtDebug = w.Text("NameTxtDebug");
        // A long code name shrinks to stay on the row.
        v.NameTxtDebug.AutoSize = true;
        v.NameTxtDebug.MaxSize = v.NameTxtDebug.FontSize;
        v.NameTxtDebug.MinSize = 9;
        var level = w.Obj("InputMirtGunLevel").AddComponent<InputField>();
        level.TextComponent = w.Text("TxtMirtGunLevel");
        level.CharacterLimit = 2;
        v.InputFieldMirtGunLevel = level;
        w.Click("BtnMirtSetLevel", static v => v.OnBtnMirtSetLevel());
        w.Click("BtnCheatUsable", static v => v.OnBtnCheat());
        v.ArrGoCheat.Add(w.Obj("DeveloperRow"));
        BackRegion(w);
        // Focus mode dims only the other cards of the list (their own veils): the chosen gun's page, its statistics
        // and its BUY stay lit, so the screen never reads as disabled while the chosen card stands out.

        for (int i = 0; i < 6; i++)
        {
            var row = w.Obj("Stat" + i).GetComponent<PowerStatsItemUI>()!;
            row.StatNameLocalizeKeys.AddRange(StatKeys);
            foreach (var icon in StatIcons)
                row.StatIconKeys.Add(IconSet.Get(icon));
            v.PowerStats.Add(row);
        }
        w.Click("Stat0", static v => v.OnBtnStatClick(0));
        w.Click("Stat1", static v => v.OnBtnStatClick(1));
        w.Click("Stat2", static v => v.OnBtnStatClick(2));
        w.Click("Stat3", static v => v.OnBtnStatClick(3));
        w.Click("Stat4", static v => v.OnBtnStatClick(4));
        w.Click("Stat5", static v => v.OnBtnStatClick(5));

        // The list: a scroll view whose content stacks the cards two by two; the first card is the template.
        var list = w.Obj("GunList");
        v.ScrollViewListGuns = list.GetComponent<ScrollRect>();
        var content = list.Transform.FindDeep("Content")!.SceneObject;
        var card = new GunCardNode().Build(content.Transform).GetComponent<WeaponGunCard>()!;
        BindCard(card);
        v.WeaponGunCard = card;
        // The frame stays out of the template card until the cards are copied, so that no copy carries one.
        var highlight = new SceneObject(list.World, "HighLight");
        highlight.Transform.SetParent(list.Transform, false);
        var hrt = RectTransform.Of(highlight);
        hrt.AnchorMin = Vector2.Zero;
        hrt.AnchorMax = Vector2.One;
        hrt.OffsetMin = new Vector2(-5, -5);
        hrt.OffsetMax = new Vector2(5, 5);
        highlight.AddComponent<LayoutElement>().IgnoreLayout = true;
        var hi = highlight.AddComponent<Image>();
        hi.Sprite = KitSprites.PanelEdge;
        hi.Type = ImageType.Sliced;
        hi.Color = Theme.Accent;
        hi.RaycastTarget = false;
        v.GoHighLight = highlight;
        var mover = list.AddComponent<AutoMoveListVer>();
        mover.UIRectView = RectTransform.Of(list);
        v.AutoMoveListVer = mover;

        var popup = w.Obj("PopupEquip").GetComponent<WeaponUIPopupEquip>()!;
        v.PopupEquip = popup;
        BindSlot(w.Obj("Slot1"), 1);
        BindSlot(w.Obj("Slot2"), 2);
        w.Obj("PopupClose")
            .GetComponent<Button>()!
            .OnClick.AddCall(popup, static (t, _) => ((WeaponUIPopupEquip)t).OnBtnClose());
        popup.SceneObject.SetActive(false);
        // While the slot choice is open, Escape closes it and leaves the player on the weapon screen; the bar's back
        // button answers the key again once the choice is gone. Added to the hidden popup, so that building the
        // screen does not switch the back key.
        popup.SceneObject.AddComponent<DisableOSBackKey>();
        popup.SceneObject.AddComponent<HideUIOnKeyEscape>();
    }

    /// <summary>
    /// The region's background picture behind the screen, shown once downloaded content brings one; until then the
    /// base's scene shows through.
    /// </summary>
    static void BackRegion(Wiring<WeaponUIView> w)
    {
        var back = new SceneObject(w.Root.World, "BackRegion");
        back.Transform.SetParent(w.Root.Transform, false);
        back.Transform.SetSiblingIndex(0);
        RectTransform.Of(back).Stretch();
        back.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = back.AddComponent<Image>();
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        back.SetActive(false);
        w.View.BackRegion = image;
    }

    static void BindCard(WeaponGunCard card) =>
        card.GetComponent<Button>()!
            .OnClick.AddCall(
                card,
                static (t, _) =>
                {
                    var c = (WeaponGunCard)t;
                    c.GetComponentInParent<WeaponUIView>()?.OnBtnCardClick(c);
                }
            );

    static void BindSlot(SceneObject slot, int number) =>
        slot.GetComponent<Button>()!
            .OnClick.AddCall(
                slot.GetComponentInParent<WeaponUIPopupEquip>(includeInactive: true)!,
                static (t, n) => ((WeaponUIPopupEquip)t).OnBtnEquipAtSlot((int)n!),
                number
            );

    static TextAutoAnimNumber Number(Text text)
    {
        var n = text.SceneObject.AddComponent<TextAutoAnimNumber>();
        n.text = text;
        return n;
    }

    const float SlideSeconds = 0.28f;
    const float SlideDistance = 48; // reference pixels

    /// <summary>The chosen gun's entrance: the picture and the icon slide in from above or below and settle.</summary>
    static ClipPlayer GunSlide(SceneObject picture)
    {
        var player = picture.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true;
        player.AddClip(Slide(WeaponUIView.ClipGunFromAbove, SlideDistance));
        player.AddClip(Slide(WeaponUIView.ClipGunFromBelow, -SlideDistance));
        return player;
    }

    static AnimationClip Slide(string name, float fromY)
    {
        var clip = new ClipBuilder(name);
        foreach (var part in (string[])["Live", "BigIcon"])
            clip.MovePath(0, part, new Vector3(0, fromY, 0))
                .MovePath(SlideSeconds, part, Vector3.Zero, Ease.Out)
                .Float(0, "CanvasGroup.Alpha", 0, path: part)
                .Float(SlideSeconds * 0.6f, "CanvasGroup.Alpha", 1, Ease.Out, path: part);
        return clip.Build(SlideSeconds);
    }
}
