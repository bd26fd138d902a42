/*
 * Fills one shared layout from a region number, for both the dialog and the store's card. Init
 * stores the region and RefreshUI then writes the texts, points the buy button at the region's
 * product and spreads the region's reward pool over the pictures. Rewards are sorted by type into
 * reused lists, and their order within a type decides which picture each one gets. Widgets that a
 * layout leaves empty are skipped, which is what lets the two places share this code.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>
/// The content of a region pack: title, enemy and power lines, two drones, the hero with two skins, the hero levels and
/// the guns of the pool, each owned item marked with the gold it turns into. Sits in the dialog and in the store card.
/// </summary>
public sealed class DialogRegionAllItemOfferMain : Behaviour
{
    [MayBeEmpty("in the store's card there is no dialog to close")]
    public DialogRegionAllItemOfferView? myView;
    public IAPBuyPackage? iapBtnBuy;

    [MayBeEmpty("each text is written only when set; the store's card shows the offer's own title")]
    public Text? txtTitle;

    [MayBeEmpty("each text is written only when set; the store's card has no room for the lines")]
    public Text? txtSlaughterEnemies;

    [MayBeEmpty("each text is written only when set; the store's card has no room for the lines")]
    public Text? txtIncreasePower;
    public Image? imgDroneAbove;

    [MayBeEmpty("written only when set; the store's card shows the drones' pictures alone")]
    public Text? txtDroneNameAbove;
    public UIOwnedCompensateGold? uiCompensateGoldDroneAbove;
    public Image? imgDroneUnder;

    [MayBeEmpty("written only when set; the store's card shows the drones' pictures alone")]
    public Text? txtDroneNameUnder;
    public UIOwnedCompensateGold? uiCompensateGoldDroneUnder;
    public Text? txtHeroLevels;
    public Image? imgHero;
    public Text? txtHeroPlus2Skins;
    public UIOwnedCompensateGold? uiCompensateGoldHero;
    public Image? imgHeroSkinLeft;
    public UIOwnedCompensateGold? uiCompensateGoldHeroSkinLeft;
    public Image? imgHeroSkinRight;
    public UIOwnedCompensateGold? uiCompensateGoldHeroSkinRight;
    public List<Image> listImgGuns = [];
    public List<UIOwnedCompensateGold> listUICompensateGoldGuns = [];

    /// <summary>
    /// Localisation keys, not display text. The title, enemy, power and hero-level texts are
    /// templates that take one value; the skins text is used as it is.
    /// </summary>
    public string locTitle = "DialogRegionAllOffer_Title";
    public string locSlaughterAllEnemies = "DialogRegionAllOffer_SlaughterAllEnemies";
    public string locIncreasePower = "DialogRegionAllOffer_IncreasePower";
    public string locPlus2Skins = "DialogRegionAllOffer_Plus2Skins";
    public string locNHeroLevels = "UI_N_Hero_Levels";

    [NotCopied]
    public int region;

    /// <summary>
    /// The region's whole reward pool, handed by reference to RegionIAPPacksManager, which fills it
    /// on each refresh.
    /// </summary>
    [NotCopied]
    public List<GeneralResourceData>? listRewards;
    /// <summary>
    /// Working lists for one reward type each. Pick clears and refills them, so their content is
    /// valid only for the latest refresh.
    /// </summary>
    readonly List<GeneralResourceData> listGunRewards = [];
    readonly List<GeneralResourceData> listHeroSkinRewards = [];
    readonly List<GeneralResourceData> listDroneRewards = [];

    /// <summary>
    /// Call this before anything else here, as every lookup depends on the region. Calling it again
    /// with another region refills the same widgets.
    /// </summary>
    public void Init(int region)
    {
        this.region = region;
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshTexts();
        RefreshBuyButton();
        RefreshRewards();
    }

    /// <summary>
    /// Without a localisation manager the texts stay as they are. The power line also needs a
    /// general row for the region and is left alone when there is none.
    /// </summary>
    void RefreshTexts()
    {
        var strings = LocalizationManager.Instance;
        if (strings is null)
            return;
        if (txtTitle is not null)
            txtTitle.Value = Format(strings.GetLocalizedValue(locTitle), region);
        if (txtSlaughterEnemies is not null)
            txtSlaughterEnemies.Value = Format(strings.GetLocalizedValue(locSlaughterAllEnemies), region);
        if (
            txtIncreasePower is not null
            && RegionPacksGeneralConfig.Instance?.Index_Region.TryGetValue(region, out var general) == true
        )
            txtIncreasePower.Value = Format(strings.GetLocalizedValue(locIncreasePower), general.IncreasePower);
    }

    void RefreshBuyButton()
    {
        // The product is set only when the region has an offer with a store id; otherwise the
        // button keeps the product it had.
        if (
            iapBtnBuy is not null
            && RegionIAPPacksManager.TryGetRegionOfferSettingsData(region, out var offer)
            && !string.IsNullOrEmpty(offer.IAPID_Android)
        )
            iapBtnBuy.SetNewProductID(offer.IAPID_Android, offer.Price.ToString(CultureInfo.InvariantCulture));
    }

    void RefreshRewards()
    {
        // Has to run first: Pick and both Find calls below read listRewards without a null check.
        RegionIAPPacksManager.GetListRewardsPoolRegionPack(region, ref listRewards);
        Pick(GAME_TYPE.DRONE, listDroneRewards);
        // The first drone in the pool goes to the upper place and the second to the lower; further
        // drones are not shown.
        if (listDroneRewards.Count > 0)
            ShowDrone(listDroneRewards[0], imgDroneAbove, txtDroneNameAbove, uiCompensateGoldDroneAbove);
        if (listDroneRewards.Count > 1)
            ShowDrone(listDroneRewards[1], imgDroneUnder, txtDroneNameUnder, uiCompensateGoldDroneUnder);

        // Hero levels have no game type of their own here. They are recognised by the gift-code
        // type together with the resource name HERO_LEVEL, and the quantity is the number of
        // levels.
        var levels = listRewards!.Find(static r =>
            r.GameType == GAME_TYPE.GIFT_CODE_LOGIC_TYPE && r.ResourceName == "HERO_LEVEL"
        );
        // The template is put in capitals before the number goes in; a placeholder such as {0} is
        // unaffected by that.
        if (levels is not null && txtHeroLevels is not null)
            txtHeroLevels.Value = Format(
                Localize(locNHeroLevels).ToUpper(CultureInfo.InvariantCulture),
                levels.Quantity
            );

        if (listRewards.Find(static r => r.GameType == GAME_TYPE.HERO_NAME) is { } hero)
            ShowHero(hero);

        // Skins are placed as the drones are: the first on the left, the second on the right.
        Pick(GAME_TYPE.HERO_SKIN, listHeroSkinRewards);
        if (listHeroSkinRewards.Count > 0)
            ShowSkin(listHeroSkinRewards[0], imgHeroSkinLeft, uiCompensateGoldHeroSkinLeft);
        if (listHeroSkinRewards.Count > 1)
            ShowSkin(listHeroSkinRewards[1], imgHeroSkinRight, uiCompensateGoldHeroSkinRight);

        Pick(GAME_TYPE.GUN_NAME, listGunRewards);
        // Pictures and gold badges are separate lists matched by index, and either may be shorter
        // than the guns. Each access is therefore checked on its own: with 6 guns, 6 pictures and
        // 4 badges, the last two guns get a picture and no badge.
        for (int i = 0; i < listGunRewards.Count; i++)
        {
            if (i < listImgGuns.Count && listImgGuns[i] is { } image)
                image.Sprite = MainGameGun.GetGunSpriteFromGunName(listGunRewards[i].ResourceName, out _, image);
            if (i < listUICompensateGoldGuns.Count)
                listUICompensateGoldGuns[i]?.CheckCompensateUI(listGunRewards[i], true);
            // Applied after the sprite has been set, as for the hero and the skins.
            if (i < listImgGuns.Count)
                OfferLivePicture.Apply(listImgGuns[i], listGunRewards[i]);
        }
    }

    void Pick(GAME_TYPE type, List<GeneralResourceData> into)
    {
        // Clearing first keeps a second refresh from adding the same rewards again. The pool's
        // order is kept.
        into.Clear();
        foreach (var reward in listRewards!)
            if (reward.GameType == type)
                into.Add(reward);
    }

    static void ShowDrone(GeneralResourceData drone, Image? image, Text? name, UIOwnedCompensateGold? badge)
    {
        if (image is not null)
            image.Sprite = MainGame.GetResourceSpriteGeneral(drone);
        // A drone reward carries its id as text, so it must parse as a whole number and exist in
        // the drone table before the name is written. If either fails, the name label is left
        // alone while picture and badge are still set.
        if (
            name is not null
            && int.TryParse(drone.ResourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            && ConfigDrone.Instance?.Index_ID.TryGetValue(id, out var row) == true
        )
            name.Value = Localize(row.Name);
        badge?.CheckCompensateUI(drone, true);
    }

    void ShowHero(GeneralResourceData hero)
    {
        if (imgHero is not null)
            ImagePicture.Show(imgHero, MainGameHero.GetHeroSpriteFromName(HERO_SPRITE_TYPE.FULL, hero.ResourceName));
        if (txtHeroPlus2Skins is not null)
        {
            // Hero name in capitals followed by the skins text. An unknown hero, or one with a
            // blank full name, leaves the name part empty.
            string name =
                ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(hero.ResourceName, out var row) == true
                && !string.IsNullOrWhiteSpace(row.StrNameFull)
                    ? Localize(row.StrNameFull).ToUpperInvariant()
                    : "";
            txtHeroPlus2Skins.Value = name + " " + Localize(locPlus2Skins);
        }
        uiCompensateGoldHero?.CheckCompensateUI(hero, true);
        OfferLivePicture.Apply(imgHero, hero);
    }

    static void ShowSkin(GeneralResourceData skin, Image? image, UIOwnedCompensateGold? badge)
    {
        // The reward names only the skin, so the hero it belongs to is looked up from that name
        // before the sprite can be fetched.
        if (image is not null)
            image.Sprite = MainGameHeroSkin.GetSprite(
                HERO_SPRITE_TYPE.FULL,
                MainGameHeroSkin.GetHeroNameByFragSkin(skin.ResourceName),
                skin.ResourceName,
                0
            );
        badge?.CheckCompensateUI(skin, true);
        OfferLivePicture.Apply(image, skin);
    }

    public void OnBtnIAPBuy()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        iapBtnBuy?.ClickBuy();
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        // In the store's card myView is empty, so only the click sound plays.
        if (myView)
            myView!.CloseDialog();
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>
    /// Puts one value into a localised template, so "Region {0}" with 3 gives "Region 3".
    /// </summary>
    static string Format(string template, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, value);
        }
        catch (FormatException)
        {
            // A translation with broken placeholders is shown raw, so one bad string cannot stop
            // the rest of the refresh.
            return template;
        }
    }
}
