/*
 * Merges the meshes of an object tree so that fewer objects have to be drawn. Batch walks the tree
 * through PrepareBatch, and AddBatchMesh files each sub-mesh in lmMaterials under a lightmap key
 * and a material name. The public Batch overload then handles one key at a time: GroupByVertices
 * slices the entries, Combine builds a mesh per slice, and Output and Finish turn it into an
 * object. lmMaterials and keyOrder are filled together and must stay filled until the last key is
 * done.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>The materials of one lightmap group and, per material, what is combined with it.</summary>
public sealed class LightMapMaterial
{
    public int LightmapIndex;
    /// <summary>
    /// Runs parallel to CombineInstanceArrays: the entries at index i are drawn with the material
    /// at index i, so add to both lists together.
    /// </summary>
    public readonly List<Material> Materials = [];
    public readonly List<List<MaterialBatcher.CombineEntry>> CombineInstanceArrays = [];
}

/// <summary>
/// Combines the meshes under a source object into as few meshes as it can: grouped by lightmap (static objects by
/// their lightmap, static ones without, moving ones), then by material, in meshes of at most 64999 vertices.
/// </summary>
public sealed class MaterialBatcher : Behaviour
{
    public const int MaxVertices = 64999;
    /// <summary>
    /// The special keys are negative so that they can't meet a real lightmap index, which is 0 or
    /// more.
    /// </summary>
    public const int KeyMoving = -2;
    public const int KeyNoLightmap = -3;

    /// <summary>One sub-mesh to combine: where it goes and its lightmap placement.</summary>
    public readonly record struct CombineEntry(
        Mesh Mesh,
        int SubMeshIndex,
        Matrix4x4 Transform,
        Vector4 LightmapScaleOffset,
        Vector4 RealtimeLightmapScaleOffset
    );

    public SceneObject? SourceObject;
    public SceneObject? OutputObject;
    public bool GroupAllInOne;
    public bool ReGenerateLmUV2;
    public Material? TestStaticObjectMaterial;
    public Material? TestDynamicObjectMaterial;
    public Material? TestAlphaObjectMaterial;
    public bool deleteSource;

    [NotCopied]
    public SceneObject? resultObject;

    [NotCopied]
    public readonly Dictionary<int, LightMapMaterial> lmMaterials = [];

    /// <summary>
    /// Keys in the order they were first met. The position in this list is the id that ends up in
    /// object names.
    /// </summary>
    [NotCopied]
    readonly List<int> keyOrder = [];

    [NotCopied]
    GameRandom? random;

    public void SetDeleteSource(bool on) => deleteSource = on;

    public SceneObject? Batch()
    {
        if (SourceObject is null)
            return null;
        resultObject = null;
        PrepareBatch(SourceObject.Transform);
        for (int id = 0; id < keyOrder.Count; id++)
            Batch(SceneObject, id, keyOrder[id]);
        // Cleared only after the last key, because Output reads the number of groups to decide
        // whether names need a lightmap suffix.
        lmMaterials.Clear();
        keyOrder.Clear();
        return resultObject;
    }

    /// <summary>
    /// Depth-first walk that adds an object before its children. An inactive object ends the walk
    /// for its whole subtree, while an active one without a mesh or renderer is passed over and its
    /// children are still visited.
    /// </summary>
    public void PrepareBatch(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy)
            return;
        if (
            t.SceneObject.GetComponent<MeshFilter>() is { Mesh: not null } filter
            && t.SceneObject.GetComponent<MeshRenderer>() is { } renderer
        )
            AddBatchMesh(filter, renderer);
        foreach (var child in t.Children)
            PrepareBatch(child);
    }

    /// <summary>
    /// Being static is checked first, so a moving object with lightmap index 2 still gets -2. A
    /// static object gets 2 for index 2, and -3 when its index is -1 or it has no lightmap data.
    /// </summary>
    static int LightmapKey(SceneObject o)
    {
        if (!StaticObject.Of(o))
            return KeyMoving;
        int index = o.GetComponent<LightmapRendererData>()?.LightmapIndex ?? -1;
        return index >= 0 ? index : KeyNoLightmap;
    }

    /// <summary>
    /// The filter must have a mesh; PrepareBatch checks this before calling.
    /// </summary>
    public void AddBatchMesh(MeshFilter filter, MeshRenderer renderer)
    {
        var mesh = filter.Mesh!;
        int key = LightmapKey(renderer.SceneObject);
        if (!lmMaterials.TryGetValue(key, out var group))
        {
            lmMaterials[key] = group = new LightMapMaterial();
            keyOrder.Add(key);
        }
        var lightmap =
            renderer.SceneObject.GetComponent<LightmapRendererData>()?.LightmapScaleOffset ?? new Vector4(1, 1, 0, 0);
        var materials = renderer.Materials;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            // A mesh with more sub-meshes than materials reuses the last one: with 3 sub-meshes
            // and 2 materials, sub-mesh 2 takes materials[1]. Without materials, or with a null
            // slot, the sub-mesh is left out of the batch.
            var material = materials.Length == 0 ? null : materials[Math.Min(i, materials.Length - 1)];
            if (material is null)
                continue;
            // Test materials are swapped in before the lookup by name, so they also change the
            // grouping: with TestDynamicObjectMaterial set, all moving sub-meshes that aren't
            // cutout fall into one list per key.
            if (key == KeyMoving)
            {
                if (material.Blend == BlendMode.Cutout)
                    material = TestAlphaObjectMaterial ?? material;
                else
                    material = TestDynamicObjectMaterial ?? material;
            }
            else if (TestStaticObjectMaterial is not null)
            {
                random ??= new GameRandom(7);
                material = TestStaticObjectMaterial;
                material.SetVector(
                    "_BaseColor",
                    new Vector4(random.Range(0.3f, 1f), random.Range(0.3f, 1f), random.Range(0.3f, 1f), 1)
                );
            }
            // Materials are matched by name, not by reference. Two different materials with the
            // same name share one list and are drawn with the one that was added first.
            int at = Contains(group.Materials, material.Name);
            if (at < 0)
            {
                group.Materials.Add(material);
                group.CombineInstanceArrays.Add([]);
                at = group.Materials.Count - 1;
            }
            group
                .CombineInstanceArrays[at]
                .Add(new CombineEntry(mesh, i, renderer.Transform.LocalToWorldMatrix, lightmap, lightmap));
        }
    }

    public static int Contains(List<Material> materials, string name) => materials.FindIndex(m => m.Name == name);

    /// <summary>
    /// Consecutive entries whose vertices add up to at most 64999. A single mesh above that forms a group of its own
    /// (with a warning), so the batch always finishes.
    /// </summary>
    public static List<(int start, int count)> GroupByVertices(IReadOnlyList<CombineEntry> entries)
    {
        var groups = new List<(int, int)>();
        int j = 0;
        while (j < entries.Count)
        {
            int start = j,
                total = 0;
            // An entry counts with all the vertices of its mesh, even though it names a single
            // sub-mesh. Meshes of 40000, 30000 and 20000 give (0, 1) and (1, 2), because 70000 is
            // over the limit and 50000 is not.
            while (j < entries.Count && total + entries[j].Mesh.VertexCount <= MaxVertices)
                total += entries[j++].Mesh.VertexCount;
            if (j == start)
            {
                Log.Warning("Mesh " + entries[j].Mesh.Name + " alone has more than " + MaxVertices + " vertices");
                j++;
            }
            groups.Add((start, j - start));
        }
        return groups;
    }

    /// <summary>
    /// Needs SourceObject to be set and the key to be present in lmMaterials; a missing key throws.
    /// </summary>
    public void Batch(SceneObject owner, int id, int key)
    {
        var parent = (OutputObject ?? owner).Transform;
        var group = lmMaterials[key];
        var root = new SceneObject(owner.World, SourceObject!.Name);
        root.Transform.SetParent(parent, false);
        resultObject = root;
        var allEntries = new List<CombineEntry>();
        var allMaterials = new List<Material>();
        for (int m = 0; m < group.Materials.Count; m++)
        {
            var entries = group.CombineInstanceArrays[m];
            foreach (var (start, count) in GroupByVertices(entries))
            {
                var mesh = Combine(entries, start, count, merge: true, withMatrices: true);
                if (GroupAllInOne)
                {
                    // The world matrix is already baked into this mesh, so the second pass uses
                    // identity. Its sub-mesh index is 0 because the first pass merged everything
                    // into one sub-mesh.
                    allEntries.Add(
                        new CombineEntry(mesh, 0, Matrix4x4.Identity, new Vector4(1, 1, 0, 0), new Vector4(1, 1, 0, 0))
                    );
                    allMaterials.Add(group.Materials[m]);
                    continue;
                }
                // The suffix start + count is the end of the slice, which differs between slices
                // of one material: (0, 1) and (1, 2) end in _1 and _3.
                var child = Output(
                    root,
                    SourceObject.Name + "_group_" + group.Materials[m].Name + "_" + (start + count),
                    key,
                    id
                );
                Finish(child, mesh, [group.Materials[m]], key);
            }
        }
        if (!GroupAllInOne)
            return;
        int k = 0;
        foreach (var (start, count) in GroupByVertices(allEntries))
        {
            var child = Output(root, SourceObject.Name, key, id);
            child.Name += "_g_" + k++;
            // Sub-meshes are kept apart here because each has its own material. allEntries and
            // allMaterials grow in step, so the same start and count pick the matching materials.
            var mesh = Combine(allEntries, start, count, merge: false, withMatrices: false);
            Finish(child, mesh, allMaterials.GetRange(start, count).ToArray(), key);
        }
    }

    SceneObject Output(SceneObject root, string name, int key, int id)
    {
        var child = new SceneObject(root.World, name);
        child.Transform.SetParent(root.Transform, false);
        bool isStatic = key switch
        {
            KeyMoving => false,
            KeyNoLightmap => true,
            >= 0 => true,
            _ => StaticObject.Of(SourceObject!),
        };
        StaticObject.Set(child, isStatic);
        if (lmMaterials.Count > 1)
            child.Name += "_lm_" + id;
        return child;
    }

    static Mesh Combine(IReadOnlyList<CombineEntry> entries, int start, int count, bool merge, bool withMatrices)
    {
        var parts = new CombineInstance[count];
        for (int i = 0; i < count; i++)
        {
            var e = entries[start + i];
            parts[i] = new CombineInstance(e.Mesh, withMatrices ? e.Transform : Matrix4x4.Identity, e.SubMeshIndex);
        }
        var mesh = Mesh.Combine(parts, merge);
        mesh.RecalculateBounds();
        return mesh;
    }

    void Finish(SceneObject child, Mesh mesh, Material[] materials, int key)
    {
        child.AddComponent<MeshFilter>().Mesh = mesh;
        MeshRenderer.Create(child, mesh, materials);
        // Only groups with a real lightmap carry an index on. With ReGenerateLmUV2 set, the
        // combined object gets no lightmap data at all.
        if (key >= 0 && !ReGenerateLmUV2)
        {
            var data = child.AddComponent<LightmapRendererData>();
            data.LightmapIndex = key;
            data.LightmapScaleOffset = new Vector4(1, 1, 0, 0);
        }
        Log.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0} : Vert: {1} - Tris: {2}",
                child.Name,
                mesh.VertexCount,
                mesh.TriangleCount
            )
        );
    }
}
