/*
 * Parses graph text for the tests against the spawn unit library, which is read from the test
 * output folder on first use and then kept in a static field. Read is for texts that must be
 * valid, Problems for texts whose faults a test wants to inspect.
 */
using Corvane.Game.Battle;
using Corvane.Game.Battle.Graphs;

namespace Corvane.Game.Tests.Battle.Graphs;

/// <summary>Reads graph texts against the shipped spawn units, failing the test on any fault.</summary>
static class GraphFiles
{
    static Dictionary<string, SubgraphDefinition>? library;

    public static Dictionary<string, SubgraphDefinition> Library
    {
        get
        {
            if (library is null)
            {
                var problems = new List<GraphProblem>();
                string file = Path.Combine(AppContext.BaseDirectory, "Data", "Graphs", "SpawnUnits.yaml");
                library = StateGraphReader.ReadLibrary(file, File.ReadAllText(file), problems);
                Assert.Empty(problems);
            }
            return library;
        }
    }

    public static StateGraphAsset Read(string text)
    {
        var problems = new List<GraphProblem>();
        var graph = StateGraphReader.Read("test.yaml", text, problems, Library);
        // Joining the problems into one string makes a failed assertion print their text.
        Assert.Equal("", string.Join("\n", problems));
        return graph;
    }

    public static List<GraphProblem> Problems(string text)
    {
        var problems = new List<GraphProblem>();
        StateGraphReader.Read("test.yaml", text, problems, Library);
        return problems;
    }
}
