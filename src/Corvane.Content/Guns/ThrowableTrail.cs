using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Guns;

/// <summary>
/// Lays its grenade's streak only while the grenade flies, a body let go and moving: the one in the hand has no body
/// and lays none, and a grenade rolling to rest stops laying. Each time the grenade is shown its old streak is gone,
/// so a grenade thrown again starts at the hand and not where the last one went off.
/// </summary>
public sealed class ThrowableTrail : Behaviour
{
    /// <summary>Slowest flight, in metres a second, that still lays the streak.</summary>
    public const float MinSpeed = 1.5f;

    protected override void OnEnable()
    {
        if (SceneObject.GetComponentInChildren<TrailRenderer>(true) is { } trail)
        {
            trail.Clear();
            trail.Emitting = false;
        }
    }

    protected override void LateUpdate()
    {
        if (SceneObject.GetComponentInChildren<TrailRenderer>(true) is not { } trail)
            return;
        var body = SceneObject.GetComponent<Rigidbody>();
        trail.Emitting = body is { IsKinematic: false } && body.Velocity.LengthSquared() >= MinSpeed * MinSpeed;
    }
}
