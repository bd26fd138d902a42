using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// What a piece builds into: the place's root, palette and seed, the static part that is merged into a few meshes
/// when the place is done, and the navigation sources gathered from every piece's ground and solids.
/// </summary>
public sealed class PlaceBuilder
{
    /// <summary>Vertex-coloured, so that a whole place shares one material and merges into one draw.</summary>
    static readonly Material SurfaceMaterial = CreateSurface("Place surface", 0.12f);

    /// <summary>Wet things: puddles and glass catch the lights.</summary>
    static readonly Material WetMaterial = CreateSurface("Place wet", 0.85f);

    readonly Dictionary<Vector3, Material> glowMaterials = [];
    readonly Dictionary<string, int> names = new(StringComparer.Ordinal);

    public PlaceBuilder(World world, SceneObject root, PlacePalette palette, Variation variation)
    {
        World = world;
        Root = root;
        Palette = palette;
        Variation = variation;
        Static = Child(root, "Static");
        Dynamic = Child(root, "Dynamic");
        Markers = Child(root, "Markers");
    }

    public World World { get; }

    public SceneObject Root { get; }

    public PlacePalette Palette { get; }

    public Variation Variation { get; }

    /// <summary>Still geometry; merged by the static batcher when the place is finished.</summary>
    public SceneObject Static { get; }

    /// <summary>Lights, fire and whatever moves.</summary>
    public SceneObject Dynamic { get; }

    /// <summary>Hero positions, zombie doors and cover points, in the order missions number them.</summary>
    public SceneObject Markers { get; }

    public NavSources Navigation { get; } = new();

    public int ColliderCount { get; private set; }

    /// <summary>A new piece object under the static root, at a place on the ground turned by <paramref name="yaw"/> degrees.</summary>
    public SceneObject Piece(string name, Vector3 at, float yaw = 0, SceneObject? parent = null)
    {
        var piece = Child(parent ?? Static, UniqueName(name));
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = Yaw(yaw);
        return piece;
    }

    /// <summary>A stream of variety for one copy of a piece, stable whatever else the place holds.</summary>
    public Variation VariationFor(SceneObject piece) => Variation.For(piece.Name);

    /// <summary>Draws <paramref name="mesh"/> on the piece with the shared surface material.</summary>
    public MeshRenderer Surface(SceneObject piece, MeshBuilder mesh, bool castShadows = true) =>
        Draw(piece, mesh, SurfaceMaterial, castShadows);

    public MeshRenderer Wet(SceneObject piece, MeshBuilder mesh) => Draw(piece, mesh, WetMaterial, castShadows: false);

    /// <summary>
    /// Draws <paramref name="mesh"/> glowing in <paramref name="colour"/>, given as it looks (sRGB) like the
    /// palette's other colours; emission feeds the glow pass.
    /// </summary>
    public MeshRenderer Glow(SceneObject piece, MeshBuilder mesh, Vector3 colour, float strength = 2.5f)
    {
        colour = new Vector3(
            MeshBuilder.ToLinear(colour.X),
            MeshBuilder.ToLinear(colour.Y),
            MeshBuilder.ToLinear(colour.Z)
        );
        var key = colour * strength;
        if (!glowMaterials.TryGetValue(key, out var material))
        {
            material = Material.Lit(new Vector4(colour * 0.3f, 1), new Vector4(key, 1), $"Glow {glowMaterials.Count}");
            glowMaterials[key] = material;
        }
        return Draw(piece, mesh, material, castShadows: false);
    }

    /// <summary>
    /// A solid box in the piece's space: a collider that names its surface for bullet impacts, and, unless it is
    /// low enough to step over, a block in the navigation.
    /// </summary>
    public BoxCollider Solid(
        SceneObject piece,
        Vector3 centre,
        Vector3 size,
        BulletHitEffectType surface,
        bool blocksWalking = true
    )
    {
        var o = Child(piece, "Collider");
        o.Transform.LocalPosition = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        o.AddComponent<BulletHitEffectController>().BulletHitEffectTypeRef = surface;
        ColliderCount++;
        if (blocksWalking)
        {
            var world = o.Transform.LocalToWorldMatrix;
            var scale = new Vector3(
                new Vector3(world.M11, world.M12, world.M13).Length(),
                new Vector3(world.M21, world.M22, world.M23).Length(),
                new Vector3(world.M31, world.M32, world.M33).Length()
            );
            Navigation.AddObstacleBox(o.Transform.Position, size * scale * 0.5f, o.Transform.Rotation);
        }
        return box;
    }

    /// <summary>Walkable ground: a rectangle in the piece's space (x by z metres at height y).</summary>
    public void Walkable(SceneObject piece, Vector3 centre, Vector2 size, int area = NavAreas.Walkable)
    {
        var m = piece.Transform.LocalToWorldMatrix;
        var h = new Vector3(size.X * 0.5f, 0, size.Y * 0.5f);
        ReadOnlySpan<Vector3> v =
        [
            centre + new Vector3(-h.X, 0, -h.Z),
            centre + new Vector3(h.X, 0, -h.Z),
            centre + new Vector3(h.X, 0, h.Z),
            centre + new Vector3(-h.X, 0, h.Z),
        ];
        Navigation.AddWalkableMesh(v, [0, 2, 1, 0, 3, 2], m, area);
    }

    /// <summary>A point light in the piece's space, kept out of the static batch.</summary>
    public Light PointLight(SceneObject piece, Vector3 local, Vector3 colour, float intensity, float range)
    {
        var o = new SceneObject(World, UniqueName("Light"));
        o.Transform.SetParent(Dynamic.Transform, worldPositionStays: false);
        o.Transform.Position = piece.Transform.TransformPoint(local);
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>An object for effects and other moving things, placed in the piece's space.</summary>
    public SceneObject DynamicObject(SceneObject piece, string name, Vector3 local)
    {
        var o = new SceneObject(World, UniqueName(name));
        o.Transform.SetParent(Dynamic.Transform, worldPositionStays: false);
        o.Transform.Position = piece.Transform.TransformPoint(local);
        o.Transform.Rotation = piece.Transform.Rotation;
        return o;
    }

    /// <summary>A marker behaviour on its own object under <see cref="Markers"/>, in sibling order.</summary>
    public T Marker<T>(string name, Vector3 at, float yaw)
        where T : Behaviour, new()
    {
        var o = new SceneObject(World, UniqueName(name));
        o.Transform.SetParent(Markers.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Yaw(yaw);
        return o.AddComponent<T>();
    }

    /// <summary>Merges the static geometry. Returns the number of merged meshes.</summary>
    public int Finish() => StaticBatcher.Combine(Static);

    public static Quaternion Yaw(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

    MeshRenderer Draw(SceneObject piece, MeshBuilder mesh, Material material, bool castShadows)
    {
        var o = Child(piece, material.Name);
        var renderer = MeshRenderer.Create(o, mesh.ToMesh(piece.Name), material);
        renderer.CastShadows = castShadows;
        return renderer;
    }

    string UniqueName(string name)
    {
        names.TryGetValue(name, out int count);
        names[name] = count + 1;
        return count == 0 ? name : $"{name} {count + 1}";
    }

    SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(World, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return o;
    }

    static Material CreateSurface(string name, float smoothness)
    {
        var m = Material.Lit(Vector4.One, name: name);
        m.SetFloat(ShaderProperty.Smoothness, smoothness);
        return m;
    }
}
