namespace Corvane.Playtest.Scenes;

/// <summary>The developer scenes that `scene NAME` opens.</summary>
static class SceneCatalogue
{
    public static readonly string[] Names = ["engine"];

    public static PlaytestScene Create(string name) =>
        name switch
        {
            "engine" => new EngineTestScene(),
            _ => throw new Commands.UsageException(
                $"no developer scene '{name}'; the scenes are: {string.Join(", ", Names)}"
            ),
        };
}
