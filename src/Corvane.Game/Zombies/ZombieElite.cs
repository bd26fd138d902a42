using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies;

/// <summary>The elite: a walking zombie that dodges aside when the player keeps it in the crosshair.</summary>
public class ZombieElite : Zombie
{
    /// <summary>Seconds to the next crosshair test.</summary>
    public float interval;

    /// <summary>Seconds before another dodge may come.</summary>
    public float counterBeAim;

    /// <summary>Seconds between dodges.</summary>
    public float AvoidMinGap = 3;

    public bool IsElite = true;

    const float TestInterval = 0.1f;
    const float SightRange = 100;

    int sightMask = -1;

    public override void UpdateWhenBeAim()
    {
        base.UpdateWhenBeAim();
        if (!IsElite)
            return;
        float dt = Time.DeltaTime;
        interval -= dt;
        counterBeAim -= dt;
        if (interval > 0 || counterBeAim > 0)
            return;
        interval = TestInterval;
        var cam = HeroCamFOVHolding.HeroCam;
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (cam is null || physics is null)
            return;
        if (sightMask < 0)
            sightMask = LayerMask.GetMask("Zombie", "Obstacle");
        if (!physics.Raycast(cam.Transform.Position, cam.Transform.Forward, out var hit, SightRange, sightMask))
            return;
        var reference = hit.Collider?.SceneObject.GetComponentInParent<ZombieReference>(true);
        if (reference is null || reference.ZombieRef != this)
            return;
        counterBeAim = AvoidMinGap;
        if (!(JumpMonoRef && JumpMonoRef!.Enabled))
            AnimatorRef?.SetTrigger(ZombieAnimatorParams.Avoid);
    }
}
