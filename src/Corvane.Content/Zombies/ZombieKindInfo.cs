using Corvane.Content.Kit.Characters;
using Corvane.Engine.Scenes;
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
    /// <summary>Adds the kind's zombie component to its logic object; when unset, <see cref="Logic"/> picks it.</summary>
    public Func<SceneObject, Zombie>? Component { get; init; }

    /// <summary>Dresses a finished body with what the kind carries (a shield, a staff).</summary>
    public Action<CharacterBody, Zombie>? Dress { get; init; }

    public string RecordPath => ZombieAssets.Folder + "/" + Bundle;
    public string TemplateName => "Zombie " + Type;
}

/// <summary>Which zombie class a kind's template carries.</summary>
public enum ZombieLogic
{
    Normal,
    Elite,
    Spitter,
    EliteSpitter,
    Hazmat,
    Jumper,
    EliteJumper,
    Police,
    Crawler,
    ChiefBoss,
}
