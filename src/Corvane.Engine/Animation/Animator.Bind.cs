/*
 * Turns the controller's graph into the arrays of indices and bound bones that the per-frame code
 * runs on. Bind builds a fresh BindingSet, sets up parameters, then builds each layer through
 * BindLayer, which resolves motions, behaviours and transitions. Names become parameter and state
 * indices here, with -1 for anything not found, so later code tests for a negative index instead
 * of looking names up. Parameters must be bound before layers, because motions and conditions look
 * up parameterIndex. Pose buffers are sized last, when the set knows all its bones and floats.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

public sealed partial class Animator
{
    static readonly Dictionary<string, Action<float>> noExplicitFloats = [];
    /// <summary>
    /// Maps a parameter's name hash to its index in parameters; when two share a hash, the first
    /// declared one keeps it.
    /// </summary>
    readonly Dictionary<int, int> parameterIndex = [];
    AnimatorParameter[] parameters = [];
    /// <summary>
    /// Both value arrays run parallel to parameters; a parameter uses only the one that fits its
    /// type, and its slot in the other stays 0.
    /// </summary>
    float[] floatValues = [];
    int[] intValues = []; // ints, and bools and triggers as 0 or 1

    /// <summary>The graph's parameters, in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters
    {
        get
        {
            EnsureBound();
            return parameters;
        }
    }

    /// <summary>
    /// Rebuilds everything derived from the graph. Without reset, and with the same graph object,
    /// playback carries over by layer index; with reset or another graph, layers start afresh and
    /// parameters return to their defaults.
    /// </summary>
    void Bind(bool reset)
    {
        pending = BindPending.None;
        // Steps and hooks in progress compare this number with the one they started with, and stop
        // when it differs, because their layers have been replaced.
        generation++;
        var graph = controller?.Graph;
        bool sameGraph = ReferenceEquals(graph, boundGraph) && !reset;
        var oldLayers = layers;

        // Float tracks ("CanvasGroup.Alpha") resolve to component members the same way a clip player's do.
        set = new BindingSet(
            Transform,
            avatar ?? standardAvatar,
            restCache,
            static (t, property) => Players.FloatBindings.Resolve(t, property, noExplicitFloats)
        );
        floatHeld = []; // the new set numbers its floats afresh
        for (int i = 0; i < HumanBones.Count; i++)
            humanBones[i] = set.HumanTransform((HumanBone)i);
        boundVersion = controller?.Version ?? 0;

        // This tests the graph alone, not reset, so behaviour instances and the state they hold
        // survive a reset of the same graph.
        if (!ReferenceEquals(graph, boundGraph))
            behaviourCache.Clear();
        // Parameter values survive a rebind of the same graph unless the number of parameters has
        // changed, since the arrays must match the declarations by index.
        if (!sameGraph || parameters.Length != (graph?.Parameters.Count ?? 0))
            BindParameters(graph);
        boundGraph = graph;
        if (graph is null)
        {
            layers = [];
            return;
        }

        var newLayers = new RuntimeLayer[graph.Layers.Count];
        int depth = 0;
        for (int i = 0; i < newLayers.Length; i++)
        {
            // Each layer raises depth to that of its deepest blend tree, and the scratch poses are
            // counted from it below.
            newLayers[i] = BindLayer(graph.Layers[i], i, ref depth);
            if (sameGraph && i < oldLayers.Length)
                newLayers[i].CopyPlaybackFrom(oldLayers[i]);
        }
        // Comes after the copied playback, so the first layer weighs 1 whatever its definition or
        // the old layer held.
        newLayers[0].Weight = 1;

        set.BindHumanBones();
        // Masks need every bone bound, so they come after all clips.
        for (int i = 0; i < newLayers.Length; i++)
            newLayers[i].Mask = BuildMask(graph.Layers[i].Mask);
        foreach (var layer in newLayers)
        {
            layer.Pose.Ensure(set.Count, set.FloatCount);
            layer.NextPose.Ensure(set.Count, set.FloatCount);
            layer.Frozen.Ensure(set.Count, set.FloatCount);
        }
        output.Ensure(set.Count, set.FloatCount);
        // One scratch pose for each level of blend-tree nesting and one more; a depth of 2 gives
        // three. The list only grows, so poses are reused between binds.
        while (scratch.Count < depth + 1)
            scratch.Add(new Pose());
        foreach (var p in scratch)
            p.Ensure(set.Count, set.FloatCount);
        // The new layers are published only after their buffers and masks are complete.
        layers = newLayers;
        if (reset)
        {
            DeltaPosition = default;
            DeltaRotation = System.Numerics.Quaternion.Identity;
        }
    }

    void BindParameters(AnimatorController? graph)
    {
        parameterIndex.Clear();
        int n = graph?.Parameters.Count ?? 0;
        parameters = new AnimatorParameter[n];
        floatValues = new float[n];
        intValues = new int[n];
        for (int i = 0; i < n; i++)
        {
            var p = graph!.Parameters[i];
            parameters[i] = p;
            parameterIndex.TryAdd(p.NameHash, i);
            // Floats keep their default as it is, ints are truncated, so 2.7 becomes 2, and for
            // bools and triggers any default but 0 counts as set.
            if (p.Type == AnimatorParameterType.Float)
                floatValues[i] = p.DefaultValue;
            else
                intValues[i] =
                    p.Type == AnimatorParameterType.Int ? (int)p.DefaultValue
                    : p.DefaultValue != 0 ? 1
                    : 0;
        }
    }

    RuntimeLayer BindLayer(AnimatorLayer def, int index, ref int depth)
    {
        var layer = new RuntimeLayer(def, index);
        var machine = def.StateMachine;
        var states = machine.States;
        layer.States = new RuntimeState[states.Count];
        for (int s = 0; s < states.Count; s++)
        {
            var state = states[s];
            var rs = new RuntimeState(state, NameHash.Of(def.Name + "." + state.Name));
            rs.Motion = BindMotion(state.Motion);
            if (rs.Motion is not null)
                depth = Math.Max(depth, rs.Motion.Depth);
            // -1 stands for no parameter, and also for one that is missing or not a float;
            // SpeedMultiplier then uses 1.
            rs.SpeedParam = state.SpeedParameter is null ? -1 : FloatParameter(state.SpeedParameter);
            rs.MirrorParam = state.MirrorParameter is null
                ? -1
                : ParameterOfType(NameHash.Of(state.MirrorParameter), AnimatorParameterType.Bool);
            rs.Behaviours = InstancesFor(state);
            layer.States[s] = rs;
            if (ReferenceEquals(state, machine.DefaultState))
                layer.Default = s;
        }
        // Without a default state among the machine's own states, the first one is taken. A layer
        // with no states is left without a default from here.
        if (layer.Default < 0 && states.Count > 0)
            layer.Default = 0;
        for (int s = 0; s < states.Count; s++)
            layer.States[s].Transitions = Compile(states[s].Transitions, states);
        layer.Any = Compile(machine.AnyStateTransitions, states);
        return layer;
    }

    StateBehaviour[] InstancesFor(AnimatorState state)
    {
        // Instances are reused across binds so that behaviours keep their fields; a changed
        // behaviour count makes a new array.
        if (behaviourCache.TryGetValue(state, out var instances) && instances.Length == state.BehaviourCount)
            return instances;
        instances = new StateBehaviour[state.BehaviourCount];
        for (int i = 0; i < instances.Length; i++)
            instances[i] = state.CreateBehaviour(i);
        behaviourCache[state] = instances;
        return instances;
    }

    RuntimeMotion? BindMotion(Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                // The clip that gets bound is the one the controller resolves to, which need not
                // be the one named in the graph.
                return new RuntimeMotion { Clip = set!.Bind(controller!.Resolve(clip)) };
            case BlendTree tree:
                var rm = new RuntimeMotion
                {
                    Tree = tree,
                    ParamX = FloatParameter(tree.ParameterX),
                    ParamY = tree.ParameterY is null ? -1 : FloatParameter(tree.ParameterY),
                    Children = new RuntimeMotion[tree.Children.Count],
                };
                int depth = 0;
                for (int i = 0; i < rm.Children.Length; i++)
                {
                    // A child without a motion gets an empty RuntimeMotion, so that Children stays
                    // parallel to the tree's children and to the weights computed for them.
                    rm.Children[i] = BindMotion(tree.Children[i].Motion) ?? new RuntimeMotion();
                    depth = Math.Max(depth, rm.Children[i].Depth);
                }
                // A tree sits one level above its deepest child: if that child has depth 1, this
                // tree has depth 2.
                rm.Depth = depth + 1;
                return rm;
            default:
                return null;
        }
    }

    int FloatParameter(string name) => ParameterOfType(NameHash.Of(name), AnimatorParameterType.Float);

    /// <summary>
    /// A parameter of another type counts as missing, so an index from here can be used on the
    /// matching value array without a further check.
    /// </summary>
    int ParameterOfType(int hash, AnimatorParameterType type)
    {
        if (!parameterIndex.TryGetValue(hash, out int i))
            return -1;
        var t = parameters[i].Type;
        return t == type ? i : -1;
    }

    RuntimeTransition[] Compile(List<AnimatorTransition> transitions, IReadOnlyList<AnimatorState> states)
    {
        var result = new RuntimeTransition[transitions.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var t = transitions[i];
            // Stays -1 when there is no destination or it is not in this machine. TryTransitions
            // skips such a transition from any state, and Take sends one from a state to the
            // layer's default.
            int destination = -1;
            if (t.Destination is not null)
                for (int s = 0; s < states.Count; s++)
                    if (ReferenceEquals(states[s], t.Destination))
                        destination = s;
            var conditions = new CompiledCondition[t.Conditions.Count];
            for (int c = 0; c < conditions.Length; c++)
            {
                var cond = t.Conditions[c];
                // An unknown parameter gives -1, and Holds is false for it, so a transition with
                // such a condition cannot fire.
                int p = parameterIndex.TryGetValue(NameHash.Of(cond.Parameter), out int pi) ? pi : -1;
                bool trigger = p >= 0 && parameters[p].Type == AnimatorParameterType.Trigger;
                conditions[c] = new CompiledCondition(p, cond.Mode, cond.Threshold, trigger);
            }
            result[i] = new RuntimeTransition(t, destination, conditions);
        }
        return result;
    }

    /// <summary>
    /// Gives one flag per bound bone, in the set's order: human bones are decided by body part, the
    /// others by their path. Null means the layer has no mask.
    /// </summary>
    bool[]? BuildMask(AvatarMask? mask)
    {
        if (mask is null || set is null)
            return null;
        var result = new bool[set.Count];
        for (int i = 0; i < set.Count; i++)
        {
            int human = set.HumanOf[i];
            if (human >= 0)
                result[i] = mask.Includes((HumanBone)human);
            else
                result[i] = mask.IncludesPath(PathOf(set.Bones[i]));
        }
        return result;
    }

    /// <summary>
    /// Names from below the animator down to the bone, joined by slashes, as in "Hips/Spine"; the
    /// animator's own transform is the empty path.
    /// </summary>
    string PathOf(Transform t)
    {
        if (ReferenceEquals(t, Transform))
            return "";
        var parts = new List<string>();
        for (Transform? x = t; x is not null && !ReferenceEquals(x, Transform); x = x.Parent)
            parts.Add(x.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
