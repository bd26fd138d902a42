using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// A content tool for models whose mesh is split into one sub-mesh per body part: rebuilds the first sub-mesh from
/// the body and, per limb, the intact limb or (with the eleven-part layout) its stump.
/// </summary>
public sealed class MergeSubMesh : Behaviour
{
    public enum SubMeshCutType
    {
        SixSubMesh = 0,
        ElevenSubMesh = 1,
    }

    public SkinnedMeshRenderer? SkinnedMesh;
    public List<int[]> listSubMesh = [];
    public SubMeshCutType SubMeshType = SubMeshCutType.ElevenSubMesh;

    /// <summary>Per body part: 1 or more keeps it, 0 or less cuts it.</summary>
    public int headHP = 1,
        rArmHP = 1,
        lArmHP = 1,
        rLegHP = 1,
        lLegHP = 1;

    public bool change;
    public List<int> listTriangles = [];

    Mesh? SharedMesh => SkinnedMesh ? SkinnedMesh!.SharedMesh : null;

    /// <summary>Takes the layout from the sub-mesh count and stores every sub-mesh's triangle list.</summary>
    public void InitData()
    {
        var mesh = SharedMesh;
        if (mesh is null)
            return;
        if (mesh.SubMeshCount <= 6)
            SubMeshType = SubMeshCutType.SixSubMesh;
        for (int i = 0; i < mesh.SubMeshCount; i++)
            listSubMesh.Add(mesh.GetTriangles(i).ToArray());
    }

    public void MergeMesh() => MergeMesh(headHP, rArmHP, lArmHP, rLegHP, lLegHP);

    public void MergeMesh(int headHp, int rArmHp, int lArmHp, int rLegHp, int lLegHp)
    {
        listTriangles.Clear();
        if (listSubMesh.Count > 0)
            listTriangles.AddRange(listSubMesh[0]);
        bool eleven = SubMeshType == SubMeshCutType.ElevenSubMesh;
        AddMesh(headHp, 1, SubMeshType);
        AddMesh(rArmHp, eleven ? 3 : 2, SubMeshType);
        AddMesh(lArmHp, eleven ? 5 : 3, SubMeshType);
        AddMesh(rLegHp, eleven ? 7 : 4, SubMeshType);
        AddMesh(lLegHp, eleven ? 9 : 5, SubMeshType);
        SharedMesh?.SetTriangles(listTriangles.ToArray(), 0);
    }

    /// <summary>The part itself when kept; when cut, its stump in the eleven-part layout, nothing in the six-part one.</summary>
    public void AddMesh(int hp, int index, SubMeshCutType subMeshType)
    {
        if (index >= listSubMesh.Count)
            return;
        if (hp >= 1)
            listTriangles.AddRange(listSubMesh[index]);
        else if (subMeshType == SubMeshCutType.ElevenSubMesh && index + 1 < listSubMesh.Count)
            listTriangles.AddRange(listSubMesh[index + 1]);
    }
}
