/*
 * Turns what touches in a fixed step into enter, stay and exit calls on behaviours.
 * FindTriggerOverlaps has to come first, because it advances the stamp that marks the step;
 * GatherContacts then adds the solid pairs and admits new pairs of both kinds to the dispatch
 * order, and DispatchEvents sends the calls. Each finder goes through Touch, which stamps the
 * pair, so a pair still carrying an older stamp at dispatch has ended. ContactPair objects come
 * from a pool and return to it after their exit.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for a crowd of ragdolls on the ground before any table grows during play.
    const int ReservedPairs = 512;

    /// <summary>
    /// Looks up a live pair by its key. An entry stays from the first touch until DispatchEvents
    /// has seen the pair go unstamped, which is what tells a stay from an enter.
    /// </summary>
    readonly Dictionary<long, ContactPair> pairs = new(ReservedPairs);

    // First-seen order, so events go out in a repeatable order; pairs first seen in the same step are ordered by
    // key, because the solver keeps its contacts in the order its broad phase found them, and that order follows
    // hash codes that are seeded afresh in every process.
    readonly List<ContactPair> pairOrder = new(ReservedPairs);
    /// <summary>
    /// Pairs first touched in this step wait here, triggers and solids together, until
    /// AdmitNewPairs sorts them into pairOrder.
    /// </summary>
    readonly List<ContactPair> newPairs = new(ReservedPairs);
    readonly Stack<ContactPair> freePairs = CreatePairPool();
    /// <summary>
    /// Scratch list for tree queries, shared by the trigger search and the still-contact search;
    /// each clears it before a query and finishes reading it before the next.
    /// </summary>
    readonly List<IDynamicTreeProxy> triggerCandidates = [];
    readonly List<ICollisionHandler> collisionHandlers = [];
    readonly List<ITriggerHandler> triggerHandlers = [];
    /// <summary>
    /// The one object handed to collision handlers; Fill overwrites it before each call.
    /// </summary>
    readonly Collision collision = new();
    /// <summary>
    /// Number of the current step. A pair touches now exactly when its own Stamp equals this.
    /// </summary>
    int stamp;

    /// <summary>
    /// Static because a field initialiser cannot call an instance method. It makes 256 pairs up
    /// front, half the reserved table size; Touch allocates more once the pool is empty.
    /// </summary>
    static Stack<ContactPair> CreatePairPool()
    {
        var pool = new Stack<ContactPair>(ReservedPairs);
        for (int i = 0; i < ReservedPairs / 2; i++)
            pool.Push(new ContactPair());
        return pool;
    }

    /// <summary>Finds which colliders lie in each live trigger; one side must have a rigid body.</summary>
    void FindTriggerOverlaps()
    {
        // From here on all earlier pairs count as ended until Touch stamps them again.
        stamp++;
        var tree = jitter.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (!t.IsLive || t.Body is null)
                continue;
            if (t is MeshCollider)
                continue; // a mesh has no inside
            var shape = (RigidBodyShape)t.Shape!;
            var box = shape.WorldBoundingBox;
            triggerCandidates.Clear();
            // The box query only narrows the field; Overlaps below decides on the real shapes.
            tree.Query(triggerCandidates, in box);
            InCreationOrder(triggerCandidates);
            for (int k = 0; k < triggerCandidates.Count; k++)
            {
                // A proxy without an owning collider cannot be reported, and the trigger's own
                // shape turns up in its own box.
                if (triggerCandidates[k] is not IColliderShape { Owner: var other } || ReferenceEquals(other, t))
                    continue;
                if (t.Attached is null && other.Attached is null)
                    continue;
                if (!CanTouch(t, other))
                    continue;
                var otherShape = (RigidBodyShape)triggerCandidates[k];
                // A collider with several shapes can pass here more than once; Touch then returns
                // the pair it has already stamped, so there is still one event.
                if (!Overlaps(shape, otherShape))
                    continue;
                var pair = Touch(t, other, isTrigger: true);
                // A trigger pair carries no contact points; handlers receive only the other
                // collider.
                pair.Count = 0;
            }
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        Poses(a, b, out var oa, out var ob, out var pa, out var pb);
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>
    /// Takes position and orientation from the bodies, as the narrow-phase tests expect the shapes'
    /// poses in world space.
    /// </summary>
    static void Poses(
        RigidBodyShape a,
        RigidBodyShape b,
        out JQuaternion oa,
        out JQuaternion ob,
        out JVector pa,
        out JVector pb
    )
    {
        oa = a.RigidBody.Orientation;
        ob = b.RigidBody.Orientation;
        pa = a.RigidBody.Position;
        pb = b.RigidBody.Position;
    }

    /// <summary>Reads the solver's touching shape pairs into collider pairs with their contact points.</summary>
    void GatherContacts()
    {
        // One entry stands for a pair of shapes, not of colliders, so several entries can feed the
        // same ContactPair.
        var contacts = jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // The low four bits say which of Contact0 to Contact3 are touching. With a mask of
            // 0x21, valid is 1 and solved is 2, and only Contact0 is read.
            uint valid = cd.UsageMask & 0xF;
            // A body with continuous contacts is held by a predicted contact before it reaches what it flies at: the
            // solver used that contact this step (its bit in the upper half), though the two are not yet touching.
            uint solved = (cd.UsageMask >> 4) & 0xF;
            if (valid == 0 && solved == 0)
                continue;
            // Shapes that are not registered to a collider have nobody to report to.
            if (!byShapeId.TryGetValue(cd.Key.Key1, out var c1) || !byShapeId.TryGetValue(cd.Key.Key2, out var c2))
                continue;
            if (valid == 0)
            {
                // Contacts that were only predicted count just for a dynamic body with continuous
                // contacts. A mask of 0x20 gives valid 0 and solved 2: Contact1 is taken if either
                // side is such a body, otherwise the entry is skipped.
                if (!Continuous(c1) && !Continuous(c2))
                    continue;
                valid = solved;
            }
            if (ReferenceEquals(c1, c2) || c1.Body is null || c2.Body is null)
                continue;
            // Repeated entries for the same two colliders add to one pair, up to MaxContacts
            // points.
            var pair = SolidPair(c1, c2);
            // Which collider is A depends on the ids, while the solver picks its body 1 by its own
            // rule, so the normal's sign has to be worked out for each entry.
            var a = pair.A;
            // The solver's body 1 carries the contact's reference points; find whose it is.
            bool aIsBody1 = Unsafe.AreSame(ref cd.Body1.Data, ref a.Body!.Jitter.Data);
            ref var body1 = ref cd.Body1.Data;
            AddContact(pair, ref cd.Contact0, valid & 1, ref body1, aIsBody1);
            AddContact(pair, ref cd.Contact1, valid & 2, ref body1, aIsBody1);
            AddContact(pair, ref cd.Contact2, valid & 4, ref body1, aIsBody1);
            AddContact(pair, ref cd.Contact3, valid & 8, ref body1, aIsBody1);
        }
        // Must come before AdmitNewPairs, so that pairs found there are sorted in with the rest,
        // and before the normals are scaled, because it adds to their sums.
        FindStillContacts();
        AdmitNewPairs();
        for (int i = 0; i < pairOrder.Count; i++)
        {
            var p = pairOrder[i];
            // Normal is still a sum at this point. Opposite normals can cancel to zero, and
            // normalising that would give NaN, so a zero sum stays zero. Pairs from earlier steps
            // already hold their final normal.
            if (p.Stamp == stamp && !p.IsTrigger && p.Normal != Vector3.Zero)
                p.Normal = Vector3.Normalize(p.Normal);
        }
    }

    /// <summary>
    /// The solver makes no contacts between bodies that cannot move each other; a kinematic body that asks for them
    /// gets its touches with static colliders and other kinematic bodies from a narrow-phase test, one point each.
    /// </summary>
    void FindStillContacts()
    {
        var tree = jitter.DynamicTree;
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            // Dynamic bodies are left out, as the solver reports their contacts; a suspended proxy
            // is left out too.
            if (!r.IsKinematic || !r.ReportsStillContacts || r.Proxy is not { Suspended: false } proxy)
                continue;
            var shapes = proxy.Jitter.Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                if (shapes[s] is not IColliderShape { Owner: var own } || own.IsTrigger)
                    continue;
                var shape = shapes[s];
                var box = shape.WorldBoundingBox;
                triggerCandidates.Clear();
                tree.Query(triggerCandidates, in box);
                InCreationOrder(triggerCandidates);
                for (int k = 0; k < triggerCandidates.Count; k++)
                {
                    // Lets through only solid colliders that are static or on a kinematic body. A
                    // dynamic one is refused because its contact with this body already comes from
                    // the solver, and would be counted twice.
                    if (
                        triggerCandidates[k] is not IColliderShape { Owner: var other }
                        || ReferenceEquals(other, own)
                        || other.IsTrigger
                        || other.Body is null
                        || other.Attached is { IsKinematic: false }
                        || !CanTouch(own, other)
                    )
                        continue;
                    var otherShape = (RigidBodyShape)triggerCandidates[k];
                    if (!StillContact(shape, otherShape, out var point, out var normal))
                        continue;
                    // If both bodies are kinematic and report still contacts, each finds the
                    // other, and both results land in this one pair.
                    var pair = SolidPair(own, other);
                    if (pair.Count >= Collision.MaxContacts)
                        continue;
                    // The test's normal points from the body's shape to the other; ours points from B towards A.
                    pair.Points[pair.Count] = point;
                    pair.Separations[pair.Count] = 0;
                    pair.Count++;
                    pair.Normal += ReferenceEquals(pair.A, own) ? -normal : normal;
                }
            }
        }
    }

    static bool StillContact(RigidBodyShape a, RigidBodyShape b, out Vector3 point, out Vector3 normal)
    {
        Poses(a, b, out var oa, out var ob, out var pa, out var pb);
        bool touching = NarrowPhase.Collision(
            in a,
            in b,
            in oa,
            in ob,
            in pa,
            in pb,
            out var onA,
            out var onB,
            out var n,
            out float penetration
        );
        // The reported point lies midway between the deepest points on the two surfaces.
        point = ((onA + onB) * 0.5f).ToN();
        normal = n.ToN();
        // A negative penetration means the shapes are apart, so it is no touch; exactly zero
        // counts as one.
        return touching && penetration >= 0;
    }

    /// <summary>The touching pair of two solid colliders, lower id first, started afresh on its first contact this step.</summary>
    ContactPair SolidPair(Collider c1, Collider c2)
    {
        var a = c1.Id < c2.Id ? c1 : c2;
        var b = ReferenceEquals(a, c1) ? c2 : c1;
        var pair = Touch(a, b, isTrigger: false);
        // Touch zeroes Count on the first contact of a step, so the normal sum and the velocity
        // start afresh here and later contacts only add to them.
        if (pair.Count == 0)
        {
            pair.Normal = Vector3.Zero;
            pair.RelativeVelocity = VelocityOf(a) - VelocityOf(b);
        }
        return pair;
    }

    /// <summary>
    /// Appends one solver contact to the pair. The bit is zero when this contact slot is not in
    /// use. Once eight points are stored, further ones are dropped along with their normals, so the
    /// averaged normal covers just the stored points.
    /// </summary>
    static void AddContact(
        ContactPair pair,
        ref ContactData.Contact contact,
        uint bit,
        ref RigidBodyData body1,
        bool aIsBody1
    )
    {
        if (bit == 0 || pair.Count >= Collision.MaxContacts)
            return;
        // The solver stores the point relative to body 1's position, so adding that position gives
        // world space.
        var point = (body1.Position + contact.RelativePosition1).ToN();
        // The solver's normal points from body 1 towards body 2; ours points from B towards A.
        var normal = contact.Normal.ToN();
        if (aIsBody1)
            normal = -normal;
        pair.Points[pair.Count] = point;
        pair.Separations[pair.Count] = 0;
        pair.Count++;
        pair.Normal += normal;
    }

    /// <summary>
    /// A kinematic body never qualifies, whatever its ContinuousContacts setting.
    /// </summary>
    static bool Continuous(Collider c) => c.Attached is { ContinuousContacts: true, IsKinematic: false };

    /// <summary>
    /// Uses the velocity from before the step, since the solver has already changed the current one
    /// in answer to the hit. A collider without a rigid body counts as standing still.
    /// </summary>
    static Vector3 VelocityOf(Collider c) => c.Attached is { } r ? r.PreStepVelocity : Vector3.Zero;

    /// <summary>
    /// Finds or creates the pair for two colliders and marks it as touching in this step. The
    /// trigger flag is set only on creation.
    /// </summary>
    ContactPair Touch(Collider a, Collider b, bool isTrigger)
    {
        long key = PairKey(a.Id, b.Id);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
            pair.A = a.Id < b.Id ? a : b;
            pair.B = ReferenceEquals(pair.A, a) ? b : a;
            pair.Key = key;
            pair.IsNew = true;
            pair.IsTrigger = isTrigger;
            pair.Count = 0;
            // Any stamp but the current one makes the check below treat the pair as not yet
            // touched in this step.
            pair.Stamp = stamp - 1;
            pairs.Add(key, pair);
            newPairs.Add(pair);
        }
        if (pair.Stamp != stamp)
        {
            pair.Stamp = stamp;
            pair.Count = 0;
        }
        return pair;
    }

    /// <summary>Appends this step's new pairs to the dispatch order by ascending key (an insertion sort: few are new).</summary>
    void AdmitNewPairs()
    {
        for (int i = 1; i < newPairs.Count; i++)
        {
            // Larger keys move up one place until p fits. Keys 7, 3, 5 become 3, 7, 5 and then 3,
            // 5, 7.
            var p = newPairs[i];
            int j = i - 1;
            for (; j >= 0 && newPairs[j].Key > p.Key; j--)
                newPairs[j + 1] = newPairs[j];
            newPairs[j + 1] = p;
        }
        pairOrder.AddRange(newPairs);
        newPairs.Clear();
    }

    /// <summary>Sends enter and stay in first-seen order, then exit for pairs that no longer touch.</summary>
    void DispatchEvents()
    {
        // Taken before any handler runs, so pairs appended during dispatch get no event in this
        // pass.
        int count = pairOrder.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pairOrder[i];
            if (p.Stamp != stamp)
                continue;
            var kind = p.IsNew ? EventKind.Enter : EventKind.Stay;
            // Cleared before sending, so the next step sees a stay.
            p.IsNew = false;
            Send(p, kind);
        }
        // Squeezes the list in place while keeping its order. With three pairs and the middle one
        // ended, the first and third move to slots 0 and 1 and the last slot is cut. As kept never
        // passes i, no unread entry is overwritten.
        int kept = 0;
        for (int i = 0; i < pairOrder.Count; i++)
        {
            var p = pairOrder[i];
            if (p.Stamp == stamp || i >= count)
            {
                pairOrder[kept++] = p;
                continue;
            }
            // The key goes before the exit is sent, so a later touch of the same colliders starts
            // a new pair with an enter.
            pairs.Remove(p.Key);
            Send(p, EventKind.Exit);
            // Dropping the references keeps a pooled pair from holding on to its colliders; Send
            // needs them, so this comes after it.
            p.A = null!;
            p.B = null!;
            freePairs.Push(p);
        }
        pairOrder.RemoveRange(kept, pairOrder.Count - kept);
    }

    enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Each side hears of the other, A first. For a solid pair, flip turns the stored values round
    /// to B's view.
    /// </summary>
    void Send(ContactPair p, EventKind kind)
    {
        var a = p.A;
        var b = p.B;
        if (p.IsTrigger)
        {
            SendTrigger(a, b, kind);
            SendTrigger(b, a, kind);
        }
        else
        {
            SendCollision(p, a, b, kind, flip: false);
            SendCollision(p, b, a, kind, flip: true);
        }
    }

    void SendTrigger(Collider self, Collider other, EventKind kind)
    {
        // Only the receiving side is skipped when destroyed; the other side still gets its event,
        // so an exit reaches the survivor.
        if (self.IsDestroyed)
            return;
        CollectTriggerHandlers(self.SceneObject);
        var body = self.Attached;
        // Handlers on the rigid body's object follow those on the collider's own object. When both
        // are the same object, a second pass would call each handler twice.
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.SceneObject, self.SceneObject))
            CollectTriggerHandlers(body.SceneObject, append: true);
        for (int i = 0; i < triggerHandlers.Count; i++)
        {
            var h = triggerHandlers[i];
            // Checked right before the call, because an earlier handler may have switched this one
            // off.
            if (h is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Enter:
                        h.OnTriggerEnter(other);
                        break;
                    case EventKind.Stay:
                        h.OnTriggerStay(other);
                        break;
                    default:
                        h.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // An exception is logged and the loop goes on, so one failing handler does not
                // cost the others their event.
                Log.Exception(e, $"trigger event of {behaviour}");
            }
        }
    }

    void SendCollision(ContactPair p, Collider self, Collider other, EventKind kind, bool flip)
    {
        if (self.IsDestroyed)
            return;
        CollectCollisionHandlers(self.SceneObject);
        var body = self.Attached;
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.SceneObject, self.SceneObject))
            CollectCollisionHandlers(body.SceneObject, append: true);
        if (collisionHandlers.Count == 0)
            return;
        for (int i = 0; i < collisionHandlers.Count; i++)
        {
            var h = collisionHandlers[i];
            if (h is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            // Contacts are built only for handlers that will really be called.
            Fill(p, self, other, kind, flip);
            try
            {
                switch (kind)
                {
                    case EventKind.Enter:
                        h.OnCollisionEnter(collision);
                        break;
                    case EventKind.Stay:
                        h.OnCollisionStay(collision);
                        break;
                    default:
                        h.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"collision event of {behaviour}");
            }
        }
    }

    /// <summary>Refilled before every handler, so one handler cannot spoil what the next one reads.</summary>
    void Fill(ContactPair p, Collider self, Collider other, EventKind kind, bool flip)
    {
        collision.ThisCollider = self;
        collision.Collider = other;
        // The pair stores A's velocity minus B's. If A moves at (2, 0, 0) towards a still B, A
        // reads (2, 0, 0) and B reads (-2, 0, 0).
        collision.RelativeVelocity = flip ? -p.RelativeVelocity : p.RelativeVelocity;
        // An exit has no points, as those stored belong to an earlier step; the relative velocity
        // is still the one from the last touching step.
        int n = kind == EventKind.Exit ? 0 : p.Count;
        var normal = flip ? -p.Normal : p.Normal;
        var buffer = collision.Buffer;
        for (int i = 0; i < n; i++)
            buffer[i] = new ContactPoint(p.Points[i], normal, p.Separations[i], self, other);
        collision.ContactCount = n;
    }

    /// <summary>
    /// With append the list is kept, which lets the body's handlers join the collider's. Gathering
    /// into a list first means handlers may change the object's components without disturbing the
    /// loop that calls them.
    /// </summary>
    void CollectCollisionHandlers(SceneObject o, bool append = false)
    {
        if (!append)
            collisionHandlers.Clear();
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICollisionHandler h && !components[i].IsDestroyed)
                collisionHandlers.Add(h);
    }

    void CollectTriggerHandlers(SceneObject o, bool append = false)
    {
        if (!append)
            triggerHandlers.Clear();
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITriggerHandler h && !components[i].IsDestroyed)
                triggerHandlers.Add(h);
    }
}
