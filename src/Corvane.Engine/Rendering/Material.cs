using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A shader by name and its properties by name. Renderers share materials; per-renderer changes go in a
/// <see cref="MaterialPropertyBlock"/>. Shaders the renderer knows: "Standard" (lit: base colour and texture,
/// vertex colours, emission, rim, dissolve, hit flash, fog), "Unlit", "Particle" and "Sprite".
/// </summary>
public sealed class Material : PropertySet
{
    public const string Standard = "Standard";
    public const string Unlit = "Unlit";
    public const string Particle = "Particle";
    public const string Sprite = "Sprite";

    /// <summary>
    /// An interface effect for backgrounds: slow rays and a breathing glow in the material's colour (its alpha the
    /// strength), tinted and faded by the graphic's colour, moved by the float "_timeControl" (seconds). It spans
    /// the graphic's texture coordinates, so give the graphic a whole-texture sprite.
    /// </summary>
    public const string InterfaceRays = "InterfaceRays";

    /// <summary>
    /// An interface effect for a sight: clear inside a circle at the screen's centre whose radius is the float
    /// "_radius" (a share of half the screen's height), dark in the graphic's colour outside, with a thin rim.
    /// </summary>
    public const string InterfaceScope = "InterfaceScope";

    /// <summary>
    /// An interface effect for a frame drawn as a line: the graphic's colour times the material's colour "_Color",
    /// with a band of light running across it, moved by the float "_TimeUnscale" (a twentieth of the seconds).
    /// </summary>
    public const string InterfaceBound = "InterfaceBound";

    /// <summary>Queue bands: lower draws first.</summary>
    public const int QueueOpaque = 2000,
        QueueCutout = 2450,
        QueueTransparent = 3000;

    static int nextId;
    string shaderName = Standard;
    BlendMode blend;
    int? queue;

    public Material(string shader = Standard, string name = "")
    {
        ShaderName = shader;
        Name = name;
        Id = ++nextId;
    }

    public string Name { get; set; }

    public string ShaderName
    {
        get => shaderName;
        set
        {
            shaderName = value;
            IsUnlit = value == Unlit;
        }
    }

    /// <summary>Whether the shader ignores light, kept with the name so drawing never compares strings.</summary>
    public bool IsUnlit { get; private set; }

    /// <summary>Unique per material, used to group draws by material.</summary>
    public int Id { get; }

    public BlendMode Blend
    {
        get => blend;
        set => blend = value;
    }

    /// <summary>Draw order band; defaults from the blend mode.</summary>
    public int RenderQueue
    {
        get =>
            queue
            ?? blend switch
            {
                BlendMode.Opaque => QueueOpaque,
                BlendMode.Cutout => QueueCutout,
                _ => QueueTransparent,
            };
        set => queue = value;
    }

    public bool IsTransparent => RenderQueue >= QueueTransparent;

    public bool DoubleSided { get; set; }

    public Vector4 Color
    {
        get => GetVector(ShaderProperty.BaseColor, Vector4.One);
        set => SetVector(ShaderProperty.BaseColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.BaseMap);
        set => SetTexture(ShaderProperty.BaseMap, value);
    }

    public Material Copy(string? name = null)
    {
        var m = new Material(ShaderName, name ?? Name)
        {
            blend = blend,
            queue = queue,
            DoubleSided = DoubleSided,
        };
        m.CopyFrom(this);
        return m;
    }

    /// <summary>A lit standard material of one colour, optionally glowing.</summary>
    public static Material Lit(Vector4 color, Vector4 emission = default, string name = "")
    {
        var m = new Material(Standard, name) { Color = color };
        if (emission != default)
            m.SetColor(ShaderProperty.EmissionColor, emission);
        return m;
    }

    public override string ToString() => $"Material {Name} ({ShaderName}, {Blend})";
}
