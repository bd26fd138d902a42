/*
 * Builds and holds an animator graph: callers add parameters and layers, then fill each layer's
 * state machine. It is also the end of a chain of override controllers, which pass Graph, Version
 * and unreplaced clips down to their base until they arrive here. The graph therefore answers with
 * itself, a constant version and the clip unchanged.
 */
using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>An animator graph as data: parameters and layers of state machines. Shared by every animator that plays it.</summary>
public sealed class AnimatorController(string name) : AnimatorControllerBase(name)
{
    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorLayer> layers = [];

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public override AnimatorController Graph => this;

    /// <summary>
    /// Constant because Resolve never changes its answer. An override controller adds its own count
    /// to this, so after two replacements directly over this graph it reports 2 + 0 = 2.
    /// </summary>
    public override int Version => 0;

    public override AnimationClip Resolve(AnimationClip clip) => clip;

    public AnimatorLayer AddLayer(
        string name,
        float weight = 1,
        LayerBlendMode blending = LayerBlendMode.Override,
        Skeleton.AvatarMask? mask = null
    )
    {
        // Appended, so the order of calls is the layer order that CollectClips walks.
        var layer = new AnimatorLayer(name)
        {
            DefaultWeight = weight,
            Blending = blending,
            Mask = mask,
        };
        layers.Add(layer);
        return layer;
    }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        // Names are unique whatever the type, and compared by exact case: "Speed" and "speed" can
        // both exist.
        foreach (var p in parameters)
            if (p.Name == name)
                throw new ArgumentException($"The graph already has a parameter \"{name}\".", nameof(name));
        var parameter = new AnimatorParameter(name, type, defaultValue);
        parameters.Add(parameter);
        return parameter;
    }

    public AnimatorController Float(string name, float defaultValue = 0) =>
        Add(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController Int(string name, int defaultValue = 0) =>
        Add(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>
    /// Defaults of all types are stored as one float, so true becomes 1 and false 0.
    /// </summary>
    public AnimatorController Bool(string name, bool defaultValue = false) =>
        Add(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController Trigger(string name) => Add(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Returns the graph so that declarations chain; call AddParameter directly when the parameter
    /// object is needed.
    /// </summary>
    AnimatorController Add(string name, AnimatorParameterType type, float value)
    {
        AddParameter(name, type, value);
        return this;
    }

    /// <summary>Every clip the graph names, once each, in layer and state order (blend tree children included).</summary>
    public void CollectClips(List<AnimationClip> into)
    {
        // Clips are added as the graph names them, without passing through any override. Clips
        // already in the list stay and are not added again.
        foreach (var layer in layers)
        foreach (var state in layer.StateMachine.States)
            Collect(state.Motion, into);

        // Recurses through nested blend trees; a state without a motion matches neither branch and
        // adds nothing. With one state playing a tree of walk and run and the next playing run, an
        // empty list ends as walk, run.
        static void Collect(Motion? motion, List<AnimationClip> into)
        {
            if (motion is AnimationClip clip)
            {
                if (!into.Contains(clip))
                    into.Add(clip);
            }
            else if (motion is BlendTree tree)
                foreach (var child in tree.Children)
                    Collect(child.Motion, into);
        }
    }
}
