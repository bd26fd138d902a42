using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A board of planks hung from a bracket out of a wall, facing local +Z, its words brushed on in the player's
/// language (the strings table's <see cref="Key"/>), with a caged work lamp over it: how survivors mark a door they
/// hold. <see cref="At"/> is the board's centre, <see cref="Width"/> metres across; the words shrink to the board in
/// a long language.
/// </summary>
public sealed record PaintedSign(Vector3 At, float Yaw, float Width, string Key) : IPlacePiece
{
    /// <summary>The paint of the words, as it looks (sRGB).</summary>
    public Vector3 Paint { get; init; } = new(0.93f, 0.88f, 0.76f);

    /// <summary>Where the wall stands, along the board's local x: the bracket reaches from there over the board.</summary>
    public float WallAt { get; init; }

    const int Planks = 2;
    const float PlankHeight = 0.3f,
        Gap = 0.012f,
        Depth = 0.05f;

    static readonly Dictionary<Vector3, Material> paints = [];

    static float Height => Planks * PlankHeight + (Planks - 1) * Gap;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Painted sign", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        float top = Height / 2;
        var board = new MeshBuilder();
        // Planks of one old, dark-stained wood, each a shade apart and a little out of line.
        for (int i = 0; i < Planks; i++)
        {
            float y = -top + PlankHeight / 2 + i * (PlankHeight + Gap);
            var tone = p.Wood * (0.42f + v.Range(-0.05f, 0.05f));
            tone.W = 1;
            float shift = v.Range(-0.03f, 0.03f);
            board.Box(new(shift, y, 0), new(Width + v.Range(-0.03f, 0.04f), PlankHeight, Depth), 0.012f, tone);
        }
        // A backing board, so that the seam between the planks reads as a groove rather than a line through the words.
        var back = p.Wood * 0.3f;
        back.W = 1;
        board.Box(new(0, 0, -Depth * 0.25f), new(Width - 0.04f, Height - 0.02f, Depth * 0.5f), 0, back);
        // A batten across the back at each end, with a bolt head through every plank.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * Width * 0.36f;
            board.Box(new(x, 0, -Depth / 2 - 0.02f), new(0.07f, Height + 0.06f, 0.04f), 0.01f, p.Wood * 0.3f);
            for (int i = 0; i < Planks; i++)
            {
                float y = -top + PlankHeight / 2 + i * (PlankHeight + Gap);
                board.Box(new(x, y, Depth / 2 + 0.004f), new(0.03f, 0.03f, 0.01f), 0.004f, p.Metal);
            }
        }
        // The bracket: a wall plate, an arm over the board and two rods down to it.
        float armY = top + 0.16f;
        float far = WallAt < 0 ? Width * 0.45f : -Width * 0.45f;
        if (WallAt != 0)
        {
            board.Box(new(WallAt, armY, 0), new(0.03f, 0.3f, 0.16f), 0.008f, p.Metal);
            board.Box(new((WallAt + far) / 2, armY, 0), new(MathF.Abs(far - WallAt), 0.04f, 0.04f), 0.008f, p.Metal);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            board.Box(new(side * Width * 0.36f, (armY + top) / 2, 0), new(0.015f, armY - top, 0.015f), 0, p.Metal);
        // The lamp: a short arm forward off the bracket, its cage hanging over the middle of the words.
        board.Box(new(0, armY, 0.16f), new(0.035f, 0.035f, 0.32f), 0.006f, p.Metal);
        board.Box(new(0, armY - 0.05f, 0.32f), new(0.13f, 0.04f, 0.13f), 0.01f, p.Metal * 0.8f);
        place.Surface(piece, board);
        var bulb = new MeshBuilder();
        bulb.Box(new(0, armY - 0.1f, 0.32f), new(0.07f, 0.07f, 0.07f), 0.02f, Vector4.One);
        place.Glow(piece, bulb, p.WarmLight, 4); // the street lamps' glow, so it joins their batch
        place.PointLight(piece, new Vector3(0, armY - 0.2f, 0.7f), p.WarmLight, 1.6f, 3.2f);

        Letter(place, piece, Depth / 2 + 0.004f, Height);
    }

    // The words stand apart from the merged geometry, at the board's face, turned to read from the street.
    void Letter(PlaceBuilder place, SceneObject piece, float face, float boardHeight)
    {
        var words = place.DynamicObject(piece, "SignWords", new Vector3(0, 0, face));
        words.Transform.Rotation = piece.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var text = words.AddComponent<TextMesh>();
        text.Font = Interface.Theme.TitleFont;
        text.Bold = true;
        text.Anchor = UiAlignment.MiddleCenter;
        text.CharacterSize = boardHeight * 0.62f;
        text.MaxWidth = Width * 0.86f;
        text.Material = PaintOf(Paint);
        var label = words.AddComponent<Localized3DTextMesh>();
        label.key = Key;
        label.textMesh = text;
    }

    static Material PaintOf(Vector3 srgb)
    {
        if (!paints.TryGetValue(srgb, out var m))
        {
            var linear = new Vector4(
                MeshBuilder.ToLinear(srgb.X),
                MeshBuilder.ToLinear(srgb.Y),
                MeshBuilder.ToLinear(srgb.Z),
                1
            );
            m = new Material(Material.Standard, "Sign paint") { Color = linear, Blend = BlendMode.Transparent };
            m.SetFloat(ShaderProperty.Smoothness, 0.1f);
            paints[srgb] = m;
        }
        return m;
    }
}
