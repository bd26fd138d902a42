using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>
/// A zombie's entry point for cuts. One dismemberment per skinned mesh: the one that makes pieces cuts at once,
/// the others follow one per frame without pieces. It maps hit parts to the parts actually cut, switches off cut
/// parts' colliders, hides what goes with a part, and keeps a joint marker per part for the blood.
/// </summary>
public sealed class ZombieQXDismembermentController : Behaviour
{
    /// <summary>A hit on <see cref="FromPart"/> cuts <see cref="MapToPart"/>.</summary>
    public sealed class FallbackPart
    {
        public DismembermentPart? FromPart;
        public DismembermentPart? MapToPart;
    }

    /// <summary>An object hidden when a part of that type is cut, shown again at set-up when <see cref="ResetOn"/>.</summary>
    public sealed class GOOffWithPart
    {
        public DismembermentPartType PartType;
        public SceneObject? GOOff;
        public bool ResetOn = true;
    }

    public readonly record struct QueueData(
        int index,
        DismembermentPart part,
        Vector3 hitPoint,
        Vector3 force,
        bool dropFullGroup
    );

    public const string JointName = "DismembermentPartJoint";

    public List<ZombieQXDismemberment?> ListDismemberments = [];
    public ZombieQXDismemberment? DismembermentAllowDropPart;
    public List<FallbackPart> ListFallbackParts = [];
    public List<GOOffWithPart> ListGOOffWithPart = [];
    public readonly Dictionary<DismembermentPart, SceneObject> dicPart_GOJoint = [];
    public readonly Queue<QueueData> queueDatas = new();
    public readonly Dictionary<DismembermentPart, Collider> dicPart_Collider = [];

    public void Init(ZombieConfigs? zombieConfigs)
    {
        InitGOJoints();
        InitListDismemberments(zombieConfigs);
        InitGOOffWithPart();
    }

    public void ResetData()
    {
        foreach (var d in ListDismemberments)
            if (d)
                d!.ResetData();
        if (DismembermentAllowDropPart && !ListDismemberments.Contains(DismembermentAllowDropPart))
            DismembermentAllowDropPart!.ResetData();
        queueDatas.Clear();
    }

    /// <summary>Cuts; returns the joint marker moved to the wound (or null) and the part actually cut.</summary>
    public void DismemberPart(
        DismembermentPart part,
        Vector3 hitPoint,
        Vector3 force,
        out SceneObject? goJoint,
        out DismembermentPart? usedPart,
        bool dropFullGroup
    )
    {
        goJoint = null;
        usedPart = FindFallbackPart(part);
        if (!usedPart)
            return;
        if (DismembermentAllowDropPart)
        {
            DismembermentAllowDropPart!.DismemberPart(usedPart, hitPoint, force, out var centre, dropFullGroup, true);
            if (dicPart_GOJoint.TryGetValue(usedPart!, out var joint) && joint)
            {
                goJoint = joint;
                joint.Transform.Position = centre;
            }
        }
        QueueOtherLODs(usedPart!, hitPoint, force, dropFullGroup);
        DisableCollidersFrom(usedPart!);
        CheckGOOffWithPart(usedPart!);
    }

    public DismembermentPart? FindFallbackPart(DismembermentPart? part)
    {
        foreach (var f in ListFallbackParts)
            if (f.FromPart == part && part)
                return f.MapToPart;
        return part;
    }

    public void QueueOtherLODs(DismembermentPart part, Vector3 hitPoint, Vector3 force, bool dropFullGroup)
    {
        for (int i = 0; i < ListDismemberments.Count; i++)
        {
            var d = ListDismemberments[i];
            if (d && d != DismembermentAllowDropPart)
                queueDatas.Enqueue(new QueueData(i, part, hitPoint, force, dropFullGroup));
        }
    }

    public void DisableCollidersFrom(DismembermentPart usedPart)
    {
        DisableCollider(usedPart);
        foreach (var f in ListFallbackParts)
        {
            if (f.FromPart == usedPart && f.MapToPart)
                DisableCollider(f.MapToPart!);
            if (f.MapToPart == usedPart && f.FromPart)
                DisableCollider(f.FromPart!);
        }
    }

    public void DisableCollider(DismembermentPart part)
    {
        if (!dicPart_Collider.TryGetValue(part, out var collider))
        {
            collider = part.GetComponent<Collider>()!;
            if (collider is null)
                return;
            dicPart_Collider[part] = collider;
        }
        if (collider.Enabled)
            collider.Enabled = false;
    }

    public void CheckGOOffWithPart(DismembermentPart usedPart)
    {
        foreach (var entry in ListGOOffWithPart)
            if (entry.PartType == usedPart.PartType && entry.GOOff is { ActiveSelf: true } go)
                go.SetActive(false);
    }

    /// <summary>Once per part, kept for every later life: a marker facing the part's joint direction.</summary>
    public void InitGOJoints()
    {
        var reference = GetComponentInParent<ZombieReference>(includeInactive: true);
        if (reference is null)
            return;
        foreach (var part in reference.SceneObject.GetComponentsInChildren<DismembermentPart>())
        {
            if (dicPart_GOJoint.ContainsKey(part))
                continue;
            var joint = new SceneObject(SceneObject.World, JointName);
            joint.Transform.SetParent(part.Transform, false);
            joint.Transform.LocalPosition = Vector3.Zero;
            var direction = part.GetDirection();
            if (direction.LengthSquared() > 1e-8f)
                joint.Transform.Rotation = MathsUtil.LookRotation(direction);
            dicPart_GOJoint[part] = joint;
        }
    }

    public void InitListDismemberments(ZombieConfigs? zombieConfigs)
    {
        foreach (var d in ListDismemberments)
            if (d)
                d!.Init(zombieConfigs);
        if (DismembermentAllowDropPart && !ListDismemberments.Contains(DismembermentAllowDropPart))
            DismembermentAllowDropPart!.Init(zombieConfigs);
    }

    public void InitGOOffWithPart()
    {
        foreach (var entry in ListGOOffWithPart)
            if (entry.ResetOn && entry.GOOff is { ActiveSelf: false } go)
                go.SetActive(true);
    }

    public void OnAfterZombiePlayEffectDead()
    {
        foreach (var d in ListDismemberments)
            if (d)
                d!.OnAfterZombiePlayEffectDead();
        if (DismembermentAllowDropPart && !ListDismemberments.Contains(DismembermentAllowDropPart))
            DismembermentAllowDropPart!.OnAfterZombiePlayEffectDead();
    }

    protected override void Update() => UpdateDismemberInQueue();

    /// <summary>One queued cut a frame, so the other meshes follow within a few frames.</summary>
    public void UpdateDismemberInQueue()
    {
        if (!queueDatas.TryDequeue(out var q))
            return;
        if (q.index < 0 || q.index >= ListDismemberments.Count || ListDismemberments[q.index] is not { } d || !d)
            return;
        d.DismemberPart(q.part, q.hitPoint, q.force, out _, q.dropFullGroup, false);
    }
}
