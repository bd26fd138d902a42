/*
 * Finishes a built body in two independent ways: it turns recorded joints into limb cuts, and it
 * recolours the vertices in place. AddCut collects joints that MakeCuts later matches against the
 * face segments in the sink, so both the joints and the faces must be there before MakeCuts runs.
 * Shade works on the sink's parallel position, normal, colour and kind lists, where one index
 * means one vertex. Its splashes come before the tone pass, because they change the kinds and
 * colours which that pass reads.
 */
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Characters;

public static partial class BodyBuilder
{
    sealed partial class Builder
    {
        /// <summary>
        /// Ring is the index of the ring's first vertex and Sides its vertex count. Centre is kept
        /// unscaled until MakeCuts multiplies it.
        /// </summary>
        readonly List<(string Part, HumanBone Bone, int Group, int Ring, int Sides, Vector3 Centre)> joints = [];

        void AddCut(string part, HumanBone bone, int group, int ring, int sides, Vector3 centre) =>
            joints.Add((part, bone, group, ring, sides, centre));

        /// <summary>
        /// Each part takes the faces lofted under its segment; the upper part of a limb also owns the lower one's,
        /// since cutting at the shoulder takes the whole arm.
        /// </summary>
        List<LimbCut> MakeCuts(float scale)
        {
            var result = new List<LimbCut>();
            foreach (var j in joints)
            {
                // The "Upper" suffix of the part name decides whether the lower bone's faces join
                // the cut; LastBone stands for no second bone.
                var lower = j.Part.EndsWith("Upper", StringComparison.Ordinal) ? Lower(j.Bone) : HumanBone.LastBone;
                var faces = new List<int>();
                // FaceSegment has one entry per triangle, so f * 3 is where that triangle starts
                // in the index list: face 5 gives 15.
                for (int f = 0; f < sink.FaceSegment.Count; f++)
                    if (sink.FaceSegment[f] == j.Bone || sink.FaceSegment[f] == lower)
                        faces.Add(f * 3);
                // Relies on the ring's vertices being consecutive: Ring 120 with 8 sides gives
                // anchors 120 to 127.
                var anchors = new int[j.Sides];
                for (int k = 0; k < j.Sides; k++)
                    anchors[k] = j.Ring + k;
                result.Add(new LimbCut(j.Part, j.Bone, j.Group, [.. faces], anchors, j.Centre * scale));
            }
            return result;
        }

        static HumanBone Lower(HumanBone upper) =>
            upper switch
            {
                HumanBone.LeftUpperArm => HumanBone.LeftLowerArm,
                HumanBone.RightUpperArm => HumanBone.RightLowerArm,
                HumanBone.LeftUpperLeg => HumanBone.LeftLowerLeg,
                HumanBone.RightUpperLeg => HumanBone.RightLowerLeg,
                _ => HumanBone.LastBone,
            };

        /// <summary>
        /// Tears, wounds, dirt and baked corner shading: cloth opens onto grazed skin, wounds darken to gore,
        /// undersides and the ground end of the body darken, and every vertex drifts a little in tone.
        /// </summary>
        void Shade()
        {
            var p = sink.Positions;
            var colours = sink.Colours;
            var kinds = sink.Kinds;
            // Torn 0.5 gives 4 holes. Halves round to the even number, so 0.0625 gives none.
            int holes = (int)MathF.Round(t.Outfit.Torn * 8);
            for (int h = 0; h < holes; h++)
                Splash(
                    random.Range(0.04f, 0.08f),
                    SurfaceKind.Cloth,
                    c => Vector4.Lerp(t.Skin, Palette.Gore, 0.3f),
                    0.95f,
                    toSkin: true
                );
            // Wounds run after the tears, so they can also land on skin a tear has just exposed.
            // The paint draws a random value per vertex, which mottles the wound.
            for (int w = 0; w < t.Look.Wounds; w++)
                Splash(
                    random.Range(0.05f, 0.1f),
                    null,
                    c => Vector4.Lerp(Palette.Gore, Palette.Flesh, random.Value * 0.5f),
                    0.9f,
                    toSkin: false
                );
            var grime = new Vector4(0.05f, 0.045f, 0.035f, 1);

            for (int i = 0; i < p.Count; i++)
            {
                // Eyes keep their colour untouched, with no shading or drift.
                if (kinds[i] == SurfaceKind.Eye)
                    continue;
                var n = sink.Normals[i];
                float up = Math.Clamp(0.5f + 0.5f * n.Y, 0, 1);
                float ground = Math.Clamp(p[i].Y / 0.9f, 0, 1);
                float crease = CreaseAt(p[i]);
                // The factors multiply: a face pointing straight down at ground level gets 0.74 *
                // 0.82, about 0.61, before any crease. The ground term stops darkening at height
                // 0.9.
                float shade = (0.74f + 0.26f * up) * (0.82f + 0.18f * ground) * crease;
                var c = colours[i];
                if (t.Look.Decay > 0 && kinds[i] is SurfaceKind.Cloth or SurfaceKind.Shoe or SurfaceKind.Gear)
                {
                    // The dead's clothes are faded and filthy, most of all from the knees down.
                    float filth =
                        t.Look.Decay
                        * (0.35f + 0.35f * (1 - ground) + 0.2f * random.Value)
                        * (kinds[i] == SurfaceKind.Shoe ? 1.4f : 1);
                    float grey = (c.X + c.Y + c.Z) / 3;
                    // Fades towards grey first, then blends in grime. With Decay 1, a shoe at
                    // ground level reaches at most 0.9 * 1.4 * 0.6, about 0.76, so some of its own
                    // colour remains.
                    c = Vector4.Lerp(
                        Vector4.Lerp(c, new Vector4(grey, grey, grey, 1), 0.4f * t.Look.Decay),
                        grime,
                        filth * 0.6f
                    );
                }
                float drift = 1 + random.Range(-0.015f, 0.015f); // more would show as blotches on dark cloth
                colours[i] = new Vector4(c.X * shade * drift, c.Y * shade * drift, c.Z * shade * drift, 1);
            }

            void Splash(float radius, SurfaceKind? on, Func<Vector4, Vector4> paint, float strength, bool toSkin)
            {
                int at = -1;
                // Picks a random vertex of a fitting kind above height 0.2, giving up after 20
                // tries so that a body with few such vertices can't stall the loop; the splash is
                // then dropped.
                for (int tries = 0; tries < 20 && at < 0; tries++)
                {
                    int i = random.Range(0, p.Count);
                    if (
                        (on is null ? kinds[i] is SurfaceKind.Skin or SurfaceKind.Cloth : kinds[i] == on)
                        && p[i].Y > 0.2f
                    )
                        at = i;
                }
                if (at < 0)
                    return;
                var centre = p[at];
                for (int i = 0; i < p.Count; i++)
                {
                    if (kinds[i] is not (SurfaceKind.Skin or SurfaceKind.Cloth))
                        continue;
                    // Keeps a tear from painting skin that lies within its radius.
                    if (on is { } only && kinds[i] != only)
                        continue;
                    float d = Vector3.Distance(p[i], centre);
                    if (d >= radius)
                        continue;
                    // Strength falls to 40 % at the rim rather than to zero, so the patch keeps a
                    // visible edge: 0.95 at the centre, about 0.38 at the radius.
                    float f = strength * (1 - d / radius * 0.6f);
                    colours[i] = Vector4.Lerp(colours[i], paint(colours[i]), f);
                    // The new kind exempts the vertex from the clothing filth in the tone pass,
                    // and later tears no longer pick or paint it.
                    if (toSkin)
                        kinds[i] = SurfaceKind.Skin;
                }
            }
        }

        /// <summary>Darkens where limbs meet the trunk: the crotch, the armpits, under the chin.</summary>
        static float CreaseAt(Vector3 p)
        {
            // The height bands don't overlap, so at most one factor applies. They are fixed body
            // coordinates and must move if the proportions do. The armpit test mirrors X, covering
            // 0.12 to 0.20 on both sides.
            float f = 1;
            if (p.Y < 0.9f && p.Y > 0.75f && MathF.Abs(p.X) < 0.05f)
                f *= 0.7f;
            if (p.Y > 1.33f && p.Y < 1.43f && MathF.Abs(MathF.Abs(p.X) - 0.16f) < 0.04f)
                f *= 0.8f;
            if (p.Y > 1.53f && p.Y < 1.6f && p.Z < 0.06f)
                f *= 0.8f;
            return f;
        }
    }
}
