using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// A scene object that reacts to the fight: a fence zombies smash, a door that opens when touched. It takes hits
/// through <see cref="Behit"/> and learns of contacts from physics or from a box check every <see cref="TimeUpdate"/>
/// seconds.
/// </summary>
public abstract class DynamicObject : Behaviour
{
    public ClipPlayer? AnimationRef;

    /// <summary>Seconds between two box checks.</summary>
    public float TimeUpdate = 0.1f;
    public ObjectAnimType objectAnimType;
    public double Hp = 1;

    /// <summary>Shots (hits without a zombie) wear the object down.</summary>
    public bool CanShoot;
    public int count;
    public BoxCollider? box;
    public LayerMask layerMask;
    public float timeCheck;
    public readonly Collider[] hits = new Collider[10];

    protected override void Awake() => Create();

    /// <summary>The creation step: finds the box among the children and the layers it checks.</summary>
    protected virtual void Create()
    {
        box = GetComponentInChildren<BoxCollider>(true);
        layerMask = LayerMask.GetMask("Zombie", "Hero", "NPC", "Enemy", "Weapon");
    }

    public void SetHP(int hp) => Hp = hp;

    /// <summary>A box check now, whatever the countdown says.</summary>
    public void Check()
    {
        timeCheck = 0;
        BoxCheck(0);
    }

    protected override void FixedUpdate() => BoxCheck(Time.DeltaTime);

    void BoxCheck(float step)
    {
        timeCheck -= step;
        if (timeCheck > 0)
            return;
        timeCheck = TimeUpdate;
        if (box is null || !box || PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return;
        var bounds = box.Bounds;
        int found = physics.OverlapBox(
            bounds.Center,
            bounds.Extents * 0.5f,
            hits,
            Quaternion.Identity,
            layerMask.Value
        );
        if (found > 0)
            OnCollision(hits[0], hits[0].Transform.Position);
    }

    public virtual Vector3 GetLookatPosition(Vector3 position) => Transform.Position;

    public abstract void OnCollision(Collider? collider, Vector3 contact);

    /// <summary>Damage from a zombie (<paramref name="zombie"/> set) or from a shot (none).</summary>
    public abstract void Behit(Zombie? zombie, double attack);
}
