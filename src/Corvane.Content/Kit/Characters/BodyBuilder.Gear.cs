using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

public static partial class BodyBuilder
{
    sealed partial class Builder
    {
        public void Gear(Prop prop)
        {
            switch (prop)
            {
                case Prop.Helmet:
                    Helmet();
                    break;
                case Prop.Cap:
                    Cap();
                    break;
                case Prop.Backpack:
                    Backpack();
                    break;
                case Prop.Tank:
                    Tank();
                    break;
                case Prop.Beanie:
                    Beanie();
                    break;
                case Prop.Headband:
                    Headband();
                    break;
                case Prop.Radio:
                    Radio();
                    break;
                case Prop.Goggles:
                    Goggles();
                    break;
                case Prop.Bandolier:
                    Bandolier();
                    break;
                case Prop.Pouches:
                    Pouches();
                    break;
                case Prop.Holster:
                    Holster();
                    break;
            }
        }

        /// <summary>A level cross-section of a piece of gear: across the body by <paramref name="across"/>, front to back by
        /// <paramref name="deep"/>.</summary>
        static RingSpec GearRing(Vector3 centre, float across, float deep, BoneWeight weight, Vector4 colour) =>
            new(centre, Vector3.UnitX, Vector3.UnitZ, across, deep, weight, colour, SurfaceKind.Gear);

        /// <summary>A shell over the skull, its rim standing off the head so that it reads at distance.</summary>
        void Helmet()
        {
            sink.Segment = HumanBone.Head;
            var w = One(HumanBone.Head);
            var colour = t.Look.GearColour ?? Palette.Olive;
            var rings = new List<RingSpec>();
            void R(float y, float outset) => rings.Add(HeadRing(y, outset, w, colour));
            R(1.715f, 0.04f);
            R(1.73f, 0.034f);
            R(1.77f, 0.028f);
            R(1.81f, 0.026f);
            R(1.835f, 0.02f);
            sink.Tube(rings.ToArray(), TrunkSides, capStart: false, capEnd: true);
        }

        void Cap()
        {
            sink.Segment = HumanBone.Head;
            var w = One(HumanBone.Head);
            var colour = t.Outfit.Top * 0.8f + new Vector4(0.05f, 0.05f, 0.05f, 0.2f);
            var rings = new List<RingSpec>();
            foreach (
                var (y, outset) in new (float, float)[]
                {
                    (1.748f, 0.012f),
                    (1.77f, 0.014f),
                    (1.81f, 0.012f),
                    (1.835f, 0.008f),
                }
            )
                rings.Add(HeadRing(y, outset, w, colour));
            sink.Tube(rings.ToArray(), TrunkSides, capStart: false, capEnd: true);
            var peak = new RingSpec[]
            {
                new(
                    new Vector3(0, 1.752f, 0.08f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.075f,
                    0.008f,
                    w,
                    colour,
                    SurfaceKind.Gear
                ),
                new(
                    new Vector3(0, 1.745f, 0.14f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.07f,
                    0.006f,
                    w,
                    colour,
                    SurfaceKind.Gear
                ),
                new(
                    new Vector3(0, 1.737f, 0.175f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.05f,
                    0.004f,
                    w,
                    colour,
                    SurfaceKind.Gear
                ),
            };
            sink.Tube(peak, 6, capStart: false, capEnd: true);
        }

        /// <summary>A ring that follows the skull's cross-section at a height, standing off it by an outset.</summary>
        RingSpec HeadRing(float y, float outset, BoneWeight w, Vector4 colour)
        {
            var front = HeadSurface(y, MathF.PI / 2, outset);
            var side = HeadSurface(y, 0, outset);
            return GearRing(new Vector3(0, y, side.Z), side.X, front.Z - side.Z, w, colour);
        }

        /// <summary>
        /// A rucksack on the upper back. Nothing is strapped across it: seen over the shoulder in the aiming stance,
        /// a roll jutting out beside the body reads as a forearm.
        /// </summary>
        void Backpack()
        {
            sink.Segment = HumanBone.Chest;
            var w = One(HumanBone.UpperChest);
            var colour = (t.Look.GearColour ?? Palette.Olive) * 0.9f + new Vector4(0, 0, 0, 0.1f);
            float back = -0.115f - (t.Outfit.Vest is null ? 0 : 0.014f);
            var body = new RingSpec[]
            {
                GearRing(new Vector3(0, 1.1f, back - 0.045f), 0.09f, 0.035f, w, colour),
                GearRing(new Vector3(0, 1.13f, back - 0.055f), 0.11f, 0.052f, w, colour),
                GearRing(new Vector3(0, 1.34f, back - 0.05f), 0.11f, 0.048f, w, colour),
                GearRing(new Vector3(0, 1.38f, back - 0.04f), 0.09f, 0.03f, w, colour),
            };
            sink.Tube(body, 8, capStart: true, capEnd: true);
            // A flap pocket on the back face breaks the box into two shapes.
            var pocket = colour * 0.8f;
            pocket.W = 1;
            var flap = new RingSpec[]
            {
                GearRing(new Vector3(0, 1.15f, back - 0.095f), 0.07f, 0.02f, w, pocket),
                GearRing(new Vector3(0, 1.26f, back - 0.097f), 0.07f, 0.022f, w, pocket),
            };
            sink.Tube(flap, 6, capStart: true, capEnd: true);
        }

        /// <summary>A gas cylinder on the back with a valve, in hazard colours.</summary>
        void Tank()
        {
            sink.Segment = HumanBone.Chest;
            var w = One(HumanBone.UpperChest);
            float back = -0.2f - (t.Outfit.Vest is null ? 0 : 0.014f);
            var c = Palette.Warning;
            var body = new RingSpec[]
            {
                GearRing(new Vector3(0, 0.98f, back), 0.05f, 0.05f, w, c),
                GearRing(new Vector3(0, 1.0f, back), 0.085f, 0.085f, w, c),
                GearRing(new Vector3(0, 1.4f, back), 0.085f, 0.085f, w, c),
                GearRing(new Vector3(0, 1.44f, back), 0.055f, 0.055f, w, c),
                GearRing(new Vector3(0, 1.46f, back), 0.02f, 0.02f, w, Palette.Steel),
                GearRing(new Vector3(0, 1.5f, back), 0.02f, 0.02f, w, Palette.Steel),
            };
            sink.Tube(body, 10, capStart: true, capEnd: true);
        }

        /// <summary>
        /// A knit cap: a thick cuff low on the brow, then a crown that rises well above the skull to a soft point, so
        /// that the head's outline is taller and rounder than a cap's or a helmet's.
        /// </summary>
        void Beanie()
        {
            sink.Segment = HumanBone.Head;
            var w = One(HumanBone.Head);
            var colour = t.Look.GearColour ?? t.Outfit.Top * 0.7f + new Vector4(0.06f, 0.06f, 0.06f, 0.3f);
            var cuff = colour * 0.85f;
            cuff.W = 1;
            var rings = new List<RingSpec>
            {
                HeadRing(1.722f, 0.024f, w, cuff),
                HeadRing(1.735f, 0.03f, w, cuff),
                HeadRing(1.76f, 0.03f, w, cuff),
                HeadRing(1.765f, 0.02f, w, colour),
                HeadRing(1.8f, 0.024f, w, colour),
                HeadRing(1.83f, 0.024f, w, colour),
            };
            var last = rings[^1];
            rings.Add(
                last with
                {
                    Centre = last.Centre + new Vector3(0, 0.02f, -0.01f),
                    Ru = last.Ru * 0.86f,
                    Rv = last.Rv * 0.86f,
                }
            );
            rings.Add(
                last with
                {
                    Centre = last.Centre + new Vector3(0, 0.032f, -0.016f),
                    Ru = last.Ru * 0.58f,
                    Rv = last.Rv * 0.58f,
                }
            );
            sink.Tube(rings.ToArray(), TrunkSides, capStart: false, capEnd: true);
        }

        /// <summary>A band round the brow standing off the hair, with two ends that hang from a knot at the back.</summary>
        void Headband()
        {
            sink.Segment = HumanBone.Head;
            var w = One(HumanBone.Head);
            var colour = t.Look.GearColour ?? Palette.Flesh;
            float over = Hairline().Thickness + 0.008f;
            var band = new[] { HeadRing(1.752f, over, w, colour), HeadRing(1.776f, over, w, colour) };
            sink.Tube(band, TrunkSides, capStart: false, capEnd: false);
            float back = HeadSurface(1.764f, -MathF.PI / 2, over).Z;
            for (int side = -1; side <= 1; side += 2)
            {
                var tail = new RingSpec[]
                {
                    GearRing(new Vector3(0.012f * side, 1.764f, back - 0.004f), 0.016f, 0.005f, w, colour),
                    GearRing(new Vector3(0.03f * side, 1.71f, back - 0.03f), 0.014f, 0.004f, w, colour),
                    GearRing(new Vector3(0.045f * side, 1.66f, back - 0.05f), 0.012f, 0.003f, w, colour),
                };
                sink.Tube(tail, 4, capStart: true, capEnd: true);
            }
        }

        /// <summary>
        /// A slim radio set high on the back, narrower and deeper than a rucksack, and a stub antenna from its left
        /// corner that leans back short of the head: the tall box and its stub tell the radio man from afar.
        /// </summary>
        void Radio()
        {
            sink.Segment = HumanBone.Chest;
            var w = One(HumanBone.UpperChest);
            var colour = (t.Look.GearColour ?? Palette.Olive) * 0.85f + new Vector4(0, 0, 0, 0.15f);
            float back = -0.12f - (t.Outfit.Vest is null ? 0 : 0.014f);
            var box = new RingSpec[]
            {
                GearRing(new Vector3(0, 1.06f, back - 0.05f), 0.07f, 0.04f, w, colour),
                GearRing(new Vector3(0, 1.08f, back - 0.065f), 0.085f, 0.065f, w, colour),
                GearRing(new Vector3(0, 1.4f, back - 0.065f), 0.085f, 0.065f, w, colour),
                GearRing(new Vector3(0, 1.42f, back - 0.055f), 0.07f, 0.045f, w, colour),
            };
            sink.Tube(box, 4, capStart: true, capEnd: true);
            // A dial panel on top, in steel, and a stub antenna rising from its left corner. It leans back and ends
            // at the top of the shoulders: the camera looks down over the shoulder from above the head, so anything
            // higher on the back stands up beside the head as a thin rod in every battle frame.
            var steel = Palette.Steel;
            var antenna = new RingSpec[]
            {
                GearRing(new Vector3(0.05f, 1.41f, back - 0.05f), 0.013f, 0.013f, w, steel),
                GearRing(new Vector3(0.05f, 1.435f, back - 0.055f), 0.011f, 0.011f, w, steel),
                GearRing(new Vector3(0.053f, 1.455f, back - 0.065f), 0.009f, 0.009f, w, Palette.Sole),
                GearRing(new Vector3(0.055f, 1.475f, back - 0.075f), 0.007f, 0.007f, w, Palette.Sole),
            };
            sink.Tube(antenna, 4, capStart: true, capEnd: true);
        }

        /// <summary>
        /// Welder's goggles pushed up over the brow: a strap round the head over the hair and two round lenses in
        /// steel rims standing out in front, so that the head's outline gains two bumps above the face.
        /// </summary>
        void Goggles()
        {
            sink.Segment = HumanBone.Head;
            var w = One(HumanBone.Head);
            var strap = Palette.Sole;
            float over = Hairline().Thickness + 0.006f;
            const float y = 1.772f;
            var band = new[] { HeadRing(y - 0.011f, over, w, strap), HeadRing(y + 0.011f, over, w, strap) };
            sink.Tube(band, TrunkSides, capStart: false, capEnd: false);
            var rim = t.Look.GearColour ?? Palette.Steel;
            var glass = new Vector4(0.03f, 0.05f, 0.06f, 1);
            for (int side = -1; side <= 1; side += 2)
            {
                float a = MathF.PI / 2 - side * 0.42f;
                var at = HeadSurface(y, a, over);
                var lens = new RingSpec[]
                {
                    new(
                        at + new Vector3(0, 0, -0.006f),
                        Vector3.UnitY,
                        Vector3.UnitX,
                        0.021f,
                        0.024f,
                        w,
                        rim,
                        SurfaceKind.Gear
                    ),
                    new(
                        at + new Vector3(0, 0, 0.016f),
                        Vector3.UnitY,
                        Vector3.UnitX,
                        0.022f,
                        0.025f,
                        w,
                        rim,
                        SurfaceKind.Gear
                    ),
                    new(
                        at + new Vector3(0, 0, 0.02f),
                        Vector3.UnitY,
                        Vector3.UnitX,
                        0.017f,
                        0.02f,
                        w,
                        glass,
                        SurfaceKind.Gear
                    ),
                };
                sink.Tube(lens, 8, capStart: false, capEnd: true);
            }
        }

        /// <summary>
        /// A belt of cartridges from the right shoulder across the chest and back to the left hip: a leather band
        /// round the trunk on a slant, with a row of brass shells standing on its front.
        /// </summary>
        void Bandolier()
        {
            sink.Segment = HumanBone.Chest;
            var w = One(HumanBone.Chest);
            float vest = t.Outfit.Vest is null ? 0 : 0.014f;
            float slant = 0.62f; // radians from level: high over the right shoulder, low at the left hip
            var along = new Vector3(MathF.Cos(slant), MathF.Sin(slant), 0);
            var up = new Vector3(-MathF.Sin(slant), MathF.Cos(slant), 0);
            var centre = new Vector3(0, 1.25f, 0.004f);
            float across = (0.17f * shoulders + vest + 0.012f) / MathF.Cos(slant);
            float deep = 0.112f + vest + 0.012f;
            var leather = Palette.Leather * 0.8f + new Vector4(0, 0, 0, 0.2f);
            RingSpec Band(float offset, float grow) =>
                new(
                    centre + up * offset,
                    along,
                    Vector3.UnitZ,
                    across + grow,
                    deep + grow,
                    w,
                    leather,
                    SurfaceKind.Gear
                );
            sink.Tube([Band(-0.026f, 0), Band(0, 0.009f), Band(0.026f, 0)], TrunkSides, false, false);
            var brass = new Vector4(0.55f, 0.38f, 0.12f, 1);
            for (int i = -2; i <= 2; i++)
            {
                // Shells stand across the band, on its front face.
                float u = i * 0.034f;
                var on = centre + along * u + new Vector3(0, 0, deep + 0.004f + 0.01f * (1 - MathF.Abs(u) * 3));
                var shell = new RingSpec[]
                {
                    GearRing(on - up * 0.022f, 0.008f, 0.008f, w, brass) with
                    {
                        U = along,
                        V = Vector3.UnitZ,
                    },
                    GearRing(on + up * 0.018f, 0.008f, 0.008f, w, brass) with
                    {
                        U = along,
                        V = Vector3.UnitZ,
                    },
                    GearRing(on + up * 0.03f, 0.004f, 0.004f, w, brass) with
                    {
                        U = along,
                        V = Vector3.UnitZ,
                    },
                };
                sink.Tube(shell, 4, capStart: true, capEnd: true);
            }
        }

        /// <summary>Three magazine pouches side by side on the belly, their flaps a shade darker: a loaded chest rig.</summary>
        void Pouches()
        {
            sink.Segment = HumanBone.Spine;
            var w = One(HumanBone.Spine);
            float vest = t.Outfit.Vest is null ? 0 : 0.014f;
            var colour = (t.Look.GearColour ?? Palette.Olive) * 0.95f + new Vector4(0, 0, 0, 0.05f);
            var flap = colour * 0.75f;
            flap.W = 1;
            float front = 0.1f + vest + belly + 0.004f;
            foreach (float x in (ReadOnlySpan<float>)[-0.075f, 0, 0.075f])
            {
                float z = front - MathF.Abs(x) * 0.25f;
                var pouch = new RingSpec[]
                {
                    GearRing(new Vector3(x, 1.08f, z + 0.018f), 0.028f, 0.016f, w, colour),
                    GearRing(new Vector3(x, 1.19f, z + 0.02f), 0.03f, 0.018f, w, colour),
                    GearRing(new Vector3(x, 1.2f, z + 0.021f), 0.031f, 0.019f, w, flap),
                    GearRing(new Vector3(x, 1.225f, z + 0.016f), 0.03f, 0.014f, w, flap),
                };
                sink.Tube(pouch, 6, capStart: true, capEnd: true);
            }
        }

        /// <summary>
        /// A drop-leg holster on the outside of the right thigh, hung from the belt: a flat pouch on the leg, a
        /// pistol's grip standing out of its top and canted back, so the hip's outline is broken on that side.
        /// </summary>
        void Holster()
        {
            const int side = 1;
            var thigh = HumanBones.Mirror(HumanBone.LeftUpperLeg);
            sink.Segment = thigh;
            var w = One(thigh);
            var colour = (t.Look.GearColour ?? Palette.Olive) * 0.55f + Palette.Charcoal * 0.45f;
            colour.W = 1;
            // The leg's own centre and outer surface at the holster's height (as the leg is lofted).
            float x0 = side * 0.09f * float.Lerp(1, hips, 0.6f);
            float leg = 0.08f * limbs * 1.06f * float.Lerp(1, hips, 0.5f);
            float x = x0 + leg + 0.02f;
            var pouch = new RingSpec[]
            {
                GearRing(new Vector3(x, 0.64f, 0.005f), 0.014f, 0.035f, w, colour),
                GearRing(new Vector3(x, 0.66f, 0.006f), 0.024f, 0.05f, w, colour),
                GearRing(new Vector3(x, 0.84f, 0.0f), 0.024f, 0.055f, w, colour),
                GearRing(new Vector3(x - 0.004f, 0.86f, -0.004f), 0.016f, 0.045f, w, colour),
            };
            sink.Tube(pouch, 4, capStart: true, capEnd: true);
            var grip = new RingSpec[]
            {
                GearRing(new Vector3(x, 0.85f, -0.012f), 0.012f, 0.02f, w, Palette.Charcoal),
                GearRing(new Vector3(x, 0.92f, -0.03f), 0.012f, 0.02f, w, Palette.Charcoal),
                GearRing(new Vector3(x, 0.935f, -0.034f), 0.009f, 0.015f, w, Palette.Charcoal),
            };
            sink.Tube(grip, 4, capStart: false, capEnd: true);
        }
    }
}
