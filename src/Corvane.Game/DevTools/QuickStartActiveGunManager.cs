using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.DevTools;

/// <summary>
/// Gives the hero of a quick-start battle two test guns at chosen levels instead of the player's loadout. The guns
/// are built once, as soon as the gun tables are in; a gun name the table lacks is tried again every frame.
/// </summary>
public sealed class QuickStartActiveGunManager : Behaviour
{
    public static QuickStartActiveGunManager? Instance { get; set; }

    /// <summary>Exactly two entries.</summary>
    public ActiveGunQuickStart[] ArrActiveGunQuickStart = [new(), new()];

    public ActiveGun? FirstGun;
    public ActiveGun? SecondGun;

    public ActiveGunQuickStart ActiveGunQuickStart1 => ArrActiveGunQuickStart[0];

    public ActiveGunQuickStart ActiveGunQuickStart2 => ArrActiveGunQuickStart[1];

    protected override void Awake() => Init();

    public void Init() => Instance = this;

    protected override void Update()
    {
        if (QuickStartScene.Instance is null || GunConfig.Instance is null || FirstGun is not null)
            return;
        RefreshGunData();
        if (FirstGun is null)
            return;
        List<ActiveGun> guns = SecondGun is null ? [FirstGun] : [FirstGun, SecondGun];
        GunManager.SetAllGunInBattle(guns, BattleType.Unknown, LoadoutMissionType.Unknown);
    }

    /// <summary>The test guns in battle order: the first, then the second when it was built.</summary>
    public List<ActiveGun> GetGuns() =>
        FirstGun is null ? []
        : SecondGun is null ? [FirstGun]
        : [FirstGun, SecondGun];

    /// <summary>Keeps each entry's level within its gun's levels, then builds both guns.</summary>
    public void RefreshGunData()
    {
        var stats = GunStatConfig.Instance?.Group_GunName;
        foreach (var entry in ArrActiveGunQuickStart)
            if (stats is not null && stats.TryGetValue(entry.gunName, out var rows) && rows.Length > 0)
                entry.level = Math.Clamp(entry.level, 0, rows[^1].NewLevelGun);
        SetDataGun(ref FirstGun, ActiveGunQuickStart1);
        SetDataGun(ref SecondGun, ActiveGunQuickStart2);
    }

    /// <summary>The gun of the first gun-table row named as the entry, or none.</summary>
    public void SetDataGun(ref ActiveGun? targetGun, ActiveGunQuickStart dataActiveGunQuickStart)
    {
        targetGun = null;
        foreach (var row in GunConfig.Instance?.dataArray ?? [])
            if (row.GunName == dataActiveGunQuickStart.gunName)
            {
                targetGun = CreateActiveGun(row, dataActiveGunQuickStart);
                return;
            }
    }

    public static ActiveGun CreateActiveGun(GunConfigData gunConfig, ActiveGunQuickStart activeGunQuickStart) =>
        new(new Gun(gunConfig.GunName, gunConfig.GunType) { Level = activeGunQuickStart.level });
}
