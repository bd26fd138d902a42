using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Something drawn. A renderer is listed with the world's <see cref="RenderingWorld"/> while enabled and active,
/// and each frame's render list takes it in when its world bounds meet a camera's view and its object's layer is in
/// the camera's culling mask. Material slot i draws sub-mesh i.
/// </summary>
public abstract class Renderer : Behaviour
{
    static readonly Material[] none = [];
    Material[] materials = none;

    [NotCopied] // a copy makes its own from what its first slot holds
    Material? instance;
    MaterialPropertyBlock? block;

    // A copy is listed on its own when it is enabled: the original's place in the list is not the copy's.
    [NotCopied]
    internal RenderingWorld? registry;

    [NotCopied]
    internal int registryIndex = -1;

    [NotCopied]
    internal int visibleFrame = -1;
    internal bool lodHidden;
    Bounds frameBounds;
    int boundsFrame = -1;

    public abstract RendererKind Kind { get; }

    /// <summary>The first material; setting it replaces all slots with this one.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? none : [value];
    }

    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? none;
    }

    /// <summary>
    /// This renderer's own copy of its first material, made on first use from the material in the first slot and
    /// put there; the other slots stay shared. Later reads give the same copy, also after another material has been
    /// put in the slot for a while (a death effect), so what was set on the copy is kept. Null without materials.
    /// </summary>
    public Material? InstanceMaterial
    {
        get
        {
            if (instance is null)
            {
                if (materials.Length == 0)
                    return null;
                instance = materials[0].Copy(materials[0].Name + " (own)");
                var own = (Material[])materials.Clone(); // a copied renderer may share its slots array
                own[0] = instance;
                materials = own;
            }
            return instance;
        }
    }

    public MaterialPropertyBlock? PropertyBlock => block;

    /// <summary>Overrides of the material's properties for this renderer only; null removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties) => block = properties;

    /// <summary>This renderer's overrides, made on first use.</summary>
    public MaterialPropertyBlock Properties => block ??= new MaterialPropertyBlock();

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Among transparent draws at the same queue, higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True when a camera took this renderer in during the last built frame.</summary>
    public bool IsVisible => registry is not null && visibleFrame == registry.FrameNumber;

    /// <summary>Box around what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Triangles this renderer adds to a frame (estimated for generated geometry).</summary>
    public abstract int TriangleCount { get; }

    /// <summary>Whether there is anything to draw at all (a mesh, a particle, two points).</summary>
    public abstract bool HasContent { get; }

    /// <summary>World bounds measured once per built frame, shared by every camera and the shadow pass.</summary>
    internal Bounds BoundsForFrame(int frame)
    {
        if (boundsFrame != frame)
        {
            frameBounds = WorldBounds;
            boundsFrame = frame;
        }
        return frameBounds;
    }

    /// <summary>Per frame before culling: simulation, sampling and skinning that the frame's view needs.</summary>
    internal virtual void PrepareFrame(RenderingWorld world, float deltaTime, double time) { }

    protected internal override void OnEnable() => SceneObject.World.GetService<RenderingWorld>()?.Add(this);

    protected internal override void OnDisable() => registry?.Remove(this);
}
