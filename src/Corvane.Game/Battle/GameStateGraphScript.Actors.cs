using System.Numerics;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

// Soldiers and interactive objects of a mission: their spawning belongs with the battle actors.
public sealed partial class GameStateGraphScript
{
    public void SpawnGunnerWithIndex(
        bool active,
        GunnerAppearType gunnerAppearType,
        int gunnerPosIndex,
        float rotationOffset,
        GunnerSuperType gunnerSuperType,
        GunnerType gunnerType,
        int levelGunner,
        GunnersGunType gunnerGunType,
        int levelGun,
        string listGunnerPos,
        string listCoverFirePos,
        string cutsceneData,
        bool delayShoot,
        int idForMove,
        GunnerTargetType gunnerTargetType
    )
    {
        if (!active)
            return;
        Pending.Work();
    }

    public void SpawnInteractiveObject(
        bool active,
        InteractiveObjectType type,
        int level,
        int hp,
        int index,
        Vector3 scale,
        string cutSceneData
    )
    {
        if (!active)
            return;
        Pending.Work();
    }

    public void SetObjectInteractionHP(int hp) => GameStateGraphDataRef?.SetObjectInteractionHP(hp);

    /// <summary>The soldier row of that level, side, type and gun kind; else the table's first row.</summary>
    public static ConfigGunnerData? GetConfigGunner(
        int levelGunner,
        GunnerSuperType gunnerSuperType,
        GunnerType gunnerType,
        GunnersGunType gunnersGunType
    )
    {
        if (ConfigGunner.Instance is not { dataArray.Length: > 0 } table)
            return null;
        foreach (var row in table.dataArray)
        {
            if (
                row.LevelGunner == levelGunner
                && row.GunnerSide == gunnerSuperType
                && row.GunnerType == gunnerType
                && row.GunnersGunType == gunnersGunType
            )
                return row;
        }
        return table.dataArray[0];
    }

    /// <summary>The soldier-gun row of that level and kind; else the table's first row.</summary>
    public static ConfigGunnersGunData? GetConfigGunnersGun(int levelGun, GunnersGunType gunnersGunType)
    {
        if (ConfigGunnersGun.Instance is not { dataArray.Length: > 0 } table)
            return null;
        foreach (var row in table.dataArray)
        {
            if (row.LevelGun == levelGun && row.GunnersGunType == gunnersGunType)
                return row;
        }
        return table.dataArray[0];
    }
}
