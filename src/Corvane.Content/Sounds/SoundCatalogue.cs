/*
 * Maps sound paths to the recipe or loop behind them, and hands them to the asset registry.
 * Entries is the one table the rest works from: Register walks it and gives Assets a function per
 * path, so rendering waits until a path is loaded, and LoadAll registers and then loads the lot.
 * WarmUpInBackground passes SoundCache the jobs from FirstScreenJobs, which uses BoundAt to pick
 * the clips needed first; its worker figure is the core count less one, held between 1 and 3, so 8
 * cores give 3 and a single core still gives 1. The warm-up does not register anything itself.
 */
using Corvane.Content.Kit.Sound;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Game.Shell;

namespace Corvane.Content.Sounds;

/// <summary>
/// Registers the sounds by path. A clip whose name is a sound id sits in that id's folder under the id's name, as the
/// sound manager binds clips by name; the kit's other sounds live under "Sounds/Guns", "Sounds/Impacts" and
/// "Sounds/Zombie/Voices". Sounds heard often also register "PATH/takes", a <see cref="SoundTakes"/> of varied renders.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Register and LoadAll both append this to a sound's path, as in
    /// "Sounds/Guns/rifle_fire/takes", so the two must go on sharing the constant. Only entries
    /// with a recipe get such a path; music loops do not.
    /// </summary>
    public const string TakesSuffix = "/takes";
    /// <summary>
    /// Renders per recipe, numbered 0 to 3. Raising it adds work to the load of every takes asset,
    /// but not to the warm-up, which makes number 0 only.
    /// </summary>
    const int Takes = 4;

    /// <summary>Every registered sound path with its recipe or loop, for the gallery, the tests and the benchmark.</summary>
    public static IReadOnlyList<(string Path, SoundRecipe? Recipe, MusicLoop? Music)> Entries { get; } =
    [
        ("Sounds/Guns/rifle_fire", GunSounds.RifleShot, null),
        ("Sounds/Guns/rifle_reload", GunSounds.RifleReload, null),
        ("Sounds/Guns/rifle_empty", GunSounds.RifleEmpty, null),
        ("Sounds/GunsShell/gun_ar_shell", GunSounds.RifleShell, null),
        // The other shells: a sniper's long brass, a machine gun's quick link.
        (
            "Sounds/GunsShell/gun_sr_shell",
            GunSounds.RifleShell with
            {
                Name = "gun_sr_shell",
                PitchVariation = 0.05f,
            },
            null
        ),
        (
            "Sounds/GunsShell/gun_mg_shell",
            GunSounds.RifleShell with
            {
                Name = "gun_mg_shell",
                PitchVariation = 0.16f,
            },
            null
        ),
        ("Sounds/Guns/shotgun_fire", HeavyGunSounds.ShotgunShot, null),
        ("Sounds/Guns/shotgun_load", HeavyGunSounds.ShotgunPump, null),
        ("Sounds/Guns/shotgun_reload", HeavyGunSounds.ShotgunReload, null),
        ("Sounds/Guns/mg_fire", HeavyGunSounds.MachineGunShot, null),
        ("Sounds/Guns/mg_reload", HeavyGunSounds.MachineGunReload, null),
        ("Sounds/Guns/sniper_fire", HeavyGunSounds.SniperShot, null),
        ("Sounds/Guns/sniper_reload", HeavyGunSounds.SniperReload, null),
        ("Sounds/Guns/launcher_fire", HeavyGunSounds.LauncherShot, null),
        ("Sounds/Guns/drone_fire", GunSounds.DroneShot, null),
        ("Sounds/Guns/laser_fire", LaserSounds.Zap, null),
        ("Sounds/Guns/laser_hum", LaserSounds.Hum, null),
        ("Sounds/GunsShell/gun_sg_shell", HeavyGunSounds.ShotgunShell, null),
        ("Sounds/Impacts/impact_flesh", ImpactSounds.Flesh, null),
        ("Sounds/Impacts/impact_concrete", ImpactSounds.Concrete, null),
        ("Sounds/Impacts/impact_metal", ImpactSounds.Metal, null),
        ("Sounds/Zombie/zombie_behit_bodyshot_1", ImpactSounds.Flesh with { Name = "zombie_behit_bodyshot_1" }, null),
        ("Sounds/Zombie/zombie_behit_bodyshot_2", ImpactSounds.Flesh with { Name = "zombie_behit_bodyshot_2" }, null),
        (
            "Sounds/Zombie/zombie_behit_headshot_1",
            ImpactSounds.Headshot with
            {
                Name = "zombie_behit_headshot_1",
            },
            null
        ),
        (
            "Sounds/Zombie/zombie_behit_headshot_2",
            ImpactSounds.Headshot with
            {
                Name = "zombie_behit_headshot_2",
            },
            null
        ),
        ("Sounds/Zombie/zombie_behit_head_kill", ImpactSounds.HeadKill with { Name = "zombie_behit_head_kill" }, null),
        ("Sounds/Impacts/impact_wood", ImpactSounds.Wood, null),
        ("Sounds/Environment/object_bullet_hit_wood", ImpactSounds.Wood with { Name = "object_bullet_hit_wood" }, null),
        (
            "Sounds/Environment/object_bullet_hit_metal",
            ImpactSounds.Metal with
            {
                Name = "object_bullet_hit_metal",
            },
            null
        ),
        (
            "Sounds/Environment/object_bullet_hit_dirt",
            ImpactSounds.Concrete with
            {
                Name = "object_bullet_hit_dirt",
            },
            null
        ),
        ("Sounds/Zombie/Voices/walker_groan", ZombieVoices.WalkerGroan, null),
        ("Sounds/Zombie/Voices/walker_attack", ZombieVoices.WalkerAttack, null),
        ("Sounds/Zombie/Voices/walker_death", ZombieVoices.WalkerDeath, null),
        ("Sounds/Zombie/Voices/runner_groan", ZombieVoices.RunnerGroan, null),
        ("Sounds/Zombie/Voices/runner_attack", ZombieVoices.RunnerAttack, null),
        ("Sounds/Zombie/Voices/runner_death", ZombieVoices.RunnerDeath, null),
        ("Sounds/Zombie/zombie_appearing_male", ZombieVoices.WalkerGroan with { Name = "zombie_appearing_male" }, null),
        ("Sounds/Zombie/zombie_appearing_female", ZombieVoices.WalkerFemaleGroan, null),
        ("Sounds/Zombie/zombie_appearing_bat", KindVoices.BatScreech, null),
        ("Sounds/Zombie/zombie_dying_bat", KindVoices.BatDeath, null),
        ("Sounds/Zombie/zombie_appearing_brute", KindVoices.BruteRoar, null),
        ("Sounds/Zombie/zombie_dying_brute", KindVoices.BruteDeath, null),
        ("Sounds/Zombie/zombie_raid_boss_appearing", RaidBossSounds.Appearing, null),
        ("Sounds/Zombie/zombie_raid_boss_attack1", RaidBossSounds.Attack1, null),
        ("Sounds/Zombie/zombie_raid_boss_attack2", RaidBossSounds.Attack2, null),
        ("Sounds/Zombie/zombie_raid_boss_attack3", RaidBossSounds.Attack3, null),
        ("Sounds/Zombie/zombie_raid_boss_cancel", RaidBossSounds.Cancel, null),
        ("Sounds/Zombie/zombie_raid_boss_cancel_hit", RaidBossSounds.CancelHit, null),
        ("Sounds/Zombie/zombie_raid_boss_fall", RaidBossSounds.Fall, null),
        ("Sounds/Zombie/zombie_raid_boss_fall_metal", RaidBossSounds.FallMetal, null),
        ("Sounds/Zombie/zombie_raid_boss_roar", RaidBossSounds.RoarCall, null),
        ("Sounds/Zombie/zombie_raid_boss_weakpoint_break", RaidBossSounds.WeakPointBreak, null),
        ("Sounds/Zombie/zombie_chief_roar", KindVoices.ChiefRoar, null),
        ("Sounds/Zombie/zombie_chief_dead", KindVoices.ChiefDeath, null),
        ("Sounds/Zombie/zombie_chief_boss_left_foot", KindVoices.ChiefStep, null),
        (
            "Sounds/Zombie/zombie_chief_boss_right_foot",
            KindVoices.ChiefStep with
            {
                Name = "zombie_chief_boss_right_foot",
            },
            null
        ),
        ("Sounds/Zombie/zombie_chief_attack1", KindVoices.ChiefSmash, null),
        ("Sounds/Zombie/zombie_chief_stun_1", KindVoices.ChiefStun, null),
        ("Sounds/Zombie/zombie_chief_start_attack", KindVoices.ChiefWindUp, null),
        ("Sounds/Zombie/zombie_behit_slow_motion_kill_body", BattleSounds.SlowKillBody, null),
        ("Sounds/Zombie/zombie_behit_slow_motion_kill_head", BattleSounds.SlowKillHead, null),
        ("Sounds/GunsShell/gun_sr_bullet_slowmov", BattleSounds.SlowBullet, null),
        ("Sounds/Hero/hero_move_left_foot", BattleSounds.StepLeft, null),
        ("Sounds/Hero/hero_move_right_foot", BattleSounds.StepRight, null),
        ("Sounds/Hero/hero_behit_scratch_1", BattleSounds.Scratch, null),
        (
            "Sounds/Hero/hero_behit_scratch_2",
            BattleSounds.Scratch with
            {
                Name = "hero_behit_scratch_2",
                PitchVariation = 0.14f,
            },
            null
        ),
        ("Sounds/Hero/hero_behit_splash_1", BattleSounds.Splash, null),
        ("Sounds/Hero/hero_behit_splash_2", BattleSounds.Splash with { Name = "hero_behit_splash_2" }, null),
        ("Sounds/Hero/hero_behit_moan_1", BattleSounds.MoanMale, null),
        ("Sounds/Hero/hero_behit_moan_2", BattleSounds.MoanMale with { Name = "hero_behit_moan_2" }, null),
        ("Sounds/Hero/hero_female_behit_moan_1", BattleSounds.MoanFemale, null),
        (
            "Sounds/Hero/hero_female_behit_moan_2",
            BattleSounds.MoanFemale with
            {
                Name = "hero_female_behit_moan_2",
            },
            null
        ),
        ("Sounds/Item/booster_grenade_exploding", ItemSounds.GrenadeBlast, null),
        ("Sounds/Item/booster_grenade_bouncing", ItemSounds.GrenadeBounce, null),
        ("Sounds/Item/booster_grenade_sonic_beep", ItemSounds.SonicBeep, null),
        ("Sounds/Item/booster_machete_using_1", ItemSounds.MacheteSwing1, null),
        ("Sounds/Item/booster_machete_using_2", ItemSounds.MacheteSwing2, null),
        ("Sounds/Item/booster_machete_katana_using", ItemSounds.KatanaSwing, null),
        ("Sounds/Item/booster_machete_tomahawk_using", ItemSounds.TomahawkSwing, null),
        ("Sounds/Item/booster_machete_katana_purple_using", ItemSounds.PurpleKatanaSwing, null),
        ("Sounds/Zombie/zombie_behit_by_melee", ItemSounds.BladeHit, null),
        ("Sounds/Zombie/zombie_behit_by_melee_axe", ItemSounds.AxeHit, null),
        ("Sounds/UI/ui_click", InterfaceSounds.Tap, null),
        ("Sounds/UI/ui_button_advance", InterfaceSounds.Confirm, null),
        ("Sounds/UI/ui_button_back", InterfaceSounds.Back, null),
        ("Sounds/UI/ui_button_disabled", InterfaceSounds.Error, null),
        ("Sounds/UI/ui_get_reward", InterfaceSounds.Reward, null),
        ("Sounds/UI/ui_buy_gun", InterfaceSounds.Reward with { Name = "ui_buy_gun" }, null),
        ("Sounds/BGM/bgm_screen_base", null, MusicTracks.Base),
        ("Sounds/BGM/bgm_screen_campaign", null, MusicTracks.Campaign),
        ("Sounds/BGM/Battle/bgm_battle_alley", null, MusicTracks.Battle),
        ("Sounds/BGM/Battle/bgm_battle_harbour", null, MusicTracks.HarbourBattle),
        ("Sounds/BGM/Battle/bgm_battle_railyard", null, RegionTracks.RailyardBattle),
        ("Sounds/BGM/Battle/bgm_battle_railyard_boss", null, RegionTracks.RailyardBoss),
        ("Sounds/BGM/Battle/bgm_battle_foundry", null, RegionTracks.FoundryBattle),
        ("Sounds/BGM/Battle/bgm_battle_foundry_boss", null, RegionTracks.FoundryBoss),
        ("Sounds/BGM/Battle/bgm_battle_downtown", null, RegionTracks.DowntownBattle),
        ("Sounds/BGM/Battle/bgm_battle_downtown_boss", null, RegionTracks.DowntownBoss),
        .. SkillEntries(),
        .. WorldEntries(),
        .. RegionGunEntries(),
        ("Sounds/BGM/Battle/bgm_boss_chief", null, MusicTracks.Boss),
        ("Sounds/BGM/Battle/bgm_battle_ripper_boss", null, MusicTracks.RipperBoss),
        ("Sounds/BGM/Battle/bgm_battle_raid_boss", null, MusicTracks.RaidBoss),
    ];

    /// <summary>
    /// Widens the pairs of WorldSounds to the triples Entries holds, with null for the music
    /// because that list has recipes only.
    /// </summary>
    static IEnumerable<(string, SoundRecipe?, MusicLoop?)> WorldEntries()
    {
        // Nothing here checks for duplicates, so a path in WorldSounds.All must not also be
        // written out in Entries, or Register would register it twice.
        foreach (var (path, recipe) in WorldSounds.All)
            yield return (path, recipe, null);
    }

    /// <summary>
    /// The spread in Entries runs this iterator to its end while SoundCatalogue is being
    /// initialised, so the skill recipes are built by then at the latest, and the table does not
    /// see later changes.
    /// </summary>
    static IEnumerable<(string, SoundRecipe?, MusicLoop?)> SkillEntries()
    {
        foreach (var (path, recipe) in SkillSounds.All)
            yield return (path, recipe, null);
    }

    static IEnumerable<(string, SoundRecipe?, MusicLoop?)> RegionGunEntries()
    {
        // All is a method here, not a field as in the other two lists. It is called once, since
        // Entries is filled by its initialiser and not rebuilt on each read.
        foreach (var (path, recipe) in RegionGunSounds.All())
            yield return (path, recipe, null);
    }

    /// <summary>
    /// Starts making the sounds of the first screen ready on spare cores (<see cref="FirstScreenJobs"/>), so that
    /// start-up neither renders nor reads them on the main thread.
    /// </summary>
    public static void WarmUpInBackground() =>
        SoundCache.WarmUp(FirstScreenJobs, Math.Clamp(Environment.ProcessorCount - 1, 1, 3));

    /// <summary>
    /// The clips the first screen binds, in the order it binds them: those of the folders the sound manager binds
    /// when it starts (the interface and the screen music), then those its main-base loading binds (the battle
    /// folders). Takes, battle music and the rest wait for the loads that ask for them.
    /// </summary>
    public static IReadOnlyList<SoundCache.Job> FirstScreenJobs()
    {
        // Entries is not sorted by when a clip is bound: ui_click stands after the zombie and hero
        // sounds, for example. Two lists let one pass over the table keep its order within each
        // group and still put the start-up clips first.
        var atStart = new List<SoundCache.Job>();
        var atBase = new List<SoundCache.Job>();
        foreach (var (path, recipe, music) in Entries)
        {
            // Anything bound neither at start nor with the base becomes null here and is skipped
            // below. Such a sound is still registered by Register and is made when something loads
            // it.
            var bound = BoundAt(path) switch
            {
                Binding.Start => atStart,
                Binding.Base => atBase,
                _ => null,
            };
            if (bound is null)
                continue;
            // A table entry fills either its music or its recipe, so just one of these two tests
            // adds a job.
            if (music is not null)
                bound.Add(SoundCache.LoopJob(music));
            // Number 0 is the render that Register puts behind the plain path. Any other number
            // would warm up a clip the first screen does not ask for.
            if (recipe is not null)
                bound.Add(SoundCache.ClipJob(recipe, 0));
        }
        // The prop sounds are not part of Entries, so they need a pass of their own. Only those
        // bound with the base are taken, and they go after the catalogue's own base clips.
        foreach (var (path, recipe) in PropSounds.All)
            if (BoundAt(path) == Binding.Base)
                atBase.Add(SoundCache.ClipJob(recipe, 0));
        // Start-up jobs come before base jobs, matching the order in which the clips are bound.
        return [.. atStart, .. atBase];
    }

    /// <summary>
    /// Chooses the list a clip goes to in FirstScreenJobs; None keeps it out of the warm-up
    /// altogether.
    /// </summary>
    enum Binding
    {
        None,
        Start,
        Base,
    }

    /// <summary>When the sound manager binds the clip at a path: a clip directly in one of its folders, named for a sound id.</summary>
    static Binding BoundAt(string path)
    {
        // Splits at the last slash: "Sounds/UI/ui_click" has it at index 9, giving the folder
        // "Sounds/UI" and the name "ui_click". The path must contain a slash, because LastIndexOf
        // would otherwise return -1 and the slice would throw.
        int slash = path.LastIndexOf('/');
        string folder = path[..slash],
            name = path[(slash + 1)..];
        // TryParse alone is too generous, as it also accepts numbers in text form and
        // comma-separated lists. Turning the id back into text and comparing it with the name lets
        // only the exact spelling through, and the test against total drops that end marker and
        // anything numbered after it.
        if (!Enum.TryParse<SoundsID>(name, out var id) || id >= SoundsID.total || id.ToString() != name)
            return Binding.None;
        // The folder was cut off before its slash, so a trailing slash on the music constant has
        // to go before the two can be equal. The whole folder is compared, so "Sounds/BGM/Battle"
        // does not count as "Sounds/BGM".
        if (folder == SoundManager.PathSoundUI || folder == SoundManager.PathSoundBGM.TrimEnd('/'))
            return Binding.Start;
        // Patterns take constants only, so these SoundManager members have to remain const. That
        // is also why the trimmed music folder is compared with == above and not listed here. A
        // folder that is not named gives None, even when the clip's name is a valid id.
        return
            folder
                is SoundManager.PathSoundShell
                    or SoundManager.PathSoundHero
                    or SoundManager.PathSoundNPC
                    or SoundManager.PathSoundItem
                    or SoundManager.PathSoundEnvir
                    or SoundManager.PathSoundZombie
            ? Binding.Base
            : Binding.None;
    }

    /// <summary>Loads every registered sound and its takes now, for the benchmark's figure of a cold render.</summary>
    public static int LoadAll()
    {
        // The paths must be known before they can be loaded. When they are registered already,
        // this call returns at once.
        Register();
        int clips = 0;
        foreach (var (path, recipe, _) in Entries)
        {
            // A path that yields no clip is left out of the count and does not stop the run.
            if (Assets.Load<AudioClip>(path) is not null)
                clips++;
            // Music has no takes path, so only recipes are asked for one. A recipe thus adds one
            // for its plain clip and then the number of its takes, while a loop adds one at most.
            if (recipe is not null && Assets.Load<SoundTakes>(path + TakesSuffix) is { } takes)
                clips += takes.Clips.Count;
        }
        return clips;
    }

    /// <summary>Registers every sound once; later calls do nothing.</summary>
    public static void Register()
    {
        // Registered once per asset registry: a registry reset since the last call needs the sounds again.
        if (Assets.IsRegistered(Entries[0].Path))
            return;
        // The guard above looks at the first entry alone and lets it speak for the whole table. So
        // the table must be registered in one pass here, and the first path must not be registered
        // from elsewhere beforehand.
        foreach (var (path, recipe, music) in Entries)
        {
            if (recipe is not null)
            {
                // Declared inside the loop, so each function below captures the recipe of its own
                // entry.
                var r = recipe;
                // A function is handed over, not a clip, which keeps registering cheap: the clip
                // is requested from SoundCache only when the function runs.
                Assets.Register<AudioClip>(path, () => SoundCache.Clip(r, 0));
                // Loading the takes makes the whole set at once, since the spread runs through
                // numbers 0 to 3 before SoundTakes is constructed. Take 0 asks SoundCache for the
                // same recipe and number as the plain clip does.
                Assets.Register<SoundTakes>(
                    path + TakesSuffix,
                    () => new SoundTakes([.. Enumerable.Range(0, Takes).Select(i => SoundCache.Clip(r, (uint)i))])
                );
            }
            else if (music is not null)
            {
                var m = music;
                // A loop gets this one path and no takes, so nothing should ask for its path with
                // the suffix.
                Assets.Register<AudioClip>(path, () => SoundCache.Loop(m));
            }
        }
    }
}
