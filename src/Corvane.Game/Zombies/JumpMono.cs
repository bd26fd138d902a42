using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;

namespace Corvane.Game.Zombies;

/// <summary>
/// A zombie's leap, played in the physics step on the animated root: the flight is predicted once at take-off, then
/// one prediction sample is shown per physics step while the flight part of the clip runs at the speed that makes
/// it last as long as the flight. Enabled only from <see cref="Play"/> to the landing.
/// </summary>
public class JumpMono : Behaviour
{
    public enum JumpState
    {
        Start = 0,
        WalkOnRoof = 1,
        StartJump = 2,
        Falling = 3,
        TouchGround = 4,
        End = 5,
    }

    [MayBeEmpty("given by Play")]
    public Zombie? zombie;

    [MayBeEmpty("given by Play")]
    public Animator? animator;
    public Vector3 startPos;

    /// <summary>The landing point; its height is the landing height.</summary>
    public Vector3 endPos;

    /// <summary>Spread along the flight: the first sample keeps its place, the last moves by all of it.</summary>
    public Vector3 offset;

    public string animName = "Take 001";

    /// <summary>Normalised times of the clip where the flight begins and ends.</summary>
    public float animStart = 0.312f;
    public float animEnd = 0.496f;

    /// <summary>Playback speed of the clip's flight part.</summary>
    public float timeScale = 1;
    public float gravityModifier = 1;

    /// <summary>Launch velocity in the animated object's local axes.</summary>
    public Vector3 velocity;

    public int countStep;
    public PositionPrediction.PredictedPositionData? predictDatas;
    public JumpState jumpState;

    public void Play(
        Zombie? zombie,
        Animator? animator,
        Vector3 startPos,
        Vector3 endPos,
        Vector3 offset,
        float animStart,
        float animEnd,
        Vector3 velocity,
        float gravityModifier
    )
    {
        this.zombie = zombie;
        this.animator = animator;
        this.startPos = startPos;
        this.endPos = endPos;
        this.offset = offset;
        this.animStart = animStart;
        this.animEnd = animEnd;
        this.velocity = velocity;
        this.gravityModifier = gravityModifier;
        jumpState = JumpState.Start;
        Enabled = true;
    }

    /// <summary>While falling, the height above the last sample; the largest float otherwise.</summary>
    public float GetRemainingHeight()
    {
        if (jumpState != JumpState.Falling || predictDatas is not { predictedPosition.Length: > 0 } data)
            return float.MaxValue;
        return Transform.Position.Y - data.predictedPosition[^1].Y;
    }

    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    protected override void FixedUpdate()
    {
        if (!animator)
            return;
        float t = animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        if (t < animStart && jumpState == JumpState.Start)
            Prepare();
        if (t >= animStart && jumpState == JumpState.WalkOnRoof)
        {
            jumpState = JumpState.Falling;
            animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, timeScale);
            zombie?.EnableShadow(false);
        }
        if (t > animEnd && jumpState == JumpState.Falling)
        {
            jumpState = JumpState.TouchGround;
            animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, 1);
            var last = LastSample();
            endPos = new Vector3(last.X, endPos.Y, last.Z);
            Transform.Position = endPos;
        }
        switch (jumpState)
        {
            case JumpState.TouchGround:
                Land();
                break;
            case JumpState.Falling:
                countStep++;
                if (predictDatas is { } data && countStep < data.predictedPosition.Length)
                    Transform.Position = data.predictedPosition[countStep];
                break;
            case JumpState.WalkOnRoof:
                Transform.Position = startPos;
                break;
        }
    }

    void Prepare()
    {
        if (SceneObject.World.GetService<PhysicsWorld>() is { } physics)
            PositionPrediction.Gravity3D = physics.Gravity;
        var worldVelocity = Transform.TransformDirection(velocity);
        float flightTime = PositionPrediction.predictRigidbodyTime(
            startPos,
            worldVelocity,
            0,
            false,
            gravityModifier,
            endPos
        );
        // A take-off already at the landing height has no flight: the clip then plays at its own speed.
        float length = animator!.GetCurrentAnimatorStateInfo(0).Length;
        timeScale = flightTime > 0 ? length * (animEnd - animStart) / flightTime : 1;
        jumpState = JumpState.WalkOnRoof;
        countStep = 0;
        predictDatas = PositionPrediction.PredictAllRigidbodyPositions(
            startPos,
            worldVelocity,
            0,
            false,
            gravityModifier,
            endPos
        );
        var samples = predictDatas.predictedPosition;
        int n = samples.Length;
        if (offset != Vector3.Zero && n >= 2)
            for (int i = 0; i < n; i++)
                samples[i] += offset * i / (n - 1);
        var last = samples[^1];
        endPos = new Vector3(last.X, endPos.Y, last.Z);
    }

    Vector3 LastSample() =>
        predictDatas is { predictedPosition.Length: > 0 } data ? data.predictedPosition[^1] : Transform.Position;

    void Land()
    {
        jumpState = JumpState.Start;
        Enabled = false;
        zombie?.EnableShadow(true);
        var at = Transform.Position;
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_ground_hitting, at, false, 1, -1);
        var type = zombie ? zombie!.GetZombieType() : ZombieType.None;
        EffectID effect;
        switch (type)
        {
            case ZombieType.Spitter
            or ZombieType.Brute
            or ZombieType.EliteSpitter
            or ZombieType.BruteShield
            or ZombieType.BruteStaff:
                if (zombie!.zombieSuperType == ZombieSuperType.MiniBoss)
                {
                    effect = EffectID.ig_zombie_miniboss_brute_landing_impact;
                    CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level3);
                }
                else
                    effect = EffectID.ig_zombie_brute_landing_impact;
                break;
            case ZombieType.Jumper:
                effect = EffectID.ig_zombie_jumper_landing_impact;
                break;
            default:
                effect = EffectID.ig_zombie_landing_impact;
                break;
        }
        EffectsManager.Instance?.PlayEffect(effect, at, Vector3.UnitY, 0);
    }
}
