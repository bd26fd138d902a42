using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// A gun card of the weapon screen's list, its equip popup and the loadout: picture, name, region and kind of one
/// gun, whether the player owns it and has it in the loadout being edited, its price with a region discount, and
/// its ability.
/// </summary>
public class WeaponGunCard : Behaviour
{
    public Text? NameTxt;

    /// <summary>The loadout's and the map's cards also show the gun's level and loadout power.</summary>
    [MayBeEmpty("the weapon screen's cards show no level: its panel shows the level of the gun in view")]
    public Text? TxtLevel;

    [MayBeEmpty("the weapon screen's cards show no power: its panel shows the power of the gun in view")]
    public Text? TxtPower;

    /// <summary>The loadout's advertised card shows what the gun costs, in place of a level and power it lacks.</summary>
    [MayBeEmpty("only the advertised card of a gun for sale shows a price")]
    public Text? TxtPrice;
    public Text? TxtRegion;
    public Text? TxtDiscount;
    public Image? ImgGun;

    /// <summary>The gun rendered from its model; shown in place of <see cref="ImgGun"/> when there is a picture.</summary>
    public RawImage? ImgGunLive;
    public Image? ImgGunType;
    public GunUIEffectImpression? GunUIEffectImpression;
    public SceneObject? GoOwner;
    public SceneObject? GoEquipped;
    public SceneObject? GoDiscount;
    public SceneObject? GoBackNormal;
    public SceneObject? GoBackGold;
    public SceneObject? GoBackTypeNormal;
    public SceneObject? GoBackTypeGold;
    public SceneObject? GoEffectUpgrade;
    public List<SceneObject> ArrGoFocus = [];
    public List<SceneObject> ArrGoNotFocus = [];
    public WeaponGunAbility? WeaponGunAbility;
    public bool AllowGunAbilityAutoSetActive = true;

    public GunConfigData GunConfigData;

    /// <summary>List price.</summary>
    public double BeforeDiscountPrice { get; private set; }

    /// <summary>Price to pay: the discounted price when a discount applies.</summary>
    public double Price { get; private set; }

    /// <summary>Whole percent off; 0 without discount.</summary>
    public int DiscountPercent { get; private set; }

    [NotCopied]
    public int weaponRegion;

    [NotCopied]
    public LoadoutMissionType loadoutMissionType;

    /// <summary>The shown gun's name; empty before the first refresh.</summary>
    public string GunName => GunConfigData.GunName ?? "";

    protected override void Awake() => GoEffectUpgrade?.SetActive(false);

    /// <summary>Fills the card again from the row, region and loadout it last showed.</summary>
    public void RefreshUI() => RefreshUI(GunConfigData, weaponRegion, loadoutMissionType);

    public void RefreshUI(GunConfigData row, int region, LoadoutMissionType loadoutType)
    {
        SceneObject.Name = row.GunName ?? "";
        GunConfigData = row;
        weaponRegion = region;
        loadoutMissionType = loadoutType;
        var strings = LocalizationManager.Instance;
        if (NameTxt is not null)
            NameTxt.Value = strings?.GetLocalizedValue(row.Description) ?? row.Description ?? "";
        if (TxtRegion is not null && strings is not null)
            TxtRegion.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0}.{1}",
                strings.GetLocalizedValue("REGION"),
                row.Region
            );
        if (TxtLevel is not null)
        {
            // The level as the weapon screen shows it: past the top level the region's overdrive steps count on, in
            // the overdrive colour.
            int overdrive = Hub.Rules.GunOverdrivePower.GetLevelOverdrive(row.Region);
            string level = (GunManager.GetCurGunLevelByName(row.GunName ?? "") + overdrive).ToString(
                CultureInfo.InvariantCulture
            );
            TxtLevel.Value =
                overdrive > 0 ? "<color=" + WeaponUIView.CodeColorOverdrivePower + ">" + level + "</color>" : level;
        }
        if (TxtPower is not null)
        {
            // The gun's own power, as the weapon screen shows it; the loadout's total with hero and drones stands
            // in its own panel.
            var gun = GunManager.GetActiveGun(row.GunName ?? "");
            TxtPower.Value = Framework.Utils.DoubleExtensions.ConvertNumericOutBattleWithoutDot(
                gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerGun
            );
        }
        RefreshPicture(row);
        if (ImgGunType is not null)
            ImgGunType.Sprite = MainGameGun.GetGunTypeSprite(row.GunType);

        bool owned = GunManager.IsGunCanUse(row.GunName ?? "");
        bool equipped =
            loadoutType != LoadoutMissionType.Unknown
            && GunManager.IsGunEquipped(row.GunName ?? "", region, loadoutType);
        GoEquipped?.SetActive(equipped);
        GoOwner?.SetActive(owned && !equipped);

        bool gold = row.Buy_Gold != 0;
        GoBackGold?.SetActive(gold);
        GoBackTypeGold?.SetActive(gold);
        GoBackNormal?.SetActive(!gold);
        GoBackTypeNormal?.SetActive(!gold);

        GoDiscount?.SetActive(false);
        double listPrice = row.Buy_Gold >= 1 ? row.Buy_Gold : row.Buy_Cash;
        Price = BeforeDiscountPrice = listPrice;
        DiscountPercent = 0;
        if (!owned && TryGetRegionDiscount(row.GunName ?? "", out var discount) && discount.Id > 0)
        {
            GoDiscount?.SetActive(true);
            GoEquipped?.SetActive(false);
            GoOwner?.SetActive(false);
            Price = discount.NewPrice;
            DiscountPercent = CalcDiscountPercent((int)listPrice, discount.NewPrice);
            if (TxtDiscount is not null && strings is not null)
                TxtDiscount.Value = string.Format(
                    CultureInfo.InvariantCulture,
                    strings.GetLocalizedValue("Sale_Off"),
                    DiscountPercent
                );
        }
        if (TxtPrice is not null)
            TxtPrice.Value = MainGame.StringFormatManual((long)Price);
        WeaponGunAbility?.RefreshUI(row, AllowGunAbilityAutoSetActive);
    }

    void RefreshPicture(GunConfigData row)
    {
        var live = GunCardPictures.Get(SceneObject.World, row);
        if (ImgGunLive is not null)
        {
            ImgGunLive.SceneObject.SetActive(live is not null);
            ImgGunLive.RenderTarget = live;
        }
        if (ImgGun is null)
            return;
        // The placeholder icon stands in only while the gun has no rendered picture.
        ImgGun.SceneObject.SetActive(live is null || ImgGunLive is null);
        ImgGun.Sprite = MainGameGun.GetGunSpriteFromGunName(row.GunName ?? "", out var colour, ImgGun);
        ImgGun.Color = colour;
        GunUIEffectImpression?.SetGunEffect(row, ImgGun);
    }

    /// <summary>Shows the focus objects and hides the others when <paramref name="focus"/> is on, and the opposite.</summary>
    public void SetFocus(bool focus)
    {
        foreach (var o in ArrGoFocus)
            if (o is not null && o.ActiveSelf != focus)
                o.SetActive(focus);
        foreach (var o in ArrGoNotFocus)
            if (o is not null && o.ActiveSelf == focus)
                o.SetActive(!focus);
    }

    /// <summary>Whole percent off, computed in single precision and rounded down: 1000 and 750 give 25.</summary>
    public static int CalcDiscountPercent(int oldPrice, double newPrice)
    {
        if (oldPrice == 0)
            return 0;
        return (int)MathF.Floor((oldPrice - (float)newPrice) / oldPrice * 100f);
    }

    /// <summary>The unlocked region discount of the gun with the lowest new price (the first on ties).</summary>
    public static bool TryGetRegionDiscount(string gunName, out ConfigRegionDiscountData best) =>
        Shop.RegionDiscountManager.TryGetRegionDiscountDataByItemID(gunName, out best);
}
