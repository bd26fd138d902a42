using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>
/// The gun's recoil: before each shot it jitters the firing ray within the gun's spread, after each shot it kicks the
/// camera up and sideways, rolls it a little, and eases everything back, nudging the aim by the kick eaten back.
/// </summary>
public class CrossHairShakeController : Behaviour
{
    /// <summary>The camera pivot that the kick rotates; may be null.</summary>
    public Transform? TFCam;

    /// <summary>The firing ray whose local rotation the jitter sets.</summary>
    public Transform? TFRayCast;

    public HeroInBattleViewController? HeroInBattleViewController;

    public float MaxPercentRecoil = 1.0f;
    public float MinPercentRecoil = 0.5f;
    public float AngleRandShotgun = 45;
    public float AngleRandAssault = 150;
    public float AngleRand = 90;
    public float PercentShakeByCrossMoveShotgun = 5;
    public float PercentShakeByCrossMoveAssault = 1;
    public float PercentShakeByCrossMove;
    public float PercentShakeRaycastShotgun = 1;
    public float PercentShakeRaycastAssault = 0.1f;
    public float PercentShakeRaycast = 1.0f;

    /// <summary>Spread of the gun in hand.</summary>
    public float BulletSpread = 1.0f;

    public AnimationCurve AnimationCurveMoveCross = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float VMoveCross = 0.1f;
    public AnimationCurve AnimationCurveRecoil = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float VRecoil = 0.1f;
    public AnimationCurve AnimationCurveAntiRecoil = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float VAntiRecoil = 0.1f;

    /// <summary>The aim anchor that looks at the kicked point.</summary>
    public Transform? GoAnchor;

    /// <summary>The anchor that looks at the jittered ray point.</summary>
    public Transform? GoAnchorRaycast;

    public float PercentRotByRecoil = 1.0f;
    public float MaxAngelRot = 2;
    public float MinAngelRot = 0.5f;
    public AnimationCurve AnimationCurveRot = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float VRot = 0.1f;
    public AnimationCurve AnimationCurveAntiRot = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float VAntiRot = 0.1f;

    /// <summary>The transform whose local z angle rolls.</summary>
    public Transform? TFRot;

    Quaternion shakeQuaOriginal = Quaternion.Identity,
        shakeRaycastOriginal = Quaternion.Identity;
    bool isGetOriginal;
    Vector3 shakeContainer,
        shakeContainer360,
        shakeContainerEating;
    float lenghtMoveCross = 2,
        lenghtRecoil = 2,
        lenghtAntiRecoil = 2,
        lenghtRot = 2,
        lenghtAntiRot = 2;
    Quaternion saveQuaShake = Quaternion.Identity;
    float curRotAngel;
    float saveRotShake;

    /// <summary>Extra jitter spread.</summary>
    public float bulletSpreadAdd;

    /// <summary>Distance of the aim points ahead of the camera, metres.</summary>
    public float length = 100;

    /// <summary>The eaten-back kick also moves the aim.</summary>
    public bool IsMoveScrossByFire = true;

    public float LengthRaycast => length;

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallback;
    static readonly GameRandom fallback = new(0xC0FFEE);

    void TakeOriginal()
    {
        if (isGetOriginal)
            return;
        isGetOriginal = true;
        if (TFCam)
            shakeQuaOriginal = TFCam!.LocalRotation;
        if (TFRayCast)
            shakeRaycastOriginal = TFRayCast!.LocalRotation;
    }

    /// <summary>Before each shot: the firing ray is jittered within the spread.</summary>
    public void ShakeRayCastFire()
    {
        TakeOriginal();
        float s = BulletSpread + bulletSpreadAdd;
        var random = Random;
        shakeContainer360 = new Vector3(random.Range(-s, s), random.Range(-s, s), 0);
        if (!TFCam || !GoAnchorRaycast || !TFRayCast)
            return;
        var point = TFCam!.TransformPoint(PercentShakeRaycast * shakeContainer360) + TFCam.Forward * length;
        GoAnchorRaycast!.LookAt(point);
        TFRayCast!.LocalRotation = GoAnchorRaycast.LocalRotation;
    }

    /// <summary>After each shot: the camera kicks by the recoil and rolls.</summary>
    public void ShakeCamFire(float recoil)
    {
        TakeOriginal();
        if (!TFCam)
            return;
        var v = GetRanVectorShake(TFCam!, recoil);
        shakeContainer = shakeContainerEating + v;
        shakeContainerEating = shakeContainer;
        if (GoAnchor)
        {
            // The kick is aimed from the pivot's rest direction, not from where the last kick left it: a gun that
            // fires every frame (a low frame rate, a fast gun) would otherwise stack each kick on the last one.
            var parent = TFCam!.Parent;
            var rest = parent ? parent!.Rotation * shakeQuaOriginal : shakeQuaOriginal;
            var ahead = Vector3.Transform(Vector3.UnitZ, rest);
            GoAnchor!.LookAt(TFCam.Position + ahead * length + shakeContainer * PercentShakeByCrossMove);
        }
        lenghtMoveCross = lenghtRecoil = lenghtAntiRecoil = 0;
        saveQuaShake = TFCam!.LocalRotation;
        float r = Random.Range(MinAngelRot, MaxAngelRot);
        curRotAngel = PercentRotByRecoil * recoil * r;
        if ((Time.FrameCount & 1) == 1)
            curRotAngel = -curRotAngel;
        curRotAngel = Math.Clamp(curRotAngel, -MaxAngelRot, MaxAngelRot);
        lenghtRot = lenghtAntiRot = 0;
        float z = TFRot ? TFRot!.LocalEulerAngles.Z : 0;
        saveRotShake = z > 180 ? z - 360 : z;
    }

    /// <summary>A kick: up by a random share of the recoil, and sideways within the cone.</summary>
    public Vector3 GetRanVectorShake(Transform t, float recoil)
    {
        var random = Random;
        float m = random.Range(MinPercentRecoil, MaxPercentRecoil) * recoil;
        float a = random.Range(-AngleRand, AngleRand);
        return m * t.Up + m * MathF.Tan(a / 2 * MathF.PI / 180) * t.Right;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (lenghtMoveCross <= 1)
        {
            lenghtMoveCross += VMoveCross * dt;
            float e = Math.Clamp(AnimationCurveMoveCross.Evaluate(lenghtMoveCross), 0, 1);
            var eaten = shakeContainer * (1 - e);
            if (IsMoveScrossByFire && HeroInBattleViewController is { } view && view.AdjustRotCooked != 0)
            {
                // The kick is a world vector; its sideways and upward parts are taken in the camera's own frame,
                // so the aim follows the kick the same way whichever way the hero faces.
                var change = shakeContainerEating - eaten;
                if (TFCam)
                    change = TFCam!.InverseTransformDirection(change);
                view.PosZeroRot(change.X / view.AdjustRotCooked, change.Y / view.AdjustRotCooked, 0);
            }
            shakeContainerEating = eaten;
        }
        if (TFCam && GoAnchor)
        {
            if (lenghtRecoil < 1)
            {
                lenghtRecoil += VRecoil * dt;
                TFCam!.LocalRotation = Quaternion.Slerp(
                    saveQuaShake,
                    GoAnchor!.LocalRotation,
                    AnimationCurveRecoil.Evaluate(lenghtRecoil)
                );
            }
            else if (lenghtAntiRecoil <= 1)
            {
                lenghtAntiRecoil += VAntiRecoil * dt;
                TFCam!.LocalRotation = Quaternion.Slerp(
                    GoAnchor!.LocalRotation,
                    shakeQuaOriginal,
                    AnimationCurveAntiRecoil.Evaluate(lenghtAntiRecoil)
                );
            }
        }
        if (!TFRot)
            return;
        float? z = null;
        if (lenghtRot < 1)
        {
            lenghtRot += VRot * dt;
            z = saveRotShake + Math.Clamp(AnimationCurveRot.Evaluate(lenghtRot), 0, 1) * (curRotAngel - saveRotShake);
        }
        else if (lenghtAntiRot <= 1)
        {
            lenghtAntiRot += VAntiRot * dt;
            z = curRotAngel * (1 - Math.Clamp(AnimationCurveAntiRot.Evaluate(lenghtAntiRot), 0, 1));
        }
        if (z is { } roll)
        {
            var e = TFRot!.LocalEulerAngles;
            TFRot.LocalEulerAngles = new Vector3(e.X, e.Y, roll);
        }
    }
}
