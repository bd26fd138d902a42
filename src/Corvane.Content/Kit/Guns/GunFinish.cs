using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// The surface of a gun part: its colour as it looks (sRGB) and how glossy it is. Parts of one finish share one
/// material, so a gun draws in as many calls as it has finishes.
/// </summary>
public sealed record GunFinish(string Name, Vector4 Colour, float Smoothness)
{
    public static readonly GunFinish Blued = new("Blued", new(0.16f, 0.17f, 0.19f, 1), 0.7f);
    public static readonly GunFinish Parkerized = new("Parkerized", new(0.24f, 0.24f, 0.23f, 1), 0.35f);
    public static readonly GunFinish Polymer = new("Polymer", new(0.11f, 0.11f, 0.12f, 1), 0.15f);
    public static readonly GunFinish Tan = new("Tan", new(0.55f, 0.46f, 0.33f, 1), 0.15f);
    public static readonly GunFinish Olive = new("Olive", new(0.3f, 0.33f, 0.22f, 1), 0.2f);
    public static readonly GunFinish Walnut = new("Walnut", new(0.4f, 0.22f, 0.11f, 1), 0.45f);
    public static readonly GunFinish Brass = new("Brass", new(0.78f, 0.6f, 0.28f, 1), 0.8f);

    /// <summary>Polished gold plate, warmer and brighter than brass: the finish of the premium guns.</summary>
    public static readonly GunFinish Gold = new("Gold", new(0.55f, 0.42f, 0.17f, 1), 0.95f);

    // The later regions' furniture and paint.
    public static readonly GunFinish Navy = new("Navy", new(0.12f, 0.17f, 0.25f, 1), 0.3f);
    public static readonly GunFinish Teak = new("Teak", new(0.36f, 0.21f, 0.11f, 1), 0.5f);
    public static readonly GunFinish Arctic = new("Arctic", new(0.74f, 0.77f, 0.79f, 1), 0.2f);
    public static readonly GunFinish Ice = new("Ice", new(0.3f, 0.52f, 0.66f, 1), 0.55f);
    public static readonly GunFinish Ember = new("Ember", new(0.46f, 0.13f, 0.07f, 1), 0.3f);
    public static readonly GunFinish Copper = new("Copper", new(0.52f, 0.29f, 0.17f, 1), 0.75f);
    public static readonly GunFinish Slate = new("Slate", new(0.27f, 0.29f, 0.32f, 1), 0.4f);
    public static readonly GunFinish Teal = new("Teal", new(0.09f, 0.36f, 0.38f, 1), 0.45f);
    public static readonly GunFinish Lens = new("Lens", new(0.12f, 0.3f, 0.35f, 1), 0.95f);

    // Keyed by what the material is made from, so that a variant made with `with` gets its own material
    // rather than its original's.
    static readonly Dictionary<(string, float), Material> materials = [];

    /// <summary>The shared material; colour lives in the vertices, so wear and edges can vary along a part.</summary>
    public Material Material
    {
        get
        {
            if (!materials.TryGetValue((Name, Smoothness), out var m))
            {
                m = Material.Lit(Vector4.One, name: $"Gun {Name}");
                m.SetFloat(ShaderProperty.Smoothness, Smoothness);
                materials[(Name, Smoothness)] = m;
            }
            return m;
        }
    }
}
