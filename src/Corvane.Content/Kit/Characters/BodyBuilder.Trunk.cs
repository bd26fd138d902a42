/*
 * Lofts torso, neck and head as one tube of rings stacked from crotch to crown, and roughens
 * garment hems for the limbs as well. Trunk adds rings bottom to top through a local R, which asks
 * ColumnSurface for the clothing at each height and ColumnWeight for the bones. It then registers
 * the head cut, tears the shirt hem and records hit radii. Build calls it first, so its tears take
 * the first draws from the shared random stream.
 */
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Characters;

public static partial class BodyBuilder
{
    sealed partial class Builder
    {
        /// <summary>
        /// Height of the ring where the head comes off. It lies between the neck and head entries
        /// of Column, and its weight there is about 72% head.
        /// </summary>
        const float NeckCutHeight = 1.565f;
        /// <summary>
        /// Places the hem ring, splits trousers from shirt in ColumnSurface and finds the ring to
        /// tear, so all three move together.
        /// </summary>
        const float ShirtHem = 1.04f;

        /// <summary>
        /// Empty until Trunk stores its finished ring list here.
        /// </summary>
        List<RingSpec> column = [];

        /// <summary>Crotch to crown in one column, so the neck and the face are one surface with the body.</summary>
        public void Trunk()
        {
            var o = t.Outfit;
            float vest = o.Vest is null ? 0 : 0.014f;
            var rings = new List<RingSpec>();
            void R(
                float y,
                float rx,
                float rz,
                float z = 0,
                float front = 0,
                float sharp = 2,
                float back = 0,
                float twin = 0,
                HumanBone? segment = null,
                Vector4? colour = null,
                SurfaceKind? kind = null
            )
            {
                // Later choices win: the surface for the height, then the vest, then a colour or
                // kind passed by the caller.
                var (c, k) = ColumnSurface(y);
                // Covers the rings from 1.1 to 1.43, leaving the shirt hem below and the neckline
                // above uncovered.
                if (o.Vest is { } v && y > 1.06f && y < 1.46f)
                {
                    rx += vest;
                    rz += vest;
                    c = v;
                    k = SurfaceKind.Gear;
                }
                rings.Add(
                    new RingSpec(
                        new Vector3(0, y, z),
                        Vector3.UnitX,
                        Vector3.UnitZ,
                        rx,
                        rz,
                        ColumnWeight(y),
                        colour ?? c,
                        kind ?? k
                    )
                    {
                        Front = front,
                        FrontSharpness = sharp,
                        Back = back,
                        Twin = twin,
                        Segment = segment,
                    }
                );
            }

            R(0.845f, 0.075f * hips, 0.07f, segment: HumanBone.Hips);
            R(0.885f, 0.15f * hips, 0.1f, back: 0.01f);
            R(0.95f, 0.172f * hips, 0.112f, back: 0.028f, front: 0.005f);
            // The belt is a pair of slightly wider rings in place of the single waist ring, which
            // shifts every later ring index by one.
            if (o.Belt)
            {
                R(1.005f, 0.166f * hips, 0.108f, back: 0.012f, colour: Palette.Leather, kind: SurfaceKind.Gear);
                R(1.03f, 0.163f * hips, 0.106f, back: 0.01f, colour: Palette.Leather, kind: SurfaceKind.Gear);
            }
            else
                R(1.02f, 0.162f * hips, 0.106f, back: 0.01f);
            // The shirt hangs over the waistband: a lip at its hem.
            R(
                ShirtHem,
                0.16f * float.Lerp(hips, waist, 0.3f) + 0.008f,
                0.108f + 0.008f,
                front: belly * 0.6f,
                segment: HumanBone.Spine
            );
            // The belly is fullest here and fades to 60% on the rings at 1.04 and 1.2. It is zero
            // up to a bulk of 0.45; a bulk of 0.85 gives 0.028.
            R(1.1f, 0.145f * waist, 0.1f, front: belly, sharp: 1.5f);
            R(
                1.2f,
                0.152f * float.Lerp(waist, shoulders, 0.5f),
                0.104f,
                front: belly * 0.6f + chest * 0.3f,
                twin: chest * 0.4f
            );
            // The chest peaks on this ring, with 40% of it on the ring below and half on the one
            // above.
            R(1.29f, 0.17f * shoulders, 0.11f, twin: chest, front: 0.006f, back: 0.006f);
            R(1.37f, 0.182f * shoulders, 0.104f, twin: chest * 0.5f, back: 0.012f);
            R(1.43f, 0.172f * shoulders, 0.09f, back: 0.01f);
            R(1.475f, 0.105f * shoulders, 0.075f);
            // Both rings stay under ColumnSurface's 1.526 limit and so take the shirt's colour.
            // The narrower skin ring just above them makes the collar stand off the neck.
            if (o.Collar)
            {
                R(1.51f, 0.07f * neck, 0.066f, z: -0.004f);
                R(1.525f, 0.066f * neck, 0.064f, z: -0.004f);
            }
            R(1.53f, 0.053f * neck, 0.053f, z: 0.003f, colour: t.Skin, kind: SurfaceKind.Skin);
            R(
                NeckCutHeight,
                0.054f * neck,
                0.057f,
                z: 0.01f,
                segment: HumanBone.Head,
                colour: t.Skin,
                kind: SurfaceKind.Skin
            );
            // Belt and collar change the count: this is ring 12 with neither and ring 15 with
            // both.
            int neckRing = rings.Count - 1;
            // Narrows the three rings up to 1.638; the skull above is the same for either sex.
            float jaw = t.Look.Sex == Sex.Female ? 0.9f : 1f;
            R(1.588f, 0.062f * jaw, 0.068f, z: 0.026f);
            R(1.606f, 0.068f * jaw, 0.082f, z: 0.022f, front: 0.012f, sharp: 5);
            R(1.638f, 0.077f * jaw, 0.09f, z: 0.014f, front: 0.004f);
            R(1.672f, 0.082f, 0.094f, z: 0.011f, front: 0.02f, sharp: 18);
            R(1.7f, 0.084f, 0.096f, z: 0.009f, front: 0.009f, sharp: 30);
            R(1.73f, 0.085f, 0.098f, z: 0.008f, front: 0.01f, sharp: 3);
            R(1.765f, 0.082f, 0.095f, z: 0.002f);
            R(1.8f, 0.068f, 0.08f, z: -0.004f);
            R(1.826f, 0.04f, 0.048f, z: -0.008f);

            var starts = sink.Tube(rings.ToArray(), TrunkSides, capStart: true, capEnd: true);
            column = rings;
            AddCut("Head", HumanBone.Head, GroupHead, starts[neckRing], TrunkSides, rings[neckRing].Centre);
            // Searched by height because the belt shifts the index. The nearest other ring is 1 cm
            // away, so the tolerance matches one ring. That ring must stay in the list, since the
            // result indexes starts directly.
            TearHem(
                starts[rings.FindIndex(r => MathF.Abs(r.Centre.Y - ShirtHem) < 1e-4f)],
                TrunkSides,
                Vector3.UnitY,
                0.03f
            );
            limbRadius[HumanBone.Head] = 0.1f;
            // A vest widens the hit radius by as much as it widens the chest rings.
            limbRadius[HumanBone.Chest] = 0.11f + vest;
            limbRadius[HumanBone.Hips] = 0.112f;
        }

        /// <summary>What the column shows at a height: trousers, shirt or skin.</summary>
        (Vector4, SurfaceKind) ColumnSurface(float y)
        {
            var o = t.Outfit;
            // The 1 mm margin keeps the ring at exactly ShirtHem on the shirt's side.
            if (y < ShirtHem - 0.001f)
                return (BottomColour, SurfaceKind.Cloth);
            // The two limits differ only for the ring at 1.475, which is bare on a sleeveless top
            // and shirt otherwise. A collar raises the limit whatever the sleeves.
            if (y < (o.Sleeves == Sleeves.None ? 1.46f : 1.49f) || (o.Collar && y < 1.526f))
                return (TopColour, SurfaceKind.Cloth);
            return (t.Skin, SurfaceKind.Skin);
        }

        /// <summary>Roughens a hem: a torn garment's edge rides up and down and loses its lip.</summary>
        void TearHem(int ring, int sides, Vector3 along, float depth)
        {
            float torn = t.Outfit.Torn;
            // Leaves before drawing, so an intact outfit takes nothing from the random stream.
            if (torn <= 0)
                return;
            for (int k = 0; k < sides; k++)
            {
                // Each vertex gets its own draw, weighted against the direction of along: depth
                // 0.03 at Torn 0.5 moves it between -0.015 and +0.006.
                sink.Positions[ring + k] += along * (random.Range(-1f, 0.4f) * depth * torn);
            }
        }
    }
}
