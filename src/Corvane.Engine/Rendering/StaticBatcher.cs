using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Merges the still geometry of a place into a few meshes at scene load: one per material, layer and shadow
/// setting, so a street of hundreds of parts draws in a handful of calls.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Name of the objects that hold merged meshes, under the root.</summary>
    public const string BatchName = "Static batch";

    /// <summary>
    /// Combines every enabled, active <see cref="MeshRenderer"/> under <paramref name="root"/> (the root too) into
    /// children of the root, in the root's space, and disables the originals. Returns the number of merged meshes.
    /// The root may move later and its batches move with it; the parts must not move on their own.
    /// </summary>
    public static int Combine(SceneObject root)
    {
        var found = new List<MeshRenderer>();
        root.GetComponentsInChildren(found);
        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new List<(Material material, int layer, bool shadows, List<CombineInstance> parts)>();
        var batched = new List<MeshRenderer>();
        foreach (var r in found)
        {
            var mesh = r.Mesh;
            if (!r.IsActiveAndEnabled || r.IsBatched || mesh is null || mesh.TriangleCount == 0 || mesh.IsSkinned)
                continue;
            if (r.SceneObject.Name == BatchName && r.Transform.Parent == root.Transform)
                continue;
            var toSpace = r.Transform.LocalToWorldMatrix * toRoot;
            int subCount = Math.Max(1, mesh.SubMeshCount);
            var mats = r.Materials;
            for (int s = 0; s < subCount && s < Math.Max(1, mats.Length); s++)
            {
                var mat = mats.Length == 0 ? null : mats[s];
                if (mats.Length > 0 && mat is null)
                    continue;
                var group = FindGroup(groups, mat, r.SceneObject.Layer, r.CastShadows);
                group.Add(new CombineInstance(mesh, toSpace, mesh.SubMeshCount == 0 ? -1 : s));
            }
            batched.Add(r);
        }
        if (batched.Count == 0)
            return 0;
        foreach (var (material, layer, shadows, parts) in groups)
        {
            var combined = Mesh.Combine(
                parts.ToArray(),
                mergeSubMeshes: true,
                name: $"{root.Name} batch ({material?.Name})"
            );
            var holder = new SceneObject(root.World, BatchName) { Layer = layer };
            holder.Transform.SetParent(root.Transform, worldPositionStays: false);
            holder.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            holder.Transform.LocalScale = Vector3.One;
            var renderer = MeshRenderer.Create(holder, combined, material is null ? [] : [material]);
            renderer.CastShadows = shadows;
        }
        foreach (var r in batched)
        {
            r.IsBatched = true;
            r.Enabled = false;
        }
        return groups.Count;
    }

    static List<CombineInstance> FindGroup(
        List<(Material material, int layer, bool shadows, List<CombineInstance> parts)> groups,
        Material? material,
        int layer,
        bool shadows
    )
    {
        foreach (var g in groups)
            if (ReferenceEquals(g.material, material) && g.layer == layer && g.shadows == shadows)
                return g.parts;
        var parts = new List<CombineInstance>();
        groups.Add((material!, layer, shadows, parts));
        return parts;
    }
}
