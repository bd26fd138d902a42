/*
 * Gathers the meshes under a source object as MeshData records, cuts those records by planes and
 * builds what is left into new scene objects. The splitters here read the input first, sort the
 * cut pieces into two lists, pass each list through CreateSceneObject and CreateBatch, and
 * deactivate the source last. MultiSplitter runs several splitters in a row, handing the leftover
 * records of one to the next. Pieces keep a link to the renderer they came from, which later
 * supplies their material, static flag and lightmap index.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>
/// What the mesh splitters share: gathering the meshes under a source object, cutting records by planes or a box,
/// and building the pieces into new objects that the batcher on the same object may combine.
/// </summary>
public class BaseSplitter : Behaviour
{
    /// <summary>Running number of cell pieces, shared by every splitter of the process.</summary>
    public static int SessionObjectID;

    public SceneObject? SourceObject;
    public SceneObject? OutputObject;
    public SceneObject[] IgnoreObject = [];
    public RemoveBackFace? RemoveBackFaceTool;
    /// <summary>
    /// While set, the walk stops at a child that is neither static nor a ContainerObject and
    /// records it in nonStaticsObject.
    /// </summary>
    public bool OnlyStaticObject = true;
    /// <summary>
    /// Changes the gathering from collecting mesh filters to listing static objects in
    /// staticsObject, so GetInputMeshFilter then returns an empty array.
    /// </summary>
    public bool ReGroupOnly;
    public string OutputSubDir = "Data";
    public bool ExportMesh;

    /// <summary>
    /// Records this splitter leaves for the next one in a MultiSplitter chain; while it stays empty
    /// the chain ends here.
    /// </summary>
    [NotCopied]
    public List<MeshData> nextSpliterData = [];

    /// <summary>
    /// Filled only with ReGroupOnly set, and emptied at the start of each gathering.
    /// </summary>
    [NotCopied]
    public readonly List<SceneObject> staticsObject = [];

    [NotCopied]
    public readonly List<SceneObject> nonStaticsObject = [];

    [NotCopied]
    public readonly List<Bounds> cellBox = [];

    public virtual void Split() { }

    /// <summary>
    /// MultiSplitter calls this overload on each splitter after the first, so one meant for a later
    /// place in the chain must override it; the base version cuts nothing and ends the chain unless
    /// leftovers are already listed.
    /// </summary>
    public virtual void Split(MeshData[] records) { }

    /// <summary>
    /// Matches the listed object itself; its descendants drop out because the walk does not go
    /// below it.
    /// </summary>
    public bool IsIgnore(SceneObject o) => Array.IndexOf(IgnoreObject, o) >= 0;

    public MeshFilter[] GetInputMeshFilter()
    {
        staticsObject.Clear();
        nonStaticsObject.Clear();
        var list = new List<MeshFilter>();
        if (SourceObject is not null)
            GetInputMeshFilter(SourceObject, list, root: true);
        return [.. list];
    }

    /// <summary>
    /// Walks depth first and adds to the shared lists. The root flag keeps a static source from
    /// being recorded as one whole object in ReGroupOnly mode, which would end the walk before its
    /// children were seen.
    /// </summary>
    void GetInputMeshFilter(SceneObject o, List<MeshFilter> list, bool root = false)
    {
        if (IsIgnore(o))
            return;
        if (!ReGroupOnly)
        {
            // Only the first level of detail is taken, and the children are not walked, so the
            // coarser copies of the same model do not enter the cut. An empty group contributes
            // nothing.
            if (o.GetComponent<LodGroup>() is { } lod)
            {
                if (lod.Levels.Length > 0)
                    foreach (var renderer in lod.Levels[0].Renderers)
                        if (renderer is not null && renderer.SceneObject.GetComponent<MeshFilter>() is { } f)
                            list.Add(f);
                return;
            }
            list.AddRange(o.GetComponents<MeshFilter>());
        }
        else if (StaticObject.Of(o) && !root)
        {
            staticsObject.Add(o);
            return;
        }
        foreach (var t in o.Transform.Children)
        {
            var child = t.SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            // A ContainerObject is entered even when it is not static itself, so static objects
            // below it are still found.
            if (OnlyStaticObject && !StaticObject.Of(child) && child.GetComponent<ContainerObject>() is null)
            {
                nonStaticsObject.Add(child);
                continue;
            }
            GetInputMeshFilter(child, list);
        }
    }

    /// <summary>The records of every gathered mesh, each with its object's renderer as base.</summary>
    public MeshData[] ReadInput()
    {
        var records = new List<MeshData>();
        foreach (var filter in GetInputMeshFilter())
        {
            if (MeshData.GetMeshData(filter) is not { } data)
                continue;
            SetRenderer(data, filter.SceneObject.GetComponent<MeshRenderer>());
            records.AddRange(data);
        }
        return [.. records];
    }

    /// <summary>
    /// CreateSceneObject reads this link for each piece, so records without a renderer become
    /// pieces with no material, not static and with lightmap index -1.
    /// </summary>
    public static void SetRenderer(IEnumerable<MeshData> records, MeshRenderer? renderer)
    {
        foreach (var r in records)
            r.BaseRenderer = renderer;
    }

    public void RemoveBackFace(MeshData record) => RemoveBackFaceTool?.OptimizeBackFace(record);

    /// <summary>The six faces of a box collider (around its centre) as outward planes, in world space.</summary>
    public static PlaneSplitter[] BoxPlanes(BoxCollider box)
    {
        // Half sizes, because each face lies that far from the centre. An unscaled, unrotated box
        // of size (2, 4, 6) centred on the origin has its top face at offset (0, 2, 0), giving
        // normal (0, 1, 0) and distance 2; the bottom face gives (0, -1, 0) and also 2.
        var h = box.Size / 2;
        Vector3[] offsets =
        [
            new(0, h.Y, 0),
            new(0, -h.Y, 0),
            new(h.X, 0, 0),
            new(-h.X, 0, 0),
            new(0, 0, h.Z),
            new(0, 0, -h.Z),
        ];
        var m = box.Transform.LocalToWorldMatrix;
        var planes = new PlaneSplitter[6];
        for (int i = 0; i < 6; i++)
        {
            var local = VertexData.Normalise(offsets[i]);
            var point = Vector3.Transform(box.Center + offsets[i], m);
            // The direction is transformed without the translation, then normalised again because
            // the matrix may carry scale; the distance is only right for a unit normal.
            var normal = VertexData.Normalise(Vector3.TransformNormal(local, m));
            planes[i] = new PlaneSplitter(normal, Vector3.Dot(normal, point));
        }
        return planes;
    }

    /// <summary>Cuts by the box's faces one after the other: what lies within all six stays inside.</summary>
    public void Split(MeshData[] records, BoxCollider box, List<MeshData> inside, List<MeshData> outside)
    {
        // Each face cuts only what is still inside, so a part once found outside is not cut again
        // and a record can leave several outside pieces. Pass an empty inside list: anything
        // already in it would be cut from the second face on.
        var planes = BoxPlanes(box);
        SplitInsideBox(planes[0], records, planes, inside, outside);
        for (int i = 1; i < planes.Length; i++)
        {
            // The copy is needed because the list is cleared and refilled while its former content
            // is being cut.
            var current = inside.ToArray();
            inside.Clear();
            SplitInsideBox(planes[i], current, planes, inside, outside);
        }
    }

    /// <summary>
    /// With outward planes the left piece is the inner one. Results are appended and empty pieces
    /// dropped, so a record wholly on one side lands in one list only.
    /// </summary>
    public static void SplitInsideBox(
        PlaneSplitter plane,
        MeshData[] records,
        PlaneSplitter[] box,
        List<MeshData> inside,
        List<MeshData> outside
    )
    {
        foreach (var r in records)
        {
            r.Split(plane, out var left, out var right, box);
            if (!left.IsEmpty())
                inside.Add(left);
            if (!right.IsEmpty())
                outside.Add(right);
        }
    }

    public static void SplitByPlane(PlaneSplitter plane, MeshData[] records, List<MeshData> left, List<MeshData> right)
    {
        foreach (var r in records)
        {
            r.Split(plane, out var l, out var rr, null);
            if (!l.IsEmpty())
                left.Add(l);
            if (!rr.IsEmpty())
                right.Add(rr);
        }
    }

    /// <summary>Builds the records as children of an object of that name under the output (reused when present).</summary>
    public SceneObject CreateSceneObject(string name, IEnumerable<MeshData> records)
    {
        // Without an output object the group goes under the splitter's own object. Only direct
        // children are compared by name, and the first match is used.
        var parent = (OutputObject ?? SceneObject).Transform;
        SceneObject? group = null;
        foreach (var child in parent.Children)
            if (child.SceneObject.Name == name)
            {
                group = child.SceneObject;
                break;
            }
        if (group is null)
        {
            group = new SceneObject(SceneObject.World, name);
            group.Transform.SetParent(parent, false);
            StaticObject.Set(group, SourceObject is not null && StaticObject.Of(SourceObject));
        }
        int n = 0;
        foreach (var record in records)
        {
            // Cleaning comes before the empty test, and the counter advances only for built
            // pieces: a full, an empty and a full record from a source named "Wall" give
            // "Wall_split_0" and "Wall_split_1".
            record.RemoveUnusedVertices();
            if (record.IsEmpty())
                continue;
            var piece = new SceneObject(
                SceneObject.World,
                string.Format(CultureInfo.InvariantCulture, "{0}_split_{1}", SourceObject?.Name ?? name, n++)
            );
            piece.Transform.SetParent(group.Transform, false);
            StaticObject.Set(piece, record.BaseRenderer is { } br && StaticObject.Of(br.SceneObject));
            // The piece takes the source's placement before ApplyMesh runs, because ApplyMesh is
            // given this transform along with the mesh.
            if (SourceObject is not null)
            {
                piece.Transform.Position = SourceObject.Transform.Position;
                piece.Transform.Rotation = SourceObject.Transform.Rotation;
                piece.Transform.LocalScale = SourceObject.Transform.LocalScale;
            }
            var mesh = new Mesh(piece.Name);
            record.ApplyMesh(mesh, piece.Transform);
            piece.AddComponent<MeshFilter>().Mesh = mesh;
            var materials = record.BaseRenderer?.Materials ?? [];
            // The submesh index picks the material and is clamped to the last one: submesh 3 with
            // two materials uses index 1.
            var material = materials.Length == 0 ? null : materials[Math.Min(record.SubMesh, materials.Length - 1)];
            MeshRenderer.Create(piece, mesh, material is null ? [] : [material]);
            int lightmap = record.BaseRenderer?.SceneObject.GetComponent<LightmapRendererData>()?.LightmapIndex ?? -1;
            piece.AddComponent<LightmapRendererData>().LightmapIndex = lightmap;
        }
        return group;
    }

    /// <summary>Hands an output to the batcher on this object, when there is one.</summary>
    public SceneObject? CreateBatch(SceneObject? source)
    {
        if (source is null)
            return null;
        if (GetComponent<MaterialBatcher>() is not { } batcher)
            return source;
        // The batcher's settings are overwritten at each call, so one batcher can serve both
        // halves of a cut in turn.
        batcher.SourceObject = source;
        batcher.SetDeleteSource(true);
        batcher.OutputObject = OutputObject;
        return batcher.Batch();
    }

    /// <summary>
    /// Gives the axis-aligned box around the transformed one by summing the absolute parts of its
    /// three half axes. Extents (1, 2, 3) turned 90 degrees about Z become (2, 1, 3), so the size
    /// is (4, 2, 6).
    /// </summary>
    public static Bounds TransformBounds(Transform transform, Bounds local)
    {
        var centre = transform.TransformPoint(local.Center);
        var e = local.Extents;
        Vector3 ax = transform.TransformVector(new Vector3(e.X, 0, 0)),
            ay = transform.TransformVector(new Vector3(0, e.Y, 0)),
            az = transform.TransformVector(new Vector3(0, 0, e.Z));
        var extents = new Vector3(
            MathF.Abs(ax.X) + MathF.Abs(ay.X) + MathF.Abs(az.X),
            MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y),
            MathF.Abs(ax.Z) + MathF.Abs(ay.Z) + MathF.Abs(az.Z)
        );
        return new Bounds(centre, extents * 2);
    }

    /// <summary>
    /// Joins the world bounds of the meshes on the object and below it, inactive ones included. The
    /// first mesh starts the result, so the origin is not drawn in; with no mesh at all the default
    /// bounds come back.
    /// </summary>
    public static Bounds GetObjectBound(SceneObject o)
    {
        Bounds? result = null;
        foreach (var filter in o.GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            if (filter.Mesh is not { } mesh)
                continue;
            var b = TransformBounds(filter.Transform, mesh.Bounds);
            if (result is { } r)
            {
                r.Encapsulate(b);
                result = r;
            }
            else
                result = b;
        }
        return result ?? default;
    }

    public List<MeshData> GetNextSpliterData() => nextSpliterData;
}

/// <summary>Cuts the source's meshes by the plane of an object into "Left" and "Right".</summary>
public sealed class MeshPlaneSplitter : BaseSplitter
{
    public SceneObject? Plane;

    public override void Split()
    {
        if (Plane is null || SourceObject is null)
            return;
        var plane = new PlaneSplitter(Plane.Transform);
        var records = ReadInput();
        var left = new List<MeshData>();
        var right = new List<MeshData>();
        SplitByPlane(plane, records, left, right);
        CreateBatch(CreateSceneObject("Left", left));
        CreateBatch(CreateSceneObject("Right", right));
        // Hidden only after the input was read, since gathering skips children that are inactive
        // in the hierarchy; the source must be active again before another cut.
        SourceObject.SetActive(false);
    }
}

/// <summary>Cuts the source's meshes by a box into "Inside" and "Outside".</summary>
public sealed class MeshBoxSplitter : BaseSplitter
{
    public BoxCollider? BoxSpliter;

    public override void Split()
    {
        if (BoxSpliter is null || SourceObject is null)
            return;
        var inside = new List<MeshData>();
        var outside = new List<MeshData>();
        Split(ReadInput(), BoxSpliter, inside, outside);
        CreateBatch(CreateSceneObject("Inside", inside));
        CreateBatch(CreateSceneObject("Outside", outside));
        SourceObject.SetActive(false);
    }
}

/// <summary>A chain of splitters, each cutting what the one before left over.</summary>
public sealed class MultiSplitter : Behaviour
{
    public BaseSplitter?[] ArraySpliter = [];

    /// <summary>
    /// Returns the first usable splitter at or after i, skipping null entries and those whose bool
    /// conversion is false. An index past the end gives null.
    /// </summary>
    public BaseSplitter? GetNextSpliter(int i)
    {
        for (; i < ArraySpliter.Length; i++)
            if (ArraySpliter[i] is { } s && s)
                return s;
        return null;
    }

    /// <summary>
    /// The first splitter gathers its own input, and the later ones work on leftovers. The loop
    /// ends when nothing is left over or no splitter follows. With null, A, null, B the first
    /// search finds A at 1, the next starts at 2 and finds B at 3.
    /// </summary>
    public void Split()
    {
        int index = 0;
        var current = GetNextSpliter(index);
        if (current is null)
            return;
        current.Split();
        index = Array.IndexOf(ArraySpliter, current) + 1;
        while (current.GetNextSpliterData() is { Count: > 0 } leftover && GetNextSpliter(index) is { } next)
        {
            // The leftovers are copied to a new array, so the next splitter's input does not
            // change if the list it came from does.
            next.Split([.. leftover]);
            current = next;
            index = Array.IndexOf(ArraySpliter, next) + 1;
        }
    }
}
