using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A light. The brightest enabled directional light is the key light (with shadows where the tier allows);
/// each camera takes the eight point lights nearest to it that its view can reach.
/// </summary>
public sealed class Light : Behaviour
{
    // A copy is listed on its own when it is enabled: the original's place in the list is not the copy's.
    [NotCopied]
    internal RenderingWorld? registry;

    [NotCopied]
    internal int registryIndex = -1;

    public LightType Type { get; set; } = LightType.Point;

    /// <summary>Linear RGB.</summary>
    public Vector3 Color { get; set; } = Vector3.One;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Whether a directional light casts shadows.</summary>
    public bool Shadows { get; set; }

    /// <summary>0..1 of how dark a shadow is.</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>Which layers the light reaches (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => SceneObject.World.GetService<RenderingWorld>()?.Add(this);

    protected internal override void OnDisable() => registry?.Remove(this);
}
