using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Graphs;

namespace Corvane.Content.Battle;

/// <summary>
/// The battle state graphs, each registered as "Graphs/NAME" from "Data/Graphs/NAME.yaml" and read against the
/// shared spawn units of "Data/Graphs/SpawnUnits.yaml". A fault of a graph is logged while it builds, so the content
/// check reports it, and the graph is marked so that it never runs.
/// </summary>
public static class GraphAssets
{
    public const string Folder = "Graphs/";
    const string DataFolder = "Data/Graphs/";
    const string UnitsFile = DataFolder + "SpawnUnits.yaml";

    /// <summary>The graph missions, by mission code name; each is listed in its region's mission bundle.</summary>
    public static readonly string[] Missions =
    [
        "M1_FARM_AR_02",
        "M1_FARM_AR_03",
        "M1_RAID_BOSS",
        "M1_ESCORT_AR_01",
        "M1_ESCORT_AR_02",
    ];

    static Dictionary<string, SubgraphDefinition>? units;

    public static void Register()
    {
        foreach (var name in Missions)
        {
            string path = Folder + name;
            if (!Assets.IsRegistered(path))
                Assets.Register(path, () => Build(name));
        }
    }

    static StateGraphAsset Build(string name)
    {
        var problems = new List<GraphProblem>();
        units ??= StateGraphReader.ReadLibrary(UnitsFile, Assets.ReadText(UnitsFile) ?? "", problems);
        string file = DataFolder + name + ".yaml";
        var text = Assets.ReadText(file);
        if (text is null)
            problems.Add(new(file, 0, "the graph file is missing"));
        var graph = StateGraphReader.Read(file, text ?? "", problems, units);
        foreach (var problem in problems)
            Log.Error("[Graph] " + problem);
        return graph;
    }
}
