using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// The custom events that the battle raises on the facade's object for its state graph: "HeroStarted" when the
/// hero's start run ends, and a worker's kind ("Man01") when it has set down the last box of its wave. A graph may
/// name no other, so a misspelt event is refused when the graph is read rather than never heard.
/// </summary>
public static class GraphEvents
{
    public const string HeroStarted = "HeroStarted";

    public static bool IsKnown(string name) =>
        name == HeroStarted
        || (Enum.TryParse<NPCType>(name, out var kind) && kind != NPCType.None && kind.ToString() == name);

    /// <summary>The names a graph may listen for, for reports.</summary>
    public static string Listed() =>
        HeroStarted + ", " + string.Join(", ", Enum.GetNames<NPCType>().Where(static n => n != nameof(NPCType.None)));
}
