using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// One normal zombie kind as content: its table kind, its bundle and cast paths, and its walk. Speed is the
/// gait's own (stride over cycle), so the agent moves the body as fast as its feet do. <see cref="Logic"/> picks the
/// kind's own zombie class and the states its graph adds.
/// </summary>
public sealed record ZombieKindInfo(
    ZombieType Type,
    string Bundle,
    string CastPath,
    bool Runner,
    float Speed,
    float PercentTriggerBehit,
    ZombieLogic Logic = ZombieLogic.Normal
)
{
    public string RecordPath => ZombieAssets.Folder + "/" + Bundle;
    public string TemplateName => "Zombie " + Type;
}

/// <summary>Which zombie class a kind's template carries.</summary>
public enum ZombieLogic
{
    Normal,
    Spitter,
    EliteSpitter,
    Hazmat,
    Jumper,
    EliteJumper,
    Police,
}
