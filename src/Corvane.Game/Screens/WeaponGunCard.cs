using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// A gun card: the gun's picture, name, level and loadout power. The loadout screen's slots, the map's
/// region-finished popup and the weapon screen show guns on it.
/// </summary>
public class WeaponGunCard : Behaviour
{
    public Text? TxtName;
    public Text? TxtLevel;
    public Text? TxtPower;
    public Image? ImgGun;

    public GunConfigData GunConfigData;
    public int WeaponRegion;
    public LoadoutMissionType LoadoutMissionType;

    /// <summary>The shown gun's name; empty before the first refresh.</summary>
    public string GunName => GunConfigData.GunName ?? "";

    public void RefreshUI(GunConfigData row, int weaponRegion, LoadoutMissionType loadoutMissionType)
    {
        GunConfigData = row;
        WeaponRegion = weaponRegion;
        LoadoutMissionType = loadoutMissionType;
        if (TxtName is not null)
            TxtName.Value = row.GunName ?? "";
        if (TxtLevel is not null)
            TxtLevel.Value = GunManager
                .GetCurGunLevelByName(row.GunName ?? "")
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (TxtPower is not null)
        {
            var gun = GunManager.GetActiveGun(row.GunName ?? "");
            TxtPower.Value = DoubleExtensions.ConvertNumericOutBattleWithoutDot(
                gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerAll
            );
        }
        if (ImgGun is not null && MainGameGun.GetGunSpriteFromGunName(row.GunName ?? "", out _, ImgGun) is { } sprite)
            ImgGun.Sprite = sprite;
        Pending.Work();
    }
}
