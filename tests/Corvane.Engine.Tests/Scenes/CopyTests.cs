/*
 * Checks what a copy made by World.Instantiate takes from its original, field by field and hook by
 * hook. MakeGun builds a small tree whose Gun component has fields for the different copy rules,
 * with references both into the tree and out to a separate object. The tests copy it and compare
 * the two sides, often changing one to show that the other stays as it was. Later tests cover
 * authored event calls, placement, inactive originals, a custom CopyFrom and invalid sources.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class CopyTests : SceneTest
{
    /// <summary>
    /// A component whose fields differ in type, access and mutability, because the copy treats a
    /// field according to these. Changing a modifier here, such as readonly or internal, changes
    /// which rule a test exercises.
    /// </summary>
    public sealed class Gun : Behaviour
    {
        public int Ammo = 10;
        public string Label = "";
        public Transform? Muzzle; // inside the tree
        public SceneObject? Target; // outside the tree
        public Gun? Self;
        public Transform[] Bones = [];
        public List<Component> Parts = [];
        public int[] Counts = [];
        public readonly PersistentEvent Fired = new();
        public readonly PersistentEvent<bool> Switched = new();
        public readonly List<Transform> Filled = []; // read-only, filled at run time
        public readonly Dictionary<string, int> Cache = []; // read-only: each copy its own
        public Stats? Shared; // writable plain object: shared
        /// <summary>
        /// A struct that holds a reference: copying the value alone would leave Where pointing at
        /// the original's muzzle, so the remapping has to reach inside it.
        /// </summary>
        public Slot Pair;
        public Func<int, int>? Rule;
        public Action? Bound;
        public event Action? Reloaded;

        [NotCopied]
        public int Handle = -1;

        internal Machinery? Body; // a non-public type: run-time machinery of one instance
        internal List<Machinery> Contacts = [];

        /// <summary>
        /// Stays -1 until Awake runs, so a test can tell a hook that did not run from one that saw
        /// an ammo count.
        /// </summary>
        public int SeenAtAwake = -1;
        public Transform? MuzzleAtAwake;

        /// <summary>
        /// An event without handlers is null, which counts as 0 here.
        /// </summary>
        public int RunTimeListeners => Reloaded?.GetInvocationList().Length ?? 0;

        public void Subscribe(Action a) => Reloaded += a;

        public void Hit() => Ammo--;

        /// <summary>
        /// Records what the fields hold when the hook runs. For the gun built by MakeGun that is 10
        /// and null, because Awake runs inside AddComponent, before the fields are assigned; for a
        /// copy it is the copied state.
        /// </summary>
        protected override void Awake()
        {
            SeenAtAwake = Ammo;
            MuzzleAtAwake = Muzzle;
        }
    }

    public sealed class Stats
    {
        public int Damage;
    }

    internal sealed class Machinery;

    public struct Slot
    {
        public Transform? Where;
        public int Count;
    }

    SceneObject outside = null!;

    (SceneObject root, Gun gun, Transform muzzle) MakeGun()
    {
        // Lives beside the gun's tree rather than under it, so references to it must come through
        // a copy unchanged.
        outside = Make("outside");
        var root = Make("gun");
        var muzzle = Make("muzzle", root).Transform;
        var gun = root.AddComponent<Gun>();
        gun.Ammo = 3; // live state, changed after creation
        gun.Label = "rifle";
        gun.Muzzle = muzzle;
        gun.Target = outside;
        gun.Self = gun;
        // Mixes two transforms inside the tree with one outside, so a single array shows remapping
        // and keeping, element by element.
        gun.Bones = [root.Transform, muzzle, outside.Transform];
        gun.Parts = [gun, outside.Transform];
        gun.Counts = [1, 2];
        gun.Filled.Add(muzzle);
        gun.Cache["k"] = 1;
        gun.Shared = new Stats { Damage = 4 };
        gun.Pair = new Slot { Where = muzzle, Count = 2 };
        gun.Rule = static x => x * 2;
        // Bound to this gun instance, unlike the static Rule, so the copy has to retarget it or it
        // would lower the original's ammo.
        gun.Bound = gun.Hit;
        gun.Handle = 99;
        gun.Body = new Machinery();
        gun.Contacts.Add(gun.Body);
        return (root, gun, muzzle);
    }

    [Fact]
    public void CopyRemapsReferencesInsideAndKeepsThoseOutside()
    {
        var (root, gun, muzzle) = MakeGun();
        // Passing a component copies its whole object tree and returns the matching component of
        // the copy, which is why child 0 of the result is the copied muzzle.
        var copy = World.Instantiate(gun);
        var copiedMuzzle = copy.Transform.GetChild(0);

        Assert.NotSame(gun, copy);
        Assert.NotSame(root, copy.SceneObject);
        Assert.Equal(3, copy.Ammo);
        Assert.Equal("rifle", copy.Label);
        Assert.Same(copiedMuzzle, copy.Muzzle);
        Assert.Same(outside, copy.Target);
        Assert.Same(copy, copy.Self);
        Assert.Equal([copy.Transform, copiedMuzzle, outside.Transform], copy.Bones);
        // The elements are right and the array is a separate one, so writing to the copy's array
        // cannot alter the original's.
        Assert.NotSame(gun.Bones, copy.Bones);
        Assert.Equal<Component>([copy, outside.Transform], copy.Parts);
        Assert.Equal([1, 2], copy.Counts);
        Assert.NotSame(gun.Counts, copy.Counts);
        Assert.Equal([copiedMuzzle], copy.Filled);
        Assert.Same(copiedMuzzle, copy.Pair.Where);
        Assert.Equal(2, copy.Pair.Count);
        Assert.Same(muzzle, gun.Pair.Where); // the original is untouched
    }

    [Fact]
    public void StateIsCopiedBeforeAnyHookOfTheCopy()
    {
        var (_, gun, _) = MakeGun();
        var copy = World.Instantiate(gun);
        // The field initialiser gives 10 and MakeGun sets 3, so reading 3 in Awake proves the
        // state arrived before the hook ran.
        Assert.Equal(3, copy.SeenAtAwake);
        Assert.Same(copy.Transform.GetChild(0), copy.MuzzleAtAwake);
    }

    [Fact]
    public void PerFieldRulesForObjectsDelegatesAndOptOuts()
    {
        var (_, gun, _) = MakeGun();
        // Gives the original one run-time listener, so the count of 0 on the copy further down
        // means something.
        gun.Subscribe(() => { });
        var copy = World.Instantiate(gun);

        Assert.Empty(copy.Cache); // read-only: the copy's own instance
        Assert.Same(gun.Shared, copy.Shared); // writable: shared
        // The copy keeps the initialiser's -1 rather than the original's 99.
        Assert.Equal(-1, copy.Handle); // opted out
        Assert.Null(copy.Body); // machinery is the original's alone
        Assert.Empty(copy.Contacts);
        Assert.Equal(0, copy.RunTimeListeners); // events are run-time listeners
        Assert.Equal(6, copy.Rule!(3)); // a static delegate is kept
        copy.Bound!(); // re-bound to the copy
        // The one call through Bound takes the copy from 3 to 2 and leaves the original at 3.
        Assert.Equal(2, copy.Ammo);
        Assert.Equal(3, gun.Ammo);
    }

    [Fact]
    public void AuthoredCallsFollowTheCopyAndRunTimeListenersStayBehind()
    {
        var (_, gun, muzzle) = MakeGun();
        var hits = new List<string>();
        // Three kinds of authored call: a method by name on the gun itself, a static delegate with
        // a stored argument on an outside target, and a named method without a stored argument on
        // a child.
        gun.Fired.AddCall(gun, nameof(Gun.Hit));
        gun.Fired.AddCall(outside, static (target, arg) => ((SceneObject)target).Name = (string)arg!, "renamed");
        gun.Switched.AddCall(muzzle.SceneObject, nameof(SceneObject.SetActive));
        gun.Fired.AddListener(() => hits.Add("run-time"));

        var copy = World.Instantiate(gun);
        copy.Fired.Invoke();
        Assert.Equal(2, copy.Ammo); // the copy's own Hit
        Assert.Equal(3, gun.Ammo);
        Assert.Equal("renamed", outside.Name); // a target outside is kept
        // The listener added in code was not carried over, so invoking the copy's event leaves the
        // list empty.
        Assert.Empty(hits);
        Assert.Equal(0, copy.Fired.ListenerCount);

        copy.Switched.Invoke(false); // the event's value reaches a call without its own argument
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(muzzle.SceneObject.ActiveSelf);

        // The original still has its listener, which shows that copying did not move or clear it.
        gun.Fired.Invoke();
        Assert.Equal(["run-time"], hits);
    }

    [Fact]
    public void AuthoredCallsRejectClosuresAndUnknownMethods()
    {
        var (_, gun, _) = MakeGun();
        int captured = 0;
        // The lambda captures a local variable, so it depends on state beyond its target and
        // argument, and it is rejected when added rather than when invoked.
        Assert.Throws<ArgumentException>(() => gun.Fired.AddCall(gun, (_, _) => captured++));
        Assert.Throws<ArgumentException>(() => gun.Fired.AddCall(gun, "NoSuchMethod"));
    }

    [Fact]
    public void ACallOnADestroyedTargetIsSkippedAndAFaultyCallDoesNotStopTheRest()
    {
        var (_, gun, muzzle) = MakeGun();
        var gone = Make("gone");
        // Would log a second error if it ran, so the single error expected below also proves that
        // the destroyed target was skipped silently.
        gun.Fired.AddCall(gone, static (t, _) => throw new InvalidOperationException("must not run"));
        gun.Fired.AddCall(gun, static (_, _) => throw new InvalidOperationException("faulty"));
        gun.Fired.AddCall(gun, nameof(Gun.Hit));
        World.DestroyImmediate(gone);
        gun.Fired.Invoke();
        // Hit was added after the faulty call and still ran, taking the ammo from 3 to 2.
        Assert.Equal(2, gun.Ammo);
        Assert.Single(Errors);
        Assert.Contains("faulty", Errors[0]);
    }

    [Fact]
    public void PlacementOfTheCopy()
    {
        var parent = Make("parent");
        // With the parent at x = 10 and a local position of (1, 2, 3), the original stands at (11,
        // 2, 3) in the world.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var original = Make("o", parent);
        original.Transform.LocalPosition = new Vector3(1, 2, 3);
        var holder = Make("holder");
        holder.Transform.Position = new Vector3(0, 5, 0);

        var atRoot = World.Instantiate(original);
        Assert.Null(atRoot.Transform.Parent);
        Assert.Equal(new Vector3(11, 2, 3), atRoot.Transform.Position); // world placement kept
        Assert.Contains(atRoot, World.ActiveScene.RootObjects);

        // Given only a parent, the copy keeps its local position, so it lands elsewhere in the
        // world; the flag in the next case reverses that.
        var local = World.Instantiate(original, holder.Transform);
        Assert.Same(holder.Transform, local.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), local.Transform.LocalPosition);

        var world = World.Instantiate(original, holder.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(11, 2, 3), world.Transform.Position);

        var given = World.Instantiate(original, new Vector3(4, 4, 4), Quaternion.Identity, holder.Transform);
        Assert.Equal(new Vector3(4, 4, 4), given.Transform.Position);
        // The given position is in world space: under a holder at y = 5, a world y of 4 becomes a
        // local y of -1.
        Assert.Equal(new Vector3(4, -1, 4), given.Transform.LocalPosition);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveCopyThatWakesWhenActivated()
    {
        var original = Make("o");
        original.AddComponent<Recorder>();
        var child = Make("child", original);
        // The child is switched off on its own account, so activating the copied root later must
        // not wake it.
        child.SetActive(false);
        child.AddComponent<Recorder>();
        original.SetActive(false);
        Take();

        var copy = World.Instantiate(original);
        Assert.Equal("", Take());
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        copy.SetActive(true);
        // Only the root wakes, and it does so for the first time, since no hook ran while the copy
        // was inactive.
        Assert.Equal("o.Awake o.OnEnable", Take());
    }

    sealed class Generation : Behaviour
    {
        public int Count;
        public Transform? Anchor;

        protected override void CopyFrom(Component source, ICopyMap map)
        {
            // Runs first because it copies Count and remaps Anchor; incrementing before it would
            // be overwritten by the source's value.
            base.CopyFrom(source, map);
            Count++; // a hand-written step on top of the default copy
        }
    }

    [Fact]
    public void AComponentCanExtendItsCopy()
    {
        var o = Make("o");
        var g = o.AddComponent<Generation>();
        g.Anchor = o.Transform;
        // The first copy gets 0 + 1 = 1 and the copy of that copy 1 + 1 = 2, so the extra step ran
        // once per copy.
        var copy = World.Instantiate(World.Instantiate(g));
        Assert.Equal(2, copy.Count);
        Assert.Same(copy.Transform, copy.Anchor);
    }

    [Fact]
    public void CopyingNothingOrADestroyedObjectFails()
    {
        var o = Make("o");
        World.DestroyImmediate(o);
        // A destroyed object compares equal to null, and the copy rejects it with the same
        // exception as a true null.
        Assert.Throws<ArgumentNullException>(() => World.Instantiate(o));
        Assert.Throws<ArgumentNullException>(() => World.Instantiate<Recorder>(null!));
    }
}
