/*
 * Builds the armed hero that weapon tests share, along with targets to shoot at. The constructor
 * registers the layers and installs physics, then puts a GunFireController on the hero of a
 * HeroRig and connects it to the view, animation and input. Tests add zombies with ZombieAt, set
 * the fire input and advance the world with Frames.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tests.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Weapons;

/// <summary>A zombie that records the damage of the hits the hero's weapons hand it.</summary>
sealed class RecordingZombie : Zombie
{
    public readonly List<double> Hits = [];

    public override void Behit_Hero(
        System.Numerics.Vector3 hitPoint,
        CharacterColliderTypeData.ColliderType colliderType,
        double damage,
        float critChance,
        float critMultiplier,
        GUN_TYPE gunType,
        ExplosionForce? explosionForce,
        Collider? hitCollider
    ) => Hits.Add(damage);
}

/// <summary>A hero with its fire control in a started battle, on a world with physics, firing along +Z.</summary>
sealed class FireRig
{
    public readonly HeroRig Rig = new();
    public readonly GunFireController Fire;
    public readonly HeroInGameInput Input;

    /// <summary>The layers the hero's shots test, named as the game names them.</summary>
    public static void NameLayers() => Corvane.Content.Kit.Shared.GameLayers.Register();

    /// <summary>
    /// The defaults give a shot every 0.1 s from a magazine of 30.
    /// </summary>
    public FireRig(float fireRate = 600, int bullets = 30, GUN_TYPE kind = GUN_TYPE.ASSAULT_RIFLE)
    {
        NameLayers();
        PhysicsModule.Install(Rig.World);
        Rig.Hero.MaxHP = Rig.Hero.CurHP = 100;
        Fire = Rig.Hero.SceneObject.AddComponent<GunFireController>();
        Fire.Hero = Rig.Hero;
        Fire.HeroInBattleViewController = Rig.View;
        Fire.HeroAnimController = Rig.Anim;
        Rig.Hub.GunFireController = Fire;
        Input = new SceneObject(Rig.World, "HUD").AddComponent<HeroInGameInput>();
        Input.IsBattleStarted = true;
        // The name comes before the bullets because CurBullets is kept per gun name; set the other
        // way round, the magazine would belong to another name and GUN would read empty.
        Fire.GunName = "GUN";
        Fire.GunType = kind;
        Fire.IsShotgun = kind == GUN_TYPE.SHOTGUN;
        Fire.IsSniper = kind == GUN_TYPE.SNIPER_RIFLE;
        Fire.Bullets = bullets;
        Fire.CurBullets = bullets;
        // The burst allowance and its refill time are put out of reach, so bursts do not interrupt
        // fire unless a test sets them.
        Fire.Bust = Fire.CurBust = int.MaxValue;
        Fire.timeResetBurst = Fire.curTimeResetBurst = 2147483648f;
        Fire.BulletFragment = 1;
        Fire.BaseDamage = 10;
        Fire.FireRate = fireRate;
        // Taps may come twice as fast as held fire: at 600 a minute that is 0.05 s against 0.1 s.
        Fire.FireRateTap = 2 * fireRate;
        Fire.TimeReload = 1;
    }

    public void Frames(int count, double dt = 1 / 60.0)
    {
        for (int i = 0; i < count; i++)
            Rig.World.Tick(dt);
    }

    /// <summary>A zombie body of one collider on the "Zombie" layer, straight ahead.</summary>
    public Zombie ZombieAt(float distance, float radius = 0.4f) => ZombieAt<Zombie>(distance, radius);

    /// <summary>
    /// Takes the zombie type as a parameter so that a test can place one that records its hits.
    /// </summary>
    public T ZombieAt<T>(float distance, float radius = 0.4f)
        where T : Zombie, new()
    {
        var body = new SceneObject(Rig.World, "Zombie");
        body.Transform.Position = new Vector3(0, 0, distance);
        int layer = Layers.NameToLayer("Zombie");
        // An unregistered name gives a negative number, which is no valid layer, so the body then
        // keeps its default one.
        if (layer >= 0)
            body.Layer = layer;
        var zombie = body.AddComponent<T>();
        // A hundred times the base damage of 10, which leaves room for many plain hits before it
        // dies.
        zombie.MaxHP = zombie.CurHP = 1000;
        // Links the body that carries the collider to its zombie, so a hit on the one can be
        // traced to the other.
        body.AddComponent<ZombieReference>().ZombieRef = zombie;
        body.AddComponent<SphereCollider>().Radius = radius;
        return zombie;
    }
}
