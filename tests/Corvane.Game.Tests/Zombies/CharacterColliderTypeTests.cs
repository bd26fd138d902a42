using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class CharacterColliderTypeTests
{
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
        var stranger = Model("Bip001 Head").Colliders["Bip001 Head"];
        int errors = Log.ErrorCount;
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(stranger));
        Assert.Equal(errors + 1, Log.ErrorCount);

        table.SetColliderType();
        table.CharacterColliderTypes[1].Type = ColliderType.Head; // two heads: the first one answers
        Assert.Same(colliders["Bip001 Head"], table.GetColliderDataByType(ColliderType.Head)!.Bone);
        Assert.Equal(ColliderType.None, table.GetTypeOfCollider(stranger));
        Assert.Null(table.GetColliderDataByType(ColliderType.WeakPoint));

        table.ReplaceCollider(ColliderType.Head, stranger);
        Assert.Same(stranger, table.ListCollider[0]);
        Assert.Equal(ColliderType.Head, table.GetTypeOfCollider(stranger));
    }
}
