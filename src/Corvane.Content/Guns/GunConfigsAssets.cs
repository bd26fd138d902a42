using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Sounds;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Guns;

/// <summary>
/// The gun model records the battle loads by the gun table's template name ("GunConfigs/gun_rifle_v01", ...): the
/// model with its muzzle points, its muzzle set, its sounds and, for the launcher, the projectile it fires.
/// </summary>
public static class GunConfigsAssets
{
    /// <summary>
    /// Template name, the gun-table name of the gun it models (the key its sounds are played by), look, gun kind and
    /// the fire, reload and load sounds of every gun record.
    /// </summary>
    static readonly (
        string Template,
        string Gun,
        GunLook Look,
        GUN_TYPE Kind,
        string Fire,
        string Reload,
        string? Load
    )[] Records =
    [
        ("gun_rifle_v01", "RIFLEV01", GunLooks.Rifle, GUN_TYPE.ASSAULT_RIFLE, "rifle_fire", "rifle_reload", null),
        (
            "gun_rifle_v01_gold",
            "RIFLEV01_GOLD",
            GunLooks.RifleGold,
            GUN_TYPE.ASSAULT_RIFLE,
            "rifle_fire",
            "rifle_reload",
            null
        ),
        (
            "gun_shotgun_v01",
            "SHOTGUNV01",
            GunLooks.Shotgun,
            GUN_TYPE.SHOTGUN,
            "shotgun_fire",
            "shotgun_reload",
            "shotgun_load"
        ),
        (
            "gun_shotgun_v01_gold",
            "SHOTGUNV01_GOLD",
            GunLooks.ShotgunGold,
            GUN_TYPE.SHOTGUN,
            "shotgun_fire",
            "shotgun_reload",
            "shotgun_load"
        ),
        (
            "gun_sniper_v01",
            "SNIPERV01",
            GunLooks.SniperRifle,
            GUN_TYPE.SNIPER_RIFLE,
            "sniper_fire",
            "sniper_reload",
            null
        ),
        ("gun_mg_v01", "MGV01", GunLooks.MachineGun, GUN_TYPE.MACHINE_GUN, "mg_fire", "mg_reload", null),
        (
            "gun_piercing_v01",
            "RIFLEPIERCINGV01",
            GunLooks.PiercingRifle,
            GUN_TYPE.ASSAULT_RIFLE,
            "sniper_fire",
            "rifle_reload",
            null
        ),
        (
            "gun_launcher_v01",
            "LAUNCHERV01",
            GunLooks.Launcher,
            GUN_TYPE.ASSAULT_RIFLE,
            "launcher_fire",
            "mg_reload",
            null
        ),
        Region("gun_rifle_v02", "RIFLEV02", RegionGunLooks.TrenchRifle, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_rifle_v02_gold", "RIFLEV02_GOLD", RegionGunLooks.HarbourCarbineGold, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_shotgun_v02", "SHOTGUNV02", RegionGunLooks.BoxShotgun, GUN_TYPE.SHOTGUN),
        Region("gun_sniper_v02", "SNIPERV02", RegionGunLooks.BoltRifle, GUN_TYPE.SNIPER_RIFLE),
        Region("gun_mg_v02", "MGV02", RegionGunLooks.SquadMachineGun, GUN_TYPE.MACHINE_GUN),
        Region("gun_shotgun_v02_gold", "SHOTGUNV02_GOLD", RegionGunLooks.HarbourShotgunGold, GUN_TYPE.SHOTGUN),
        Region("gun_rifle_v03", "RIFLEV03", RegionGunLooks.WinterRifle, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_rifle_v03_gold", "RIFLEV03_GOLD", RegionGunLooks.WinterRifleGold, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_shotgun_v03", "SHOTGUNV03", RegionGunLooks.YardShotgun, GUN_TYPE.SHOTGUN),
        Region("gun_sniper_v03", "SNIPERV03", RegionGunLooks.ArcticSniper, GUN_TYPE.SNIPER_RIFLE),
        Region("gun_mg_v03", "MGV03", RegionGunLooks.YardMachineGun, GUN_TYPE.MACHINE_GUN),
        Region("gun_sniper_v03_gold", "SNIPERV03_GOLD", RegionGunLooks.ArcticSniperGold, GUN_TYPE.SNIPER_RIFLE),
        Region("gun_rifle_v04", "RIFLEV04", RegionGunLooks.FoundryRifle, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_rifle_v04_gold", "RIFLEV04_GOLD", RegionGunLooks.FoundryRifleGold, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_shotgun_v04", "SHOTGUNV04", RegionGunLooks.BreacherShotgun, GUN_TYPE.SHOTGUN),
        Region("gun_sniper_v04", "SNIPERV04", RegionGunLooks.FoundrySniper, GUN_TYPE.SNIPER_RIFLE),
        Region("gun_mg_v04", "MGV04", RegionGunLooks.FoundryMachineGun, GUN_TYPE.MACHINE_GUN),
        Region("gun_mg_v04_gold", "MGV04_GOLD", RegionGunLooks.FoundryMachineGunGold, GUN_TYPE.MACHINE_GUN),
        Region("gun_rifle_v05", "RIFLEV05", RegionGunLooks.StormCarbine, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_rifle_v05_gold", "RIFLEV05_GOLD", RegionGunLooks.StormRifleGold, GUN_TYPE.ASSAULT_RIFLE),
        Region("gun_shotgun_v05", "SHOTGUNV05", RegionGunLooks.RiotShotgun, GUN_TYPE.SHOTGUN),
        Region("gun_sniper_v05", "SNIPERV05", RegionGunLooks.StormSniper, GUN_TYPE.SNIPER_RIFLE),
        Region("gun_mg_v05", "MGV05", RegionGunLooks.StormMachineGun, GUN_TYPE.MACHINE_GUN),
        Region("gun_shotgun_v05_gold", "SHOTGUNV05_GOLD", RegionGunLooks.StormShotgunGold, GUN_TYPE.SHOTGUN),
    ];

    /// <summary>
    /// A later region's gun record: its own shot (<see cref="RegionGunSounds"/>) and its kind's reload; a shotgun
    /// with a pump also racks it after each shot, a box-fed one does not.
    /// </summary>
    static (string, string, GunLook, GUN_TYPE, string, string, string?) Region(
        string template,
        string gun,
        GunLook look,
        GUN_TYPE kind
    ) =>
        kind switch
        {
            GUN_TYPE.SHOTGUN => (
                template,
                gun,
                look,
                kind,
                RegionGunSounds.FireOf(gun),
                "shotgun_reload",
                look.Handguard.Pump ? "shotgun_load" : null
            ),
            GUN_TYPE.SNIPER_RIFLE => (template, gun, look, kind, RegionGunSounds.FireOf(gun), "sniper_reload", null),
            GUN_TYPE.MACHINE_GUN => (template, gun, look, kind, RegionGunSounds.FireOf(gun), "mg_reload", null),
            _ => (template, gun, look, kind, RegionGunSounds.FireOf(gun), "rifle_reload", null),
        };

    /// <summary>The look of a template name; none for a name no record carries.</summary>
    public static GunLook? LookOf(string? template)
    {
        foreach (var r in Records)
            if (r.Template == template)
                return r.Look;
        return null;
    }

    /// <summary>The template name of the first record of a look.</summary>
    public static string TemplateOf(GunLook look)
    {
        foreach (var r in Records)
            if (r.Look == look)
                return r.Template;
        return "";
    }

    public static IEnumerable<string> TemplateNames => Records.Select(r => r.Template);

    public static void Register()
    {
        GunAssets.Register();
        EffectAssets.Register();
        Sounds.SoundCatalogue.Register();
        foreach (var record in Records)
        {
            string path = RangedWeaponController.GunConfigsPath(record.Template);
            if (Assets.IsRegistered(path))
                continue;
            var r = record;
            Assets.Register(path, () => Build(r.Template, r.Look));
        }
    }

    static GunConfigs Build(string template, GunLook look)
    {
        var model = Assets.Load<GunModel>(GunAssets.PathOf(look))!;
        return new GunConfigs
        {
            handPosition = new GunPose
            {
                name = "",
                position = -model.RightHand,
                scale = Vector3.One,
            },
            gunDatas = new GunDatas
            {
                gunTemplate = new Template(
                    template,
                    root =>
                    {
                        var rig = model.Instantiate(root.World, root.Transform);
                        rig.Transform.LocalPosition = Vector3.Zero;
                        var points = root.AddComponent<PosFireStartMineAutoSet>();
                        points.GoStartFire = rig.Muzzle.SceneObject;
                        var ahead = new SceneObject(root.World, "MuzzleAhead");
                        ahead.Transform.SetParent(rig.Muzzle, false);
                        ahead.Transform.LocalPosition = Vector3.UnitZ;
                        points.GoEndFire = ahead;
                        points.GoCase = rig.Eject.SceneObject;
                        points.UseForGunType = KindOf(template);
                        points.IsHaveSpecialFire = SpecialFireOf(template);
                        Equip(rig, look, template);
                        AddSupportHand(root, model.LeftHand - model.RightHand, template);
                        AddMovingParts(root, rig, look, template);
                    }
                ),
            },
        };
    }

    /// <summary>The template names of the guns whose models carry moving parts of their own.</summary>
    public const string PiercingTemplate = "gun_piercing_v01",
        LauncherTemplate = "gun_launcher_v01",
        BoxShotgunTemplate = "gun_shotgun_v02";

    static void AddMovingParts(SceneObject root, GunRig rig, GunLook look, string template)
    {
        switch (template)
        {
            case PiercingTemplate:
                GunModelParts.AddPerkCharge(root, rig, look, GunOf(template));
                break;
            case LauncherTemplate:
                GunModelParts.AddForeGripHold(root, rig);
                break;
            case BoxShotgunTemplate:
                GunModelParts.AddBoxReload(root, rig);
                break;
        }
    }

    static string GunOf(string template)
    {
        foreach (var r in Records)
            if (r.Template == template)
                return r.Gun;
        return "";
    }

    static GUN_TYPE KindOf(string template)
    {
        foreach (var r in Records)
            if (r.Template == template)
                return r.Kind;
        return GUN_TYPE.ASSAULT_RIFLE;
    }

    /// <summary>
    /// Gives a gun in the hero's hand the point its support hand reaches: the fore-grip, placed in the gun socket's
    /// space (<paramref name="inSocket"/>), pasted into the hero's fixed hand points whenever the gun is drawn.
    /// </summary>
    public static void AddSupportHand(SceneObject gun, Vector3 inSocket, string template)
    {
        var holder = new SceneObject(gun.World, "SupportHand");
        holder.Transform.SetParent(gun.Transform, false);
        holder.SetActive(false); // registered under its gun's name once it wakes with the name set
        var point = holder.AddComponent<TransformHelper>();
        point.InnerData = new TransformHelper.Data { Position = inSocket, Scale = Vector3.One };
        var preset = holder.AddComponent<GunOtherHandTransform>();
        preset.TransformHelper = point;
        preset.TransformHelperLLoad = point;
        preset.TransformHelperRightHand = point; // the mirrored holder keeps the gun's pose, so the point is one
        preset.GunName = template;
        holder.SetActive(true);
    }

    /// <summary>Gives a gun model its muzzle set and its sounds (and, for the launcher, its launcher).</summary>
    public static void Equip(GunRig rig, GunLook look, string? template = null)
    {
        template ??= TemplateOf(look);
        var root = rig.SceneObject;
        var world = root.World;
        var record = Records.FirstOrDefault(r => r.Template == template);
        var kind = record.Template is null ? GUN_TYPE.ASSAULT_RIFLE : record.Kind;

        EffectAssets.Register(); // a gun may be built after the registry was reset; the call is idempotent
        var muzzle = Assets.Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.MuzzleFlash))!;
        var setObject = new SceneObject(world, "MuzzleSet");
        setObject.Transform.SetParent(rig.Muzzle, false);
        var flash = muzzle.Create(world, setObject.Transform);
        flash.Enabled = false; // the set plays the particles itself
        var set = setObject.AddComponent<EffectFireMineAutoSet>();
        set.UseForGunType = kind;
        set.IsForSpecialGun = SpecialFireOf(template);
        if (flash.SceneObject.GetComponent<Light>() is { } light && EffectLooks.MuzzleFlash.Light is { } look0)
        {
            light.Intensity = look0.Intensity;
            light.Enabled = false;
            set.LightEffect = light;
            set.IsPlayLight = true;
            // A softer light just behind the muzzle catches the gun itself in each flash.
            var gunLight = new SceneObject(world, "GunLight");
            gunLight.Transform.SetParent(setObject.Transform, false);
            gunLight.Transform.LocalPosition = new Vector3(0, 0.05f, -0.3f);
            var glow = gunLight.AddComponent<Light>();
            glow.Type = LightType.Point;
            glow.Color = light.Color;
            glow.Range = 1.2f;
            glow.Intensity = look0.Intensity * 0.4f;
            glow.Enabled = false;
            set.LightEffectGun = glow;
        }
        ShotLayers(set, setObject, kind);
        if (template == PiercingTemplate)
            PiercingBolt(set, setObject);

        var sounds = root.AddComponent<GunSoundOnTemplate>();
        sounds.NameGun = record.Template is null ? template : record.Gun;
        if (record.Template is not null)
        {
            sounds.GunFireSound = Clip(record.Fire);
            sounds.GunReloadSound = Clip(record.Reload);
            sounds.GunLoadSound = record.Load is null ? null : Clip(record.Load);
        }

        if (template == "gun_launcher_v01")
        {
            var launcher = new SceneObject(world, "Launcher");
            launcher.Transform.SetParent(rig.Muzzle, false);
            launcher.Transform.LocalPosition = new Vector3(0, 0, -0.12f);
            launcher.AddComponent<ProjectileOnTemplate>().RefProjectileByGun = Rocket;
        }
    }

    /// <summary>
    /// What each shot leaves besides the flash: a puff of smoke at the muzzle, a tracer streaking to the target (a
    /// shotgun's spread over its cone) and a brass case thrown from the ejection port, which the set moves there.
    /// </summary>
    static void ShotLayers(EffectFireMineAutoSet set, SceneObject setObject, GUN_TYPE kind)
    {
        var smoke = new SceneObject(setObject.World, "Smoke");
        smoke.Transform.SetParent(setObject.Transform, false);
        new ParticleLayer
        {
            Name = "Puff",
            Texture = ParticleTexture.Puff,
            Additive = false,
            Burst = 3,
            Duration = 0.1f,
            MaxParticles = 12,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(0.2f, 0.6f),
            Size = new(0.06f, 0.12f),
            Grow = new(1, 3.5f),
            Birth = new(0.75f, 0.74f, 0.72f, 0.3f),
            Death = new(0.6f, 0.6f, 0.6f, 0),
            Cone = 15,
            Drag = 2,
            Gravity = -0.05f,
        }.AddTo(smoke);
        set.GoSmoke = smoke;

        var trail = new SceneObject(setObject.World, "BulletTrail");
        trail.Transform.SetParent(setObject.Transform, false);
        set.PSBulletTrail = new ParticleLayer
        {
            Name = "Tracer",
            Texture = ParticleTexture.Streak,
            Burst = 1,
            Duration = 0.05f,
            MaxParticles = 24,
            Lifetime = new(0.07f, 0.09f),
            Speed = new(140, 160),
            Size = new(0.05f, 0.07f),
            Birth = new(1, 0.85f, 0.5f, 0.9f),
            Death = new(1, 0.6f, 0.3f, 0),
            Cone = 0,
            Upright = true,
        }.AddTo(trail);

        var shell = new SceneObject(setObject.World, "Case");
        shell.Transform.SetParent(setObject.Transform, false);
        bool shotgun = kind == GUN_TYPE.SHOTGUN;
        new ParticleLayer
        {
            Name = "Brass",
            Texture = ParticleTexture.Shard,
            Additive = false,
            Burst = 1,
            Duration = 0.05f,
            MaxParticles = 8,
            Lifetime = new(0.6f, 0.8f),
            Speed = new(1.5f, 2.5f),
            Size = shotgun ? new(0.04f, 0.05f) : new(0.025f, 0.035f),
            Birth = shotgun ? new(0.75f, 0.15f, 0.1f, 1) : new(0.85f, 0.65f, 0.25f, 1),
            Death = shotgun ? new(0.6f, 0.12f, 0.08f, 1) : new(0.7f, 0.5f, 0.2f, 1),
            Cone = 25,
            Gravity = 1,
        }.AddTo(shell);
        set.GoCase = shell;
    }

    /// <summary>
    /// The guns whose muzzle set is their own rather than their kind's: the model names it as its special fire, so
    /// that drawing the gun puts that set in use.
    /// </summary>
    static string SpecialFireOf(string template) => template is LauncherTemplate or PiercingTemplate ? template : "";

    /// <summary>
    /// The piercing rifle's bolt: when a shot goes on through a zombie into the one behind, a cold blue streak runs
    /// from the muzzle through the hit and on, with a ring of sparks at the muzzle, the colour of the charge coil
    /// that runs up the barrel at the same moment.
    /// </summary>
    static void PiercingBolt(EffectFireMineAutoSet set, SceneObject setObject)
    {
        var bolt = new SceneObject(setObject.World, PiercingBoltName);
        bolt.Transform.SetParent(setObject.Transform, false);
        new ParticleLayer
        {
            Name = "Bolt",
            Texture = ParticleTexture.Streak,
            Burst = 4,
            Duration = 0.05f,
            MaxParticles = 16,
            Lifetime = new(0.3f, 0.4f),
            Speed = new(70, 95),
            Size = new(0.12f, 0.16f),
            Birth = new(0.55f, 0.9f, 1, 1),
            Death = new(0.3f, 0.6f, 1, 0),
            Cone = 0,
            Upright = true,
        }.AddTo(bolt);
        new ParticleLayer
        {
            Name = "BoltSparks",
            Texture = ParticleTexture.Soft,
            Burst = 10,
            Duration = 0.05f,
            MaxParticles = 20,
            Lifetime = new(0.12f, 0.22f),
            Speed = new(2, 5),
            Size = new(0.02f, 0.04f),
            Birth = new(0.6f, 0.95f, 1, 1),
            Death = new(0.3f, 0.6f, 1, 0),
            Cone = 70,
        }.AddTo(bolt);
        // The bolt's trace: a thin glowing line from the muzzle on through the hit, tapering as it runs on.
        var trace = new MeshBuilder { Colour = Vector4.One };
        trace.Cylinder(Vector3.Zero, new Vector3(0, 0, BoltLength), 0.012f, 6, 0.004f, false);
        var glow = Material.Lit(new Vector4(0.35f, 0.75f, 1, 1), new Vector4(0.6f, 1.6f, 3.2f, 1), "PiercingBolt");
        MeshRenderer.Create(bolt, trace.ToMesh("PiercingBolt"), glow).CastShadows = false;
        bolt.SetActive(false);
        set.IsSceneObjectForPerk = GUN_EFFECT.KILL_PIERCING;
        set.ArrGoActiveWhenFirePerkActive = [bolt];
        set.FrameShowGoActiveWhenFirePerkActive = 2;
        set.SecondShowGoActiveWhenFirePerkActive = 0.4f;
    }

    /// <summary>How far the bolt's trace runs from the muzzle, in metres: through the hit and on down the street.</summary>
    const float BoltLength = 30;

    /// <summary>The name of the piercing rifle's bolt, shown while its perk's shot runs on.</summary>
    public const string PiercingBoltName = "PiercingBolt";

    static AudioClip? Clip(string name) => Assets.Load<AudioClip>("Sounds/Guns/" + name);

    /// <summary>The rocket goes off as a grenade does.</summary>
    public const string RocketBlastSound = "Sounds/Item/booster_grenade_exploding";

    /// <summary>The thud of a rocket striking a body, an instant before it blows.</summary>
    public const string RocketHitFleshSound = "Sounds/Impacts/impact_flesh";

    static AudioSource RocketVoice(SceneObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1;
        source.MaxDistance = 60;
        return source;
    }

    static readonly Template Rocket = new(
        "Rocket",
        root =>
        {
            var world = root.World;
            var projectile = root.AddComponent<ProjectileByGun>();
            projectile.Radius = 3.5f;
            projectile.RadiusProjectile = 0.12f;
            projectile.PercentRotToTarget = 1;
            projectile.MaxTimeFly = 2.5f;
            projectile.Mass = 0.15f;
            projectile.DirClever = 2;
            projectile.SearchRadius = 6;
            projectile.SearchAngle = 12;
            // Two voices for one-shot sounds, so a blast does not cut the one before it.
            projectile.AudioSource3D1 = RocketVoice(root);
            projectile.AudioSource3D2 = RocketVoice(root);
            projectile.AudioSource3DLoop = RocketVoice(root);
            projectile.AudioClipHitZombie = Assets.Load<AudioClip>(RocketHitFleshSound);
            var blastSound = Assets.Load<AudioClip>(RocketBlastSound);

            var body = new SceneObject(world, "RocketBody");
            body.Transform.SetParent(root.Transform, false);
            var b = new MeshBuilder { Colour = GunFinish.Olive.Colour };
            b.Cylinder(new Vector3(0, 0, -0.16f), new Vector3(0, 0, 0.1f), 0.035f, 10);
            b.Cylinder(
                new Vector3(0, 0, 0.1f),
                new Vector3(0, 0, 0.2f),
                0.035f,
                10,
                0.004f,
                true,
                GunFinish.Blued.Colour
            );
            var mesh = b.ToMesh("Rocket");
            MeshRenderer.Create(body, mesh, GunFinish.Olive.Material);

            var trail = Assets
                .Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.Smoke))!
                .Create(world, root.Transform);
            trail.SceneObject.AddComponent<EffectPlayOnEnable>();
            trail.SceneObject.SetActive(false);
            var blast = Assets
                .Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.Explosion))!
                .Create(world, root.Transform);
            blast.SceneObject.AddComponent<EffectPlayOnEnable>();
            blast.SceneObject.SetActive(false);
            projectile.ArrProjectileByGunStatusData =
            [
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.OnGun,
                    GoAtStatus = body,
                    TimeAlive = 0,
                },
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.Flying,
                    GoAtStatus = trail.SceneObject,
                    TimeAlive = 0.1f,
                },
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.OnHitObject,
                    GoAtStatus = trail.SceneObject,
                    TimeAlive = 0,
                },
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.OnActive,
                    GoAtStatus = blast.SceneObject,
                    TimeAlive = 0.05f,
                    AudioClipPlay = blastSound,
                },
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.Actived,
                    GoAtStatus = blast.SceneObject,
                    TimeAlive = 1.2f,
                },
                new ProjectileByGunStatusData
                {
                    Status = ProjectileByGunStatus.OnDisappear,
                    GoAtStatus = null,
                    TimeAlive = 0.1f,
                },
            ];
        }
    );
}
