using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Game.Heroes;

namespace Corvane.Game.Actors;

/// <summary>
/// A drone that walks: its agent carries it over the navigation mesh to its places beside the hero, its body turns
/// the way it walks and only its guns turn to the target. Everything else is the drone's.
/// </summary>
public class Robot : Drone
{
    public NavAgent? Agent;

    /// <summary>Bool "IsMoving" plays the walk.</summary>
    public Animator? MovingAnimator;

    static readonly int IsMoving = Animator.StringToHash("IsMoving");

    /// <summary>Only the shot interval: a robot's shots never wait on a clip.</summary>
    public override void CalcularTime() => timeOutputBullet = 60 / FireRate;

    public override void Init(Hero owner, Tables.Drones.ConfigDroneData row, int index, int countDrone)
    {
        animatorshoting = true;
        if (Agent)
            Agent!.Enabled = false;
        base.Init(owner, row, index, countDrone);
        Transform.Position = owner.Transform.Position;
        if (Agent)
        {
            Agent!.Enabled = true;
            Agent.Warp(owner.Transform.Position);
        }
    }

    protected override void UpdatePosition(float dt)
    {
        if (updatePositionState == UpdatePositionState.Normal)
        {
            counterPos += dt;
            if (counterPos >= timeRandomChangePos)
            {
                counterPos = 0;
                if (!stopRandomOffset)
                    offset = new Vector3(
                        Random.Range(minOffset.X, maxOffset.X),
                        Random.Range(minOffset.Y, maxOffset.Y),
                        Random.Range(minOffset.Z, maxOffset.Z)
                    );
            }
            destinationPos = targetPos ? targetPos!.TransformPoint(offset) : Transform.Position;
        }
        MoveToPosition(destinationPos, smoothTime);
    }

    protected override void MoveToPosition(Vector3 destination, float smoothTime)
    {
        if (!Agent || !Agent!.Enabled)
            return;
        Agent.SetDestination(destination);
        MovingAnimator?.SetBool(IsMoving, Agent.RemainingDistance > Agent.StoppingDistance);
    }

    protected override void UpdateRotation(float dt)
    {
        if (curTarget is null)
            return;
        var aim = GetPosFire();
        foreach (var muzzle in ListFiringPos)
            if (muzzle && (aim - muzzle.Position).LengthSquared() > 1e-8f)
                muzzle.Rotation = MathsUtil.LookRotation(aim - muzzle.Position);
    }

    protected override void RotateFiringPos() { }

    /// <summary>While the hero moves the robots stand on a ring of radius 1 round a point 4 m ahead of it.</summary>
    /// <summary>
    /// The robots' ring ahead of the hero. A robot that is leaving or has left stays out, as a flying drone does: taken
    /// into the ring while hidden it would no longer count as gone, and the hero's next shot would not bring it back.
    /// </summary>
    public override void HeroMoving()
    {
        if (curState is MyState.None or MyState.Disappear)
            return;
        curState = MyState.MoveWithOwner;
        float t = MathF.Tau * Index / Math.Max(1, CountDrone);
        offset = new Vector3(MathF.Sin(t), 0, MathF.Cos(t) + 4);
        stopRandomOffset = true;
    }
}
