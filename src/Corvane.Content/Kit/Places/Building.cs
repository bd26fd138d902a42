/*
 * Builds one house block from a few boxes and many small facade parts, with no opening cut in the
 * walls: windows and doors are layers stacked a few centimetres in front of the face at z = 0.
 * Build drives it all. It lays the body, sends each bay to Window, then adds the ground floor, the
 * pipes and the roof. The helpers share the mesh builders Build hands them, sorted by how they
 * will be drawn: plain, glass, warm, cool and sign. Build shades the plain mesh once it is
 * complete, then gives the place the meshes, one solid and, for some fronts, a light.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A brick or plaster block whose front faces its local +Z, <see cref="Width"/> across and <see cref="Depth"/> back
/// from the front, standing on y = 0. Storeys of windows with sills and lintels (some lit, some broken or boarded),
/// a cornice, a drainpipe, and a ground floor per <see cref="Front"/>. The door sits at <see cref="DoorAt"/> metres
/// from the middle of the front.
/// </summary>
public sealed record Building(Vector3 At, float Yaw, float Width, int Storeys) : IPlacePiece
{
    public float Depth { get; init; } = 10;
    /// <summary>
    /// Upper windows move with this, but the door and shop fronts are built at fixed heights. The
    /// shop sign tops out at 3.7 and the first upper sills start at StoreyHeight + 0.98, which is
    /// 4.08 by default, so below about 2.72 the two can meet.
    /// </summary>
    public float StoreyHeight { get; init; } = 3.1f;
    public Storefront Front { get; init; } = Storefront.Plain;
    /// <summary>
    /// Not clamped to the front. The shop and shutter surround is 3.7 wide, so it stays on the wall
    /// only while the offset is at most Width / 2 - 1.85 either way: 3.15 on a 10 metre front.
    /// </summary>
    public float DoorAt { get; init; }

    /// <summary>Lit windows: a fraction of them, warm or (one in four) cold.</summary>
    public float Lit { get; init; } = 0.16f;
    /// <summary>
    /// Broken and Boarded are shares of the same roll as Lit, so the three should add up to at most
    /// 1. What is left over becomes dark glass, 0.56 with the defaults.
    /// </summary>
    public float Broken { get; init; } = 0.18f;
    public float Boarded { get; init; } = 0.1f;

    /// <summary>Tint of the walls against the palette's, so a row of houses is not one colour.</summary>
    public Vector4 Tint { get; init; } = Vector4.One;

    /// <summary>Upper storeys step back, a water tank or a parapet on the roof.</summary>
    public bool RoofClutter { get; init; } = true;

    const float WindowWidth = 1.1f;
    const float WindowHeight = 1.5f;
    /// <summary>
    /// Least width of a bay on a front that has room for one. Sills are 1.46 wide, so neighbouring
    /// windows keep at least 0.94 between them.
    /// </summary>
    const float Bay = 2.4f;

    /// <summary>
    /// Top of the body, not of the building: three storeys of 3.1 give 9.9, the parapet cap adds
    /// 0.2, and roof clutter stands on that.
    /// </summary>
    public float Height => Storeys * StoreyHeight + 0.6f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Building", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        // Tinted once here, so the plinth and the brick courses, which are multiples of this
        // colour, stay in step with the wall.
        var wall = v.Tint(p.Wall * Tint, 0.06f);
        var trim = v.Tint(p.Trim, 0.05f);
        var mesh = new MeshBuilder();
        // The glow builders are filled with plain white quads. Their colour and strength are given
        // when each is handed to place.Glow, which is why warm, cool and sign light need a builder
        // each.
        var glowWarm = new MeshBuilder();
        var glowCool = new MeshBuilder();
        var glowSign = new MeshBuilder();
        var glass = new MeshBuilder();

        float h = Height;
        // Body, with a darker plinth and a band over the ground floor.
        mesh.Box(new Vector3(0, h / 2, -Depth / 2), new Vector3(Width, h, Depth), 0.05f, wall);
        mesh.Box(
            new Vector3(0, 0.35f, 0.04f),
            new Vector3(Width + 0.04f, 0.7f, 0.12f),
            0.03f,
            wall * new Vector4(0.62f, 0.6f, 0.6f, 1)
        );
        mesh.Box(new Vector3(0, StoreyHeight + 0.05f, 0.06f), new Vector3(Width + 0.05f, 0.22f, 0.16f), 0.04f, trim);
        // Cornice and parapet cap.
        mesh.Box(new Vector3(0, h - 0.25f, 0.12f), new Vector3(Width + 0.3f, 0.3f, 0.3f), 0.06f, trim);
        mesh.Box(
            new Vector3(0, h + 0.1f, -Depth / 2),
            new Vector3(Width + 0.1f, 0.2f, Depth + 0.1f),
            0.04f,
            trim * new Vector4(0.8f, 0.8f, 0.8f, 1)
        );
        // Brick courses: faint horizontal lines every few rows break up the flat wall.
        for (float y = 0.9f; y < h - 0.5f; y += 0.55f)
            if (v.Chance(0.55f))
            {
                // One end falls in the left half and the other in the right, so x0 never passes x1
                // and the line crosses the middle. It lies 4 mm before the wall so that the two
                // surfaces do not fight for the same depth.
                float x0 = v.Range(-Width / 2, 0),
                    x1 = v.Range(0, Width / 2);
                var line = wall * new Vector4(0.82f, 0.8f, 0.8f, 1);
                mesh.OrientedQuad(
                    new(x0, y, 0.004f),
                    new(x1, y, 0.004f),
                    new(x1, y + 0.05f, 0.004f),
                    new(x0, y + 0.05f, 0.004f),
                    Vector3.UnitZ,
                    line
                );
            }

        // Rounding down makes bays wider rather than narrower than Bay: a 10 metre front gets 4
        // bays of 2.5, centred at -3.75, -1.25, 1.25 and 3.75. Max keeps one bay on a front
        // narrower than 2.4 and saves the next line from dividing by zero.
        int bays = Math.Max(1, (int)(Width / Bay));
        float step = Width / bays;
        for (int storey = 0; storey < Storeys; storey++)
        {
            // Foot of the pane. With the default storey height it is 0.8 on the ground floor, then
            // 4.2, 7.3 and so on; upper storeys sit 0.3 higher within their storey, which clears
            // the band over the ground floor.
            float y0 = storey * StoreyHeight + 0.6f + (storey == 0 ? 0.2f : 0.5f);
            for (int b = 0; b < bays; b++)
            {
                float x = -Width / 2 + step * (b + 0.5f);
                // The reach is 0.9 of a bay to either side, so a door within the front always
                // takes at least one window. With bays of 2.5 the limit is 2.25: a door at 0
                // removes the windows at -1.25 and 1.25, a door at 1.25 removes only its own.
                if (storey == 0 && Front != Storefront.Plain && MathF.Abs(x - DoorAt) < step * 0.9f)
                    continue; // the ground floor's feature takes this bay
                Window(mesh, glowWarm, glowCool, glass, v, p, trim, new Vector3(x, y0, 0));
            }
        }
        GroundFloor(mesh, glowSign, glowWarm, v, p, trim, place.Markers is null);
        Drainpipe(mesh, v, p, h);
        if (RoofClutter)
            Roof(mesh, v, p, h);

        // Must follow the last addition to mesh and come before Surface, or late parts would go
        // unshaded. The glass and glow builders are left out of the shading.
        CornerShading.Bake(mesh, 0, 1.6f, 0.5f);
        place.Surface(piece, mesh);
        // These builders can end up empty, the sign one on a plain front for example, and an empty
        // one is not handed over.
        if (glass.TriangleCount > 0)
            place.Wet(piece, glass);
        if (glowWarm.TriangleCount > 0)
            place.Glow(piece, glowWarm, p.WarmLight, 0.7f);
        if (glowCool.TriangleCount > 0)
            place.Glow(piece, glowCool, p.CoolLight, 0.5f);
        if (glowSign.TriangleCount > 0)
            place.Glow(piece, glowSign, SignColour(v, p), 3.2f);
        // Matches the body box alone. Sills, step, canopy and sign stand out past it without a
        // solid of their own, and an open door is a dark quad on the front, so the box runs on
        // behind it.
        place.Solid(
            piece,
            new Vector3(0, h / 2, -Depth / 2),
            new Vector3(Width, h, Depth),
            BulletHitEffectType.BulletHitWall
        );
        // Plain fronts and shut doors add no light.
        if (Front is Storefront.Shop or Storefront.Shutter)
            place.PointLight(piece, new Vector3(DoorAt, 3.2f, 1.2f), SignColour(v.For("sign"), p), 1.6f, 7);
        else if (Front == Storefront.OpenDoor)
            place.PointLight(piece, new Vector3(DoorAt, 2.6f, 0.8f), p.WarmLight, 0.9f, 4.5f);
    }

    Vector3 SignColour(Variation v, PlacePalette p) => v.For("sign").Chance(0.5f) ? p.CoolLight : p.SignLight;

    /// <summary>
    /// Adds one window whose pane has its bottom middle at the given point. The frame, sill and
    /// lintel are common to all; a single roll then picks what fills the pane.
    /// </summary>
    void Window(
        MeshBuilder mesh,
        MeshBuilder warm,
        MeshBuilder cool,
        MeshBuilder glass,
        Variation v,
        PlacePalette p,
        Vector4 trim,
        Vector3 bottom
    )
    {
        var c = bottom + new Vector3(0, WindowHeight / 2, 0);
        // Frame proud of the wall, sill below, lintel above.
        mesh.Box(
            c + new Vector3(0, 0, 0.03f),
            new Vector3(WindowWidth + 0.16f, WindowHeight + 0.16f, 0.08f),
            0.02f,
            trim * new Vector4(0.75f, 0.75f, 0.75f, 1)
        );
        mesh.Box(bottom + new Vector3(0, -0.07f, 0.1f), new Vector3(WindowWidth + 0.36f, 0.1f, 0.24f), 0.03f, trim);
        mesh.Box(
            bottom + new Vector3(0, WindowHeight + 0.14f, 0.05f),
            new Vector3(WindowWidth + 0.3f, 0.16f, 0.12f),
            0.03f,
            trim
        );
        // One roll is tested against running sums, so the cases exclude each other. With the
        // defaults, below 0.16 is lit, below 0.34 broken, below 0.44 boarded and the rest dark
        // glass; a roll of 0.3 gives a broken window.
        float roll = v.Range(0, 1);
        var pane = new Vector3(WindowWidth / 2, WindowHeight / 2, 0);
        // Corner of the pane from signs of -1 or 1. The frame box is solid and its face is at
        // 0.07, so the pane at 0.075 must stay in front of it or it vanishes.
        Vector3 Corner(float sx, float sy) => c + new Vector3(sx * pane.X, sy * pane.Y, 0.075f);
        if (roll < Lit)
        {
            bool cold = v.Chance(0.25f);
            // A lit window: glow behind, a blind or curtain part way down.
            var target = cold ? cool : warm;
            target.OrientedQuad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Vector3.UnitZ, Vector4.One);
            // Share of the pane covered from the top: 0.4 brings the blind 0.6 down a 1.5 pane. It
            // hangs 5 mm before the glow so that it hides that part.
            float blind = v.Range(0.1f, 0.6f);
            mesh.OrientedQuad(
                c + new Vector3(-pane.X, pane.Y - blind * WindowHeight, 0.08f),
                c + new Vector3(pane.X, pane.Y - blind * WindowHeight, 0.08f),
                Corner(1, 1) + new Vector3(0, 0, 0.005f),
                Corner(-1, 1) + new Vector3(0, 0, 0.005f),
                Vector3.UnitZ,
                v.Tint(new Vector4(0.16f, 0.12f, 0.09f, 1), 0.3f)
            );
        }
        else if (roll < Lit + Broken)
        {
            // Dark hole with jagged shards left in the frame.
            mesh.OrientedQuad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Vector3.UnitZ, p.Dark);
            // Several times brighter than the hole, or the shards would not show against it.
            var shard = p.Dark * new Vector4(4, 4.4f, 5, 1);
            for (int k = 0; k < 4; k++)
            {
                // k runs through the four corners. Stepping by -sx and -sy points each shard
                // inwards, whichever corner it starts from.
                float sx = k < 2 ? -1 : 1,
                    sy = k % 2 == 0 ? -1 : 1;
                var a = Corner(sx, sy) + new Vector3(0, 0, 0.003f);
                var b = a + new Vector3(-sx * v.Range(0.2f, 0.5f), 0, 0);
                var d = a + new Vector3(-sx * v.Range(0.05f, 0.2f), -sy * v.Range(0.3f, 0.7f), 0);
                glass.OrientedTriangle(a, b, d, Vector3.UnitZ, shard);
            }
        }
        else if (roll < Lit + Broken + Boarded)
        {
            mesh.OrientedQuad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Vector3.UnitZ, p.Dark);
            for (int k = 0; k < 4; k++)
            {
                // Board centres fall at -0.55, -0.17, 0.21 and 0.59 from the middle of the pane.
                // Boards are 0.26 high, so gaps of about 0.12 show the dark behind.
                float y = -pane.Y + 0.2f + k * 0.38f;
                float tilt = v.Range(-0.12f, 0.12f);
                // Rotation comes first, so each board tilts about its own middle; the other way
                // round it would swing about the building's origin.
                mesh.With(
                    Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(c + new Vector3(0, y, 0.12f)),
                    b =>
                        b.Box(
                            Vector3.Zero,
                            new Vector3(WindowWidth + 0.3f, 0.26f, 0.04f),
                            0.015f,
                            v.Tint(p.Wood, 0.15f)
                        )
                );
            }
        }
        else
        {
            // Dark glass with a cross bar.
            glass.OrientedQuad(
                Corner(-1, -1),
                Corner(1, -1),
                Corner(1, 1),
                Corner(-1, 1),
                Vector3.UnitZ,
                p.Dark * new Vector4(2.5f, 2.7f, 3.2f, 1)
            );
            mesh.Box(c + new Vector3(0, 0, 0.08f), new Vector3(0.05f, WindowHeight, 0.03f), 0, trim * 0.7f);
            mesh.Box(c + new Vector3(0, 0.15f, 0.08f), new Vector3(WindowWidth, 0.05f, 0.03f), 0, trim * 0.7f);
        }
    }

    /// <summary>
    /// Adds the feature at DoorAt, for which Build has left out the windows. A plain front matches
    /// no case and gets nothing.
    /// </summary>
    void GroundFloor(
        MeshBuilder mesh,
        MeshBuilder sign,
        MeshBuilder warm,
        Variation v,
        PlacePalette p,
        Vector4 trim,
        bool _
    )
    {
        var at = new Vector3(DoorAt, 0, 0);
        switch (Front)
        {
            case Storefront.Door:
            case Storefront.OpenDoor:
                // Step, frame, canopy; the door itself shut, or open on darkness.
                mesh.Box(at + new Vector3(0, 0.09f, 0.35f), new Vector3(1.9f, 0.18f, 0.7f), 0.03f, trim * 0.85f);
                mesh.Box(at + new Vector3(0, 1.25f, 0.05f), new Vector3(1.7f, 2.5f, 0.12f), 0.03f, trim * 0.7f);
                mesh.Box(at + new Vector3(0, 2.7f, 0.45f), new Vector3(2.0f, 0.12f, 0.9f), 0.03f, p.Metal);
                if (Front == Storefront.OpenDoor)
                {
                    mesh.OrientedQuad(
                        at + new Vector3(-0.65f, 0.18f, 0.12f),
                        at + new Vector3(0.65f, 0.18f, 0.12f),
                        at + new Vector3(0.65f, 2.35f, 0.12f),
                        at + new Vector3(-0.65f, 2.35f, 0.12f),
                        Vector3.UnitZ,
                        p.Dark * 0.6f
                    );
                    // The door leaf swung out into the street.
                    mesh.With(
                        Matrix4x4.CreateRotationY(-1.2f)
                            * Matrix4x4.CreateTranslation(at + new Vector3(0.65f, 0, 0.14f)),
                        b =>
                            b.Box(
                                new Vector3(-0.62f, 1.27f, 0.03f),
                                new Vector3(1.24f, 2.15f, 0.06f),
                                0.02f,
                                v.Tint(p.Wood * 0.8f, 0.1f)
                            )
                    );
                    warm.OrientedQuad(
                        at + new Vector3(-0.35f, 2.75f, 0.2f),
                        at + new Vector3(0.35f, 2.75f, 0.2f),
                        at + new Vector3(0.35f, 2.75f, 0.6f),
                        at + new Vector3(-0.35f, 2.75f, 0.6f),
                        -Vector3.UnitY,
                        Vector4.One
                    );
                }
                else
                {
                    mesh.Box(
                        at + new Vector3(0, 1.27f, 0.1f),
                        new Vector3(1.24f, 2.15f, 0.06f),
                        0.02f,
                        v.Tint(p.Wood * 0.8f, 0.1f)
                    );
                    mesh.Box(
                        at + new Vector3(0.45f, 1.1f, 0.16f),
                        new Vector3(0.08f, 0.08f, 0.06f),
                        0.01f,
                        p.Metal * 1.5f
                    );
                }
                break;
            case Storefront.Shutter:
            case Storefront.Shop:
                float width = 3.4f;
                mesh.Box(at + new Vector3(0, 1.5f, 0.05f), new Vector3(width + 0.3f, 3.0f, 0.14f), 0.03f, trim * 0.6f);
                if (Front == Storefront.Shutter)
                {
                    // Sixteen slats, 0.13 high with gaps of 0.03. The last one reaches about 2.64
                    // and so runs into the roller box, whose underside is at 2.6.
                    for (float y = 0.1f; y < 2.6f; y += 0.16f)
                        mesh.Box(
                            at + new Vector3(0, y + 0.07f, 0.14f),
                            new Vector3(width, 0.13f, 0.04f),
                            0.015f,
                            v.Tint(p.Metal * 1.3f, 0.05f)
                        );
                    mesh.Box(at + new Vector3(0, 2.75f, 0.22f), new Vector3(width + 0.1f, 0.3f, 0.3f), 0.04f, p.Metal);
                }
                else
                {
                    warm.OrientedQuad(
                        at + new Vector3(-width / 2, 0.7f, 0.1f),
                        at + new Vector3(width / 2, 0.7f, 0.1f),
                        at + new Vector3(width / 2, 2.5f, 0.1f),
                        at + new Vector3(-width / 2, 2.5f, 0.1f),
                        Vector3.UnitZ,
                        Vector4.One
                    );
                    mesh.Box(at + new Vector3(0, 0.35f, 0.16f), new Vector3(width, 0.7f, 0.08f), 0.02f, trim * 0.6f);
                    mesh.Box(at + new Vector3(0, 1.6f, 0.14f), new Vector3(0.08f, 1.8f, 0.05f), 0.01f, trim * 0.5f);
                }
                // The sign: a dark box with a glowing face, letters suggested by bars.
                mesh.Box(at + new Vector3(0, 3.35f, 0.2f), new Vector3(width, 0.7f, 0.22f), 0.04f, p.Dark * 2f);
                // Letters start 0.3 in from the box's edge. Each pass moves on by at least 0.18,
                // so the loop ends after 16 letters at most; one time in five an extra 0.2 leaves
                // a gap like that between words.
                float x = -width / 2 + 0.3f;
                while (x < width / 2 - 0.3f)
                {
                    float w = v.Range(0.12f, 0.34f);
                    float hgt = v.Range(0.3f, 0.44f);
                    sign.OrientedQuad(
                        at + new Vector3(x, 3.35f - hgt / 2, 0.315f),
                        at + new Vector3(x + w, 3.35f - hgt / 2, 0.315f),
                        at + new Vector3(x + w, 3.35f + hgt / 2, 0.315f),
                        at + new Vector3(x, 3.35f + hgt / 2, 0.315f),
                        Vector3.UnitZ,
                        Vector4.One
                    );
                    x += w + v.Range(0.06f, 0.14f) + (v.Chance(0.2f) ? 0.2f : 0);
                }
                break;
        }
    }

    void Drainpipe(MeshBuilder mesh, Variation v, PlacePalette p, float h)
    {
        // A quarter metre in from either end of the front. The pipe stops at h - 0.3, inside the
        // cornice, which hides its end.
        float x = (v.Chance(0.5f) ? -1 : 1) * (Width / 2 - 0.25f);
        var metal = v.Tint(p.Metal, 0.1f);
        mesh.Cylinder(new Vector3(x, 0, 0.14f), new Vector3(x, h - 0.3f, 0.14f), 0.06f, 6, -1, false, metal);
        for (float y = 1.5f; y < h - 0.5f; y += 2.2f)
            mesh.Box(new Vector3(x, y, 0.08f), new Vector3(0.18f, 0.05f, 0.14f), 0, metal * 0.8f);
        mesh.Cylinder(new Vector3(x, 0.05f, 0.14f), new Vector3(x, 0.05f, 0.4f), 0.065f, 6, -1, true, metal);
        // A horizontal service pipe across part of the front, and an air conditioner box.
        if (v.Chance(0.6f))
        {
            // Heights are counted in storeys: with three of 3.1 the pipe runs somewhere between
            // 3.3 and 7.95. Its ends are drawn from either side of the middle, so it is at least
            // 0.5 long; those ranges need a Width of 2 or more to stay in order.
            float y = StoreyHeight * v.Range(1, Math.Max(1.2f, Storeys - 0.5f)) + 0.2f;
            float x0 = v.Range(-Width / 2 + 0.5f, 0),
                x1 = v.Range(0.5f, Width / 2 - 0.5f);
            mesh.Cylinder(new Vector3(x0, y, 0.12f), new Vector3(x1, y, 0.12f), 0.045f, 6, -1, true, metal * 0.9f);
        }
        if (v.Chance(0.7f))
        {
            float ax = v.Range(-Width / 2 + 0.8f, Width / 2 - 0.8f);
            // Max keeps the range open for a single storey, where the box centre lands between 2.5
            // and 2.81; three storeys allow 2.5 to 8.7.
            float ay = StoreyHeight * v.Range(1, Math.Max(1.1f, Storeys)) - 0.6f;
            mesh.Box(new Vector3(ax, ay, 0.35f), new Vector3(0.8f, 0.55f, 0.6f), 0.04f, v.Tint(p.Trim * 0.9f, 0.08f));
            mesh.Box(new Vector3(ax, ay - 0.32f, 0.45f), new Vector3(0.7f, 0.05f, 0.5f), 0, p.Metal);
        }
    }

    /// <summary>
    /// Adds either a water tank or a plain block, at even odds. The parapet cap belongs to Build
    /// and stays when RoofClutter is off.
    /// </summary>
    void Roof(MeshBuilder mesh, Variation v, PlacePalette p, float h)
    {
        if (v.Chance(0.5f))
        {
            // A water tank on legs: it breaks the roof line against the sky.
            var c = new Vector3(v.Range(-Width / 3, Width / 3), h + 0.2f, -Depth * v.Range(0.3f, 0.7f));
            for (int k = 0; k < 4; k++)
                mesh.Box(
                    c + new Vector3(k < 2 ? -0.7f : 0.7f, 0.8f, k % 2 == 0 ? -0.7f : 0.7f),
                    new Vector3(0.1f, 1.6f, 0.1f),
                    0,
                    p.Metal
                );
            mesh.Cylinder(
                c + new Vector3(0, 1.6f, 0),
                c + new Vector3(0, 3.4f, 0),
                1.0f,
                10,
                -1,
                true,
                v.Tint(p.Wood * 0.7f, 0.1f)
            );
            mesh.Cylinder(c + new Vector3(0, 3.4f, 0), c + new Vector3(0, 3.9f, 0), 1.05f, 10, 0.05f, true, p.Metal);
        }
        else
        {
            // Up to 3.5 wide and as much as a third of Width off centre, so it is sure to stay
            // within the sides only from a Width of 10.5.
            var c = new Vector3(v.Range(-Width / 3, Width / 3), h + 0.2f, -Depth * 0.5f);
            mesh.Box(
                c + new Vector3(0, 0.9f, 0),
                new Vector3(v.Range(2, 3.5f), 1.8f, v.Range(2, 3)),
                0.05f,
                v.Tint(p.Wall * Tint * 0.85f, 0.05f)
            );
        }
    }
}
