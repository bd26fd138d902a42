/*
 * Covers two components that work on a zombie's model: the table that gives each collider a body
 * part, and the merge that builds one mesh out of chosen sub-meshes. Both test classes build small
 * synthetic models in a fresh World, so the expected results follow from the names and indices put
 * in. The collider table must be filled by SetColliderType before lookups can answer, and
 * MergeSubMesh needs its renderer and InitData before MergeMesh.
 */
using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class CharacterColliderTypeTests
{
    /// <summary>
    /// The table component is added after the bones, and nothing is typed yet: the caller decides
    /// when to run SetColliderType. Bone names must differ, since a repeated name would replace the
    /// earlier collider in the dictionary.
    /// </summary>
    static (CharacterColliderType Table, Dictionary<string, Collider> Colliders) Model(params string[] boneNames)
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "Model");
        var colliders = new Dictionary<string, Collider>();
        foreach (var name in boneNames)
        {
            var bone = new SceneObject(world, name);
            bone.Transform.SetParent(root.Transform, false);
            colliders[name] = bone.AddComponent<SphereCollider>();
        }
        return (root.AddComponent<CharacterColliderType>(), colliders);
    }

    [Fact]
    public void TheExportTypesCollidersByTheirBoneNames()
    {
        var (table, colliders) = Model(
            "Bip001 Head",
            "Bip001 Pelvis",
            "Bip001 L Calf",
            "Bip001 Neck",
            "Bip001 R Foot",
            "Spine"
        );
        table.SetColliderType();
        table.SetColliderType(); // a second export adds nothing

        // Six bones give six entries, so colliders whose names match no part are still listed,
        // with type None.
        Assert.Equal(6, table.ListCollider.Count);
        Assert.Equal(ColliderType.Head, table.GetTypeOfCollider(colliders["Bip001 Head"]));
        Assert.Equal(ColliderType.BodyDown, table.GetTypeOfCollider(colliders["Bip001 Pelvis"]));
        Assert.Equal(ColliderType.LegDownLeft, table.GetTypeOfCollider(colliders["Bip001 L Calf"]));
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(colliders["Bip001 Neck"]));
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(colliders["Bip001 R Foot"]));
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(colliders["Spine"]));
    }

    [Fact]
    public void LookupsTakeTheFirstEntryOfATypeAndAnEmptyTableLogs()
    {
        var (table, colliders) = Model("Bip001 Head", "Extra");
        // Comes from a second model, so it shares a bone name with the first table's head but is a
        // different collider; lookups must go by the object and not by its name.
        var stranger = Model("Bip001 Head").Colliders["Bip001 Head"];
        // The error counter is shared, so the test compares it with its value just before the
        // lookup.
        int errors = Log.ErrorCount;
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(stranger));
        Assert.Equal(errors + 1, Log.ErrorCount);

        table.SetColliderType();
        table.CharacterColliderTypes[1].Type = ColliderType.Head; // two heads: the first one answers
        Assert.Same(colliders["Bip001 Head"], table.GetColliderDataByType(ColliderType.Head)!.Bone);
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(stranger));
        Assert.Null(table.GetColliderDataByType(ColliderType.WeakPoint));

        // The swap happens inside the first Head entry: index 0 now holds the stranger, which a
        // moment ago had type None and now answers as Head.
        table.ReplaceCollider(ColliderType.Head, stranger);
        Assert.Same(stranger, table.ListCollider[0]);
        Assert.Equal(ColliderType.Head, table.GetTypeOfCollider(stranger));
    }
}

public class MergeSubMeshTests
{
    // Sub-mesh i is the single triangle (i, i, i), so the merged list tells which parts were taken.
    static MergeSubMesh Model(int subMeshes)
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "Model");
        var mesh = new Corvane.Engine.Rendering.Mesh("Body") { Positions = new System.Numerics.Vector3[subMeshes] };
        var all = new int[subMeshes * 3];
        var ranges = new Corvane.Engine.Rendering.SubMesh[subMeshes];
        for (int i = 0; i < subMeshes; i++)
        {
            // For i = 2 this fills indices 6 to 8 with the value 2, and the range below starts at
            // 6 with length 3.
            all[3 * i] = all[3 * i + 1] = all[3 * i + 2] = i;
            ranges[i] = new Corvane.Engine.Rendering.SubMesh(3 * i, 3);
        }
        mesh.SetIndices(all, ranges);
        var renderer = o.AddComponent<Corvane.Engine.Rendering.SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        var merge = o.AddComponent<MergeSubMesh>();
        merge.SkinnedMesh = renderer;
        merge.InitData();
        return merge;
    }

    /// <summary>
    /// Reads one index from each triangle of the merged sub-mesh 0, so the list 0,0,0,4,4,4 becomes
    /// parts 0 and 4.
    /// </summary>
    static int[] Parts(MergeSubMesh merge) =>
        [.. merge.SkinnedMesh!.SharedMesh!.GetTriangles(0).ToArray().Where((_, i) => i % 3 == 0)];

    /// <summary>
    /// Part 0 is kept in both layouts. With eleven parts, limb k (from 0) has its whole mesh at 1 +
    /// 2k and its stump at 2 + 2k, so flags 1,0,1,1,0 pick 1, 4, 5, 7 and 10. With six parts, limb
    /// k sits at 1 + k and has no stump, so flags 0,1,1,0,1 leave 2, 3 and 5.
    /// </summary>
    [Fact]
    public void ElevenPartsSwapACutLimbForItsStumpAndSixPartsDropIt()
    {
        var eleven = Model(11);
        Assert.Equal(MergeSubMesh.SubMeshCutType.ElevenSubMesh, eleven.SubMeshType);
        eleven.MergeMesh(1, 0, 1, 1, 0);
        Assert.Equal([0, 1, 4, 5, 7, 10], Parts(eleven));

        var six = Model(6);
        Assert.Equal(MergeSubMesh.SubMeshCutType.SixSubMesh, six.SubMeshType);
        six.MergeMesh(0, 1, 1, 0, 1);
        Assert.Equal([0, 2, 3, 5], Parts(six));
    }
}
