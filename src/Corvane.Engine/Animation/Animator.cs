using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>
/// Plays an animator graph on the transforms under its object. Each frame, in the animation phase: requests from
/// code and transitions, state hooks, the pose (layers, masks, cross-fades, blend trees), clip events, root
/// motion and the IK pass. Bindings from curves to transforms are made once, when the graph, avatar or clip
/// overrides change, so an evaluation reads arrays only.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    static readonly Avatar standardAvatar = Avatar.Standard();

    AnimatorControllerBase? controller;
    AnimatorController? boundGraph;
    Avatar? avatar;
    BindingSet? set;
    int boundVersion;
    BindPending pending = BindPending.Reset;
    int generation; // grows on every bind, so an evaluation notices a rebind from inside a hook
    bool evaluating;
    bool registered;
    int evaluatingGeneration;

    readonly Dictionary<Transform, RestPose> restCache = [];
    readonly Dictionary<AnimatorState, StateBehaviour[]> behaviourCache = [];
    readonly Transform?[] humanBones = new Transform?[HumanBones.Count];
    readonly Pose output = new();
    readonly List<Pose> scratch = [];
    readonly EventBuffer events = new();
    readonly List<IAnimatorMoveReceiver> moveReceivers = [];
    readonly List<IAnimatorIKReceiver> ikReceivers = [];
    readonly List<IAnimationEventReceiver> eventReceivers = [];
    RuntimeLayer[] layers = [];
    Vector3 rootDelta;
    float rootYaw;

    enum BindPending
    {
        None,
        KeepState,
        Reset,
    }

    /// <summary>The graph (or override of one) this animator plays. Setting it rebinds and resets the animator.</summary>
    public AnimatorControllerBase? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            controller = value;
            pending = BindPending.Reset;
        }
    }

    /// <summary>The bone map of the rig. Without one, bones are found by their standard names.</summary>
    public Avatar? Avatar
    {
        get => avatar;
        set
        {
            if (ReferenceEquals(avatar, value))
                return;
            avatar = value;
            if (pending == BindPending.None)
                pending = BindPending.KeepState;
        }
    }

    /// <summary>Multiplies the playback speed of every layer; 0 freezes time while hooks still run.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether root motion moves the object (when no <see cref="IAnimatorMoveReceiver"/> takes it).</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Root motion of the last evaluation, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Whether the rig has the hips of a humanoid avatar.</summary>
    public bool IsHuman
    {
        get
        {
            EnsureBound();
            return humanBones[(int)HumanBone.Hips] is not null;
        }
    }

    public int LayerCount
    {
        get
        {
            EnsureBound();
            return layers.Length;
        }
    }

    /// <summary>The world position and rotation of the animated object.</summary>
    public Vector3 RootPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion RootRotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The hash by which parameters and states may be named: stable across runs.</summary>
    public static int StringToHash(string name) => NameHash.Of(name);

    /// <summary>The transform of a humanoid bone, or null when the rig lacks it.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        EnsureBound();
        var t = HumanBones.IsValid(bone) ? humanBones[(int)bone] : null;
        return t == null ? null : t;
    }

    /// <summary>
    /// Binds again to the transforms under the object and starts over: parameters take their defaults, layers
    /// their default states and weights, and bound transforms their rest pose. Behaviour instances are kept.
    /// </summary>
    public void Rebind()
    {
        set?.RestoreRest();
        Bind(reset: true);
        set?.RestoreRest();
    }

    /// <summary>
    /// Evaluates now by <paramref name="deltaTime"/> seconds: the whole step, hooks included. Asked for from
    /// inside this animator's own hook or event, it only poses the skeleton for the current time.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (IsDestroyed)
            return;
        if (evaluating)
        {
            PoseOnly();
            return;
        }
        Evaluate(deltaTime);
    }

    /// <summary>The first behaviour instance of type <typeparamref name="T"/> on any state of this animator.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        EnsureBound();
        foreach (var layer in layers)
        foreach (var state in layer.States)
        foreach (var b in state.Behaviours)
            if (b is T t)
                return t;
        return null;
    }

    public void GetBehaviours<T>(List<T> results)
        where T : StateBehaviour
    {
        results.Clear();
        EnsureBound();
        foreach (var layer in layers)
        foreach (var state in layer.States)
        foreach (var b in state.Behaviours)
            if (b is T t)
                results.Add(t);
    }

    protected internal override void OnEnable()
    {
        var system = SceneObject.World.GetService<AnimationSystem>();
        if (system is not null)
        {
            system.Register(this);
            registered = true;
        }
    }

    protected internal override void OnDisable()
    {
        if (registered)
        {
            SceneObject.World.GetService<AnimationSystem>()?.Unregister(this);
            registered = false;
        }
    }

    void IAnimated.Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (!IsActiveAndEnabled)
            return;
        Evaluate(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : scaledDeltaTime);
    }

    void EnsureBound()
    {
        if (pending != BindPending.None && !IsDestroyed)
            Bind(pending == BindPending.Reset);
    }

    void Evaluate(float dt)
    {
        EnsureBound();
        if (controller is not null && controller.Version != boundVersion)
            Bind(reset: false);
        if (layers.Length == 0 || set is null)
            return;
        if (!float.IsFinite(dt) || dt < 0)
            dt = 0;
        float step = dt * (float.IsFinite(Speed) ? Speed : 0);
        evaluating = true;
        int gen = evaluatingGeneration = generation;
        try
        {
            for (int i = 0; i < layers.Length; i++)
            {
                StepLayer(layers[i], step);
                if (gen != generation || IsDestroyed)
                    return; // rebound or destroyed by a hook: this evaluation is over
            }
            events.Clear();
            rootDelta = Vector3.Zero;
            rootYaw = 0;
            SamplePose(collect: true);
            ApplyOutput();
            SendEvents();
            if (gen != generation || IsDestroyed)
                return;
            MoveRoot();
            if (gen != generation || IsDestroyed)
                return;
            RunIK();
        }
        finally
        {
            evaluating = false;
        }
    }

    void PoseOnly()
    {
        if (set is null || layers.Length == 0)
            return;
        SamplePose(collect: false);
        ApplyOutput();
    }

    public override string ToString() => $"Animator on {Name}";
}
