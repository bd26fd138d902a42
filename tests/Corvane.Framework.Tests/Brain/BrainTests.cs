/*
 * Exercises qualifier selection and the action runner with an agent whose scores are a plain
 * table. A test builds qualifiers with Option, hangs them on a root selector with Root and writes
 * scores into the agent. It then either asks brain.Select for the winner or drives an AI and reads
 * the phases its actions logged. Options name their action and scorer by string, so those strings
 * must match a method or scorer class registered here. xUnit makes a new instance for each test,
 * so brain and agent carry nothing over.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Brain;

namespace Corvane.Framework.Tests.Brain;

public sealed class BrainTests
{
    sealed class Agent : IAIContext
    {
        public readonly Dictionary<string, float> Scores = [];
        public readonly List<string> Log = [];
    }

    /// <summary>A brain whose scorers read the agent's table by the scorer's own name.</summary>
    sealed class TestBrain : Corvane.Framework.Brain.Brain
    {
        public override void RegisterScorers()
        {
            RegisterScorer(new Hunger());
            RegisterScorer(new Fear());
        }

        public override void RegisterActions()
        {
            RegisterAction(Eat);
            RegisterAction(Flee);
        }

        static void Eat(IAIContext c, Corvane.Framework.Brain.Action.Phase phase) => ((Agent)c).Log.Add("Eat." + phase);

        static void Flee(IAIContext c, Corvane.Framework.Brain.Action.Phase phase) =>
            ((Agent)c).Log.Add("Flee." + phase);
    }

    /// <summary>Registered under its class name, and reads the agent's score of that name.</summary>
    abstract class TableScore : Corvane.Framework.Brain.Brain.IScorer
    {
        /// <summary>
        /// GetType gives the concrete class, so Hunger reads the entry "Hunger"; a score the test
        /// never set counts as 0 and does not throw.
        /// </summary>
        public float Score(IAIContext context) => ((Agent)context).Scores.GetValueOrDefault(GetType().Name);
    }

    sealed class Hunger : TableScore;

    sealed class Fear : TableScore;

    readonly TestBrain brain = new();
    readonly Agent agent = new();

    public BrainTests() => brain.OnEnable();

    /// <summary>
    /// The parts are linked by ID, not by reference. With a single scorer, a product and an average
    /// both equal that scorer's value, so the number in the agent's table is the qualifier's score.
    /// </summary>
    Qualifier Option(string action, string scorer, int priority)
    {
        var act = brain.CreateAction();
        act.Name = action;
        var score = brain.CreateContextualScorer();
        score.Name = scorer;
        var q = brain.CreateQualifier();
        q.Action = act.ID;
        q.Scorers.Add(score.ID);
        q.Priorities = [priority];
        return q;
    }

    /// <summary>
    /// Argument order becomes list order, which settles full ties. Setting brain.Selector matters
    /// to the runner, which receives only the brain; direct Select calls pass the root themselves.
    /// </summary>
    Selector Root(float threshold, params Qualifier[] qualifiers)
    {
        var root = brain.CreateSelector();
        root.minScoreThreshold = threshold;
        foreach (var q in qualifiers)
            root.Qualifiers.Add(q.ID);
        brain.Selector = root.ID;
        return root;
    }

    [Fact]
    public void The_base_registers_its_selector_and_qualifiers_by_method_name()
    {
        Assert.Contains("SelectBestQualifier", brain.SelectorNames);
        Assert.Equal(["QualifyByMultiplyAll", "QualifyByAverage"], brain.QualifierNames);
        Assert.Contains("Eat", brain.ActionNames);
    }

    [Fact]
    public void Equal_scores_go_to_the_higher_priority_and_otherwise_stay_with_the_earlier()
    {
        var eat = Option("Eat", "Hunger", 1);
        var flee = Option("Flee", "Fear", 2);
        var root = Root(0, eat, flee);
        agent.Scores["Hunger"] = 0.5f;
        agent.Scores["Fear"] = 0.5f;
        // Both score 0.5, so priority 2 beats 1 although flee is listed second.
        Assert.Same(flee, brain.Select(root, agent, 0));
        flee.Priorities = [1];
        // Score and priority now both tie, and eat wins by being listed first.
        Assert.Same(eat, brain.Select(root, agent, 0));
        agent.Scores["Fear"] = 0.6f;
        // With equal priorities, 0.6 against 0.5 is enough for the later entry to win.
        Assert.Same(flee, brain.Select(root, agent, 0));
    }

    [Fact]
    public void A_sub_selector_selects_on_and_a_threshold_refuses()
    {
        var eat = Option("Eat", "Hunger", 0);
        var sub = brain.CreateSelector();
        sub.Qualifiers.Add(eat.ID);
        var branch = brain.CreateQualifier();
        branch.Selector = sub.ID; // no scorers: the product is 1
        var root = Root(0.5f, branch);
        agent.Scores["Hunger"] = 0.1f;
        // The branch's 1 passes the root's 0.5 and the search goes on into sub. Eat's 0.1 is not
        // held against the root's threshold, and the result is the leaf, not the branch.
        Assert.Same(eat, brain.Select(root, agent, 0));
        root.minScoreThreshold = 2;
        Assert.Null(brain.Select(root, agent, 0));
    }

    [Fact]
    public void A_deleted_slot_is_reused_with_its_id()
    {
        var a = brain.CreateQualifier();
        var b = brain.CreateQualifier();
        brain.DeleteQualifier(a);
        var c = brain.CreateQualifier();
        Assert.Same(a, c);
        // The first ID is 0, so a held slot 0 and b slot 1; the next create takes the freed slot
        // instead of slot 2.
        Assert.Equal(0, c.ID);
        for (int i = 0; i < 5; i++)
            brain.CreateQualifier(); // past the first four: the array doubles
        // Two live qualifiers plus five make seven, which fit in 4 doubled to 8. Length is thus
        // the capacity, not the number in use.
        Assert.Equal(8, brain.Qualifiers.Length);
        Assert.Equal(1, b.ID);
    }

    [Fact]
    public void The_runner_switches_actions_at_its_interval_and_keeps_one_below_the_threshold()
    {
        var world = new World();
        world.MakeCurrent();
        brain.settings.updateInterval = 0.5f;
        var eat = Option("Eat", "Hunger", 0);
        var flee = Option("Flee", "Fear", 0);
        var root = Root(0.3f, eat, flee);
        agent.Scores["Hunger"] = 0.8f;
        var ai = new AI(1, brain, 0, agent);
        ai.Process();
        // The first Process selects without waiting for the interval, and starts and updates the
        // action in the same call.
        Assert.Equal(["Eat.Start", "Eat.Update"], agent.Log);
        agent.Log.Clear();
        agent.Scores["Fear"] = 0.9f;
        world.Tick(0.1);
        ai.Process(); // not yet time to select
        Assert.Equal(["Eat.Update"], agent.Log);
        // Five more ticks make about 0.6 s since the first selection, past the 0.5 interval with
        // room for rounding.
        for (int i = 0; i < 5; i++)
            world.Tick(0.1);
        agent.Log.Clear();
        ai.Process();
        Assert.Equal(["Eat.Stop", "Flee.Start", "Flee.Update"], agent.Log);
        agent.Scores["Fear"] = 0.1f;
        agent.Scores["Hunger"] = 0.1f;
        // Another 0.6 s makes a selection due, so the missing Stop below comes from both scores
        // lying under 0.3 and not from the interval.
        for (int i = 0; i < 6; i++)
            world.Tick(0.1);
        agent.Log.Clear();
        ai.Process();
        Assert.Equal(["Flee.Update"], agent.Log); // nothing qualifies: the current action runs on
    }
}
