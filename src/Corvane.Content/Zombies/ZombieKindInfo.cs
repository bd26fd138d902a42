using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// One normal zombie kind as content: its table kind, its bundle and cast paths, and its walk. Speed is the
/// gait's own (stride over cycle), so the agent moves the body as fast as its feet do.
/// </summary>
public sealed record ZombieKindInfo(
    ZombieType Type,
    string Bundle,
    string CastPath,
    bool Runner,
    float Speed,
    float PercentTriggerBehit
)
{
    public string RecordPath => ZombieAssets.Folder + "/" + Bundle;
    public string TemplateName => "Zombie " + Type;
}
