using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Guns;

/// <summary>
/// Lays its grenade's streak only while the grenade flies, a body let go and moving: the one in the hand has no body
/// and lays none, and a grenade rolling to rest stops laying. Each time the grenade is shown its old streak is gone,
/// so a grenade thrown again starts at the hand and not where the last one went off; so is it when the grenade,
/// still in the air, is launched anew from the hand, which moves it farther in a frame than it could fly.
/// </summary>
public sealed class ThrowableTrail : Behaviour
{
    /// <summary>Slowest flight, in metres a second, that still lays the streak.</summary>
    public const float MinSpeed = 1.5f;

    /// <summary>Metres a grenade may move in a frame beyond twice its speed's reach before it counts as relaunched.</summary>
    const float RelaunchJump = 1;

    TrailRenderer? trail;
    Vector3 last;

    protected override void OnEnable()
    {
        trail ??= SceneObject.GetComponentInChildren<TrailRenderer>(true);
        if (trail is not null)
        {
            trail.Clear();
            trail.Emitting = false;
        }
        last = Transform.Position;
    }

    protected override void LateUpdate()
    {
        if (trail is null)
            return;
        var body = SceneObject.GetComponent<Rigidbody>();
        float speed = body?.Velocity.Length() ?? 0;
        var position = Transform.Position;
        float reach = 2 * speed * Time.DeltaTime + RelaunchJump;
        if (Vector3.DistanceSquared(position, last) > reach * reach)
            trail.Clear();
        last = position;
        trail.Emitting = body is { IsKinematic: false } && speed >= MinSpeed;
    }
}
