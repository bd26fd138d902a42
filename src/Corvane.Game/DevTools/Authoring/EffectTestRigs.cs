/*
 * Provides small scene rigs for trying effects and animations by hand, plus a tool that fills gaps
 * in one hierarchy from another. The behaviours are independent of each other and take their
 * settings from public fields. The force rig depends on order: Start records poses and holds the
 * bodies still, Play restores the poses and arms a throw, and Update carries the throw out and
 * then counts time. The copying tool runs from OnValidate instead, once per setting of its Run
 * flag.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.DevTools.Authoring;

/// <summary>Writes its screen position (fractions of the screen, and depth) into its renderer's material.</summary>
public sealed class MagnifyingObject : Behaviour
{
    public const string Property = "_ObjScreenPos";

    public Camera? Camera;
    public MeshRenderer? Renderer;

    protected override void Update()
    {
        if (Camera is null || Renderer?.Material is not { } material)
            return;
        // The pixel position is divided by the camera's size, so x = 480 on a width of 1920 is
        // stored as 0.25; z goes in undivided.
        var p = Camera.WorldToScreenPoint(Transform.Position);
        var size = Camera.PixelSize;
        material.SetVector(Property, new Vector4(p.X / size.X, p.Y / size.Y, p.Z, 0));
    }
}

/// <summary>Throws a set of bodies apart from a random point near its centre, and puts them back to throw again.</summary>
public sealed class ForceParticle : Behaviour
{
    public List<Rigidbody> Rigidbodies = [];
    public int TimeToDel = 5;
    public float force;
    public bool IsDelete;
    public Transform? MyDirection;
    public float SphereRadius = 1.0f;
    public bool PlayTest;

    /// <summary>
    /// Seconds counted since the latest throw. Play puts it back to 0, and a throw needs exactly 0.
    /// </summary>
    [NotCopied]
    public float n;

    [NotCopied]
    bool on;

    [NotCopied]
    bool thrown;

    /// <summary>
    /// Entry i is the starting pose of Rigidbodies[i], so the body list has to keep its order after
    /// Start.
    /// </summary>
    [NotCopied]
    readonly List<(Vector3 position, Quaternion rotation)> poses = [];

    [NotCopied]
    GameRandom? random;

    protected override void Start()
    {
        poses.Clear();
        foreach (var body in Rigidbodies)
        {
            poses.Add((body.Transform.Position, body.Transform.Rotation));
            // Kinematic until the throw, so physics does not move the bodies away from the poses
            // just recorded.
            body.IsKinematic = true;
        }
    }

    protected override void Update()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input?.GetKeyDown(Key.Space) == true || PlayTest)
        {
            PlayTest = false;
            Play();
        }
        // Sits below the input check, so a key press throws in the same frame, and above the time
        // count, so n is still 0 after Play.
        if (on && n == 0)
        {
            // Kept between throws, so a replay continues the random sequence instead of repeating
            // the first throw.
            random ??= new GameRandom(11);
            var centre = MyDirection?.Position ?? Transform.Position;
            foreach (var body in Rigidbodies)
            {
                if (!body)
                    continue;
                // Drawn inside the loop: each body is pushed from its own random point within
                // SphereRadius of the centre.
                var p = centre + random.InsideUnitSphere * SphereRadius;
                var d = body.Transform.Position - p;
                float distance = d.Length();
                var u = distance <= 0.00001f ? Vector3.Zero : d / distance;
                // Released before the force is added, because a kinematic body does not respond to
                // forces.
                body.IsKinematic = false;
                // The push weakens with distance: with force 10, a body 2 units from its point
                // gets 5 and one 0.5 units away gets 20. A body practically on the point gets
                // none, which avoids dividing by zero.
                if (distance > 0.00001f)
                    body.AddForce(u * force / distance);
            }
            on = false;
            thrown = true;
        }
        if (thrown)
        {
            n += Time.DeltaTime;
            // Counts from the latest throw, so a Play before TimeToDel has passed postpones the
            // removal. The bodies' objects go first, then this component.
            if (IsDelete && n > TimeToDel)
            {
                foreach (var body in Rigidbodies)
                    if (body)
                        SceneObject.World.Destroy(body.SceneObject);
                SceneObject.World.Destroy(this);
            }
        }
    }

    /// <summary>Back to the recorded poses, armed to throw again; the bodies stay free.</summary>
    public void Play()
    {
        // Bounded by both lists, since bodies added after Start have no recorded pose and are left
        // where they are.
        for (int i = 0; i < Rigidbodies.Count && i < poses.Count; i++)
        {
            if (!Rigidbodies[i])
                continue;
            Rigidbodies[i].Transform.Position = poses[i].position;
            Rigidbodies[i].Transform.Rotation = poses[i].rotation;
        }
        on = true;
        n = 0;
    }
}

/// <summary>Drives a zombie's animator by hand to try its hit and leg-loss reactions.</summary>
public sealed class TestAnimZombieLosePart : Behaviour
{
    public Animator? animator;
    public float TimeLoseLeg = 0.3f;

    [NotCopied]
    public float elapsedTimeBehitLoseLeg;
    public bool isLosingLeg;

    protected override void Start()
    {
        animator?.SetBool("Appear", true);
        animator?.SetFloat("LoseLegType", 0);
    }

    public void TestBehit() => animator?.SetBool("IsBehit", true);

    public void TestBehitLoseLeg()
    {
        animator?.SetBool("IsBehit", true);
        animator?.SetFloat("BehitType", 2);
        animator?.SetTrigger("TriggerLoseLeg");
    }

    protected override void Update()
    {
        if (!isLosingLeg)
            return;
        // The trigger is set again on each frame of the window, including the one that closes it:
        // from 0 with frames of 0.2 s and a limit of 0.3, it is set twice and the flag drops at
        // 0.4.
        elapsedTimeBehitLoseLeg += Time.DeltaTime;
        animator?.SetTrigger("TriggerLoseLeg");
        if (elapsedTimeBehitLoseLeg >= TimeLoseLeg)
            isLosingLeg = false;
    }
}

/// <summary>Plays a police zombie's taser light towards a target, from a scene button.</summary>
public sealed class Test_Taset_Light : Behaviour
{
    public Taser_Light? Taser_Light;
    public Transform? target;

    public void Play()
    {
        if (Taser_Light is null)
            return;
        Taser_Light.SceneObject.SetActive(true);
        Taser_Light.Play(target);
    }
}

/// <summary>Copies the children and colliders one hierarchy lacks from another, by name; an editor tool.</summary>
public sealed class ToolCopyScript : Behaviour
{
    public Transform? Origin;
    public Transform[] Except = [];
    public Transform? Target;
    public bool Run;

    public void OnValidate()
    {
        if (!Run || Origin is null || Target is null)
            return;
        // Cleared before the copying starts, so a further validation does not copy a second time.
        Run = false;
        Copy(Origin);
    }

    void Copy(Transform o)
    {
        // An inactive object is skipped together with its whole subtree.
        if (!o.SceneObject.ActiveSelf)
            return;
        var found = Find(Target!, o.SceneObject.Name);
        if (found is null)
        {
            Corvane.Engine.Log.Error(o.SceneObject.Name);
            // A missing object is added under every object in Target that bears its parent's name,
            // so duplicate names give several copies. With no such parent there, nothing is added.
            if (o.Parent is { } parent)
                foreach (var place in FindAll(Target!, parent.SceneObject.Name))
                {
                    var copy = SceneObject.World.Instantiate(o.SceneObject, place);
                    copy.Name = o.SceneObject.Name;
                    // The local pose and scale are taken over, so the copy sits relative to its
                    // new parent as the source does to its own.
                    copy.Transform.LocalPosition = o.LocalPosition;
                    copy.Transform.LocalRotation = o.LocalRotation;
                    copy.Transform.LocalScale = o.LocalScale;
                }
        }
        else if (
            found.SceneObject.GetComponent<Collider>() is null
            && o.SceneObject.GetComponent<BoxCollider>() is { } box
        )
            found.SceneObject.AddComponent<BoxCollider>().Size = box.Size;
        // Walks a snapshot, so the loop is unaffected if a copy lands under this same object.
        // Children are visited even after their parent was copied, and are looked up in Target as
        // it then stands.
        foreach (var child in o.Children.ToArray())
            Copy(child);
    }

    /// <summary>
    /// Depth-first with the parent before its children; where names repeat, the first match in that
    /// order wins.
    /// </summary>
    static Transform? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
            return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } f)
                return f;
        return null;
    }

    static IEnumerable<Transform> FindAll(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
            yield return t;
        foreach (var child in t.Children)
        foreach (var f in FindAll(child, name))
            yield return f;
    }
}
