using System.Numerics;
using System.Reflection;
using Corvane.Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Corvane.Engine.Physics;

/// <summary>
/// The physics of one world: bodies, colliders, the layer matrix, queries and contact events. Installed by
/// <see cref="PhysicsModule.Install"/> and stepped once per fixed step on the main thread. Structural changes
/// (new colliders, sizes, enabling) are applied lazily before the next query or step.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    readonly JitterWorld jitter;
    readonly List<BodyProxy> proxies = [];
    readonly List<Rigidbody> bodies = []; // by hierarchy depth, so parents are written back before children
    readonly List<Collider> pendingColliders = [];
    readonly List<Rigidbody> pendingBodies = [];
    readonly List<Collider> triggers = [];
    readonly List<CharacterJoint> joints = [];
    readonly List<CharacterJoint> pendingJoints = [];
    readonly Dictionary<ulong, Collider> byShapeId = [];
    readonly uint[] layerCollisions = new uint[Layers.Count];
    readonly HashSet<long> ignoredPairs = [];
    readonly HashSet<long> jointedBodies = [];
    readonly ContactFilter filter;
    int nextColliderId = 1;
    int nextBodyId = 1;
    int nextGroup = 1;

    internal int NewGroup() => nextGroup++;

    ICopyMap? groupCopyMap;
    readonly Dictionary<int, int> copiedGroups = [];

    /// <summary>The group that the copies of <paramref name="group"/> share within one copy operation.</summary>
    internal int GroupForCopy(int group, ICopyMap map)
    {
        if (!ReferenceEquals(map, groupCopyMap))
        {
            groupCopyMap = map;
            copiedGroups.Clear();
        }
        if (!copiedGroups.TryGetValue(group, out int copy))
            copiedGroups[group] = copy = NewGroup();
        return copy;
    }

    public PhysicsWorld(World world)
    {
        this.world = world;
        jitter = new JitterWorld();
        jitter.Gravity = new JVector(0, -9.81f, 0);
        // Three solver passes a step: a ragdoll's light limbs hang on a body ten times their mass through limited
        // joints, and with fewer a fallen body lying on the ground gains spin each step until its pose is no number.
        jitter.SubstepCount = 3;
        // The default solver takes contacts in the order the broad phase found them, which follows the order of
        // its pair set, which is hashed with the runtime's per-process seed: a seed would then give another end
        // state in every process. This mode solves each island in a stable order instead.
        jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        jitter.DynamicTree.EnableAutomaticOptimization = false; // it draws random numbers; keep runs repeatable
        FixTreeMargin(jitter.DynamicTree);
        filter = new ContactFilter(this, jitter.NarrowPhaseFilter);
        jitter.BroadPhaseFilter = filter;
        // The parts of one ragdoll never touch, and only a dynamic body pushes or is pushed: leaving the other pairs
        // (bones of a crowd brushing past each other and the walls) out of the tree's pair list saves the solver
        // from visiting them every step while a crowd of figures moves. A body that turns dynamic is looked at
        // again by the tree, which finds its pairs then.
        jitter.DynamicTree.Filter = static (a, b) =>
            JitterWorld.DefaultDynamicTreeFilter(a, b) && !SameGroup(a, b) && AnyDynamic(a, b);
        jitter.NarrowPhaseFilter = filter;
        Array.Fill(layerCollisions, ~0u);
        CreateQueryFilters();
    }

    /// <summary>
    /// The broad-phase tree widens the box of a moving shape by its velocity times a random share, drawn from one
    /// stream in the order the shapes moved. That order follows the solver's islands, which it merges in the order
    /// of a pair set hashed with the runtime's per-process seed: the same seed would then find a touching pair a
    /// step sooner in one process than in another, and a ragdoll landing on it would fall another way. A fixed
    /// share takes the order out, so the pairs found, and every contact after them, are the same in every process.
    /// </summary>
    static void FixTreeMargin(DynamicTree tree)
    {
        var field =
            typeof(DynamicTree).GetField("random", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new InvalidOperationException(
                "The physics library's broad-phase tree has no random margin to fix: see FixTreeMargin."
            );
        field.SetValue(tree, new FixedShare());
    }

    /// <summary>Answers the middle of the range for every draw of the tree's margin.</summary>
    sealed class FixedShare() : Random(0)
    {
        public override double NextDouble() => 0.5;

        protected override double Sample() => 0.5;
    }

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => jitter.Gravity.ToN();
        set => jitter.Gravity = value.ToJ();
    }

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The fixed step in seconds, as the world's clock gives it.</summary>
    public float FixedStep => world.Clock.FixedDeltaTime;

    /// <summary>Solver bodies, for tests and benchmarks.</summary>
    public int BodyCount => jitter.RigidBodies.Count;

    /// <summary>Shapes put back into the broad-phase tree after leaving their place in it, for tests and benchmarks.</summary>
    public long BroadPhaseUpdates { get; private set; }

    public static PhysicsWorld? Of(World world) => world.GetService<PhysicsWorld>();

    // ---- Layer matrix and ignored pairs ----

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> stop touching.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerCollisions[a] & (1u << b)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return new LayerMask((int)layerCollisions[layer]);
    }

    /// <summary>Stops (or restores) contacts and trigger events between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        long key = PairKey(a.Id, b.Id);
        if (ignore)
            ignoredPairs.Add(key);
        else
            ignoredPairs.Remove(key);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.Id, b.Id));

    static void CheckLayer(int layer)
    {
        if ((uint)layer >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
    }

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    static bool AnyDynamic(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic }
        || b is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic };

    static bool SameGroup(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is IColliderShape { Owner.Attached: { Group: not 0 } ga }
        && b is IColliderShape { Owner.Attached: { Group: var gb } }
        && ga.Group == gb;

    /// <summary>The rule for solid contacts and trigger overlaps between two colliders.</summary>
    internal bool CanTouch(Collider a, Collider b)
    {
        if (!a.IsLive || !b.IsLive)
            return false;
        var ra = a.Attached;
        var rb = b.Attached;
        if (ra is not null && ReferenceEquals(ra, rb))
            return false;
        if (ra is { DetectCollisions: false } || rb is { DetectCollisions: false })
            return false;
        if (ra is not null && rb is not null && ra.Group != 0 && ra.Group == rb.Group)
            return false;
        int la = a.SceneObject.Layer & 31;
        int lb = b.SceneObject.Layer & 31;
        if ((layerCollisions[la] & (1u << lb)) == 0)
            return false;
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id)))
            return false;
        if (
            ra is not null
            && rb is not null
            && jointedBodies.Count > 0
            && jointedBodies.Contains(PairKey(ra.Id, rb.Id))
        )
            return false;
        return true;
    }

    // ---- Registration ----

    internal void Register(Collider c)
    {
        c.Id = nextColliderId++;
        MarkDirty(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.Pending)
            return;
        c.Pending = true;
        pendingColliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        DetachShapes(c);
        if (c.InTriggerList)
        {
            triggers.Remove(c);
            c.InTriggerList = false;
        }
        if (c.Pending)
        {
            pendingColliders.Remove(c);
            c.Pending = false;
        }
    }

    internal void Register(Rigidbody r)
    {
        r.Id = nextBodyId++;
        var body = jitter.CreateRigidBody();
        body.MotionType = r.WantedMotion;
        // Gravity and drag are applied before each step (Rigidbody.ApplyGravityAndDrag), not by the solver.
        body.AffectedByGravity = false;
        body.Damping = (0, 0);
        body.EnableCcd = r.ContinuousContacts;
        r.Proxy = new BodyProxy(body, r.Transform, r);
        proxies.Add(r.Proxy);
        layoutRevision++;
        r.Depth = Depth(r.Transform);
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].Depth > r.Depth)
            at--;
        bodies.Insert(at, r);
        MarkDirty(r);
        // Colliders below may now belong to this body.
        var below = r.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var c in below)
            MarkDirty(c);
    }

    internal void MarkDirty(Rigidbody r)
    {
        if (r.Pending || r.Proxy is null)
            return;
        r.Pending = true;
        pendingBodies.Add(r);
    }

    internal void Unregister(Rigidbody r)
    {
        var proxy = r.Proxy;
        if (proxy is null)
            return;
        for (int i = joints.Count - 1; i >= 0; i--)
            if (ReferenceEquals(joints[i].Body, r) || ReferenceEquals(joints[i].ConnectedBody, r))
                joints[i].Release();
        foreach (var c in proxy.Colliders.ToArray())
        {
            DetachShapes(c);
            if (!c.IsDestroyed)
                MarkDirty(c); // falls back to static, or to a body further up
        }
        jitter.Remove(proxy.Jitter);
        proxies.Remove(proxy);
        layoutRevision++;
        bodies.Remove(r);
        if (r.Pending)
        {
            pendingBodies.Remove(r);
            r.Pending = false;
        }
        r.Proxy = null;
    }

    internal void Register(CharacterJoint j)
    {
        if (!pendingJoints.Contains(j))
            pendingJoints.Add(j);
    }

    internal void Unregister(CharacterJoint j)
    {
        pendingJoints.Remove(j);
        j.Release();
    }

    internal void OnJointCreated(CharacterJoint j, bool enableCollision)
    {
        joints.Add(j);
        jointRevision++;
        if (!enableCollision)
            jointedBodies.Add(PairKey(j.Body!.Id, j.ConnectedBody!.Id));
    }

    internal void OnJointReleased(CharacterJoint j, Rigidbody? a, Rigidbody? b)
    {
        joints.Remove(j);
        jointRevision++;
        if (a is not null && b is not null)
            jointedBodies.Remove(PairKey(a.Id, b.Id));
    }

    internal JitterWorld Solver => jitter;

    internal void SyncPoseNow(BodyProxy proxy)
    {
        if (!proxy.Suspended && proxy.Transform.Version != proxy.SyncedVersion)
            SyncPose(proxy);
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            d++;
        return d;
    }

    // ---- Structure: shapes, bodies, masses ----

    /// <summary>Applies pending structural changes. Cheap when nothing changed.</summary>
    internal void SyncStructure()
    {
        if (pendingColliders.Count == 0 && pendingBodies.Count == 0 && pendingJoints.Count == 0)
            return;
        for (int i = 0; i < pendingBodies.Count; i++)
            UpdateSuspension(pendingBodies[i]);
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            c.Pending = false;
            if (!c.IsDestroyed)
                Rebuild(c);
        }
        pendingColliders.Clear();
        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var r = pendingBodies[i];
            r.Pending = false;
            if (r.Proxy is not null)
                UpdateMass(r);
        }
        pendingBodies.Clear();
        for (int i = pendingJoints.Count - 1; i >= 0; i--)
            if (pendingJoints[i].TryCreate(this))
                pendingJoints.RemoveAt(i);
    }

    void UpdateSuspension(Rigidbody r)
    {
        var proxy = r.Proxy;
        if (proxy is null)
            return;
        bool suspend = !r.SceneObject.ActiveInHierarchy;
        if (suspend == proxy.Suspended)
            return;
        proxy.Suspended = suspend;
        PoseGroupsChanged();
        if (suspend)
        {
            proxy.Jitter.MotionType = MotionType.Static;
        }
        else
        {
            proxy.Jitter.MotionType = r.WantedMotion;
            proxy.SyncedVersion = -1;
            r.HasLastStep = false;
        }
    }

    internal void OnKinematicChanged(Rigidbody r)
    {
        var proxy = r.Proxy;
        if (proxy is null || proxy.Suspended)
            return;
        SyncPose(proxy);
        PoseGroupsChanged();
        var body = proxy.Jitter;
        body.MotionType = r.WantedMotion;
        if (r.IsKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            r.HasLastStep = false;
            r.KinematicVelocity = Vector3.Zero;
            r.KinematicAngularVelocity = Vector3.Zero;
        }
        else
        {
            // Keep moving the way the animation moved the bone.
            body.Velocity = r.KinematicVelocity.ToJ();
            body.AngularVelocity = r.KinematicAngularVelocity.ToJ();
            body.SetActivationState(true);
        }
    }

    Rigidbody? FindBody(Collider c)
    {
        if (c is MeshCollider)
            return null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var r = t.SceneObject.GetComponent<Rigidbody>();
            if (r is not null && r.Proxy is not null)
                return r;
        }
        return null;
    }

    void Rebuild(Collider c)
    {
        if (c.IsTrigger != c.InTriggerList)
        {
            if (c.IsTrigger)
                triggers.Add(c);
            else
                triggers.Remove(c);
            c.InTriggerList = c.IsTrigger;
            PoseGroupsChanged();
        }
        if (c is MeshCollider mesh)
        {
            RebuildMesh(mesh);
            return;
        }
        var owner = FindBody(c);
        BodyProxy target;
        if (owner is not null)
        {
            target = owner.Proxy!;
        }
        else
        {
            target = c.OwnStaticBody ??= CreateStaticProxy(c.Transform);
        }
        if (c.Shape is null)
        {
            c.Shape = new ColliderShape(c, c.CreatePrimitive());
        }
        if (!ReferenceEquals(c.Body, target))
        {
            var old = c.Body;
            if (old is not null)
                RemoveShape(old, c);
            c.Body = target;
            c.Attached = owner;
            target.Colliders.Add(c);
            layoutRevision++;
            target.HasChildColliders |= !ReferenceEquals(c.Transform, target.Transform);
            target.Jitter.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
            byShapeId[c.Shape.ShapeId] = c;
            if (old?.Owner is { } oldOwner)
                MarkDirty(oldOwner);
            if (owner is null)
                target.SyncedVersion = -1;
        }
        if (owner is not null && !ReferenceEquals(c.OwnStaticBody, null))
        {
            jitter.Remove(c.OwnStaticBody.Jitter);
            proxies.Remove(c.OwnStaticBody);
            c.OwnStaticBody = null;
            layoutRevision++;
        }
        var material = target.Colliders[0].Material;
        target.Jitter.Friction = material?.Friction ?? 0.6f;
        target.Jitter.Restitution = material?.Bounciness ?? 0f;
        PlaceCollider(target, c);
        if (owner is not null)
            MarkDirty(owner);
    }

    BodyProxy CreateStaticProxy(Transform t)
    {
        var body = jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var proxy = new BodyProxy(body, t, null);
        proxies.Add(proxy);
        layoutRevision++;
        return proxy;
    }

    void RemoveShape(BodyProxy proxy, Collider c)
    {
        proxy.Colliders.Remove(c);
        layoutRevision++;
        if (c.Shape is not null)
        {
            byShapeId.Remove(c.Shape.ShapeId);
            proxy.Jitter.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }
    }

    void DetachShapes(Collider c)
    {
        if (c is MeshCollider mesh)
        {
            ClearMesh(mesh);
        }
        else if (c.Body is not null)
        {
            var owner = c.Body.Owner;
            RemoveShape(c.Body, c);
            if (owner is not null)
                MarkDirty(owner);
        }
        c.Body = null;
        c.Attached = null;
        if (c.OwnStaticBody is not null)
        {
            jitter.Remove(c.OwnStaticBody.Jitter);
            proxies.Remove(c.OwnStaticBody);
            c.OwnStaticBody = null;
            layoutRevision++;
        }
    }

    /// <summary>Sizes a collider's primitive and places it in its body's frame, relative to the centre of mass.</summary>
    void PlaceCollider(BodyProxy proxy, Collider c)
    {
        var ct = c.Transform;
        Vector3 scale = Vector3.Abs(ct.LossyScale);
        c.UpdatePrimitive(c.Shape!.Primitive, scale);
        if (ReferenceEquals(ct, proxy.Transform))
        {
            c.BodyOffset = c.Center * scale;
            c.BodyRotation = c.PrimitiveRotation;
        }
        else
        {
            var bodyRotation = proxy.Transform.Rotation;
            var inverse = Quaternion.Inverse(bodyRotation);
            c.BodyOffset = Vector3.Transform(ct.TransformPoint(c.Center) - proxy.Transform.Position, inverse);
            c.BodyRotation = Quaternion.Normalize(inverse * ct.Rotation * c.PrimitiveRotation);
        }
        c.SyncedVersion = ct.Version;
        c.Shape.Translation = (c.BodyOffset - proxy.Com).ToJ();
        c.Shape.Transformation = JitterConvert.ToMatrix(c.BodyRotation);
        c.Shape.Refresh(c.BodyRotation);
        if (proxy.Owner is null)
            proxy.Scale = scale;
    }

    /// <summary>Puts the solver body at the volume-weighted centre of its colliders and gives it the body's mass.</summary>
    void UpdateMass(Rigidbody r)
    {
        var proxy = r.Proxy!;
        Vector3 weighted = Vector3.Zero;
        float volume = 0;
        foreach (var c in proxy.Colliders)
        {
            if (c.IsTrigger || c.Shape is null)
                continue;
            c.Shape.Primitive.CalculateMassInertia(out _, out _, out float v);
            weighted += c.BodyOffset * v;
            volume += v;
        }
        proxy.Com = volume > 0 ? weighted / volume : Vector3.Zero;
        foreach (var c in proxy.Colliders)
            c.Shape!.Translation = (c.BodyOffset - proxy.Com).ToJ();
        proxy.Jitter.SetMassInertia(r.Mass);
        proxy.Scale = Vector3.Abs(r.Transform.LossyScale);
        proxy.SyncedVersion = -1;
    }

    void RebuildMesh(MeshCollider m)
    {
        var proxy = m.OwnStaticBody ??= CreateStaticProxy(m.Transform);
        if (!proxy.Colliders.Contains(m))
        {
            proxy.Colliders.Add(m);
            layoutRevision++;
        }
        m.Body = proxy;
        m.Attached = null;
        Vector3 scale = Vector3.Abs(m.Transform.LossyScale);
        proxy.Scale = scale;
        proxy.SyncedVersion = -1;
        var material = m.Material;
        proxy.Jitter.Friction = material?.Friction ?? 0.6f;
        proxy.Jitter.Restitution = material?.Bounciness ?? 0f;
        if (!m.NeedsRebuild(scale))
            return;
        ClearMeshShapes(m);
        var mesh = m.BuildMesh(scale);
        m.Mesh = mesh;
        if (mesh is null)
            return;
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            var shape = new MeshTriangleShape(m, mesh, i);
            m.Triangles.Add(shape);
            byShapeId[shape.ShapeId] = m;
        }
        proxy.Jitter.AddShapes(m.Triangles, MassInertiaUpdateMode.Preserve);
    }

    void ClearMeshShapes(MeshCollider m)
    {
        if (m.Triangles.Count == 0)
            return;
        foreach (var t in m.Triangles)
            byShapeId.Remove(t.ShapeId);
        m.OwnStaticBody?.Jitter.RemoveShapes(m.Triangles, MassInertiaUpdateMode.Preserve);
        m.Triangles.Clear();
    }

    void ClearMesh(MeshCollider m)
    {
        ClearMeshShapes(m);
        m.BuiltRevision = -1;
    }

    // ---- Poses ----

    /// <summary>
    /// Brings every solver body up to its transform where the transform moved since the last copy: static and
    /// kinematic bodies follow their transforms, and a dynamic body whose transform was moved by hand is placed there.
    /// </summary>
    internal void SyncPoses()
    {
        SyncPoses(AllLayers);
        SyncAllGroups();
    }

    const int AllLayers = ~0;

    /// <summary>
    /// As <see cref="SyncPoses()"/>, for the bodies with a collider on a layer of <paramref name="layerMask"/> only: a
    /// query over some layers need not place every animated bone of a crowd. The others stay marked as moved, so
    /// the next step, or a query over their layers, brings them up. The bones of resting groups wait for
    /// something to come near them (<see cref="WakeGroupsAlong"/>, <see cref="WakeGroupsForStep"/>).
    /// </summary>
    void SyncPoses(int layerMask)
    {
        SyncStructure();
        PoseGroups();
        if (layerMask == AllLayers)
        {
            for (int i = 0; i < proxies.Count; i++)
                SyncUnlessResting(proxies[i]);
            return;
        }
        // Only the bodies on the asked layers: a ground probe under each of a crowd's figures would otherwise
        // walk every bone of the crowd once per probe.
        var byLayer = ProxiesByLayer();
        int revision = layoutRevision;
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if ((layerMask & (1 << layer)) == 0)
                continue;
            var list = byLayer[layer];
            for (int i = 0; i < list.Count; i++)
                SyncUnlessResting(list[i]);
        }
        // A placement that changed the structure may have brought in bodies the lists do not hold yet.
        if (revision != layoutRevision)
            for (int i = 0; i < proxies.Count; i++)
                if (OnLayers(proxies[i], layerMask))
                    SyncUnlessResting(proxies[i]);
    }

    void SyncUnlessResting(BodyProxy proxy)
    {
        if (proxy.PoseGroup is not { Resting: true })
            SyncIfMoved(proxy);
    }

    /// <summary>Brings one body up to its transform; true when it had moved.</summary>
    bool SyncIfMoved(BodyProxy proxy)
    {
        if (proxy.Suspended)
            return false;
        if (proxy.Transform.Version != proxy.SyncedVersion)
        {
            SyncPose(proxy);
            return true;
        }
        return proxy.HasChildColliders && SyncChildColliders(proxy, force: false);
    }

    /// <summary>Bumped whenever a body or a collider comes, goes or changes body: the layer lists are sorted again.</summary>
    int layoutRevision;

    readonly List<BodyProxy>[] proxiesByLayer = CreateLayerLists();
    int sortedLayoutRevision = -1;
    int sortedLayerRevision = -1;

    static List<BodyProxy>[] CreateLayerLists()
    {
        var lists = new List<BodyProxy>[Layers.Count];
        for (int i = 0; i < lists.Length; i++)
            lists[i] = [];
        return lists;
    }

    /// <summary>Each layer's bodies: those with a collider on it. Sorted again after any change of structure or layer.</summary>
    List<BodyProxy>[] ProxiesByLayer()
    {
        int layers = SceneObject.LayerRevision;
        if (sortedLayoutRevision == layoutRevision && sortedLayerRevision == layers)
            return proxiesByLayer;
        foreach (var list in proxiesByLayer)
            list.Clear();
        for (int i = 0; i < proxies.Count; i++)
        {
            var proxy = proxies[i];
            int bits = 0;
            foreach (var c in proxy.Colliders)
                bits |= 1 << (c.SceneObject.Layer & 31);
            for (int layer = 0; bits != 0; layer++, bits = (int)((uint)bits >> 1))
                if ((bits & 1) != 0)
                    proxiesByLayer[layer].Add(proxy);
        }
        sortedLayoutRevision = layoutRevision;
        sortedLayerRevision = layers;
        return proxiesByLayer;
    }

    static bool OnLayers(BodyProxy proxy, int layerMask)
    {
        var colliders = proxy.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if ((layerMask & (1 << (colliders[i].SceneObject.Layer & 31))) != 0)
                return true;
        return false;
    }

    void SyncPose(BodyProxy proxy)
    {
        var t = proxy.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        if (scale != proxy.Scale)
        {
            proxy.Scale = scale;
            foreach (var c in proxy.Colliders)
                MarkDirty(c);
            if (proxy.Owner is not null)
                MarkDirty(proxy.Owner);
            SyncStructure();
        }
        var rotation = t.Rotation;
        var body = proxy.Jitter;
        var position = (t.Position + Vector3.Transform(proxy.Com, rotation)).ToJ();
        bool swept = proxy.Owner is { IsKinematic: true }; // rewound and swept at the next step, contacts and all
        if (body.MotionType == MotionType.Dynamic || (!swept && body.Contacts.Count > 0))
        {
            // Moved by hand, or a static collider that something touches: the setters also wake the body and drop
            // contacts that no longer fit the new pose.
            body.Position = position;
            body.Orientation = rotation.ToJ();
        }
        else
        {
            // Static and kinematic bodies follow their transforms every frame; write the pose directly and
            // refresh the bounds below, without waking or re-contacting through the setters.
            ref var data = ref body.Data;
            data.Position = position;
            data.Orientation = rotation.ToJ();
        }
        proxy.SyncedVersion = t.Version;
        if (proxy.HasChildColliders)
            SyncChildColliders(proxy, force: true);
        RefreshTree(proxy);
    }

    bool SyncChildColliders(BodyProxy proxy, bool force)
    {
        bool moved = false;
        foreach (var c in proxy.Colliders)
        {
            if (ReferenceEquals(c.Transform, proxy.Transform) || c.Shape is null)
                continue;
            if (!force && c.Transform.Version == c.SyncedVersion)
                continue;
            PlaceCollider(proxy, c);
            moved = true;
        }
        if (moved && !force)
            RefreshTree(proxy);
        return moved;
    }

    /// <summary>Metres round a placed body's box in the tree: a walking figure's bones stay inside for a few frames.</summary>
    const float TreeMargin = 0.1f;

    void RefreshTree(BodyProxy proxy)
    {
        var tree = jitter.DynamicTree;
        var nodes = tree.Nodes;
        var shapes = proxy.Jitter.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            s.UpdateWorldBoundingBox(0);
            // Each tree node keeps a margin round its shape; a bone that stays inside it needs no tree work.
            int node = ((IDynamicTreeProxy)s).NodePtr;
            var box = s.WorldBoundingBox;
            if ((uint)node < (uint)nodes.Length && nodes[node].ExpandedBox.Contains(in box))
                continue;
            // The tree takes the shape's box as its node's box, with no margin of its own: given the bare box, a
            // bone that moved at all would go back into the tree every frame.
            BroadPhaseUpdates++;
            if (s is ColliderShape collider)
            {
                collider.Margin = TreeMargin;
                tree.Update(s);
                collider.Margin = 0;
            }
            else
                tree.Update(s);
        }
    }

    /// <summary>Makes a collider ready for a direct question (bounds, closest point, its own ray).</summary>
    internal bool PrepareCollider(Collider c)
    {
        if (c.Body is { } body)
            SyncPosesFor(body);
        else
            SyncPoses(AllLayers);
        return c.Body is not null && (c.Shape is not null || c is MeshCollider { Triangles.Count: > 0 });
    }

    internal Vector3 ClosestPointOnBody(BodyProxy proxy, Vector3 position)
    {
        Vector3 best = proxy.Jitter.Position.ToN();
        float bestDistance = float.PositiveInfinity;
        foreach (var c in proxy.Colliders)
        {
            if (c.IsTrigger || !c.IsLive || c.Shape is null)
                continue;
            var p = c.ClosestPointInternal(position);
            float d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }
}
