using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Weapons;

/// <summary>A flying grenade: it clinks at each bounce and goes off on landing on a level impact surface.</summary>
public sealed class GrenadeFreeFly : Behaviour, ICollisionHandler
{
    /// <summary>Steepest landing, degrees from straight up, that sets the grenade off.</summary>
    public const float LevelAngle = 30;

    [MayBeEmpty("the hero's grenade controller, given when it makes the flying copy")]
    public GrenadeItemController? GrenadeItemController;

    /// <summary>Metres below the grenade's centre at which the ground counts as touched.</summary>
    public float GroundReach = 0.12f;

    /// <summary>The kind of grenade this copy flies as.</summary>
    public RESOURCE_TYPE Kind = RESOURCE_TYPE.GRENADE;

    /// <summary>Scaled seconds left on this grenade's fuse, from its release.</summary>
    public float Fuse = float.MaxValue;

    /// <summary>It landed on a level impact surface: it goes off in the owner's next frame.</summary>
    public bool Landed;

    bool landedBelow; // the probe below reports a landing once a flight
    int groundMask = -1;
    Rigidbody? body;

    protected override void OnEnable() => landedBelow = false;

    /// <summary>
    /// The landing is also looked for below the grenade each physics step: a copied grenade's own contacts do not
    /// always reach it, and a grenade must not roll through its landing.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (landedBelow || !GrenadeItemController)
            return;
        body ??= GetComponent<Rigidbody>();
        if (body is null || body.IsKinematic || body.Velocity.Y > 0.5f)
            return;
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null)
            return;
        if (groundMask < 0)
            groundMask = ~LayerMask.GetMask("Weapon", "Hero", "Zombie", "Enemy", "NPC", "Effect");
        var centre = Transform.Position + Vector3.UnitY * 0.045f;
        if (!physics.Raycast(centre, -Vector3.UnitY, out var hit, GroundReach, groundMask) || hit.Collider is null)
            return;
        landedBelow = true;
        Land(hit.Collider, hit.Point, hit.Normal);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0)
            return;
        var contact = collision.GetContact(0);
        Land(collision.Collider, contact.Point, contact.Normal);
    }

    void Land(Collider other, Vector3 point, Vector3 normal)
    {
        SoundManager.Instance?.PlaySFXObject3D(SoundsID.booster_grenade_bouncing, point);
        if (other.GetComponentInParent<BulletHitEffectController>() is null)
            return;
        if (IsLevel(normal) && GrenadeItemController)
        {
            Landed = true;
            GrenadeItemController!.IsForceExplore = true;
        }
    }

    /// <summary>Less than 30 degrees from up; a degenerate normal counts as level.</summary>
    public static bool IsLevel(Vector3 normal)
    {
        float length = normal.Length();
        if (length < 1e-5f)
            return true;
        float cos = Vector3.Dot(normal / length, Vector3.UnitY);
        return cos > MathF.Cos(LevelAngle * MathF.PI / 180);
    }

    public void OnCollisionStay(Collision collision) { }

    public void OnCollisionExit(Collision collision) { }
}
