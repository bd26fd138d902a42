using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// A breakable obstacle (a fence, a barricade) that zombies stop to smash: each hit blends in its hit clip and
/// sounds; at no life it plays its end clip, stops and tells every zombie it broke. An immortal one never breaks.
/// </summary>
public class ObjectInteraction : DynamicObject, ICollisionHandler, ITriggerHandler
{
    public string AnimLoop = "Loop";
    public string AnimEnd = "End";
    public string SoundsIDBehit = "object_fence_behit";
    public string SoundsIDDestroy = "object_fence_destroy";
    public bool CheckRealInteract;
    public readonly List<Zombie> Zombies = [];

    [MayBeEmpty(
        "its own collider, taken at creation; the chief gate's own creation step takes none, as it meets only trigger contacts"
    )]
    public Collider? myCollider;
    public SoundsID soundsIDBehit = SoundsID.object_fence_behit;
    public SoundsID soundsIDDestroy = SoundsID.object_fence_destroy;
    public bool IsImmortal;
    public int layerInteraction;

    protected override void Create()
    {
        myCollider = GetComponent<Collider>();
        soundsIDBehit = Enum.TryParse(SoundsIDBehit, out SoundsID hit) ? hit : SoundsID.None;
        soundsIDDestroy = Enum.TryParse(SoundsIDDestroy, out SoundsID destroy) ? destroy : SoundsID.None;
        layerInteraction = Layers.NameToLayer("Interaction");
    }

    public void OnCollisionEnter(Collision collision) => Contact(collision);

    public void OnCollisionStay(Collision collision) => Contact(collision);

    public void OnCollisionExit(Collision collision) { }

    // A zombie's contact collider is a trigger that rides with it, since a moving zombie and a standing obstacle
    // make no solid contact; the touch lands at the obstacle's point nearest the zombie.
    public void OnTriggerEnter(Collider other) => Touch(other);

    public void OnTriggerStay(Collider other) => Touch(other);

    public void OnTriggerExit(Collider other) { }

    protected virtual void Touch(Collider other)
    {
        if (Enabled && other && other.SceneObject.Layer == layerInteraction)
            OnCollision(other, myCollider ? myCollider!.ClosestPoint(other.Transform.Position) : Transform.Position);
    }

    protected virtual void Contact(Collision collision)
    {
        if (
            Enabled
            && collision.Collider is { } other
            && other.SceneObject.Layer == layerInteraction
            && collision.ContactCount > 0
        )
            OnCollision(other, collision.Contacts[0].Point);
    }

    /// <summary>Zombies stand one unit in front of the obstacle to hit it.</summary>
    public override Vector3 GetLookatPosition(Vector3 position)
    {
        var forward = Transform.Forward;
        return forward.LengthSquared() < 1e-10f ? position : position + Vector3.Normalize(forward);
    }

    public override void OnCollision(Collider? collider, Vector3 contact)
    {
        if (Hp <= 0 || collider is null || !collider)
            return;
        var zombie = ZombieAbove(collider);
        if (zombie is null)
            return;
        if (!CheckRealInteract)
        {
            zombie.AttackObjectInteraction(this, contact);
            return;
        }
        if (Zombies.Contains(zombie) || !PathCrosses(zombie))
            return;
        Zombies.Add(zombie);
        zombie.AttackObjectInteraction(this, contact);
    }

    /// <summary>Whether the zombie's navigation path runs through this obstacle: a ray along each leg, against it alone.</summary>
    bool PathCrosses(Zombie zombie)
    {
        if (myCollider is null || zombie.Agent is not { } agent)
            return false;
        var corners = agent.Corners;
        if (corners.Length < 2)
            return false;
        for (int i = 1; i < corners.Length; i++)
        {
            var leg = corners[i] - corners[i - 1];
            float length = leg.Length();
            if (length > 1e-5f && myCollider.Raycast(corners[i - 1], leg / length, out _, length))
                return true;
        }
        return false;
    }

    /// <summary>The zombie whose reference sits on the collider or a parent, up to the root of this object's tree.</summary>
    protected Zombie? ZombieAbove(Collider collider)
    {
        var root = Transform.Root;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ZombieReference>() is { ZombieRef: { } zombie })
                return zombie;
            if (t == root)
                break;
        }
        return null;
    }

    public override void Behit(Zombie? zombie, double attack)
    {
        if (Hp <= 0)
            return;
        AnimationRef?.CrossFade(AnimLoop, 0.1f);
        if (zombie is not null || CanShoot)
            Hp -= attack;
        SoundsID sound;
        if (IsImmortal && Hp <= 0)
        {
            Hp = 1;
            sound = soundsIDBehit;
        }
        else if (Hp <= 0)
        {
            Broken();
            GameStateGraphScript.Instance?.ObjectInteractionBroken(this);
            sound = soundsIDDestroy;
        }
        else
            sound = soundsIDBehit;
        SoundManager.Instance?.PlaySFX3D(sound, Transform.Position, false, 1, -1);
    }

    /// <summary>Plays the end clip and stops handling hits and contacts.</summary>
    public virtual void Broken()
    {
        AnimationRef?.Play(AnimEnd);
        Enabled = false;
    }
}
