/*
 * Flies a pollen ball from launch to removal on top of the ArcingTool flight. Init sets the owner,
 * arc and direction from the ball's current position, so the ball must be placed first. Update
 * then moves it while the base's FixedUpdate looks for hits and calls OnCollidedWith, which turns
 * FREE_FLY into STOP. STOP becomes DESTROY after the base's after-hit time, and the next Update
 * despawns the ball.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// A pollen ball of the ripper boss or its flowers: the venom ball's flight toward the owner's attack point, with a
/// launch flash, a hit puff on the hero, and a life of at most <see cref="maxTimeLive"/> seconds.
/// </summary>
public class Pollen : ArcingTool
{
    public enum STATE
    {
        FREE_FLY = 0,
        STOP = 1,
        DESTROY = 2,
    }

    public STATE currentState;
    public IZombieWithPollen? zombie;
    public SceneObject? GOMuzzle;
    public SceneObject? GOMain;
    public SceneObject? GOHit;

    /// <summary>Seconds a pollen ball lives at most.</summary>
    public float maxTimeLive = 10;

    /// <summary>
    /// Counts down in game seconds, unscaled by animSpeed, unlike the flight clock.
    /// </summary>
    public float curTimeLive;

    public Pollen()
        : base(speed: 10) { }

    public void Init(IZombieWithPollen? zombie, Vector3 targetAttack)
    {
        Init(zombie);
        Aim(targetAttack);
    }

    /// <summary>
    /// Leaves the direction alone; without a call to Aim the ball keeps whatever dir it already
    /// had.
    /// </summary>
    public void Init(IZombieWithPollen? zombie)
    {
        this.zombie = zombie;
        currentState = STATE.FREE_FLY;
        // At speed 10, an attack point 20 m away gives 2 s of flight and a peak of about 2.86 m.
        // Without an owner the distance is 0.
        StartFlight(zombie is not null ? Vector3.Distance(Transform.Position, zombie.GetAttackPosition()) : 0);
        GOMuzzle?.SetActive(true);
        GOMain?.SetActive(true);
        GOHit?.SetActive(false);
        TakeHitMask();
    }

    protected override void OnEnable() => curTimeLive = maxTimeLive;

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
        // A near-zero direction cannot be normalised, so the ball keeps its facing.
        if (dir.LengthSquared() > 1e-10f)
            Transform.Forward = Vector3.Normalize(dir);
        SpinAndLift(dt);
        switch (currentState)
        {
            case STATE.DESTROY:
                DespawnSelf();
                return;
            case STATE.STOP:
                // A hit at flight clock 1.4 ends at 2.4, which takes half a second when animSpeed
                // is 2.
                if (MoveOnAfterHit(dt))
                    currentState = STATE.DESTROY;
                break;
            default:
                MoveOn(dt);
                break;
        }
        // Runs out in STOP as well, cutting the after-hit time short.
        if (curTimeLive <= 0)
            currentState = STATE.DESTROY;
    }

    public override void OnCollidedWith(Collider collider)
    {
        // The physics test goes on after a hit, so this lets one ball strike only once.
        if (currentState != STATE.FREE_FLY)
            return;
        string layer = Layers.LayerToName(collider.SceneObject.Layer);
        Hit(layer == "Hero");
        // The owner decides the damage to a hero or NPC. A prop needs a damage figure, so it is
        // hurt only when the owner is a live Zombie object.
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
        Splash();
        GOMuzzle?.SetActive(false);
        GOMain?.SetActive(false);
        var hero = GameStateGraphScript.Instance?.GetHeroLiving();
        // Uses the hero's effect point only for a hero hit with a living hero; otherwise the puff
        // plays at the ball's root, not at the raised stone.
        var at = onHero && hero && hero!.posEffectBehitNormal ? hero.posEffectBehitNormal! : Transform;
        EffectsManager.Instance?.PlayEffect(EffectID.ig_zombie_pollen_hit, at.Position, at.Forward, 0);
    }
}
