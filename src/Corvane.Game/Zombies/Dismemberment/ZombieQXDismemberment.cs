using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>
/// A zombie's dismemberment with a process-wide pool of pieces per content record and part index, so that cuts
/// in play take ready pieces built at battle start. A piece taken from the pool shows the body it comes off.
/// </summary>
public sealed class ZombieQXDismemberment : Dismemberment
{
    [MayBeEmpty("the zombie's record, given at each spawn")]
    public ZombieConfigs? zombieConfigs;

    /// <summary>Content record → part index → the registered template piece; lives as long as the process.</summary>
    public static readonly Dictionary<
        ZombieConfigs,
        Dictionary<int, SceneObject>
    > dicIDZombie_DicIndexPart_PooledTemplate = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The battle pools build from templates: each registered piece gets one that builds a copy of it (its mesh,
    /// materials, collider and body), so the pooled copies are pieces like the first.
    /// </summary>
    static readonly Dictionary<SceneObject, Template> pieceTemplates = new(ReferenceEqualityComparer.Instance);

    public void Init(ZombieConfigs? configs)
    {
        zombieConfigs = configs;
        Init();
    }

    static PoolManager? PoolOwner => ZombieDismembermentManager.Instance?.PoolManager;

    protected override SceneObject? GetPooledTemplate(int index)
    {
        if (zombieConfigs is null || !dicIDZombie_DicIndexPart_PooledTemplate.TryGetValue(zombieConfigs, out var parts))
            return null;
        return parts.TryGetValue(index, out var template) && template ? template : null;
    }

    protected override void AddTemplateToPool(SceneObject piece, int index)
    {
        var owner = PoolOwner;
        if (piece is null || owner is null || zombieConfigs is null)
            return;
        if (
            GetPooledTemplate(index) is { } known
            && pieceTemplates.TryGetValue(known, out var t)
            && owner.FindPoolIndex(t) >= 0
        )
            return;
        if (zombieConfigs.ZombieTemplate is { } zombieTemplate)
            piece.Name += "_z" + zombieTemplate.Name;
        piece.Transform.SetParent(owner.Transform, true);
        piece.SetActive(false);
        var template = PieceTemplate(piece);
        pieceTemplates[piece] = template;
        owner.templatePools ??= [];
        owner.templatePools.Add(owner.CreatePool(template, 0, PoolLimitOption.ForceExtend));
        if (!dicIDZombie_DicIndexPart_PooledTemplate.TryGetValue(zombieConfigs, out var parts))
            dicIDZombie_DicIndexPart_PooledTemplate[zombieConfigs] = parts = [];
        parts[index] = piece;
    }

    protected override SceneObject? SpawnGOPartFromPool(int index)
    {
        var owner = PoolOwner;
        var piece = GetPooledTemplate(index);
        if (owner is null || piece is null || !pieceTemplates.TryGetValue(piece, out var template))
            return null;
        return owner.Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, false);
    }

    protected override void ReturnGOPartToPool(SceneObject piece)
    {
        if (piece && PoolOwner is { } owner)
            owner.Despawn(piece);
    }

    static Template PieceTemplate(SceneObject piece)
    {
        var source = piece.GetComponent<DismembermentDetachedPart>();
        var mesh = source?.MeshRenderer?.Mesh;
        var materials = source?.MeshRenderer?.Materials ?? [];
        var box = source?.MeshCollider as Corvane.Engine.Physics.BoxCollider;
        float mass = source?.Rigidbody?.Mass ?? 1;
        return new Template(
            piece.Name,
            root =>
            {
                // Each copy owns its mesh: a piece is rewritten with the body it comes off each time it is taken.
                var own = mesh?.Clone(mesh.Name);
                var filter = root.AddComponent<MeshFilter>();
                filter.Mesh = own;
                var renderer = own is null ? null : MeshRenderer.Create(root, own, materials);
                var collider = root.AddComponent<Corvane.Engine.Physics.BoxCollider>();
                if (box is not null)
                {
                    collider.Center = box.Center;
                    collider.Size = box.Size;
                }
                var body = root.AddComponent<Corvane.Engine.Physics.Rigidbody>();
                body.Mass = mass;
                var detached = root.AddComponent<DismembermentDetachedPart>();
                detached.MeshFilter = filter;
                detached.MeshRenderer = renderer;
                detached.MeshCollider = collider;
                detached.Rigidbody = body;
            }
        );
    }

    /// <summary>The pieces take the material the body shows now, so they dissolve with it.</summary>
    public void OnAfterZombiePlayEffectDead()
    {
        var material = skinnedMeshRenderer?.Material;
        if (material is null)
            return;
        foreach (var part in ListDetachedParts)
            if (part.MeshRenderer is { } renderer && renderer)
            {
                var slots = (Material[])renderer.Materials.Clone();
                if (slots.Length > 0)
                    slots[0] = material;
                renderer.Materials = slots;
            }
    }
}
