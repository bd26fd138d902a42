/*
 * Builds a playable alley in which the hero carries the region-one guns, and reports gun state as
 * key/value pairs. Build works in a fixed order: content and tables are loaded, player data is
 * created, a hero and a loadout are chosen, and only then does the inner HeroAlleyScene spawn the
 * hero and HUD. The gun manager, user data and HeroInGameInputRef.Instance are static, so Build
 * replaces or resets them, and both HoldFire and Values reach the hero through that instance.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The hero alley with the shipped gun tables and a profile that carries every gun of region one: the gun in hand
/// fires through the real fire control, Q switches guns, R reloads.
/// </summary>
sealed class GunsAlleyScene : PlaytestScene
{
    readonly HeroAlleyScene alley = new();
    /// <summary>
    /// Matched against ActiveGun.name; null or a name not in the loadout leaves the guns in table
    /// order.
    /// </summary>
    readonly string? first;
    readonly bool hold;

    public GunsAlleyScene(string? first = null, bool hold = false)
    {
        this.first = first;
        this.hold = hold;
    }

    public override string Name => "guns-alley";

    public override void Build(World world, ulong seed)
    {
        Corvane.Engine.Assets.Assets.ContentRoot ??= AppContext.BaseDirectory; // the data files are copied beside the tool
        Corvane.Content.ContentCatalogue.RegisterAll();
        // Tables come before the player data and guns, because the hero unlock and the loadout
        // loop below read their static instances.
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.GUN.Value = new GunUserData();
        UserData.HERO.Value = new HeroUserData();
        UserData.MISSION.Value = new MissionUserData();
        GunManager.ResetState();
        // An empty perk table unlocks no hero here; otherwise the first row decides which one.
        if (Corvane.Game.Tables.Heroes.ConfigHeroPerk.Instance!.dataArray is [var hero, ..])
            MainGameHero.UnlockByUsingHero(hero.HeroName);
        GunManager.InitDefaultGunAndEquip(1);
        var guns = new List<ActiveGun>();
        foreach (var row in Corvane.Game.Tables.Guns.GunConfig.Instance!.Group_Region[1])
            if (GunManager.GetActiveGun(row.GunName) is { } gun)
                guns.Add(gun);
        // FindIndex gives -1 for no match and 0 for a gun already in front, so only a later index
        // swaps. With guns A, B, C and first = C, the order becomes C, B, A.
        if (first is not null && guns.FindIndex(g => g.name == first) is > 0 and var at)
            (guns[0], guns[at]) = (guns[at], guns[0]);
        // The loadout is handed over before the alley spawns the hero, so it is already in place
        // when the hero's components start.
        GunManager.SetAllGunInBattle(guns, BattleType.Unknown, LoadoutMissionType.Unknown);
        new SceneObject(world, "GunPerks").AddComponent<GunEffectSystem>();
        alley.Build(world, seed);
        if (hold)
            new SceneObject(world, "HoldFire").AddComponent<HoldFire>();
    }

    /// <summary>A headless run holds the fire control from the second second on.</summary>
    sealed class HoldFire : Behaviour
    {
        protected override void Update()
        {
            // Input is written only while the button reads as up, so a press that gets cleared is
            // renewed on a later update. The null pattern also skips frames without a hero or fire
            // control.
            if (
                Time.TimeSinceStart > 2
                && HeroInGameInputRef.Instance?.GunFireController is { IsFireInputDown: false } fire
            )
            {
                fire.IsFireInputUp = false;
                fire.IsFireInputDown = true;
            }
        }
    }

    /// <summary>
    /// Values are read as the caller enumerates, and a missing hero, gun or effect gives an empty
    /// string, zero, "none" or "false", so the set of keys stays the same.
    /// </summary>
    public override IEnumerable<(string Key, string Value)> Values()
    {
        foreach (var value in alley.Values())
            yield return value;
        var fire = HeroInGameInputRef.Instance?.GunFireController;
        yield return ("gun.name", GunManager.CurrentBattleActiveGun?.name ?? "");
        yield return ("gun.bullets", (fire?.CurBullets ?? 0).ToString());
        yield return ("gun.shots", (fire?.CountBulletFire ?? 0).ToString());
        yield return ("gun.hits", (fire?.BulletFireHit.Count ?? 0).ToString());
        var hero = HeroInGameInputRef.Instance?.Hero;
        yield return (
            "gun.muzzle_set",
            hero?.EffectFireMineHero?.CurEffectFireMineAutoSet is { } set ? set.SceneObject.Name : "none"
        );
        // Sums over the whole effect hierarchy, as one muzzle effect may hold several particle
        // systems.
        int particles = 0;
        if (hero?.EffectFireMineHero?.CurEffectFireMineAutoSet is { } used)
            foreach (
                var ps in used.SceneObject.GetComponentsInChildren<Corvane.Engine.Rendering.Effects.ParticleSystem>(
                    true
                )
            )
                particles += ps.ParticleCount;
        yield return ("gun.muzzle_particles", particles.ToString());
        yield return ("gun.muzzle_start", hero?.GoStartStt is { } start ? start.Position.ToString() : "none");
        // The muzzle that shots flash at belongs to the gun on show, not to a hidden one of the loadout.
        yield return (
            "gun.muzzle_shown",
            (hero?.GoStartStt is { } muzzle && muzzle.SceneObject.ActiveInHierarchy).ToString().ToLowerInvariant()
        );
    }
}
