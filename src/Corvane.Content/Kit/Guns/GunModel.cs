/*
 * Turns a GunLook into finished meshes once, then builds scene objects that share them. The
 * constructor lets the body parts and then the magazine draw into one GunFrame, makes one mesh per
 * finish in each group, and asks the parts for the muzzle, hand and socket points. Instantiate
 * builds the hierarchy from those stored lists and fills a GunRig, whose methods later move the
 * magazine out and back.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// A registered gun: its meshes, assembled once from the look, and the points the hands and effects use. Each
/// <see cref="Instantiate"/> makes a new model in a world that shares those meshes.
/// </summary>
public sealed class GunModel
{
    readonly List<(Mesh Mesh, Material Material)> body = [];
    readonly List<(Mesh Mesh, Material Material)> magazine = [];

    public GunModel(GunLook look)
    {
        Look = look;
        var frame = new GunFrame();
        foreach (var part in look.BodyParts())
            part.Build(frame, look.Receiver);
        look.Magazine.Build(frame, look.Receiver);
        foreach (var (finish, builder) in frame.Body)
            body.Add((builder.ToMesh($"{look.Name} {finish.Name}"), finish.Material));
        foreach (var (finish, builder) in frame.MagazineParts)
            magazine.Add((builder.ToMesh($"{look.Name} magazine {finish.Name}"), finish.Material));
        TriangleCount = frame.TriangleCount;
        var r = look.Receiver;
        Muzzle = look.Barrel.MuzzlePoint(r);
        RightHand = look.Grip.HandPoint(r);
        LeftHand = look.Handguard.HandPoint(r);
        MagazineSocket = look.Magazine.Socket(r);
        // Matches the centre of the port that Receiver.Build draws (0.7 of the height, 0.45 of the
        // length), set 1 cm out from the right side. Move the two together, or cases leave from
        // beside the port.
        Eject = new Vector3(r.Width / 2 + 0.01f, r.Height * 0.7f, r.Length * 0.45f);
    }

    public GunLook Look { get; }

    public string Name => Look.Name;

    public int TriangleCount { get; }

    /// <summary>Points in gun space (+Z along the barrel, +Y up).</summary>
    public Vector3 Muzzle { get; }

    public Vector3 RightHand { get; }

    public Vector3 LeftHand { get; }

    public Vector3 MagazineSocket { get; }

    /// <summary>Where spent cases fly out.</summary>
    public Vector3 Eject { get; }

    /// <summary>A gun model under <paramref name="parent"/>, with its <see cref="GunRig"/>.</summary>
    public GunRig Instantiate(World world, Transform? parent = null)
    {
        var root = new SceneObject(world, Look.Name);
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        foreach (var (mesh, material) in body)
            Part(world, root, mesh.Name, Vector3.Zero, mesh, material);
        // The magazine's meshes are drawn with the socket as their origin, so they hang at zero on
        // an object placed there, and moving that one transform moves the whole magazine.
        var mag = Point(world, root, "Magazine", MagazineSocket);
        foreach (var (mesh, material) in magazine)
            Part(world, mag, mesh.Name, Vector3.Zero, mesh, material);
        var rig = root.AddComponent<GunRig>();
        rig.Muzzle = Point(world, root, "Muzzle", Muzzle).Transform;
        rig.RightHand = Point(world, root, "Grip.R", RightHand).Transform;
        rig.LeftHand = Point(world, root, "Grip.L", LeftHand).Transform;
        rig.Eject = Point(world, root, "Eject", Eject).Transform;
        // A second object at the same spot that stays on the root: SeatMagazine reads its local
        // position after the magazine has gone to another parent.
        rig.MagazineSocket = Point(world, root, "MagazineSocket", MagazineSocket).Transform;
        rig.Magazine = mag.Transform;
        return rig;
    }

    static SceneObject Point(World world, SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the parent, so the point is an offset in the parent's space.
        o.Transform.LocalPosition = at;
        return o;
    }

    static void Part(World world, SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var o = Point(world, parent, name, at);
        MeshRenderer.Create(o, mesh, material);
    }
}
