using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Zombies;

/// <summary>
/// The physics skeleton that a dead zombie hands its body to. Linked, it takes the zombie's pose and velocity,
/// and late in every frame the zombie's bones copy its bones until it is unlinked and pooled again. A ragdolled
/// zombie never gets up.
/// </summary>
public sealed class RagdollSyncer : Behaviour, IPoolable
{
    /// <summary>Editor: the top bone of the ragdoll skeleton.</summary>
    public Transform? root;

    /// <summary>Every transform under <see cref="root"/>, root first, breadth first.</summary>
    public readonly List<Transform> transformList = [];
    public readonly List<Rigidbody> rigidbodyList = [];
    public readonly List<int> parentIndexList = [];
    public readonly Dictionary<Transform, int> targetTransformMap = [];
    public readonly List<Transform?> targetTransformList = [];
    public Vector3[]? velocities;
    public Vector3[]? angularVelocities;
    public int pauseCount;

    /// <summary>A target is linked and the pose is sane; the pose is copied only while true.</summary>
    public bool isValid;

    /// <summary>When above 0, the highest upward speed any body keeps; -1 is no limit.</summary>
    public float velocityUpLimit = -1;

    /// <summary>Rebuilds the bone and body lists from <see cref="root"/>, breadth first without recursion.</summary>
    public void SetupTemplate()
    {
        transformList.Clear();
        parentIndexList.Clear();
        rigidbodyList.Clear();
        if (!root)
            return;
        transformList.Add(root!);
        parentIndexList.Add(-1);
        for (int i = 0; i < transformList.Count; i++)
        {
            var t = transformList[i];
            if (t.SceneObject.GetComponent<Rigidbody>() is { } body)
                rigidbodyList.Add(body);
            for (int c = 0; c < t.ChildCount; c++)
            {
                transformList.Add(t.GetChild(c));
                parentIndexList.Add(i);
            }
        }
    }

    /// <summary>Binds to the bones under <paramref name="target"/> by name, takes their pose and sets every body moving.</summary>
    public void Link(Transform target, Vector3 startVelocity)
    {
        targetTransformList.Clear();
        targetTransformMap.Clear();
        pauseCount = 0;
        isValid = true;
        if (transformList.Count == 0)
            return;
        targetTransformList.Add(target);
        targetTransformMap[target] = 0;
        for (int i = 1; i < transformList.Count; i++)
        {
            var parent = targetTransformList[parentIndexList[i]];
            Transform? match = null;
            if (parent)
            {
                string name = transformList[i].SceneObject.Name;
                for (int c = 0; c < parent!.ChildCount; c++)
                    if (parent.GetChild(c).SceneObject.Name == name)
                    {
                        match = parent.GetChild(c);
                        break;
                    }
            }
            targetTransformList.Add(match);
            if (match is not null)
                targetTransformMap[match] = i;
        }
        for (int i = 0; i < transformList.Count; i++)
            if (targetTransformList[i] is { } t)
            {
                transformList[i].Position = t.Position;
                transformList[i].Rotation = t.Rotation;
            }
        foreach (var body in rigidbodyList)
        {
            body.IsKinematic = false;
            body.DetectCollisions = true;
            body.Velocity = startVelocity;
            body.AngularVelocity = Vector3.Zero;
        }
        // The joints are made again on the pose just taken, so that their limits hold about the pose the zombie died
        // in. Made on the skeleton's pose as it was built, a zombie dying mid-stride or with its arms out stood
        // past them at once, and the joints flung its limbs back to that pose: the dead turned over onto their
        // heads with their legs in the air, or drove their legs and heads through the street.
        foreach (var bone in transformList)
            bone.SceneObject.GetComponent<CharacterJoint>()?.Remake();
        SceneObject.SetActive(true);
    }

    public void Unlink() => isValid = false;

    public void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public void SetVelocityUpLimit(float limit) => velocityUpLimit = limit;

    protected override void LateUpdate()
    {
        if (!isValid)
            return;
        for (int i = 0; i < transformList.Count; i++)
        {
            var p = transformList[i].Position;
            if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z))
            {
                Freeze();
                return;
            }
            if (i < targetTransformList.Count && targetTransformList[i] is { } t)
            {
                t.Position = p;
                t.Rotation = transformList[i].Rotation;
            }
        }
        if (velocityUpLimit > 0)
            foreach (var body in rigidbodyList)
            {
                var v = body.Velocity;
                if (v.Y > velocityUpLimit)
                    body.Velocity = v with { Y = velocityUpLimit };
            }
    }

    /// <summary>A broken pose: the bodies freeze and the ragdoll snaps to the zombie's last pose.</summary>
    void Freeze()
    {
        isValid = false;
        foreach (var body in rigidbodyList)
        {
            body.IsKinematic = true;
            body.DetectCollisions = false;
        }
        for (int i = 0; i < transformList.Count && i < targetTransformList.Count; i++)
            if (targetTransformList[i] is { } t)
            {
                transformList[i].Position = t.Position;
                transformList[i].Rotation = t.Rotation;
            }
    }

    /// <summary>Counted: only the first pause stores the velocities and holds the bodies.</summary>
    public void Pause()
    {
        if (pauseCount++ > 0)
            return;
        int n = rigidbodyList.Count;
        if (velocities is null || velocities.Length < n)
        {
            velocities = new Vector3[n];
            angularVelocities = new Vector3[n];
        }
        for (int i = 0; i < n; i++)
            SetPaused(i, true);
    }

    /// <summary>Only the last matching resume gives the bodies their velocities back.</summary>
    public void Resume()
    {
        if (pauseCount == 0)
            return;
        if (--pauseCount > 0)
            return;
        for (int i = 0; i < rigidbodyList.Count; i++)
            SetPaused(i, false);
    }

    public void SetPaused(int index, bool value)
    {
        if (index < 0 || index >= rigidbodyList.Count)
            return;
        var body = rigidbodyList[index];
        if (velocities is null || angularVelocities is null || index >= velocities.Length)
        {
            velocities = new Vector3[rigidbodyList.Count];
            angularVelocities = new Vector3[rigidbodyList.Count];
        }
        if (value)
        {
            velocities[index] = body.Velocity;
            angularVelocities[index] = body.AngularVelocity;
            body.IsKinematic = true;
            body.Sleep();
        }
        else
        {
            body.IsKinematic = false;
            body.Velocity = velocities[index];
            body.AngularVelocity = angularVelocities[index];
            body.WakeUp();
        }
    }

    public List<Transform> GetTransformList() => transformList;

    public List<Transform?> GetTargetTransformList() => targetTransformList;

    public List<Rigidbody> GetRigidbodyList() => rigidbodyList;

    public int GetTargetTransformIndex(Transform target) =>
        targetTransformMap.TryGetValue(target, out int index) ? index : -1;

    public Rigidbody? GetRigidbody(int index) =>
        index < 0 || index >= rigidbodyList.Count ? null : rigidbodyList[index];

    public Rigidbody? GetRigidbody(Transform target)
    {
        int index = GetTargetTransformIndex(target);
        if (index < 0 || index >= transformList.Count || !transformList[index])
            return null;
        return transformList[index].SceneObject.GetComponent<Rigidbody>();
    }

    public void OnSpawn() { }

    /// <summary>Back in the pool: no target, bodies at rest and held, the object off.</summary>
    public void OnDespawn(bool isPreloaded)
    {
        targetTransformList.Clear();
        targetTransformMap.Clear();
        foreach (var body in rigidbodyList)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
            body.DetectCollisions = false;
        }
        SceneObject.SetActive(false);
    }
}
