using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>
/// A state of a layer's machine: the motion it plays, its speed (times a float parameter when named), tag,
/// mirroring, cycle offset, transitions out, and the templates of its state behaviours. Each animator gets its own
/// behaviour instances, from a factory or by copying the template.
/// </summary>
public sealed class AnimatorState
{
    readonly List<Func<StateBehaviour>> behaviourFactories = [];
    string tag = "";

    internal AnimatorState(string name, Motion? motion)
    {
        Name = name;
        Motion = motion;
        NameHash = Graphs.NameHash.Of(name);
    }

    public string Name { get; }

    public int NameHash { get; }

    public Motion? Motion { get; set; }

    /// <summary>A label that several states can share ("StandReload"); tested with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            tag = value ?? "";
            TagHash = Graphs.NameHash.Of(tag);
        }
    }

    public int TagHash { get; private set; } = Graphs.NameHash.Of("");

    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies the speed, or null.</summary>
    public string? SpeedParameter { get; set; }

    public bool Mirror { get; set; }

    /// <summary>A bool parameter that mirrors the state while true, or null.</summary>
    public string? MirrorParameter { get; set; }

    /// <summary>Normalised time at which the state starts when entered without an offset.</summary>
    public float CycleOffset { get; set; }

    public List<AnimatorTransition> Transitions { get; } = [];

    public int BehaviourCount => behaviourFactories.Count;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination, false);
        Transitions.Add(t);
        return t;
    }

    /// <summary>A transition to the layer's exit: the machine returns to its default state.</summary>
    public AnimatorTransition AddExitTransition()
    {
        var t = new AnimatorTransition(null, true);
        Transitions.Add(t);
        return t;
    }

    /// <summary>Adds a behaviour and returns its template, whose fields each animator's copy starts with.</summary>
    public T AddBehaviour<T>()
        where T : StateBehaviour, new()
    {
        var template = new T();
        behaviourFactories.Add(template.CloneForAnimator);
        return template;
    }

    /// <summary>Adds a behaviour made fresh for each animator by <paramref name="factory"/>.</summary>
    public AnimatorState AddBehaviour(Func<StateBehaviour> factory)
    {
        behaviourFactories.Add(factory);
        return this;
    }

    /// <summary>A fresh copy of the behaviour at <paramref name="index"/>, as each animator gets its own.</summary>
    public StateBehaviour CreateBehaviour(int index) => behaviourFactories[index]();

    public AnimatorState WithTag(string tag)
    {
        Tag = tag;
        return this;
    }

    public AnimatorState WithSpeed(float speed, string? parameter = null)
    {
        Speed = speed;
        SpeedParameter = parameter;
        return this;
    }

    public override string ToString() => Name;
}
