using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;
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

    [MayBeEmpty(
        "found among the children at creation; the interaction kinds have none and learn of contacts by physics"
    )]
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

    /// <summary>The sound and effect of this kind's animation, at the object; effects ride on it for 3 s.</summary>
    public void PlaySFXFollowAnimObject()
    {
        var (sound, variants, effect) = AnimOutcome(objectAnimType);
        var position = Transform.Position;
        if (SoundManager.Instance is { } sounds && sound != SoundsID.None)
        {
            if (variants)
                sounds.PlaySFXObject3D(sound, position);
            else
                sounds.PlaySFX3D(sound, position, false, 1, -1);
        }
        if (effect != EffectID.unknow && EffectsManager.Instance is { } effects)
            effects.PlayEffectAttactTransform(effect, Transform, Transform.Forward, 3, false, 0);
    }

    /// <summary>The sound of a kind, whether the sound manager picks one of its variants, and the effect.</summary>
    public static (SoundsID Sound, bool Variants, EffectID Effect) AnimOutcome(ObjectAnimType kind) =>
        kind switch
        {
            ObjectAnimType.Ceiling => (
                SoundsID.object_ceiling_falling,
                false,
                EffectID.ig_environment_destruction_ceiling
            ),
            ObjectAnimType.Door => (SoundsID.object_door_opening_original, false, EffectID.unknow),
            ObjectAnimType.Elevator => (SoundsID.object_door_opening_elevator, false, EffectID.unknow),
            ObjectAnimType.RollingDoor => (SoundsID.object_door_opening_slide, false, EffectID.unknow),
            ObjectAnimType.Wall => (SoundsID.object_wall_falling, false, EffectID.unknow),
            ObjectAnimType.Window => (SoundsID.object_window_falling_1, true, EffectID.unknow),
            ObjectAnimType.MetalWall => (
                SoundsID.object_rolling_door_break,
                false,
                EffectID.ig_environment_destruction_metalwall
            ),
            ObjectAnimType.GlassWindow => (SoundsID.object_glass_window_destroy, true, EffectID.unknow),
            ObjectAnimType.DoorSlide => (SoundsID.object_door_slide, true, EffectID.unknow),
            ObjectAnimType.Duct => (SoundsID.object_duct, true, EffectID.unknow),
            _ => (SoundsID.None, false, EffectID.unknow),
        };

    public abstract void OnCollision(Collider? collider, Vector3 contact);

    /// <summary>Damage from a zombie (<paramref name="zombie"/> set) or from a shot (none).</summary>
    public abstract void Behit(Zombie? zombie, double attack);
}
