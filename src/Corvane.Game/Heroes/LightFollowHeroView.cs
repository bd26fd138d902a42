/*
 * Moves the light between the hero's battle positions by checking TFFollow on every Update. The
 * first target is reached by a jump; a later change of the reference starts a straight glide
 * towards the new one. Rotation is copied from TFRotFollow each frame, whether or not the light is
 * moving.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Keeps the scene's hero light with the hero's battle position, moving at a constant speed.</summary>
public class LightFollowHeroView : Behaviour
{
    static LightFollowHeroView? instance;

    public static LightFollowHeroView? Instance => instance ? instance : null;

    [MayBeEmpty("the hero's rig hands over each battle position's spawn point; the light stays put until then")]
    public Transform? TFFollow;

    [MayBeEmpty("the hero's facing, handed over with the spawn point")]
    public Transform? TFRotFollow;

    /// <summary>Metres per second.</summary>
    public float SpeedMove = 4;

    Transform? curTFFollow;
    bool isReach;
    Vector3 dirNormal;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void Update()
    {
        if (TFFollow)
        {
            if (curTFFollow is null)
            {
                curTFFollow = TFFollow;
                Transform.Position = TFFollow!.Position;
                isReach = true;
            }
            else if (!ReferenceEquals(curTFFollow, TFFollow))
            {
                curTFFollow = TFFollow;
                isReach = false;
                var d = TFFollow!.Position - Transform.Position;
                // The heading is worked out once per target change. A near-zero offset gives a
                // zero vector, because normalizing it would divide by almost nothing.
                dirNormal = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
            }
            if (!isReach)
            {
                // The distance is squared, so the glide ends within about 0.32 m of the target
                // (the root of 0.1), and the light rests there without snapping onto it.
                if (Vector3.DistanceSquared(Transform.Position, TFFollow!.Position) > 0.1f)
                    Transform.Position += SpeedMove * dirNormal * Time.DeltaTime;
                else
                    isReach = true;
            }
        }
        if (TFRotFollow)
            Transform.Rotation = TFRotFollow!.Rotation;
    }
}
