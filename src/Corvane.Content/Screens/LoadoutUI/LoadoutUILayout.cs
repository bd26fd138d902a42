using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.CampaignMissions;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Screens.LoadoutUI;

/// <summary>
/// The loadout screen: the mission at the left (title, objective, reward, the power it asks for), the guns, drones and
/// hero in the middle, and the power panel with the one main action, Start, at the bottom right.
/// </summary>
public static class LoadoutUILayout
{
    public const string ViewName = "LoadoutUI";

    public static void Register()
    {
        if (!Assets.IsRegistered(LoadoutUIView.Path))
            Assets.Register(LoadoutUIView.Path, Build);
    }

    static Template Build() => ViewTemplate.Build<LoadoutUIView>(ViewName, static _ => Describe(), static w => Wire(w));

    static UiNode Describe() =>
        Column(
                new CampaignMapArt().Named("ImgMisison").Stretched(),
                new PanelNode(null) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.55f) }.Stretched(),
                // The top bar shows a title only beside its own back button, and the loadout has its own Back.
                new LabelNode(ViewTemplate.Words("UI_Loadout_Title"), TextStyle.Title, literal: true)
                {
                    Alignment = UiAlignment.MiddleLeft,
                    Shadow = true,
                }
                    .Named("TxtLoadoutTitle")
                    .Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -80), new Vector2(600, 44)),
                Mission().Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -132), new Vector2(400, 540)),
                Guns().Pinned(new Vector2(0.5f, 1), new Vector2(20, -132), new Vector2(440, 540)),
                Hero().Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -132), new Vector2(300, 380)),
                Power().Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, 116), new Vector2(300, 130)),
                // The developer row sits just above the power panel; its breakdown opens over the middle of the screen.
                PowerDebug().Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, 252), new Vector2(300, 32)),
                Panel(Slot("TxtPowerDebug", "", TextStyle.Small, UiAlignment.UpperLeft))
                    .Named("GoInfoDebug")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(20, 0), new Vector2(520, 460)),
                Primary("UI_Loadout_Start", IconId.Gun)
                    .Named("GoPlay")
                    .Key("Enter")
                    .Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(300, 76)),
                // The sweep (the drone would play the mission for the player) stands beside Back, clear of the hint
                // that points at the start. It wants the drone pass, which is not on sale, so it carries a lock and
                // its click says why.
                Secondary("UI_Loadout_Sweep", IconId.Lock)
                    .Named("BtnSweep")
                    .Pinned(
                        new Vector2(0, 0),
                        new Vector2(Spacing.Xl + 200 + Spacing.M, Spacing.Xl),
                        new Vector2(200, 60)
                    ),
                Secondary("UI_Back", IconId.Back)
                    .Named("BtnBack")
                    .Key("Esc")
                    .Pinned(new Vector2(0, 0), new Vector2(Spacing.Xl, Spacing.Xl), new Vector2(200, 60))
            )
            .Stretched();

    static UiNode Mission() =>
        Panel(
            Column(
                Spacing.M,
                Words("UI_Loadout_Mission", TextStyle.Dim),
                Slot("TxtMissionTitle", "", TextStyle.Title),
                Slot("TxtMissionDes", "", TextStyle.Body, UiAlignment.UpperLeft).Height(70),
                Column(
                        Spacing.S,
                        Words("UI_Loadout_Reward", TextStyle.Dim),
                        Row(
                            Spacing.S,
                            Icon(IconId.Cash, 24, Theme.Cash).Sized(24, 24),
                            Slot("TxtMissionRewardCash", "0", TextStyle.Number).Fill(),
                            Slot("TxtMissionRewardGold", "", TextStyle.Small).Width(1),
                            Slot("TxtMissionRewardFragDrone", "", TextStyle.Small).Width(1)
                        )
                    )
                    .Named("GoMissionReward"),
                Column(
                        Spacing.S,
                        Words("Power_Required", TextStyle.Dim),
                        Row(
                            Spacing.S,
                            Icon(IconId.Skill, 26, Theme.Accent).Sized(26, 26),
                            Slot("TxtMissionRequirePower", "0/0", TextStyle.Number).Fill()
                        ),
                        Words("UI_Loadout_NotEnough_Main", TextStyle.Small).Named("GoNotEnoughPowerMain"),
                        Words("UI_Loadout_NotEnough_Spec", TextStyle.Small).Named("GoNotEnoughPowerSpec"),
                        // The tip leads straight to the guns it speaks of.
                        Column(
                                Spacing.S,
                                Words("UI_Loadout_Tip_Normal", TextStyle.Dim),
                                Secondary("UI_Loadout_Upgrade", IconId.Gun).Named("BtnUpgradeGun").Sized(180, 40)
                            )
                            .Named("GoTooltipPowerNormal"),
                        Words("UI_Loadout_Tip_Over", TextStyle.Dim).Named("GoTooltipPowerOver"),
                        Row(
                                Spacing.S,
                                Icon(IconId.Star, 18, Theme.Gold).Sized(18, 18),
                                Slot("TxtRegionOver", "", TextStyle.Small)
                            )
                            .Named("GoBGRegionOver")
                    )
                    .Named("GOMissionRequirePower"),
                Column().Named("GoInforNormal"),
                Column().Named("GoBtnInforDrone"),
                // The mission reads from the panel's top, level with the hero's panel across the screen.
                Spacer()
            )
        );

    static UiNode Guns() =>
        Column(
            Spacing.M,
            Slot1("WeaponGunCard1", "GoWeaponDefault1", "BtnWeapon1"),
            Column(Slot1("WeaponGunCard2", "GoWeaponDefault2", "BtnWeapon2")).Named("GoWeapon2"),
            Column(
                    Overlay(
                        Overlay(
                            Overlay(
                                GunPanel("AdvertisedCard", "UI_Loadout_Gun", "BtnAdvertised", forSale: true),
                                // Where the first slot's gun says EQUIPPED: the slot holds none of the player's,
                                // this one is for sale.
                                new PanelNode(
                                    new LabelNode(
                                        ViewTemplate.Words("UI_Loadout_Premium"),
                                        TextStyle.Small,
                                        literal: true
                                    )
                                    {
                                        Alignment = UiAlignment.MiddleCenter,
                                        Colour = Theme.Text,
                                    }.Named("AdvertisedCardForSale")
                                )
                                {
                                    Fill = Theme.WithAlpha(Theme.Backdrop, 0.85f),
                                    Edge = Theme.WithAlpha(Theme.Gold, 0.9f),
                                    Padding = new UiPadding(Spacing.S, Spacing.S, 1, 1),
                                    Blocks = false,
                                }.Named("AdvertisedCardForSalePlate"),
                                new Vector2(1, 1),
                                new Vector2(-82, -14),
                                new Vector2(140, 22)
                            ),
                            // Inside the card's foot, under its Change button, clear of the card above.
                            new LabelNode(ViewTemplate.Words("UI_Loadout_Premium_Tap"), TextStyle.Small, literal: true)
                            {
                                Alignment = UiAlignment.MiddleRight,
                                Colour = Theme.Accent,
                                Shadow = true,
                            }.Named("GoTapToCheckItOut"),
                            // Its right end stands a hand's width in from the card's bevelled edge.
                            new Vector2(1, 0),
                            new Vector2(-144, 17),
                            new Vector2(240, 18)
                        ),
                        Panel(Slot("TxtDiscountTag", "", TextStyle.Small, UiAlignment.MiddleCenter))
                            .Named("GoDiscountTag"),
                        new Vector2(0, 1),
                        new Vector2(40, -4),
                        new Vector2(78, 28)
                    )
                )
                .Named("GoAdvertisedPremiumWeapon"),
            Row(
                Spacing.M,
                DroneSlot("GoMainDrone", "StoreDroneItem1", "GoStoreDroneDefault1", "BtnDrone1"),
                DroneSlot("GoSideDrone", "StoreDroneItem2", "GoStoreDroneDefault2", "BtnDrone2")
            )
        );

    // An empty slot's words lie over the card's picture and texts (which hold no gun then), not under the card:
    // the slot keeps its size and its Change button.
    static UiNode Slot1(string card, string placeholder, string button)
    {
        var gun = GunPanel(card, "UI_Loadout_Gun", button);
        var empty = new PanelNode(
            Row(
                Spacing.M,
                Icon(IconId.Plus, 30, Theme.TextDim).Sized(30, 30),
                Words("UI_Loadout_EmptySlot", TextStyle.Dim, UiAlignment.MiddleLeft).Fill()
            )
        )
        {
            Fill = Theme.WithAlpha(Theme.Panel, 1),
            Edge = Theme.WithAlpha(Theme.Panel, 0),
            Blocks = false,
        }.Named(placeholder);
        float keep = ChangeWidth + Spacing.L + Spacing.M;
        // Inset by the card's edge, which stays in view.
        empty.Placement = (
            Vector2.Zero,
            Vector2.One,
            new Vector2(0.5f, 0.5f),
            new Vector2(1 - keep / 2, 0),
            new Vector2(-keep - 2, -4)
        );
        gun.Overlays.Add(empty);
        return Column(gun);
    }

    const float ChangeWidth = 110;

    /// <summary>Places <paramref name="overlay"/> at a point of the node, outside its layout.</summary>
    static UiNode Overlay(UiNode node, UiNode overlay, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        overlay.Placement = (anchor, anchor, new Vector2(0.5f, 0.5f), offset, size);
        node.Overlays.Add(overlay);
        return node;
    }

    // A gun slot: the gun's picture, name, level and own power. The advertised gun is not the player's yet: its
    // card shows its price in their place.
    static UiNode GunPanel(string name, string caption, string button, bool forSale = false) =>
        Panel(
                Row(
                    Spacing.M,
                    new GunPictureNode().Named("Gun").Sized(150, 84),
                    Column(
                            Spacing.Xs,
                            Words(caption, TextStyle.Dim).Named(name + "Caption"),
                            Slot("Name", "", TextStyle.Heading),
                            forSale
                                ? Row(
                                    Spacing.S,
                                    Icon(IconId.Gold, 20, Theme.Gold).Sized(20, 20),
                                    Slot("Price", "0", TextStyle.Number, UiAlignment.MiddleLeft).Fill()
                                )
                                : Row(
                                    Spacing.S,
                                    Words("UI_Loadout_Level", TextStyle.Small, UiAlignment.MiddleLeft),
                                    Slot("Level", "1", TextStyle.Number),
                                    Icon(IconId.Skill, 18, Theme.Accent).Sized(18, 18),
                                    Slot("Power", "0", TextStyle.Number)
                                )
                        )
                        .Fill(),
                    Secondary("UI_Loadout_Change").Named(button).Sized(ChangeWidth, 46)
                )
            )
            .Named(name);

    // A drone slot: the drone's card (the equipped drone's, else the one on offer: its picture, name, region, and for
    // a drone the player owns its level, fragments and slot), the offer's line while none is equipped, and the offer's button. Both slots keep one size, so they
    // stand in line whatever they show.
    static UiNode DroneSlot(string area, string item, string placeholder, string button) =>
        Panel(
                Column(
                    Spacing.S,
                    Row(
                        Spacing.S,
                        Icon(IconId.Drone, 40, Theme.Ticket).Named(item).Sized(64, 64),
                        Column(
                                2,
                                Slot(area + "Name", "", TextStyle.Heading, UiAlignment.MiddleLeft),
                                Row(
                                    Spacing.S,
                                    Slot(area + "Level", "", TextStyle.Small, UiAlignment.MiddleLeft).Fill(),
                                    Slot(area + "Region", "", TextStyle.Small, UiAlignment.MiddleRight)
                                ),
                                Row(
                                        Spacing.S,
                                        new LabelNode(
                                            ViewTemplate.Words("UI_StoreDrone_Parts"),
                                            TextStyle.Small,
                                            literal: true
                                        )
                                        {
                                            Alignment = UiAlignment.MiddleLeft,
                                            Colour = Theme.TextDim,
                                        }.Fill(),
                                        Slot(area + "Part", "", TextStyle.Small, UiAlignment.MiddleRight)
                                    )
                                    .Named(area + "PartRow")
                            )
                            .Fill()
                    ),
                    // Whether the drone on offer is the player's already: its level and parts show only then.
                    Column(
                            Words("UI_Loadout_Drone_Offer", TextStyle.Small).Named(area + "Offer").Fill(),
                            Words("UI_Loadout_Drone_Owned", TextStyle.Small).Named(area + "OfferOwned").Fill()
                        )
                        .Named(placeholder)
                        .Height(OfferLineHeight),
                    Column(Slot(area + "Equipped", "", TextStyle.Small))
                        .Named(area + "GoEquipped")
                        .Height(OfferLineHeight), // as tall as the offer, so both cards' buttons stand in line
                    // The slot opens the drone offer's video ladder, as the map's button of that name does: it
                    // changes no drone itself.
                    Secondary("DroneOffer_Title", IconId.Drone).Named(button).Height(40)
                )
            )
            .Named(area)
            .Sized(210, DroneSlotHeight);

    const float DroneSlotHeight = 186;

    // The offer's line takes two lines of small text: a long language's offer wraps inside the card, and a long
    // line shrinks a little, rather than running onto the card's border.
    const float OfferLineHeight = 34;

    static UiNode Hero() =>
        Panel(
            Column(
                Spacing.S,
                Words("UI_Loadout_Hero", TextStyle.Dim),
                new PictureNode().Named("HeroPortrait").Height(240),
                // The hero by name, then the skin it wears: the skin's name alone reads as the hero's.
                Slot("TxtHeroName", "", TextStyle.Heading),
                Slot("TxtName", "", TextStyle.Body),
                Slot("TxtLevelHero", "", TextStyle.Small),
                Words("UI_Loadout_Hero_Hire", TextStyle.Small).Named("HeroStt0"),
                Words("UI_Loadout_Hero_Ready", TextStyle.Small).Named("HeroStt1"),
                Secondary("UI_Loadout_Change").Named("BtnHero").Height(44)
            )
        );

    static UiNode PowerDebug() =>
        Row(
                Spacing.S,
                Secondary("UI_Loadout_PowerBreakdown").Named("BtnInfoDebug").Sized(150, 32),
                Secondary("UI_Loadout_PowerCopy").Named("BtnCopy").Sized(100, 32)
            )
            .Named("GoDebug");

    static UiNode Power()
    {
        var panel = Panel(
                Column(
                    Spacing.S,
                    Row(
                        Spacing.S,
                        Words("UI_Loadout_Power", TextStyle.Dim, UiAlignment.MiddleLeft).Fill(),
                        // Opens the few words on what the power counts.
                        Secondary("UI_Heroes_Details").Named("BtnInfo").Sized(112, 36)
                    ),
                    Row(
                        Spacing.S,
                        Icon(IconId.Skill, 30, Theme.Accent).Sized(30, 30),
                        Slot("TxtPower", "0", TextStyle.Title).Fill(),
                        Column().Named("GoTxtPower"),
                        Column(Words("UI_Loadout_Power_Over", TextStyle.Small)).Named("GoTxtPowerOver")
                    ),
                    Row(Spacing.S, Slot("PanelRegionOver", "", TextStyle.Small)).Named("PanelBGRegionOver")
                )
            )
            .Named("LoadoutTotalPower");
        // The details open as a tip standing on the panel's top edge, clear of the figure they explain, rather than
        // in its column, where they would run past the panel's edge; any click closes them again.
        var info = Panel(Words("UI_Loadout_Power_Info", TextStyle.Small, UiAlignment.MiddleLeft).Named("TxtPowerInfo"))
            .Opaque()
            .Named("GoInfo");
        info.Placement = (
            new Vector2(0, 1),
            new Vector2(1, 1),
            new Vector2(0.5f, 0),
            new Vector2(0, 2),
            new Vector2(-2 * Spacing.S, 52)
        );
        panel.Overlays.Add(info);
        return panel;
    }

    static void Wire(Wiring<LoadoutUIView> w)
    {
        var v = w.View;
        v.ImgMisison = w.Get<Image>("ImgMisison");
        v.TxtMissionTitle = Text(w, "TxtMissionTitle");
        v.TxtMissionDes = Text(w, "TxtMissionDes");
        v.TxtMissionRewardCash = Text(w, "TxtMissionRewardCash");
        v.TxtMissionRewardGold = Text(w, "TxtMissionRewardGold");
        v.TxtMissionRewardFragDrone = Text(w, "TxtMissionRewardFragDrone");
        v.GoMissionReward = w.Obj("GoMissionReward");
        v.GoInforNormal = w.Obj("GoInforNormal");
        v.GoBtnInforDrone = w.Obj("GoBtnInforDrone");
        v.GOMissionRequirePower = w.Obj("GOMissionRequirePower");
        v.TxtMissionRequirePower = Text(w, "TxtMissionRequirePower");
        v.TxtMissionRequirePower.RichText = true;
        v.GoNotEnoughPowerMain = w.Obj("GoNotEnoughPowerMain");
        v.GoNotEnoughPowerSpec = w.Obj("GoNotEnoughPowerSpec");
        v.GoTooltipPowerNormal = w.Obj("GoTooltipPowerNormal");
        v.GoTooltipPowerOver = w.Obj("GoTooltipPowerOver");
        v.GoBGRegionOver = w.Obj("GoBGRegionOver");
        v.TxtRegionOver = Text(w, "TxtRegionOver");
        foreach (
            var o in (ReadOnlySpan<SceneObject>)
                [v.GoNotEnoughPowerMain, v.GoNotEnoughPowerSpec, v.GoTooltipPowerOver, v.GoBGRegionOver]
        )
            o.SetActive(false);

        v.WeaponGunCard1 = GunCard(w, "WeaponGunCard1");
        v.WeaponGunCard2 = GunCard(w, "WeaponGunCard2");
        v.GoWeaponDefault1 = w.Obj("GoWeaponDefault1");
        v.GoWeaponDefault2 = w.Obj("GoWeaponDefault2");
        v.GoWeapon2 = w.Obj("GoWeapon2");
        v.TxtGunSlotKind1 = w.Text("WeaponGunCard1Caption");
        v.TxtGunSlotKind2 = w.Text("WeaponGunCard2Caption");
        v.TxtGunSlotKindAdvertised = w.Text("AdvertisedCardCaption");
        v.GoAdvertisedPremiumWeapon = w.Obj("GoAdvertisedPremiumWeapon");
        var advertised = w.Obj("AdvertisedCard").AddComponent<AdvertisedPremiumWeaponCard>();
        advertised.weaponGunCard = GunCard(w, "AdvertisedCard");
        var premiumPicture = w.Obj("AdvertisedCard").Transform.FindDeep("Gun")!.SceneObject;
        advertised.autoRotateVFX = TurningGlint(premiumPicture);
        advertised.animationShakeGun = GunNudge(premiumPicture);
        advertised.goTapToCheckItOut = w.Obj("GoTapToCheckItOut");
        advertised.goTapToCheckItOut.SetActive(false);
        advertised.discountTag = w.Obj("GoDiscountTag").AddComponent<UIDiscountTag>();
        advertised.discountTag.txtDiscount = Text(w, "TxtDiscountTag");
        advertised.discountTag.SceneObject.SetActive(false);
        v.WeaponGunCardAdvertisedPremium = advertised;
        v.GoAdvertisedPremiumWeapon.SetActive(false);
        w.Click("BtnWeapon1", static v => v.OnBtnWeaponClick(0));
        w.Click("BtnWeapon2", static v => v.OnBtnWeaponClick(1));
        w.Click("BtnUpgradeGun", static v => v.OnBtnGoToWeapon());
        w.Click(
            "BtnAdvertised",
            static v =>
            {
                v.WeaponGunCardAdvertisedPremium?.OnWeaponGunCardClick();
                v.OnBtnAdvertisedPremiumWeaponClick();
            }
        );

        v.GoMainDrone = w.Obj("GoMainDrone");
        v.GoSideDrone = w.Obj("GoSideDrone");
        v.StoreDroneItem1 = DroneItem(w, "StoreDroneItem1", "GoMainDrone");
        v.StoreDroneItem2 = DroneItem(w, "StoreDroneItem2", "GoSideDrone");
        v.GoStoreDroneDefault1 = w.Obj("GoStoreDroneDefault1");
        v.GoStoreDroneDefault2 = w.Obj("GoStoreDroneDefault2");
        foreach (
            var offer in new[]
            {
                "GoMainDroneOffer",
                "GoMainDroneOfferOwned",
                "GoSideDroneOffer",
                "GoSideDroneOfferOwned",
            }
        )
        {
            var line = w.Text(offer);
            line.HorizontalWrap = Engine.UI.Fonts.HorizontalWrap.Wrap;
            line.AutoSize = true;
            line.MaxSize = line.FontSize;
            line.MinSize = 11;
        }
        w.Click("BtnDrone1", static v => v.OnBtnDroneClick(0));
        w.Click("BtnDrone2", static v => v.OnBtnDroneClick(1));

        v.TxtName = Text(w, "TxtName");
        v.TxtLevelHero = Text(w, "TxtLevelHero");
        // The hero stands in the slot as its real model, in the skin it wears; a downloaded picture takes the icon.
        var portrait = w.Obj("HeroPortrait");
        v.ImgHero = portrait.Transform.FindDeep("BigIcon")!.SceneObject.GetComponent<Image>();
        var picture = portrait.AddComponent<HeroPicture>();
        picture.Image = v.ImgHero;
        picture.Live = portrait.Transform.FindDeep("Live")!.SceneObject.GetComponent<RawImage>();
        var worn = portrait.AddComponent<WornSkin>();
        worn.Picture = picture;
        worn.HeroName = Text(w, "TxtHeroName");
        v.ArrGoSttBtnHero = [w.Obj("HeroStt0"), w.Obj("HeroStt1")];
        w.Click("BtnHero", static v => v.OnBtnChangeHero());
        // A tap on the hero himself leads to the heroes as well.
        portrait.GetComponent<Image>()!.RaycastTarget = true;
        portrait.AddComponent<EngineButton>();
        w.Click("HeroPortrait", static v => v.OnBtnGotoHeroes());

        v.GoPlay = w.Obj("GoPlay");
        w.Click("GoPlay", static v => v.OnBtnStartBattle(false));
        w.Click("BtnSweep", static v => v.OnBtnSweepClick());
        w.Obj("BtnSweep").Transform.FindDeep("Icon " + IconId.Lock)!.SceneObject.Name = "SweepLock";
        w.BackKey("BtnBack");

        var panel = w.Obj("LoadoutTotalPower");
        var power = panel.AddComponent<LoadoutTotalPower>();
        power.TxtPower = Text(w, "TxtPower");
        power.GoTxtPower = w.Obj("GoTxtPower");
        power.GoTxtPowerOver = w.Obj("GoTxtPowerOver");
        power.GoBGRegionOver = w.Obj("PanelBGRegionOver");
        power.TxtRegionOver = Text(w, "PanelRegionOver");
        power.GoInfo = w.Obj("GoInfo");
        var infoText = w.Text("TxtPowerInfo");
        infoText.HorizontalWrap = Engine.UI.Fonts.HorizontalWrap.Wrap;
        infoText.AutoSize = true;
        infoText.MaxSize = infoText.FontSize;
        infoText.MinSize = 11;
        power.GoDebug = w.Obj("GoDebug");
        power.GoInfoDebug = w.Obj("GoInfoDebug");
        power.TxtPowerDebug = Text(w, "TxtPowerDebug");
        CampaignMissionsLayout.ClickOn(w.Get<EngineButton>("BtnInfo"), power, static p => p.OnBtnInfo());
        CampaignMissionsLayout.ClickOn(w.Get<EngineButton>("BtnInfoDebug"), power, static p => p.OnBtnInfoDebug());
        CampaignMissionsLayout.ClickOn(w.Get<EngineButton>("BtnCopy"), power, static p => p.OnBtnCopy());
        v.LoadoutTotalPower = power;
    }

    static Text Text(Wiring<LoadoutUIView> w, string name) => w.Text(name);

    static WeaponGunCard GunCard(Wiring<LoadoutUIView> w, string name)
    {
        var o = w.Obj(name);
        var card = o.GetComponent<WeaponGunCard>() ?? o.AddComponent<WeaponGunCard>();
        card.NameTxt = o.Transform.FindDeep("Name")!.SceneObject.GetComponent<Text>();
        // A long gun name (longer still in some languages) shrinks to stay clear of the Change button.
        card.NameTxt!.MaxSize = card.NameTxt.FontSize;
        card.NameTxt.MinSize = Theme.Size.Small;
        card.NameTxt.AutoSize = true;
        card.TxtLevel = o.Transform.FindDeep("Level")?.SceneObject.GetComponent<Text>();
        card.TxtLevel?.RichText = true; // the overdrive colour
        card.TxtPower = o.Transform.FindDeep("Power")?.SceneObject.GetComponent<Text>();
        card.TxtPrice = o.Transform.FindDeep("Price")?.SceneObject.GetComponent<Text>();
        var picture = o.Transform.FindDeep("Gun")!;
        card.ImgGun = picture.Find("Icon")!.SceneObject.GetComponent<Image>();
        card.ImgGunLive = picture.Find("Live")!.SceneObject.GetComponent<RawImage>();
        GunCardNode.DressSlot(card, picture.SceneObject);
        return card;
    }

    /// <summary>A slow golden glint turning behind the premium gun, under the gun's picture.</summary>
    static Game.Battle.AutoRotate TurningGlint(SceneObject picture)
    {
        var glint = new SceneObject(picture.World, "Glint");
        glint.Transform.SetParent(picture.Transform, false);
        glint.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = RectTransform.Of(glint);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(84, 84);
        // Over the ground, under the gun.
        glint.Transform.SetSiblingIndex(picture.Transform.Find("Live")!.GetSiblingIndex());
        var image = glint.AddComponent<Image>();
        image.Sprite = KitSprites.Sheen;
        image.Color = Theme.WithAlpha(Theme.Gold, 0.16f);
        image.RaycastTarget = false;
        var turn = glint.AddComponent<Game.Battle.AutoRotate>();
        turn.rot = new System.Numerics.Vector3(0, 0, -40); // degrees a second
        turn.isUnScaleTime = true;
        return turn;
    }

    /// <summary>Every two seconds the premium gun gives a small shake, to catch the eye.</summary>
    static Engine.Animation.Players.ClipPlayer GunNudge(SceneObject picture)
    {
        var player = picture.AddComponent<Engine.Animation.Players.ClipPlayer>();
        player.UseUnscaledTime = true;
        var clip = new Engine.Animation.Clips.ClipBuilder("ShakeGun", loop: true);
        foreach (var name in (ReadOnlySpan<string>)["Live", "Icon"])
            clip.TurnPath(0, name, Vector3Zero)
                .TurnPath(1.4f, name, Vector3Zero)
                .TurnPath(1.5f, name, new System.Numerics.Vector3(0, 0, 5))
                .TurnPath(1.62f, name, new System.Numerics.Vector3(0, 0, -4))
                .TurnPath(1.74f, name, new System.Numerics.Vector3(0, 0, 2))
                .TurnPath(1.86f, name, Vector3Zero)
                .TurnPath(2f, name, Vector3Zero);
        player.Clip = clip.Build(2f);
        return player;
    }

    static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    static StoreDroneItem DroneItem(Wiring<LoadoutUIView> w, string name, string area)
    {
        var o = w.Obj(name);
        var item = o.AddComponent<StoreDroneItem>();
        item.Icon = o.GetComponent<Image>();
        StoreDrone.StoreDroneCardNode.DressPicture(item, o);
        item.TxtName = w.Text(area + "Name");
        // A long drone name shrinks to stay on its slot.
        item.TxtName.AutoSize = true;
        item.TxtName.MaxSize = item.TxtName.FontSize;
        item.TxtName.MinSize = 12;
        item.TxtLevel = w.Text(area + "Level");
        item.TxtRegion = w.Text(area + "Region");
        item.TxtRegion.Color = Theme.TextDim;
        item.TxtPart = w.Text(area + "Part");
        // As on the drone cards, the parts held stay hidden: nothing hands them out, and a drone has one level.
        item.GoPart = w.Obj(area + "PartRow");
        item.GoPart.SetActive(false);
        item.GoEquipped = w.Obj(area + "GoEquipped");
        item.TxtEquipped = w.Text(area + "Equipped");
        item.TxtEquipped.RichText = true;
        item.GoEquipped.SetActive(false);
        var owned = o.AddComponent<OwnedFigures>();
        owned.Item = item;
        owned.Figures = [item.TxtLevel.SceneObject, w.Obj(area + "OfferOwned")];
        owned.NotOwned = [w.Obj(area + "Offer")];
        return item;
    }

    /// <summary>
    /// Shows a drone's level and fragments only while the player owns it: on the offer of a drone not yet had,
    /// "Lv 1/5" and "Parts 0" read as if the kit held it. The empty slot's line says which of the two it is.
    /// </summary>
    sealed class OwnedFigures : Behaviour
    {
        public StoreDroneItem? Item;
        public SceneObject[] Figures = [];
        public SceneObject[] NotOwned = [];

        protected override void LateUpdate()
        {
            bool owned = Item?.GoOwned?.ActiveSelf == true;
            foreach (var figure in Figures)
                if (figure.ActiveSelf != owned)
                    figure.SetActive(owned);
            foreach (var figure in NotOwned)
                if (figure.ActiveSelf == owned)
                    figure.SetActive(!owned);
        }
    }

    /// <summary>Shows the selected hero, by name and in the skin it wears, whenever the loadout opens.</summary>
    sealed class WornSkin : Behaviour
    {
        public HeroPicture? Picture;
        public Text? HeroName;

        protected override void OnEnable()
        {
            string hero = UserData.SINGLE.Value?.CurSelectedHero ?? MainGame.DefaultHeroName;
            HeroScreenTexts.Set(HeroName, HeroScreenTexts.Localize(HireHeroMainUI.HeroNameKey(hero)));
            string skin = MainGameHeroSkin.GetCurFragmentSkinHero(hero);
            Picture?.Show(HERO_SPRITE_TYPE.FULL, skin, MainGameHeroSkin.GetCurEvolveSkin(skin));
        }
    }
}
