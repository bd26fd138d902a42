using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A glowing sign on a wall, facing local +Z: a dark backing board on brackets and bars of light that suggest
/// letters, with a coloured pool of light in front. <see cref="Width"/> metres across (up, when <see cref="Vertical"/>).
/// </summary>
public sealed record NeonSign(Vector3 At, float Yaw, float Width) : IPlacePiece
{
    public Vector3 Colour { get; init; } = new(1, 0.2f, 0.45f);
    public bool Vertical { get; init; }

    /// <summary>What a level sign spells in tube letters; a sign without words shows loose strokes.</summary>
    public string Words { get; init; } = "";

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Neon sign", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var board = new MeshBuilder();
        var glow = new MeshBuilder();
        float w = Width,
            h = MathF.Min(1.1f, Width * 0.3f);
        var m = Vertical ? Matrix4x4.CreateRotationZ(MathF.PI / 2) : Matrix4x4.Identity;
        board.With(
            m,
            b =>
            {
                b.Box(new(0, 0, 0.35f), new(w, h, 0.12f), 0.03f, p.Dark * 2.5f);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Box(new(side * w * 0.4f, 0, 0.15f), new(0.06f, 0.06f, 0.3f), 0, p.Metal);
            }
        );
        glow.With(
            m,
            g =>
            {
                float x = -w / 2 + 0.2f;
                while (x < w / 2 - 0.25f && (Vertical || Words.Length == 0))
                {
                    float lw = v.Range(0.15f, 0.4f);
                    float lh = h * v.Range(0.45f, 0.7f);
                    float y = v.Range(-0.05f, 0.05f);
                    // Each letter an outline of four thin bars, as bent tube would be.
                    g.Box(new(x + lw / 2, y + lh / 2, 0.42f), new(lw, 0.04f, 0.02f), 0, Vector4.One);
                    g.Box(new(x + lw / 2, y - lh / 2, 0.42f), new(lw, 0.04f, 0.02f), 0, Vector4.One);
                    g.Box(new(x, y, 0.42f), new(0.04f, lh, 0.02f), 0, Vector4.One);
                    if (v.Chance(0.6f))
                        g.Box(new(x + lw, y, 0.42f), new(0.04f, lh, 0.02f), 0, Vector4.One);
                    x += lw + v.Range(0.08f, 0.16f);
                }
            }
        );
        place.Surface(piece, board);
        // On a low-end graphics tier the tubes stay unlit, and the pool of light alone says where the sign is.
        place
            .Glow(piece, glow, Colour, 4)
            .SceneObject.AddComponent<Game.Shell.Widgets.Visibility.AutoDetectEmissionByPerformenceDevice>();
        place.PointLight(piece, new Vector3(0, Vertical ? 0 : -0.6f, 1.4f), Colour, 2.2f, 9);
        if (!Vertical && Words.Length > 0)
            Spell(place, piece, h);
    }

    // The words are drawn once the place runs, so they stand apart from the geometry that the batcher merges: at the
    // board's face, turned to read from the street, their letters as tall as most of the board.
    void Spell(PlaceBuilder place, SceneObject piece, float boardHeight)
    {
        var words = new SceneObject(place.World, "Neon words");
        words.Transform.SetParent(place.Dynamic.Transform, worldPositionStays: false);
        words.Transform.Position = piece.Transform.TransformPoint(new Vector3(0, 0, 0.42f));
        words.Transform.Rotation = piece.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var font = NeonLetters.Font;
        float scale = boardHeight * 0.8f / font.lineHeight;
        float width = Words.Length * font.lineHeight * 0.6f * scale;
        if (width > Width * 0.9f)
            scale *= Width * 0.9f / width; // a long word narrows to the board rather than overhang it
        words.Transform.LocalScale = new Vector3(scale);
        var linear = new Vector3(
            MeshBuilder.ToLinear(Colour.X),
            MeshBuilder.ToLinear(Colour.Y),
            MeshBuilder.ToLinear(Colour.Z)
        );
        MeshRenderer.Create(words, new Mesh("Neon words"), NeonLetters.MaterialOf(linear, 4)).CastShadows = false;
        var text = words.AddComponent<Game.Actors.Display.BitmapFontRendererBehaviour>();
        text.fontData = font;
        text.text = Words;
        text.hAlign = Game.Actors.Display.BitmapFontHAlign.CENTER;
        text.vAlign = Game.Actors.Display.BitmapFontVAlign.CENTER;
        words.AddComponent<Game.Shell.Widgets.Visibility.AutoDetectEmissionByPerformenceDevice>();
    }
}
