using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>One gun of a kind from the shown region on the loading view: its name, picture and ability.</summary>
public sealed class LoadingTipGun : Behaviour
{
    public GUN_TYPE gunType;
    public bool isFreeGun;
    public Text? txtGunName;
    public Text? txtGunDesc;
    public Image? imgGun;

    protected override void OnEnable()
    {
        GunConfigData? found = null;
        foreach (var row in RegionGuns())
            if (row.GunType == gunType && IsBuyable(row) != isFreeGun)
            {
                found = row;
                break;
            }
        if (found is not { } gun || string.IsNullOrEmpty(gun.GunName))
        {
            SceneObject.SetActive(false);
            return;
        }
        if (txtGunName is not null)
            txtGunName.Value = Localized(gun.Description);
        if (imgGun is not null)
            imgGun.Sprite = MainGameGun.GetGunSpriteFromGunName(gun.GunName, out _);
        if (txtGunDesc is not null)
            txtGunDesc.Value =
                GunAbilityConfig.Instance?.Index_Ability.TryGetValue(gun.GunAbility, out var ability) == true
                    ? Localized(ability.Description)
                : string.IsNullOrWhiteSpace(gun.Description) ? ""
                : Localized(gun.Description);
    }

    /// <summary>The region the gun tips show: the campaign map's, else the player's; below 2 counts as 1.</summary>
    public static int TipRegion()
    {
        int region = CampaignMissionsView.CurIDRegion;
        if (region < 1)
            region = MainGame.GetCurRegion();
        return region < 2 ? 1 : region;
    }

    /// <summary>The gun table's rows of the tip region, in table order.</summary>
    public static IReadOnlyList<GunConfigData> RegionGuns() =>
        GunConfig.Instance?.Group_Region.TryGetValue(TipRegion(), out var rows) == true ? rows : [];

    public static bool IsBuyable(GunConfigData row) => row.Buy_Cash > 0 || row.Buy_Gold > 0;

    static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
