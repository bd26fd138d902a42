/*
 * Picks an action for an agent by scoring alternatives. Nodes refer to each other by id, which is
 * their index in one of the four arrays. Select asks a selector for its leading qualifier, Score
 * rates a qualifier from its contextual scorers, and GetAction turns the winner's action id into
 * runnable code. OnEnable must have filled the four registries before nodes are evaluated, since
 * each node looks up its name on first use and keeps the result in Value.
 */
using Corvane.Engine.Assets;

namespace Corvane.Framework.Brain;

/// <summary>
/// A decision graph of selectors, qualifiers, contextual scorers and actions. Behaviour is code registered under
/// names; a node without a registered name falls back to a default.
/// </summary>
public class Brain : DataAsset
{
    public interface ISelector
    {
        Qualifier? Select(Selector selector, IAIContext context, int level);
    }

    public interface IQualifier
    {
        float Score(Qualifier qualifier, IAIContext context, int level);
    }

    public interface IScorer
    {
        float Score(IAIContext context);
    }

    public interface IAction
    {
        void Start(IAIContext context);
        void Update(IAIContext context);
        void Stop(IAIContext context);
    }

    /// <summary>
    /// Stands in for a scorer whose name is not registered: its raw score is 0, which a curve may
    /// still change.
    /// </summary>
    static readonly IScorer ZeroScorer = new ScorerDelegator(static _ => 0f);
    /// <summary>
    /// Lets a node with an unregistered name be chosen and run without doing anything.
    /// </summary>
    static readonly IAction IdleAction = new ActionDelegator(static (_, _) => { });

    public AISettings settings = new();
    public Selector?[] Selectors = new Selector?[4];
    public Qualifier?[] Qualifiers = new Qualifier?[4];
    public ContextualScorer?[] ContextualScorers = new ContextualScorer?[4];
    public Action?[] Actions = new Action?[4];

    /// <summary>Id of the root selector; -1 for none.</summary>
    public int Selector = -1;

    public readonly Dictionary<string, ISelector> SelectorDelegates = new(StringComparer.Ordinal);
    public readonly Dictionary<string, IQualifier> QualifierDelegates = new(StringComparer.Ordinal);
    public readonly Dictionary<string, IScorer> ScorerDelegates = new(StringComparer.Ordinal);
    public readonly Dictionary<string, IAction> ActionDelegates = new(StringComparer.Ordinal);

    /// <summary>Rebuilds the registrations; run when the asset is enabled (built or reloaded).</summary>
    public void OnEnable()
    {
        // Emptied first, so names that are no longer registered do not survive a reload.
        SelectorDelegates.Clear();
        QualifierDelegates.Clear();
        ScorerDelegates.Clear();
        ActionDelegates.Clear();
        RegisterSelectors();
        RegisterQualifiers();
        RegisterScorers();
        RegisterActions();
    }

    public virtual void RegisterScorers() { }

    public virtual void RegisterActions() { }

    /// <summary>
    /// The base registers the built-in function here; an override that still wants it listed by
    /// name must call the base.
    /// </summary>
    public virtual void RegisterSelectors() => RegisterSelector(SelectBestQualifier);

    public virtual void RegisterQualifiers()
    {
        RegisterQualifier(QualifyByMultiplyAll);
        RegisterQualifier(QualifyByAverage);
    }

    // A function is stored under its method name, an implementation under its class name; a name is replaced.
    public void RegisterSelector(Func<Selector, IAIContext, int, Qualifier?> select) =>
        SelectorDelegates[select.Method.Name] = new SelectorByAction(select);

    public void RegisterSelector(ISelector selector) => SelectorDelegates[selector.GetType().Name] = selector;

    public void RegisterQualifier(Func<Qualifier, IAIContext, int, float> score) =>
        QualifierDelegates[score.Method.Name] = new QualifierByAction(score);

    public void RegisterQualifier(IQualifier qualifier) => QualifierDelegates[qualifier.GetType().Name] = qualifier;

    public void RegisterScorer(Func<IAIContext, float> score) =>
        ScorerDelegates[score.Method.Name] = new ScorerDelegator(score);

    public void RegisterScorer(IScorer scorer) => ScorerDelegates[scorer.GetType().Name] = scorer;

    /// <summary>
    /// Nodes find the function by this name, so renaming the method sends nodes that hold the old
    /// name to IdleAction.
    /// </summary>
    public void RegisterAction(System.Action<IAIContext, Action.Phase> run) =>
        ActionDelegates[run.Method.Name] = new ActionDelegator(run);

    public void RegisterAction(IAction action) => ActionDelegates[action.GetType().Name] = action;

    public IEnumerable<string> SelectorNames => SelectorDelegates.Keys;

    public IEnumerable<string> QualifierNames => QualifierDelegates.Keys;

    public IEnumerable<string> ScorerNames => ScorerDelegates.Keys;

    public IEnumerable<string> ActionNames => ActionDelegates.Keys;

    public Selector CreateSelector() => Create(ref Selectors);

    public Qualifier CreateQualifier() => Create(ref Qualifiers);

    public ContextualScorer CreateContextualScorer() => Create(ref ContextualScorers);

    public Action CreateAction() => Create(ref Actions);

    /// <summary>
    /// The item stays in its slot marked unused, so the ids of other selectors do not shift and
    /// CreateSelector can hand it out again.
    /// </summary>
    public void DeleteSelector(Selector selector)
    {
        selector.Used = false;
        selector.minScoreThreshold = 0;
        selector.Qualifiers.Clear();
    }

    public void DeleteQualifier(Qualifier qualifier)
    {
        qualifier.Used = false;
        // Both links go back to -1, so a reused qualifier leads nowhere until it is wired up.
        qualifier.Action = -1;
        qualifier.Selector = -1;
        qualifier.Scorers.Clear();
    }

    public void DeleteContextualScorer(ContextualScorer scorer)
    {
        scorer.Used = false;
        // One empty curve slot per level; a level without a curve passes the raw score through.
        scorer.mappings = new Engine.Maths.AnimationCurve?[Math.Max(0, settings.Levels)];
    }

    public void DeleteAction(Action action) => action.Used = false;

    // Reuses the first unused item before the first empty slot, else fills that slot (doubling a full array).
    static T Create<T>(ref T?[] items)
        where T : BrainItem, new()
    {
        // The array is passed by reference because growing it replaces it. The scan ends at the
        // first null slot. With four used items index reaches 4, the array grows to 8 and the new
        // item gets id 4.
        int index = 0;
        for (; index < items.Length && items[index] is { } item; index++)
        {
            if (item.Used)
                continue;
            item.ID = index;
            item.Used = true;
            return item;
        }
        if (index == items.Length)
            Array.Resize(ref items, Math.Max(4, items.Length * 2));
        var created = new T { ID = index, Used = true };
        items[index] = created;
        return created;
    }

    public Qualifier? Select(Selector selector, IAIContext context, int level)
    {
        // The name is looked up only while Value is null; afterwards the node keeps its
        // implementation, even if the registry changes.
        selector.Value ??=
            SelectorDelegates.GetValueOrDefault(selector.Name) ?? new SelectorByAction(SelectBestQualifier);
        return selector.Value.Select(selector, context, level);
    }

    public float Score(Qualifier qualifier, IAIContext context, int level)
    {
        qualifier.Value ??=
            QualifierDelegates.GetValueOrDefault(qualifier.Name) ?? new QualifierByAction(QualifyByMultiplyAll);
        return qualifier.Value.Score(qualifier, context, level);
    }

    /// <summary>The scorer's raw score through its curve for the level (the raw score when it has none).</summary>
    public float Score(ContextualScorer scorer, IAIContext context, int level)
    {
        // Resolved once, like the other nodes, but the fallback is the shared ZeroScorer.
        scorer.Value ??= ScorerDelegates.GetValueOrDefault(scorer.Name) ?? ZeroScorer;
        float raw = scorer.Value.Score(context);
        // A level outside the curve array, negative ones included, counts as having no curve.
        var curve = (uint)level < (uint)scorer.mappings.Length ? scorer.mappings[level] : null;
        return curve is null ? raw : curve.Evaluate(raw);
    }

    public IAction? GetAction(int id)
    {
        // Null means the id has no node at all; a node with an unknown name still yields
        // IdleAction.
        if (id < 0 || id >= Actions.Length || Actions[id] is not { } action)
            return null;
        action.Value ??= ActionDelegates.GetValueOrDefault(action.Name) ?? IdleAction;
        return action.Value;
    }

    /// <summary>
    /// The highest-scoring qualifier; an equal score leads only with a higher priority for the level. Below the
    /// threshold, nothing. A leader with an action is the result, one with a sub-selector selects on.
    /// </summary>
    public Qualifier? SelectBestQualifier(Selector selector, IAIContext context, int level)
    {
        float bestScore = float.MinValue;
        Qualifier? best = null;
        foreach (int id in selector.Qualifiers)
        {
            // Ids that are out of range or point to an empty slot are passed over.
            if ((uint)id >= (uint)Qualifiers.Length || Qualifiers[id] is not { } qualifier)
                continue;
            float score = Score(qualifier, context, level);
            // The first valid qualifier leads whatever its score. If two score 0.8 with priorities
            // 2 and 5 at this level, the second takes over; with equal priorities the earlier one
            // in the list stays.
            if (
                best is null
                || score > bestScore
                || (score == bestScore && PriorityOf(qualifier, level) > PriorityOf(best, level))
            )
            {
                bestScore = score;
                best = qualifier;
            }
        }
        // A score equal to the threshold passes: 0.5 against 0.5 still leads.
        if (best is null || bestScore < selector.minScoreThreshold)
            return null;
        // The action is tested first, so a qualifier that has both links never reaches its
        // sub-selector.
        if (best.Action >= 0)
            return best;
        // The sub-selector's answer is final: when it returns null, the runner-up here is not
        // tried.
        if (best.Selector >= 0 && best.Selector < Selectors.Length && Selectors[best.Selector] is { } sub)
            return Select(sub, context, level);
        return null;
    }

    /// <summary>
    /// One scorer at 0 vetoes the qualifier, as 0.9 * 0 * 0.7 is 0. Without scorers the product
    /// stays 1, so such a qualifier works as a constant alternative.
    /// </summary>
    public float QualifyByMultiplyAll(Qualifier qualifier, IAIContext context, int level)
    {
        float product = 1;
        foreach (int id in qualifier.Scorers)
            if (ScorerAt(id) is { } scorer)
                product *= Score(scorer, context, level);
        return product;
    }

    /// <summary>
    /// Scores of 0.6 and 0.2 give 0.4, so a low one weakens the qualifier without vetoing it.
    /// </summary>
    public float QualifyByAverage(Qualifier qualifier, IAIContext context, int level)
    {
        // Prevents 0 / 0, whose NaN would make the score comparisons in SelectBestQualifier false.
        if (qualifier.Scorers.Count == 0)
            return 0;
        float sum = 0;
        foreach (int id in qualifier.Scorers)
            if (ScorerAt(id) is { } scorer)
                sum += Score(scorer, context, level);
        return sum / qualifier.Scorers.Count;
    }

    /// <summary>
    /// Null for a bad id or an empty slot, which both qualifying functions skip.
    /// </summary>
    ContextualScorer? ScorerAt(int id) => (uint)id < (uint)ContextualScorers.Length ? ContextualScorers[id] : null;

    /// <summary>
    /// A level without an entry has priority 0, so a negative priority ranks below an unset one.
    /// </summary>
    static int PriorityOf(Qualifier qualifier, int level) =>
        (uint)level < (uint)qualifier.Priorities.Length ? qualifier.Priorities[level] : 0;
}
