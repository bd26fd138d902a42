/*
 * Builds the face and hair of a character by writing vertices and triangles to the shared sink.
 * HeadSurface is the base: it reads the rings in column, so they must be in place before Face or
 * HairShell runs, and it gives the point on the head where eyes, brows, mouth, hair and head gear
 * are set. Face places the eyes and ears and then calls PaintFace, which also recolours skin
 * vertices already in the sink. HairShell drapes a closed shell over the same surface, using the
 * heights from Hairline, and adds a tail or bun where the style has one. Both entry points set
 * sink.Segment to the head, and their helpers rely on that.
 */
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Characters;

public static partial class BodyBuilder
{
    sealed partial class Builder
    {
        /// <summary>
        /// PaintFace repeats this height as a literal when it darkens the sockets, so the two must
        /// move together.
        /// </summary>
        const float EyeHeight = 1.7f;
        /// <summary>
        /// Measured from the middle of the face to one eye, so the eyes sit about 0.066 apart.
        /// </summary>
        const float EyeApart = 0.033f;

        /// <summary>The head's surface radius (from the column rings) at a height and angle; a = 90° is the front.</summary>
        Vector3 HeadSurface(float y, float a, float outset)
        {
            // Takes the first ring at or above y, which needs column to run from bottom to top and
            // to hold at least two rings.
            int i = column.FindIndex(r => r.Centre.Y >= y);
            // A height below the first ring uses the lowest pair and one above the last ring uses
            // the highest pair. With f clamped, the end ring's radii then apply, though the result
            // keeps the y that was asked for.
            if (i <= 0)
                i = Math.Max(1, i < 0 ? column.Count - 1 : 1);
            var lo = column[i - 1];
            var hi = column[i];
            // The floor of 1e-4 prevents a division by zero when two rings share a height.
            float f = Math.Clamp((y - lo.Centre.Y) / MathF.Max(hi.Centre.Y - lo.Centre.Y, 1e-4f), 0, 1);
            float ru = float.Lerp(lo.Ru, hi.Ru, f) + outset;
            float rv = float.Lerp(lo.Rv, hi.Rv, f) + outset;
            float z = float.Lerp(lo.Centre.Z, hi.Centre.Z, f);
            float sin = MathF.Sin(a);
            // The test also keeps Pow away from a negative base, which gives NaN for a fractional
            // exponent. The back of the head gets no bulge.
            if (sin > 0)
            {
                // The rings' front bulges (brow, nose, chin) are part of the surface that features sit on.
                float bulgeLo = lo.Front * MathF.Pow(sin, lo.FrontSharpness);
                float bulgeHi = hi.Front * MathF.Pow(sin, hi.FrontSharpness);
                rv += float.Lerp(bulgeLo, bulgeHi, f);
            }
            // The head is centred on X = 0; only Z follows the ring centres.
            return new Vector3(MathF.Cos(a) * ru, y, z + sin * rv);
        }

        /// <summary>Eyes, ears, brows and mouth. Glowing eyes go to the emissive sub-mesh.</summary>
        public void Face()
        {
            sink.Segment = HumanBone.Head;
            var head = One(HumanBone.Head);
            // Only the presence of EyeGlow counts here. Its value is not read, and the glowing
            // diamonds are written in plain white.
            bool glow = t.Look.EyeGlow is not null;
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                var eye = Sided(side, HumanBone.LeftEye);
                var w = One(eye);
                // Turns a sideways offset into an angle, taking 0.084 as the head's half-width:
                // 0.033 / 0.084 gives about 67° for side 1 and 113° for side -1, with 90° straight
                // ahead. Where the real radius differs from 0.084, the eye shifts sideways in
                // proportion.
                float a = MathF.Acos(side * EyeApart / 0.084f);
                var centre = HeadSurface(EyeHeight, a, 0.001f);
                if (glow)
                    Diamond(centre, 0.02f, 0.012f, Vector4.One, w, SurfaceKind.Eye, true);
                else
                {
                    Diamond(centre, 0.021f, 0.011f, Palette.EyeWhite, w, SurfaceKind.Eye, false);
                    // The pupil needs its 0.0015 lead. The white rises 0.002 at its middle and is
                    // still about 0.0014 proud at the pupil's side corners, so a smaller step
                    // would let it cut through the pupil.
                    Diamond(
                        centre + new Vector3(0, 0, 0.0015f),
                        0.006f,
                        0.0065f,
                        Palette.EyeDark,
                        w,
                        SurfaceKind.Eye,
                        false
                    );
                }
                Ear(side, head);
            }
            // Comes after the eyes, whose vertices have kind Eye and so are passed over by the
            // socket darkening.
            PaintFace();
        }

        /// <summary>
        /// A low four-sided pyramid around a raised middle vertex. All five vertices share the
        /// forward normal, so it is lit as if flat.
        /// </summary>
        void Diamond(Vector3 c, float width, float height, Vector4 colour, BoneWeight w, SurfaceKind kind, bool glow)
        {
            var n = Vector3.UnitZ;
            int m = sink.Vertex(c + new Vector3(0, 0, 0.002f), n, colour, w, kind);
            int l = sink.Vertex(c + new Vector3(-width / 2, 0, 0), n, colour, w, kind);
            int top = sink.Vertex(c + new Vector3(0, height / 2, 0), n, colour, w, kind);
            int r = sink.Vertex(c + new Vector3(width / 2, 0, 0), n, colour, w, kind);
            // The lower half is 0.7 as tall as the upper: a height of 0.011 reaches 0.0055 up but
            // only 0.00385 down.
            int bottom = sink.Vertex(c + new Vector3(0, -height / 2 * 0.7f, 0), n, colour, w, kind);
            // The four triangles run the same way round, clockwise seen from the front; keep that
            // order if the vertices change.
            sink.Triangle(m, l, top, glow);
            sink.Triangle(m, top, r, glow);
            sink.Triangle(m, r, bottom, glow);
            sink.Triangle(m, bottom, l, glow);
        }

        void Ear(int side, BoneWeight head)
        {
            // Scaling the colour scales W as well, so W is put back to 1.
            var skin = t.Skin * 0.92f;
            skin.W = 1;
            // The rings stand in the YZ plane, so the tube runs outwards along X from 0.07 to
            // 0.094 and leans back as it goes. These positions are fixed and do not follow
            // HeadSurface, so a change to the head's width does not move the ears.
            var rings = new RingSpec[]
            {
                new(
                    new Vector3(side * 0.07f, 1.69f, -0.008f),
                    Vector3.UnitY,
                    Vector3.UnitZ,
                    0.022f,
                    0.014f,
                    head,
                    skin,
                    SurfaceKind.Skin
                ),
                new(
                    new Vector3(side * 0.088f, 1.695f, -0.012f),
                    Vector3.UnitY,
                    Vector3.UnitZ,
                    0.024f,
                    0.013f,
                    head,
                    skin,
                    SurfaceKind.Skin
                ),
                new(
                    new Vector3(side * 0.094f, 1.7f, -0.018f),
                    Vector3.UnitY,
                    Vector3.UnitZ,
                    0.016f,
                    0.006f,
                    head,
                    skin,
                    SurfaceKind.Skin
                ),
            };
            sink.Tube(rings, 5, capStart: false, capEnd: true);
        }

        /// <summary>
        /// Brows and a mouth as small strips standing just off the face (painting them on the coarse rings would
        /// smear them across the whole face), and sunken sockets for the dead.
        /// </summary>
        void PaintFace()
        {
            var head = One(HumanBone.Head);
            var brow = t.HairColour * 0.5f;
            brow.W = 1;
            // Shifts only the inner end of the brow. The outer end stays at 1.732, so the inner
            // end is at 1.722 with decay and 1.730 without.
            float frown = t.Look.Decay > 0 ? -0.006f : 0.002f; // the dead scowl: brows low at the middle
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                float inner = side * 0.012f,
                    outer = side * 0.052f;
                // Acos gives NaN outside -1 to 1, so the clamp keeps the angle valid if the
                // offsets grow past 0.085.
                var a = HeadSurface(1.728f + frown, MathF.Acos(Math.Clamp(inner / 0.085f, -1, 1)), 0.003f);
                var b = HeadSurface(1.732f, MathF.Acos(Math.Clamp(outer / 0.085f, -1, 1)), 0.002f);
                Strip(a, b, 0.009f, brow, head);
            }
            var lip = Vector4.Lerp(t.Skin, Palette.Gore, t.Look.Decay > 0 ? 0.75f : 0.35f) * 0.6f;
            lip.W = 1;
            float gape = t.Look.Decay > 0 ? 0.014f : 0.006f;
            // The mouth follows the face's curve in four pieces, so its middle does not sink into the lips.
            for (int k = 0; k < 4; k++)
            {
                // The pieces run from -0.028 to 0.028 in steps of 0.014, and each begins at the
                // angle where the one before it ends, so no gap opens.
                float x0 = -0.028f + 0.014f * k,
                    x1 = x0 + 0.014f;
                var a = HeadSurface(1.636f, MathF.Acos(x0 / 0.077f), 0.003f);
                var b = HeadSurface(1.636f, MathF.Acos(x1 / 0.077f), 0.003f);
                // The two outer pieces are 0.7 as tall, which narrows the mouth at its corners:
                // 0.0098 against 0.014 with decay.
                Strip(a, b, gape * (k is 1 or 2 ? 1 : 0.7f), lip, head);
            }

            if (t.Look.Decay <= 0)
                return;
            // Scans every vertex written so far, so the head's skin must already be in the sink.
            // Only colours change, not shape, and only on front skin vertices within 0.004 of
            // height 1.7. The effect therefore depends on a skin ring at that height; if it moves,
            // the sockets are no longer darkened.
            for (int i = 0; i < sink.Positions.Count; i++)
            {
                var p = sink.Positions[i];
                if (
                    sink.Kinds[i] == SurfaceKind.Skin
                    && p.Z > 0.06f
                    && MathF.Abs(p.Y - 1.7f) < 0.004f
                    && MathF.Abs(p.X) < 0.06f
                )
                    sink.Colours[i] = (sink.Colours[i] * 0.55f) with { W = 1 };
            }
        }

        /// <summary>A flat strip from a to b, <paramref name="height"/> tall, facing forward.</summary>
        void Strip(Vector3 a, Vector3 b, float height, Vector4 colour, BoneWeight w)
        {
            var up = new Vector3(0, height / 2, 0);
            // Tilts the normal towards the side the strip is on, so that it shades with the curve
            // of the face. A strip centred at X = 0.032 gets (0.128, 0, 1), about 7° off straight
            // ahead.
            var n = Vector3.Normalize(new Vector3((a.X + b.X) * 2, 0, 1));
            int v0 = sink.Vertex(a - up, n, colour, w, SurfaceKind.Eye);
            int v1 = sink.Vertex(a + up, n, colour, w, SurfaceKind.Eye);
            int v2 = sink.Vertex(b + up, n, colour, w, SurfaceKind.Eye);
            int v3 = sink.Vertex(b - up, n, colour, w, SurfaceKind.Eye);
            sink.Triangle(v0, v1, v2);
            sink.Triangle(v0, v2, v3);
        }

        /// <summary>Hairline by style: the lowest point of the hair at the front, the sides and the back.</summary>
        (float Front, float Side, float Back, float Thickness) Hairline() =>
            t.Hair switch
            {
                HairStyle.Buzz => (1.765f, 1.7f, 1.645f, 0.004f),
                HairStyle.Short => (1.768f, 1.695f, 1.64f, 0.012f),
                HairStyle.Swept => (1.772f, 1.7f, 1.64f, 0.018f),
                HairStyle.Ponytail or HairStyle.Bun => (1.77f, 1.69f, 1.665f, 0.01f),
                HairStyle.Long => (1.772f, 1.6f, 1.49f, 0.014f),
                _ => (9, 9, 9, 0),
            };

        /// <summary>
        /// Every ring has TrunkSides vertices starting at the same angle, because Bridge joins one
        /// ring to the next. Vertices below the hairline are therefore sunk into the head, not left
        /// out, and the visible edge is where the shell comes out of the skin.
        /// </summary>
        public void HairShell()
        {
            if (t.Hair == HairStyle.Bald)
                return;
            sink.Segment = HumanBone.Head;
            var (front, side, back, thick) = Hairline();
            var w = One(HumanBone.Head);
            var colour = t.HairColour;
            bool helmet = t.Look.Head is Prop.Helmet or Prop.Cap or Prop.Beanie;
            ReadOnlySpan<float> heights =
                t.Hair == HairStyle.Long
                    ? [1.49f, 1.55f, 1.6f, 1.64f, 1.672f, 1.7f, 1.73f, 1.765f, 1.8f, 1.83f]
                    : [1.638f, 1.672f, 1.7f, 1.73f, 1.765f, 1.8f, 1.83f];
            int previous = -1;
            float top = 0;
            foreach (float y in heights)
            {
                int ring = sink.Positions.Count;
                for (int k = 0; k < TrunkSides; k++)
                {
                    float a = MathF.Tau * k / TrunkSides;
                    float s = MathF.Sin(a);
                    // Weighting by the squared sine gives the side height at 0° and the full front
                    // or back height at 90°. For Short at 30° towards the front, it is 1.695 +
                    // 0.25 * 0.073, about 1.713, so the ring at 1.7 is hidden and the one at 1.73
                    // shows.
                    float bottom = s > 0 ? float.Lerp(side, front, s * s) : float.Lerp(side, back, s * s);
                    // The small tolerance counts a ring lying exactly on the hairline as covered
                    // despite rounding.
                    bool covered = y >= bottom - 0.001f;
                    float outset = covered ? thick : -0.012f;
                    // Applies to sunken vertices too: at height 1.765, dead ahead, -0.012 becomes
                    // 0.008, so the fringe shows one ring below its front hairline.
                    if (t.Hair == HairStyle.Swept && y > 1.74f && s > 0.2f)
                        outset += 0.02f * s; // volume over the forehead
                    // Must follow the fringe volume so that it is flattened too. The limit of
                    // 0.004 keeps these rings inside the headgear, whose smallest outset is the
                    // 0.008 at the top of the cap.
                    if (helmet)
                        outset = MathF.Min(outset, 0.004f);
                    Vector3 p;
                    var weight = w;
                    // Only the two lowest rings of Long, 1.49 and 1.55, come here, and they ignore
                    // the outset worked out above.
                    if (y < 1.56f)
                    {
                        // Below the skull the hair falls as one sheet behind the neck, its hem level across the
                        // back and clear of the shoulders however broad; its front half tucks inside the neck, so
                        // no edge of it stands out beside the jaw.
                        float spread = float.Lerp(0.085f, 0.11f, (1.6f - y) / 0.11f) * MathF.Max(1, shoulders);
                        float x = MathF.Cos(a) * spread;
                        // Behind the slope of the shoulders, however broad, as well as behind the nape.
                        float across = x / (0.16f * MathF.Max(1, shoulders));
                        // An elliptical back: -0.085 at the middle and about -0.065 at the hem's
                        // widest point. Spread and the 0.16 half-width grow by the same factor, so
                        // across peaks at 0.11 / 0.16, about 0.69, for any shoulder width.
                        float shoulder = -0.01f - 0.075f * MathF.Sqrt(MathF.Max(0, 1 - across * across));
                        p =
                            s < 0.15f
                                ? new Vector3(x, y, MathF.Min(-0.02f + s * 0.065f, shoulder))
                                : new Vector3(MathF.Cos(a) * 0.03f, y, 0);
                        // The hem lies on the upper back: it follows the chest more than the head, so a nod or a
                        // look up never drives it into the shoulders.
                        weight = Two(HumanBone.UpperChest, HumanBone.Head, MathsSmooth((y - 1.49f) / 0.11f));
                    }
                    else
                        p = HeadSurface(y, a, outset);
                    // Radial from the skull's middle; the sheet below it faces out from the neck.
                    var n = Vector3.Normalize(p - new Vector3(0, y < 1.56f ? y : 1.7f, 0));
                    sink.Vertex(p, n, Jitter(colour, 0.06f), weight, SurfaceKind.Hair);
                }
                if (previous >= 0)
                    sink.Bridge(previous, ring, TrunkSides);
                previous = ring;
                top = y;
            }
            // Closes the crown with a point above the last ring; for Short that is 1.83 + 0.018 +
            // 0.012 = 1.86.
            sink.Cap(
                previous,
                TrunkSides,
                new Vector3(0, top + 0.018f + thick, -0.01f),
                Vector3.UnitY,
                w,
                colour,
                SurfaceKind.Hair
            );
            if (t.Hair == HairStyle.Ponytail)
                Tail(w, colour);
            else if (t.Hair == HairStyle.Bun)
                Bun(w, colour);
        }

        /// <summary>
        /// Hangs down behind the head, widest at the second ring and tapering to the tip. It is
        /// weighted as one piece with the skull, so it does not swing.
        /// </summary>
        void Tail(BoneWeight w, Vector4 colour)
        {
            var rings = new RingSpec[]
            {
                new(
                    new Vector3(0, 1.75f, -0.095f),
                    Vector3.UnitX,
                    Vector3.UnitZ,
                    0.022f,
                    0.02f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.71f, -0.13f),
                    Vector3.UnitX,
                    Vector3.UnitZ,
                    0.03f,
                    0.026f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.63f, -0.145f),
                    Vector3.UnitX,
                    Vector3.UnitZ,
                    0.026f,
                    0.022f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.55f, -0.14f),
                    Vector3.UnitX,
                    Vector3.UnitZ,
                    0.012f,
                    0.01f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
            };
            sink.Tube(rings, 6, capStart: true, capEnd: true);
        }

        /// <summary>
        /// Runs backwards along Z, so its rings span X and Y, unlike those of Tail. The end towards
        /// the skull is left open.
        /// </summary>
        void Bun(BoneWeight w, Vector4 colour)
        {
            var rings = new RingSpec[]
            {
                new(
                    new Vector3(0, 1.79f, -0.07f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.028f,
                    0.026f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.795f, -0.105f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.044f,
                    0.04f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.795f, -0.135f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.038f,
                    0.034f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
                new(
                    new Vector3(0, 1.79f, -0.152f),
                    Vector3.UnitX,
                    Vector3.UnitY,
                    0.015f,
                    0.014f,
                    w,
                    colour,
                    SurfaceKind.Hair
                ),
            };
            sink.Tube(rings, 6, capStart: false, capEnd: true);
        }

        /// <summary>
        /// One factor for all three channels varies the brightness but not the hue: 0.06 gives 0.94
        /// to 1.06. Each call takes a value from random, so changing the number of hair vertices
        /// alters what later draws receive.
        /// </summary>
        Vector4 Jitter(Vector4 c, float amount)
        {
            float f = 1 + random.Range(-amount, amount);
            return new Vector4(c.X * f, c.Y * f, c.Z * f, c.W);
        }
    }
}
