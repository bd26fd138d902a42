using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering.Effects;

/// <summary>
/// A camera-facing textured quad in the world (a glow behind a lamp, a marker, a flash). Without a material it
/// draws alpha-blended with the sprite shader.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public override RendererKind Kind => RendererKind.Sprite;

    public Texture? Texture { get; set; }

    /// <summary>Linear RGBA multiplied with the texture.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Width and height in metres, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Part of the texture shown: u, v of the top-left corner, then width and height, in 0..1.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Turns only about the world's up axis (a tree or a sign), rather than facing the camera fully.</summary>
    public bool Upright { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; set; }

    public override bool HasContent => Color.W > 0;

    public override int TriangleCount => 2;

    public Vector2 WorldSize
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var ws = WorldSize;
            float r = MathF.Max(ws.X, ws.Y);
            return new Bounds(Transform.Position, new Vector3(r));
        }
    }
}
