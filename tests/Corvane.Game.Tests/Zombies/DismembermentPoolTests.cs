using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Dismemberment;
using Dismemberment = Corvane.Game.Zombies.Dismemberment.Dismemberment;

namespace Corvane.Game.Tests.Zombies;

/// <summary>The battle's owner of cut pieces, as the shipped battle logic places it, over the shipped zombie bodies.</summary>
public class DismembermentPoolTests
{
    /// <summary>The body's own colours on the triangles that a cut of part data <paramref name="index"/> takes.</summary>
    static HashSet<Vector4> FaceColours(Zombie zombie, int index)
    {
        var cutter = zombie.DismembermentController!.DismembermentAllowDropPart!;
        var mesh = cutter.skinnedMeshRenderer!.SharedMesh!;
        var colours = new HashSet<Vector4>();
        foreach (int t in cutter.partData[index].faces)
            for (int k = 0; k < 3; k++)
                colours.Add(mesh.Colors![mesh.Indices[t + k]]);
        return colours;
    }

    [Fact]
    public void EachRecordIsPrebuiltOnceAtTheStartAndAPooledPieceShowsTheBodyItCameOff()
    {
        using var f = new ZombieFixture();
        GameLayers.Register();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        var logic = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(f.World);
        // Only its piece owner is wanted: the fixture's zombies stand in for this battle's pool.
        var battle = logic.GetComponent<GameStateGraphScript>()!;
        battle.Enabled = false;
        battle.ZombiePoolManager = f.Pool;
        var manager = ZombieDismembermentManager.Instance;
        Assert.NotNull(manager);
        Assert.Same(logic, manager!.SceneObject.Transform.Parent!.SceneObject);
        var owner = manager.PoolManager!;

        var record = Assets.Load<ZombieConfigs>(ZombieAssets.SpecOf(ZombieType.WalkerMale).RecordPath)!;
        f.Pool.Preload(record.ZombieTemplate!, 2); // two idle bodies of one record, each its own seed
        var routine = manager.PoolData();
        while (routine.MoveNext())
            f.Frame();
        Assert.Equal([record], manager.listPooledZombieConfigs);
        var templates = ZombieQXDismemberment.dicIDZombie_DicIndexPart_PooledTemplate[record];
        var first = f.Spawn();
        var second = f.Spawn();
        int parts = first.DismembermentController!.DismembermentAllowDropPart!.partData.Count;
        Assert.Equal(parts, templates.Count); // every part of the record, built from one body only
        Assert.All(templates.Values, t => Assert.Same(owner.Transform, t.Transform.Parent));

        f.Frames(2);
        var cutter = second.DismembermentController!.DismembermentAllowDropPart!;
        var own = FaceColours(second, 0);
        Assert.NotEqual(own, FaceColours(first, 0)); // the two bodies do look different there
        var part = cutter.partData[0].collider!.GetComponent<DismembermentPart>();
        second.DismembermentController.DismemberPart(
            part!,
            part!.Transform.Position,
            Vector3.UnitZ,
            out _,
            out _,
            false
        );

        var piece = cutter.ListDetachedParts[^1];
        Assert.True(owner.dicSceneObjectToPool.ContainsKey(piece.GameObject!)); // taken from the owner's pool
        var shown = piece.MeshRenderer!.Mesh!.Colors!;
        Assert.All(
            shown,
            c =>
                Assert.True(
                    c == Dismemberment.WoundRing || c == Dismemberment.WoundInterior || own.Contains(c),
                    $"{c} is not this body's"
                )
        );
        Assert.Same(piece.MeshFilter!.Mesh, piece.MeshRenderer.Mesh);
        Assert.NotSame(templates[0].GetComponent<MeshFilter>()!.Mesh, piece.MeshFilter.Mesh);
    }
}
