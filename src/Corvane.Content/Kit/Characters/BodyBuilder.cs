using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// Lofts one continuous skinned body from cross-sections along the kit's rig: trunk, neck and head in one column,
/// arms, legs and shoes as tubes that start inside the trunk, a face with jaw, nose, brow and eyes, hair, clothes
/// with hems and collars, and gear. Geometry is written for a 1.8 m figure and scaled to the traits' height; the
/// bind pose is the rig's T-pose. The same traits always give the same mesh.
/// </summary>
public static partial class BodyBuilder
{
    const float Reference = HumanoidRig.ReferenceHeight;
    const int TrunkSides = 14;
    const int ArmSides = 8;
    const int LegSides = 10;
    const int ShoeSides = 8;

    public static CharacterModel Build(Look look, ulong seed) => Build(BodyTraits.Resolve(look, seed));

    public static CharacterModel Build(BodyTraits traits)
    {
        var b = new Builder(traits);
        b.Trunk();
        b.Arm(-1);
        b.Arm(1);
        b.Leg(-1);
        b.Leg(1);
        b.Face();
        b.HairShell();
        b.Gear(traits.Look.Head);
        b.Gear(traits.Look.Back);
        b.Gear(traits.Look.Chest);
        b.Gear(traits.Look.Hip);
        return b.Finish();
    }

    /// <summary>The state of one build: the sink, the proportions and the seed's own stream for tears and wounds.</summary>
    sealed partial class Builder
    {
        readonly BodyTraits t;
        readonly LoftSink sink = new();
        readonly GameRandom random;
        readonly Dictionary<HumanBone, float> limbRadius = [];

        // Proportions relative to the average male figure.
        readonly float shoulders,
            waist,
            hips,
            chest,
            limbs,
            belly,
            neck;

        public Builder(BodyTraits traits)
        {
            t = traits;
            random = new GameRandom(traits.Seed ^ 0xB0D1B0D1UL);
            bool female = traits.Look.Sex == Sex.Female;
            float bulk = traits.Bulk;
            float girth = 0.9f + 0.24f * bulk;
            shoulders = (female ? 0.86f : 1.02f) * (0.95f + 0.1f * bulk);
            waist = (female ? 0.8f : 0.95f) * girth;
            hips = (female ? 1.06f : 0.94f) * girth;
            chest = female ? 0.028f : 0.008f;
            limbs = (female ? 0.86f : 1f) * (0.88f + 0.26f * bulk);
            belly = MathF.Max(0, bulk - 0.45f) * 0.07f;
            neck = female ? 0.85f : 1f;
            float brawn = traits.Look.Brawn;
            shoulders *= 1 + 0.22f * brawn;
            limbs *= 1 + 0.55f * brawn;
            waist *= 1 + 0.12f * brawn;
            neck *= 1 + 0.5f * brawn;
        }

        static BoneWeight One(HumanBone bone) => BoneWeight.Single(BodyRig.Index(bone));

        static BoneWeight Two(HumanBone a, HumanBone b, float weightOfB) =>
            weightOfB <= 0 ? One(a)
            : weightOfB >= 1 ? One(b)
            : BoneWeight.Two(BodyRig.Index(a), BodyRig.Index(b), weightOfB);

        static readonly (HumanBone Bone, float Y)[] Column =
        [
            (HumanBone.Hips, 0.95f),
            (HumanBone.Spine, 1.05f),
            (HumanBone.Chest, 1.2f),
            (HumanBone.UpperChest, 1.35f),
            (HumanBone.Neck, 1.5f),
            (HumanBone.Head, 1.6f),
        ];

        /// <summary>Weights along the trunk: blended between the two column bones that bracket the height.</summary>
        static BoneWeight ColumnWeight(float y)
        {
            if (y <= Column[0].Y)
                return One(HumanBone.Hips);
            for (int i = 1; i < Column.Length; i++)
                if (y <= Column[i].Y)
                {
                    float f = (y - Column[i - 1].Y) / (Column[i].Y - Column[i - 1].Y);
                    // Joints bend in the lower part of each span, which keeps the chest rigid and the belly soft.
                    return Two(Column[i - 1].Bone, Column[i].Bone, MathsSmooth(f));
                }
            return One(HumanBone.Head);
        }

        static float MathsSmooth(float f) => Math.Clamp(f * f * (3 - 2 * f), 0, 1);

        Vector4 TopColour => t.Outfit.Top;
        Vector4 BottomColour => t.Outfit.Bottom;

        public CharacterModel Finish()
        {
            Shade();
            var s = t.Height / Reference;
            var positions = new Vector3[sink.Positions.Count];
            for (int i = 0; i < positions.Length; i++)
                positions[i] = sink.Positions[i] * s;
            var mesh = new Mesh($"Body {t.Look.Sex} {t.Seed}") { Positions = positions };
            mesh.Normals = [.. sink.Normals];
            mesh.Colors = [.. sink.Colours];
            mesh.BoneWeights = [.. sink.Weights];
            var rest = BodyRig.RestPositions(t.Height);
            var binds = new Matrix4x4[BodyRig.Bones.Count];
            for (int i = 0; i < binds.Length; i++)
                binds[i] = Matrix4x4.CreateTranslation(-rest[(int)BodyRig.Bones[i]]);
            mesh.BindPoses = binds;
            int bodyCount = sink.Body.Count;
            var all = new int[bodyCount + sink.Glow.Count];
            sink.Body.CopyTo(all);
            sink.Glow.CopyTo(all, bodyCount);
            mesh.SetIndices(all, new SubMesh(0, bodyCount), new SubMesh(bodyCount, sink.Glow.Count));
            mesh.RecalculateBounds();
            var radii = new Dictionary<HumanBone, float>();
            foreach (var (bone, r) in limbRadius)
                radii[bone] = r * s;
            return new CharacterModel(t, mesh, MakeCuts(s), radii);
        }
    }
}
