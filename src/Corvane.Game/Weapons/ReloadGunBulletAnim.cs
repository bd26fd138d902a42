/*
 * Places the bullets each LateUpdate from a clock that Play restarts. A bullet first sits at its
 * target, is then hidden, and reappears to travel from its hand point to that target. Until the
 * first Play there are no start points, so nothing moves.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Carries loose bullets from the hero's hand into the gun during a reload.</summary>
public sealed class ReloadGunBulletAnim : Behaviour
{
    public readonly List<Transform> ListTfInHand = [];
    public Transform[] TfBullet = [];

    [MayBeEmpty("the start points of the play running, copied from the hand's points at each play")]
    public Transform[] FromTfBullet = [];
    public Transform[] TargetTfBullet = [];
    public float TimeShowBulletCase = 1;
    public float TimeShowBullet = 1;
    public float TimeFrom = 1;
    public float TimeTo = 1;
    public float TimePlay = float.MaxValue;
    public float Speed = 1;
    float percent;

    public void Play(float speed)
    {
        // Copies the list, so later changes to it don't alter this play, but the transforms are
        // shared and a moving hand still shifts the start points.
        FromTfBullet = [.. ListTfInHand];
        Speed = speed;
        TimePlay = 0;
    }

    protected override void LateUpdate()
    {
        if (TimePlay < float.MaxValue)
            TimePlay += Time.DeltaTime * Speed;
        float span = TimeTo - TimeFrom;
        // With TimeFrom 1 and TimeTo 3, a clock of 2 gives 0.5. An empty span counts as arrived
        // instead of dividing by zero.
        percent = span != 0 ? (TimePlay - TimeFrom) / span : 1;
        // A model with fewer bullets or targets than the hand has points moves the bullets it has.
        int count = Math.Min(FromTfBullet.Length, Math.Min(TfBullet.Length, TargetTfBullet.Length));
        for (int i = 0; i < count; i++)
        {
            var bullet = TfBullet[i];
            var from = FromTfBullet[i];
            var to = TargetTfBullet[i];
            if (TimePlay < TimeShowBulletCase)
            {
                bullet.Position = to.Position;
                bullet.Rotation = to.Rotation;
                bullet.LocalScale = Vector3.One;
                continue;
            }
            // Zero scale hides the bullet while its object stays active and keeps being
            // positioned.
            bullet.LocalScale = TimePlay > TimeShowBullet ? Vector3.One : Vector3.Zero;
            float t = Math.Clamp(percent, 0, 1);
            bullet.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
            bullet.Position = Vector3.Lerp(from.Position, to.Position, t);
        }
    }

    protected override void OnDisable()
    {
        foreach (var bullet in TfBullet)
            if (bullet is not null)
                bullet.LocalScale = Vector3.Zero;
    }
}
