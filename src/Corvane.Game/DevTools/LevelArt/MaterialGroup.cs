/*
 * Collects the mesh filters below one object that belong to the same atlas group.
 * UpdateMeshFilterList empties the list and refills it by a recursive walk, so the list is only as
 * current as the last call.
 */
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>Marks the meshes below it that share one atlas.</summary>
public sealed class MaterialGroup : Behaviour
{
    public AtlasGroup Group = AtlasGroup.DontCare;
    public int GroupID;
    readonly List<MeshFilter> meshFilters = [];

    public List<MeshFilter> MeshFilters => meshFilters;

    /// <summary>
    /// Group and number are packed into one id: group value 2 with GroupID 5 gives 2005. Ids stay
    /// distinct as long as GroupID lies between 0 and 999.
    /// </summary>
    public int GetGroupID() => GroupID + (int)Group * 1000;

    public bool isExist(MeshFilter filter) => meshFilters.Exists(f => ReferenceEquals(f.Mesh, filter.Mesh));

    /// <summary>Lists the meshes of the group's objects, stopping at nested groups, atlas copies and inactive objects.</summary>
    public void UpdateMeshFilterList(UVAtlas atlas)
    {
        meshFilters.Clear();
        Walk(SceneObject, atlas);
    }

    void Walk(SceneObject o, UVAtlas atlas)
    {
        // The starting object carries this component itself, so it is exempt from the check that
        // stops at nested groups.
        if (o != SceneObject && o.GetComponent<MaterialGroup>() is not null)
            return;
        if (atlas.IsAtlasObject(SceneObject) || !o.ActiveInHierarchy)
            return;
        if (o.GetComponent<MeshRenderer>() is { Enabled: true } && o.GetComponent<MeshFilter>() is { } filter)
        {
            // A repeated mesh is only reported; its filter is still added below.
            if (filter.Mesh is not null && isExist(filter))
                Log.Warning("Warning: Mesh " + filter.Name + " from obj " + o.Name + " is exist");
            if (filter.Mesh is null)
                Log.Warning("Missing mesh : " + filter.Name);
            else
                meshFilters.Add(filter);
        }
        foreach (var child in o.Transform.Children)
            Walk(child.SceneObject, atlas);
    }
}
