using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Commands;

/// <summary>
/// One battle of the benchmark, driven frame by frame as a player would drive it: the game starts as the executable
/// starts it, a bench mission is added to the mission tables, the developer quick start opens it through the hub's
/// battle flow, and from the first frame of the battle the mouse aims at the nearest zombie and holds the fire button.
/// The mission is the first mission's alley, its doors and hero, with one wave of <see cref="Zombies"/> zombies that
/// the real spawner lets in one after another. The zombies are tough and the hero cannot die, so that the crowd stays
/// whole while it is measured; the shots still hit, bleed and knock the zombies about.
/// </summary>
sealed class BenchBattle(int zombies)
{
    /// <summary>The mission whose place, doors and hero the bench mission copies.</summary>
    const int SourceMission = 1002001;

    /// <summary>Bench missions are numbered from here, plus the zombie count; no table uses these ids.</summary>
    const int MissionBase = 1009000;

    /// <summary>Seconds between two zombies of the wave; the doors let them in on their own queues.</summary>
    const float SpawnSpacing = 0.2f;

    /// <summary>Zombie health factor: enough that the hero's fire kills none of them while the bench measures.</summary>
    const double ToughHealth = 1000;

    /// <summary>The longest the battle may take to start and let every zombie in, in frames.</summary>
    public const int StartTimeoutFrames = 60 * 120;

    static readonly ZombieType[] Kinds =
    [
        ZombieType.WalkerMale,
        ZombieType.WalkerFemale,
        ZombieType.RunnerMale,
        ZombieType.RunnerFemale,
    ];

    /// <summary>Metres: nearer zombies stand too close and too low for the crosshair, so the aim takes the next one.</summary>
    const float NearestAimed = 4;

    /// <summary>Pixels from the crosshair at which the aim counts as on the target.</summary>
    const float OnTargetPixels = 6;

    /// <summary>Part of the remaining screen error sent as mouse motion each frame, and the most pixels in a frame.</summary>
    const float AimGain = 0.35f;

    const float AimMaxStep = 60;

    bool requested;

    public int Zombies => zombies;

    public int MissionId => MissionBase + zombies;

    /// <summary>Living zombies of the battle after the last frame; 0 before the battle.</summary>
    public int Living { get; private set; }

    /// <summary>Every zombie of the wave is in and alive.</summary>
    public bool IsFull => Living >= zombies;

    /// <summary>Shots the hero's gun has fired in this battle.</summary>
    public int Shots => HeroInGameInputRef.Instance?.GunFireController?.CountBulletFire ?? 0;

    /// <summary>The crosshair was on a zombie in the last frame.</summary>
    public bool OnTarget { get; private set; }

    /// <summary>Shots of the hero's gun that hit something it can hurt.</summary>
    public int Hits => HeroInGameInputRef.Instance?.GunFireController?.BulletFireHit.Count ?? 0;

    /// <summary>Why the battle cannot go on (the hero fell, the battle ended), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>The player's part of one frame, before the world steps.</summary>
    public void BeforeFrame(World world)
    {
        if (!requested)
        {
            if (MainGame.Instance is not { IsAlreadyInit: true })
                return;
            AddMission();
            EquipGuns();
            // The quick start's own health factor stands in for the mission's, as it does for a developer.
            QuickStartScene.Create(world, MissionId).BiasMissionHP = (float)ToughHealth;
            requested = true;
            return;
        }
        if (GameStateGraphScript.Instance is not { GameStateEntity: { } state } battle)
            return;
        int living = 0;
        foreach (var zombie in state.ListZombieRealLiving)
            if (zombie.IsActiveAndEnabled && !zombie.IsDead())
                living++;
        Living = living;
        if (battle.IsEnd)
            Problem = "the bench battle ended";
        if (battle.GetHeroLiving() is null)
            return;
        var input = world.RequireService<InputDevice>();
        // The mouse chases a zombie and the fire button stays down: a player spraying into the crowd.
        OnTarget = Aim(world, input, battle);
        input.SetMouseButton(MouseButton.Left, true);
    }

    /// <summary>
    /// One frame of aim: the mouse moves by part of the distance between the crosshair (the screen's centre) and the
    /// chest of the nearest zombie that is far enough to be brought under it; true when it is there.
    /// </summary>
    bool Aim(World world, InputDevice input, GameStateGraphScript battle)
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (camera is null || battle.GetHeroLiving() is not { } hero)
            return false;
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            float distance = Vector3.Distance(zombie.Transform.Position, hero.Transform.Position);
            if (distance < NearestAimed || distance >= bestDistance)
                continue;
            var at = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Chest));
            if (at.Z <= 0)
                continue;
            best = new Vector2(at.X, at.Y);
            bestDistance = distance;
        }
        if (best is not { } target)
            return false;
        var error = target - centre;
        if (error.Length() <= OnTargetPixels)
            return true;
        var step = error * AimGain;
        if (step.Length() > AimMaxStep)
            step = Vector2.Normalize(step) * AimMaxStep;
        Scripts.BattleSteps.MoveAim(world, input, step);
        return false;
    }

    /// <summary>The guns the player carries into the battle, as the loadout before a campaign battle sets them.</summary>
    void EquipGuns()
    {
        var mission = ConfigMission.Instance!.Index_Id[MissionId];
        var loadout = GUtils.GetLoadoutMissionType(mission.MissionType);
        var guns = GunManager.GetListEquippedGun(mission.Region, loadout);
        if (guns.Count == 0)
        {
            GunManager.InitDefaultGunAndEquip(1);
            guns = GunManager.GetListEquippedGun(mission.Region, loadout);
        }
        GunManager.SetAllGunInBattle(guns, BattleType.Campaign, loadout);
    }

    /// <summary>The bench mission's rows, added beside the real missions' rows.</summary>
    void AddMission()
    {
        int id = MissionId;
        if (ConfigMission.Instance?.Index_Id.ContainsKey(id) == true)
            return;
        var mission = ConfigMission.Instance!.Index_Id[SourceMission];
        ConfigMission.Instance.Merge(
            ConfigMission.FromRows([
                mission with
                {
                    Id = id,
                    Codename = $"BENCH_{zombies}",
                    BiasHp = ToughHealth,
                    IsHeroImmortal = true,
                    HaveAdsReward = false,
                },
            ])
        );
        var init = ConfigMissionInitialize.Instance!.Index_MissionID[SourceMission];
        ConfigMissionInitialize.Instance.Merge(
            ConfigMissionInitialize.FromRows([init with { MissionID = id, NumberWave = 1, LimitTime = 3600 }])
        );
        var places = ConfigMissionPosInMap.Instance!.Group_MissionID[SourceMission];
        var ownPlaces = new ConfigMissionPosInMapData[places.Length];
        for (int i = 0; i < places.Length; i++)
            ownPlaces[i] = places[i] with { ID = (long)id * 100 + i, MissionID = id };
        ConfigMissionPosInMap.Instance.Merge(ConfigMissionPosInMap.FromRows(ownPlaces));

        var first = ConfigMissionSpawnZombie.Instance!.Group_MissionID[SourceMission][0];
        var rows = new ConfigMissionSpawnZombieData[zombies];
        for (int i = 0; i < zombies; i++)
            rows[i] = first with
            {
                Id = (long)id * 1000 + i,
                MissionID = id,
                Wave = 1,
                DelayTime = i * SpawnSpacing,
                AppearType = AppearType.Wander,
                DoorIndex = 1 + i % 4,
                ZombieType = Kinds[i % Kinds.Length],
                CutSceneData = "",
            };
        ConfigMissionSpawnZombie.Instance.Merge(ConfigMissionSpawnZombie.FromRows(rows));
    }
}
