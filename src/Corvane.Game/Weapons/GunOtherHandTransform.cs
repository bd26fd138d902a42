/*
 * Keeps a gun model's other-hand poses and, on Awake, enters the component in a static table keyed
 * by GunName, so that a pose can be looked up from the name alone.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;

namespace Corvane.Game.Weapons;

/// <summary>The poses of the hand that does not hold the grip, per body type, carried by a gun model.</summary>
public sealed class GunOtherHandTransform : Behaviour
{
    public static readonly Dictionary<string, GunOtherHandTransform> DicGunOtherHandTransform = [];

    public string GunName = "";
    public TransformHelper? TransformHelper;
    const string FemaleFM = "only a hero of body type Female_FM takes them, else the base poses serve";

    [MayBeEmpty(FemaleFM)]
    public TransformHelper? TransformHelperLeftFemale_FM;
    public TransformHelper? TransformHelperLLoad;

    [MayBeEmpty(FemaleFM)]
    public TransformHelper? TransformHelperLLoadFemale_FM;
    public TransformHelper? TransformHelperRightHand;

    [MayBeEmpty(FemaleFM)]
    public TransformHelper? TransformHelperRightFemale_FM;

    public TransformHelper? TransformHelperLeftHand => TransformHelper;

    protected override void Awake()
    {
        // A model with an empty name stays out of the table; if two share a name, the later to
        // awake replaces the earlier.
        if (!string.IsNullOrEmpty(GunName))
            DicGunOtherHandTransform[GunName] = this;
    }
}
