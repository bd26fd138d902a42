using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// A pollen ball of the ripper boss or its flowers: the venom ball's flight toward the owner's attack point, with a
/// launch flash, a hit puff on the hero, and a life of at most <see cref="maxTimeLive"/> seconds.
/// </summary>
public class Pollen : ZombieTool
{
    public enum STATE
    {
        FREE_FLY = 0,
        STOP = 1,
        DESTROY = 2,
    }

    public Vector3 targetAttack;
    public float speed = 10;
    public float timeFreeFly;
    public float counter;
    public AnimationCurve curveFreeFly = new(
        new Keyframe(0, 0, 4, 4),
        new Keyframe(0.5f, 1, 0, 0),
        new Keyframe(1, 0, -4, -4)
    );
    public float animSpeed = 1;
    public SceneObject? stone;
    public SceneObject[] deactiveObj = [];
    public ParticleSystem[] stopPars = [];
    public ParticleSystem[] hitPars = [];
    public Rigidbody? toxicBody;
    public STATE currentState;
    public float radius = 0.25f;
    public int hitMask;
    public float localHeightFreeFly;
    public readonly Collider[] hits = new Collider[1];
    public IZombieWithPollen? zombie;
    public float timeCollision;
    public Vector3 dir;
    public SceneObject? GOMuzzle;
    public SceneObject? GOMain;
    public SceneObject? GOHit;

    /// <summary>Seconds a pollen ball lives at most.</summary>
    public float maxTimeLive = 10;

    public float curTimeLive;

    const float AfterHit = 1;

    public void Init(IZombieWithPollen? zombie, Vector3 targetAttack)
    {
        Init(zombie);
        this.targetAttack = targetAttack;
        dir = targetAttack - Transform.Position;
    }

    public void Init(IZombieWithPollen? zombie)
    {
        this.zombie = zombie;
        if (stone is not null)
            stone.Transform.LocalPosition = Vector3.Zero;
        currentState = STATE.FREE_FLY;
        float d = zombie is not null ? Vector3.Distance(Transform.Position, zombie.GetAttackPosition()) : 0;
        timeFreeFly = speed > 0 ? d / speed : 0;
        localHeightFreeFly = d / 7;
        counter = 0;
        foreach (var o in deactiveObj)
            o?.SetActive(true);
        foreach (var p in stopPars)
            p?.Play(true);
        foreach (var p in hitPars)
            p?.Stop(true, false);
        GOMuzzle?.SetActive(true);
        GOMain?.SetActive(true);
        GOHit?.SetActive(false);
        hitMask = LayerMask.GetMask("Hero", "NPC", "Obstacle", "DirtyObject", "ExplosivesObject");
    }

    protected override void OnEnable() => curTimeLive = maxTimeLive;

    public override void OnSpawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = false;
            toxicBody.DetectCollisions = true;
        }
        Enabled = true;
    }

    public override void OnDespawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = true;
            toxicBody.DetectCollisions = false;
        }
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, true);
        Enabled = false;
    }

    /// <summary>A destroyed owner compares equal to null only as an engine object.</summary>
    bool OwnerGone => zombie is null || (zombie is EngineObject o && !o);

    protected override void Update()
    {
        if (OwnerGone)
        {
            DespawnSelf();
            return;
        }
        float dt = Time.DeltaTime;
        curTimeLive -= dt;
        counter += dt * animSpeed;
        if (dir.LengthSquared() > 1e-10f)
            Transform.Forward = Vector3.Normalize(dir);
        if (stone is not null)
        {
            var spin = Quaternion.CreateFromAxisAngle(
                Vector3.Normalize(Vector3.One),
                dt * animSpeed * 90 * MathF.PI / 180
            );
            stone.Transform.LocalRotation = Quaternion.Normalize(stone.Transform.LocalRotation * spin);
            float fraction = timeFreeFly > 0 ? counter / timeFreeFly : 1;
            stone.Transform.LocalPosition = new Vector3(0, curveFreeFly.Evaluate(fraction) * localHeightFreeFly, 0);
        }
        switch (currentState)
        {
            case STATE.DESTROY:
                DespawnSelf();
                return;
            case STATE.STOP:
                MoveOn(dt);
                if (counter >= timeCollision + AfterHit)
                    currentState = STATE.DESTROY;
                break;
            default:
                MoveOn(dt);
                break;
        }
        if (curTimeLive <= 0)
            currentState = STATE.DESTROY;
    }

    void MoveOn(float dt)
    {
        if (dir.LengthSquared() > 1e-10f)
            Transform.Position += Vector3.Normalize(dir) * dt * animSpeed * speed;
    }

    protected override void FixedUpdate()
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (physics is null)
            return;
        var at = stone is not null ? stone.Transform.Position : Transform.Position;
        if (physics.OverlapSphere(at, radius, hits, hitMask) > 0 && hits[0] is { } hit)
            OnCollidedWith(hit);
    }

    public void OnCollidedWith(Collider collider)
    {
        if (currentState != STATE.FREE_FLY)
            return;
        string layer = Layers.LayerToName(collider.SceneObject.Layer);
        Hit(layer == "Hero");
        if (layer is "Hero" or "NPC")
            zombie?.OnAttackByMyTool();
        else if (
            layer == "ExplosivesObject"
            && collider.SceneObject.GetComponentInParent<InteractiveObject>(true) is { } target
            && zombie is Zombie { } owner
            && owner
        )
            target.Behit(owner.AttackDamage);
    }

    void Hit(bool onHero)
    {
        currentState = STATE.STOP;
        timeCollision = counter;
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, false);
        foreach (var p in hitPars)
            p?.Play(true);
        GOMuzzle?.SetActive(false);
        GOMain?.SetActive(false);
        var hero = GameStateGraphScript.Instance?.GetHeroLiving();
        if (onHero && hero && hero!.posEffectBehitNormal)
            EffectsManager.Instance?.PlayEffect(
                EffectID.ig_zombie_pollen_hit,
                hero.posEffectBehitNormal!.Position,
                hero.posEffectBehitNormal.Forward,
                0
            );
        else
            EffectsManager.Instance?.PlayEffect(
                EffectID.ig_zombie_pollen_hit,
                Transform.Position,
                Transform.Forward,
                0
            );
    }
}
