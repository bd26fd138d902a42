using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens;

/// <summary>The loadout screen's card that advertises the region's premium gun the player may not use yet.</summary>
public class AdvertisedPremiumWeaponCard : Behaviour
{
    public WeaponGunCard? WeaponGunCard;

    public void RefreshUI(GunConfigData row, int weaponRegion, LoadoutMissionType loadoutMissionType)
    {
        WeaponGunCard?.RefreshUI(row, weaponRegion, loadoutMissionType);
        Pending.Work();
    }
}
