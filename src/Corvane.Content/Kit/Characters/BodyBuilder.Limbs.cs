/*
 * Shapes the arms, legs and shoes of a body as stacks of cross-section rings, which the shared
 * sink lofts into tubes. Arm and Leg collect rings through a local R that picks size, colour and
 * surface from the outfit, then use the vertex starts that Tube returns to register cuts and to
 * ragged the garment edge. Leg finishes by calling Shoe with its own centre line. Sizes are in the
 * reference figure's metres, because Finish applies the height scale later. Tears draw from one
 * random stream, so the order of Arm and Leg calls affects the result.
 */
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

public static partial class BodyBuilder
{
    sealed partial class Builder
    {
        const int GroupHead = 0,
            GroupLeftArm = 1,
            GroupRightArm = 2,
            GroupLeftLeg = 3,
            GroupRightLeg = 4;

        /// <summary>
        /// Takes the left bone and mirrors it for the right side, so callers must pass left-hand
        /// names.
        /// </summary>
        static HumanBone Sided(int side, HumanBone left) => side < 0 ? left : HumanBones.Mirror(left);

        /// <summary>
        /// An arm along ∓X in the T-pose, from inside the chest to the fingertips: deltoid, biceps, elbow,
        /// forearm, wrist and a flat hand with a thumb. <paramref name="side"/> is -1 for left.
        /// </summary>
        public void Arm(int side)
        {
            var o = t.Outfit;
            var shoulder = Sided(side, HumanBone.LeftShoulder);
            var upper = Sided(side, HumanBone.LeftUpperArm);
            var lower = Sided(side, HumanBone.LeftLowerArm);
            var hand = Sided(side, HumanBone.LeftHand);
            var along = new Vector3(side, 0, 0);
            // Distance from the midline, along the arm, below which a ring counts as cloth.
            float sleeveEnd = o.Sleeves switch
            {
                Sleeves.Long => 0.69f,
                Sleeves.Short => 0.3f,
                _ => 0.16f,
            };
            float sh = shoulders;
            var rings = new List<RingSpec>();
            void R(
                float x,
                float ru,
                float rv,
                BoneWeight w,
                float y = 1.45f,
                HumanBone? segment = null,
                float front = 0,
                float sharp = 2,
                bool forceSkin = false,
                float z = 0
            )
            {
                // forceSkin lets a ring show skin whatever the sleeve length.
                bool cloth = !forceSkin && x < sleeveEnd;
                // Gloves win over cloth in the choices below. The comparison is strict, so the
                // wrist ring at 0.72 stays bare and the glove begins with the ring at 0.77.
                bool glove = o.Gloves is not null && x > 0.72f;
                var colour =
                    glove ? o.Gloves!.Value
                    : cloth ? TopColour
                    : t.Skin;
                var kind =
                    glove ? SurfaceKind.Gear
                    : cloth ? SurfaceKind.Cloth
                    : SurfaceKind.Skin;
                // Cloth stands 4% proud of the limb beneath it.
                float r = cloth ? limbs * 1.04f : limbs;
                // Shoulder breadth moves just the rings inside 0.2, and by half its deviation:
                // with shoulders at 1.1, x 0.165 becomes about 0.173. Rings further out keep their
                // x, so elbow and wrist stay on the rig's joints.
                rings.Add(
                    new RingSpec(
                        new Vector3(side * (x < 0.2f ? x * float.Lerp(1, sh, 0.5f) : x), y, z),
                        Vector3.UnitY,
                        Vector3.UnitZ,
                        ru * r,
                        rv * r,
                        w,
                        colour,
                        kind
                    )
                    {
                        Segment = segment,
                        Front = front,
                        FrontSharpness = sharp,
                    }
                );
            }

            // Shares its weight equally between chest and shoulder, so the buried end of the arm
            // follows both when the shoulder moves.
            R(0.1f, 0.07f, 0.07f, Two(HumanBone.UpperChest, shoulder, 0.5f), y: 1.43f, segment: HumanBone.Chest);
            R(0.165f, 0.072f, 0.066f, Two(shoulder, upper, 0.6f), y: 1.445f, segment: upper);
            // Has to be read straight after the shoulder ring is added, since it means the last
            // ring so far.
            int shoulderRing = rings.Count - 1;
            R(0.24f, 0.06f, 0.057f, One(upper));
            if (o.Sleeves == Sleeves.Short)
            {
                R(0.3f, 0.056f, 0.054f, One(upper));
                R(0.305f, 0.048f, 0.047f, One(upper), forceSkin: true);
            }
            R(0.36f, 0.049f, 0.05f, One(upper), front: 0.006f);
            // An even split between upper and lower arm spreads the elbow's bend over both sides
            // of this ring.
            R(0.46f, 0.041f, 0.041f, Two(upper, lower, 0.5f), segment: lower);
            // Counted rather than written as a number, because short sleeves add two rings before
            // it: the elbow is ring 6 with them and ring 4 otherwise.
            int elbowRing = rings.Count - 1;
            R(0.53f, 0.043f, 0.047f, One(lower));
            R(0.62f, 0.036f, 0.04f, One(lower));
            if (o.Sleeves == Sleeves.Long)
            {
                R(0.69f, 0.035f, 0.038f, Two(lower, hand, 0.2f));
                R(0.695f, 0.028f, 0.032f, Two(lower, hand, 0.3f), forceSkin: true);
            }
            R(0.72f, 0.025f, 0.032f, Two(lower, hand, 0.7f));
            R(0.77f, 0.02f, 0.046f, One(hand), front: 0.012f, sharp: 6, z: 0.004f);
            R(0.83f, 0.018f, 0.043f, One(hand), z: -0.002f);
            R(0.875f, 0.012f, 0.032f, One(hand), z: -0.004f);

            // starts holds the first vertex of each ring, in ring order. The cuts and the tear
            // below index it with ring numbers, so they must use the same list and the same
            // ArmSides.
            var starts = sink.Tube(rings.ToArray(), ArmSides, capStart: true, capEnd: true);
            int group = side < 0 ? GroupLeftArm : GroupRightArm;
            AddCut(
                side < 0 ? "LeftArmUpper" : "RightArmUpper",
                upper,
                group,
                starts[shoulderRing],
                ArmSides,
                rings[shoulderRing].Centre
            );
            AddCut(
                side < 0 ? "LeftArmBelow" : "RightArmBelow",
                lower,
                group,
                starts[elbowRing],
                ArmSides,
                rings[elbowRing].Centre
            );
            // Multiplying by side turns X into a distance from the midline on either arm. The 0.2
            // limit leaves the rings around the shoulder out of the search.
            int hem = rings.FindIndex(r => r.Kind != SurfaceKind.Cloth && r.Centre.X * side > 0.2f);
            // A result of 0 or -1 would leave no ring before it to tear.
            if (hem > 0)
                TearHem(starts[hem - 1], ArmSides, along, 0.03f);
            // Unscaled radii; Finish multiplies them by the height scale along with the mesh.
            limbRadius[upper] = 0.055f * limbs;
            limbRadius[lower] = 0.043f * limbs;
        }

        /// <summary>A leg along -Y from inside the pelvis to the ankle, then a shoe along +Z with a flat sole.</summary>
        public void Leg(int side)
        {
            var o = t.Outfit;
            var upperLeg = Sided(side, HumanBone.LeftUpperLeg);
            var lowerLeg = Sided(side, HumanBone.LeftLowerLeg);
            var foot = Sided(side, HumanBone.LeftFoot);
            var toes = Sided(side, HumanBone.LeftToes);
            // Rings above this height are trousers, those at or below it are skin.
            float hemY = o.Shorts ? 0.6f : 0.15f;
            // The leg moves sideways by 60% of the hips' deviation: hips of 1.1 give 0.09 * 1.06 =
            // 0.0954. Shoe receives the same value, which keeps the foot under the leg.
            float x0 = side * 0.09f * float.Lerp(1, hips, 0.6f);
            var rings = new List<RingSpec>();
            void R(
                float y,
                float r,
                float rv,
                BoneWeight w,
                HumanBone? segment = null,
                float front = 0,
                float back = 0,
                bool forceSkin = false,
                float inward = 0
            )
            {
                bool cloth = !forceSkin && y > hemY;
                // Hip width reaches the thigh at half strength and stops at 0.6, so knee and calf
                // depend on limbs alone. With limbs 1 and hips 1.1, a cloth thigh ring scales by
                // 1.06 * 1.05 = 1.113.
                float scale = limbs * (cloth ? 1.06f : 1f) * (y > 0.6f ? float.Lerp(1, hips, 0.5f) : 1);
                // Subtracting side * inward shifts towards the midline on both legs: a left centre
                // of -0.09 with inward 0.01 becomes -0.08.
                rings.Add(
                    new RingSpec(
                        new Vector3(x0 - side * inward, y, 0),
                        Vector3.UnitX,
                        Vector3.UnitZ,
                        r * scale,
                        rv * scale,
                        w,
                        cloth ? BottomColour : t.Skin,
                        cloth ? SurfaceKind.Cloth : SurfaceKind.Skin
                    )
                    {
                        Segment = segment,
                        Front = front,
                        Back = back,
                    }
                );
            }

            R(0.93f, 0.1f, 0.1f, Two(HumanBone.Hips, upperLeg, 0.3f), segment: HumanBone.Hips);
            R(0.855f, 0.094f, 0.098f, Two(HumanBone.Hips, upperLeg, 0.75f), segment: upperLeg);
            int hipRing = rings.Count - 1;
            R(0.76f, 0.08f, 0.085f, One(upperLeg), front: 0.006f);
            if (o.Shorts)
            {
                R(0.6f, 0.072f, 0.076f, One(upperLeg), inward: 0.005f);
                R(0.595f, 0.062f, 0.066f, One(upperLeg), forceSkin: true, inward: 0.005f);
            }
            else
                R(0.63f, 0.066f, 0.07f, One(upperLeg), inward: 0.006f);
            R(0.5f, 0.053f, 0.056f, Two(upperLeg, lowerLeg, 0.5f), segment: lowerLeg, front: 0.012f, inward: 0.01f);
            // Ring 5 with shorts and ring 4 with long trousers, as shorts add one ring more above
            // the knee.
            int kneeRing = rings.Count - 1;
            R(0.41f, 0.054f, 0.058f, One(lowerLeg), back: 0.016f, inward: 0.008f);
            R(0.29f, 0.045f, 0.048f, One(lowerLeg), back: 0.006f, inward: 0.004f);
            if (!o.Shorts)
            {
                // The trouser leg ends 1 cm above a thinner skin ring, and that step forms the lip
                // around the ankle.
                R(0.16f, 0.048f, 0.05f, One(lowerLeg));
                R(0.15f, 0.04f, 0.042f, One(lowerLeg), forceSkin: true);
            }
            R(0.12f, 0.036f, 0.039f, Two(lowerLeg, foot, 0.4f));
            var starts = sink.Tube(rings.ToArray(), LegSides, capStart: true, capEnd: true);
            int group = side < 0 ? GroupLeftLeg : GroupRightLeg;
            AddCut(
                side < 0 ? "LeftLegUpper" : "RightLegUpper",
                upperLeg,
                group,
                starts[hipRing],
                LegSides,
                rings[hipRing].Centre
            );
            AddCut(
                side < 0 ? "LeftLegBelow" : "RightLegBelow",
                lowerLeg,
                group,
                starts[kneeRing],
                LegSides,
                rings[kneeRing].Centre
            );
            // With long trousers this finds the skin ring at 0.15, so the cloth ring at 0.16 is
            // the one torn. At full Torn its vertices move between 4 cm down and 1.6 cm up.
            int hem = rings.FindIndex(r => r.Kind == SurfaceKind.Skin && r.Centre.Y < 0.9f);
            if (hem > 0)
                TearHem(starts[hem - 1], LegSides, Vector3.UnitY, 0.04f);
            limbRadius[upperLeg] = 0.075f * limbs;
            limbRadius[lowerLeg] = 0.05f * limbs;
            Shoe(side, foot, toes, x0);
        }

        /// <summary>
        /// Only the width follows limbs. The height stays fixed, so a heavier body gets a broader
        /// shoe without its sole leaving the ground. Back turns negative where a section's bottom,
        /// y - rv, lies under 4 mm: y 0.06 with rv 0.058 gives -0.002.
        /// </summary>
        void Shoe(int side, HumanBone foot, HumanBone toes, float x)
        {
            var colour = t.Outfit.Shoes;
            var rings = new List<RingSpec>();
            // The underside of each section is flattened onto the sole rather than cut off, so the loft stays convex.
            void R(float z, float y, float ru, float rv, BoneWeight w) =>
                rings.Add(
                    new RingSpec(
                        new Vector3(x, y, z),
                        Vector3.UnitX,
                        Vector3.UnitY,
                        ru * limbs,
                        rv,
                        w,
                        colour,
                        SurfaceKind.Shoe
                    )
                    {
                        Back = MathF.Min(0, y - rv - 0.004f),
                    }
                );
            R(-0.06f, 0.055f, 0.036f, 0.042f, One(foot));
            R(-0.04f, 0.062f, 0.046f, 0.058f, One(foot));
            R(0.02f, 0.06f, 0.05f, 0.058f, One(foot));
            // The ball of the foot is split evenly between foot and toes, so the shoe bends here.
            R(0.09f, 0.045f, 0.052f, 0.043f, Two(foot, toes, 0.5f));
            R(0.15f, 0.036f, 0.048f, 0.034f, One(toes));
            R(0.185f, 0.032f, 0.032f, 0.026f, One(toes));
            // No shoe ring names a segment, so it is set on the sink before lofting; the shoe
            // counts as part of the lower leg.
            sink.Segment = Sided(side, HumanBone.LeftLowerLeg);
            // Remembered before lofting so that the recolouring below touches this shoe's vertices
            // and nothing added earlier.
            int first = sink.Positions.Count;
            sink.Tube(rings.ToArray(), ShoeSides, capStart: true, capEnd: true);
            // A dark rim where the sole meets the upper.
            for (int i = first; i < sink.Positions.Count; i++)
                if (sink.Positions[i].Y < 0.02f)
                    sink.Colours[i] = Palette.Sole;
        }
    }
}
