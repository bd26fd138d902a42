using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// A venom ball (and the ripper boss's stone): it flies straight at the thrower's attack point while the visible
/// ball rises and falls along a curve, stops at the first thing on its layers, splashes, and is gone a second later.
/// The thrower decides what a hit on the hero or an NPC costs.
/// </summary>
public class Toxic : ArcingTool
{
    public enum ToxicState
    {
        FreeFly = 0,
        Stop = 1,
        Destroy = 2,
    }

    public ToxicState currentState;

    [MayBeEmpty("the owner, given by Init")]
    public Zombie? venomZombie;

    public Toxic()
        : base(speed: 12) { }

    public void Init(Zombie? venomZombie, Vector3 targetAttack)
    {
        Init(venomZombie);
        Aim(targetAttack);
    }

    /// <summary>Everything but the target and the direction.</summary>
    public void Init(Zombie? venomZombie)
    {
        this.venomZombie = venomZombie;
        currentState = ToxicState.FreeFly;
        StartFlight(venomZombie ? Vector3.Distance(Transform.Position, venomZombie!.GetAttackPosition()) : 0);
        TakeHitMask();
    }

    protected override void Update()
    {
        if (!venomZombie)
        {
            ReturnToTools();
            return;
        }
        float dt = Time.DeltaTime;
        counter += dt * animSpeed;
        Transform.Rotation = venomZombie!.Transform.Rotation;
        SpinAndLift(dt);
        switch (currentState)
        {
            case ToxicState.Destroy:
                ReturnToTools();
                return;
            case ToxicState.Stop:
                if (MoveOnAfterHit(dt))
                    currentState = ToxicState.Destroy;
                break;
            default:
                MoveOn(dt);
                break;
        }
    }

    /// <summary>A hit on the hero or an NPC is the thrower's attack; on a prop it is the thrower's damage.</summary>
    public override void OnCollidedWith(Collider collider)
    {
        if (currentState != ToxicState.FreeFly)
            return;
        Hit();
        string layer = Layers.LayerToName(collider.SceneObject.Layer);
        if (layer is "Hero" or "NPC")
            venomZombie?.OnAttackByMyTool();
        else if (
            layer == "ExplosivesObject"
            && collider.SceneObject.GetComponentInParent<InteractiveObject>(true) is { } target
            && venomZombie
        )
            target.Behit(venomZombie!.AttackDamage);
    }

    /// <summary>Hands the ball back to the battle's tools; a tool built on the venom ball cleans up first.</summary>
    protected virtual void ReturnToTools() => DespawnSelf();

    protected virtual void Hit()
    {
        if (currentState != ToxicState.FreeFly)
            return;
        currentState = ToxicState.Stop;
        Splash();
    }
}
