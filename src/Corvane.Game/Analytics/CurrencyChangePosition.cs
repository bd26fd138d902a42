using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>
/// Names the place of the interface where currencies are earned or spent, for the earning reports. Tags register in
/// one process-wide list as they are made (with their ancestors' tags before and their descendants' after), and the
/// report takes the last registered tag whose object is active.
/// </summary>
public class CurrencyChangePosition : Behaviour
{
    static readonly List<CurrencyChangePosition> positionStack = [];

    public string PositionName = "";

    /// <summary>Set on a tag that registers while it is enabled rather than while it exists.</summary>
    public bool IsEnableDisableType;

    /// <summary>The registered tags, in registration order.</summary>
    public static IReadOnlyList<CurrencyChangePosition> PositionStack => positionStack;

    /// <summary>
    /// The name of the last registered tag that is active in the running world's scene; empty when there is none.
    /// A tag left behind by an ended world does not count.
    /// </summary>
    public static string CurrentPosition
    {
        get
        {
            var world = World.CurrentOrNull;
            for (int i = positionStack.Count - 1; i >= 0; i--)
                if (
                    positionStack[i] is { IsDestroyed: false } tag
                    && ReferenceEquals(tag.SceneObject.World, world)
                    && tag.SceneObject.ActiveInHierarchy
                )
                    return tag.PositionName;
            return "";
        }
    }

    /// <summary>Forgets every tag, as a new process starts with none.</summary>
    public static void ResetProcessState() => positionStack.Clear();

    protected override void Awake()
    {
        if (!IsEnableDisableType)
            Register();
    }

    protected override void OnDestroy()
    {
        if (!IsEnableDisableType)
            positionStack.Remove(this);
    }

    protected void Register()
    {
        // A tag listed by an ancestor before it ever woke has no destroy hook to take it out again; without this the
        // list would hold every such screen, and the screen's whole tree with it, after the screen is gone.
        positionStack.RemoveAll(static tag => tag.IsDestroyed);
        var ancestors = new List<SceneObject>();
        for (var t = SceneObject.Transform.Parent; t is not null; t = t.Parent)
            ancestors.Add(t.SceneObject);
        for (int i = ancestors.Count - 1; i >= 0; i--)
            foreach (var tag in ancestors[i].GetComponents<CurrencyChangePosition>())
                Append(tag);
        foreach (var tag in SceneObject.GetComponents<CurrencyChangePosition>())
            Append(tag);
        Append(this);
        foreach (var tag in SceneObject.GetComponentsInChildren<CurrencyChangePosition>(includeInactive: true))
            Append(tag);
    }

    static void Append(CurrencyChangePosition tag)
    {
        if (!positionStack.Contains(tag))
            positionStack.Add(tag);
    }

    protected static void Unregister(CurrencyChangePosition tag) => positionStack.Remove(tag);
}
