/*
 * Maps a scene name to a fresh, unbuilt PlaytestScene. Create matches the name and picks the
 * constructor arguments, so one class serves several names: AlleyScene covers the places and their
 * grounds, HudAlleyScene the HUD outcomes. Nothing is built or cached here; the caller runs Build
 * on the result. Names feeds the text of the error for an unknown name and plays no part in the
 * matching.
 */
namespace Corvane.Playtest.Scenes;

/// <summary>The developer scenes that `scene NAME` opens.</summary>
static class SceneCatalogue
{
    /// <summary>
    /// Kept by hand beside the switch in Create: a name added here opens nothing until it has an
    /// arm there, and an arm added there is not shown to the user until it is listed here.
    /// </summary>
    public static readonly string[] Names =
    [
        "engine",
        "alley",
        "alley-1",
        "alley-2",
        "harbour",
        "harbour-1",
        "harbour-2",
        "railyard",
        "railyard-1",
        "railyard-2",
        "foundry",
        "foundry-1",
        "foundry-2",
        "downtown",
        "downtown-1",
        "downtown-2",
        "guns",
        "effects",
        "alley-battle",
        "alley-backdrop",
        "hero-alley",
        "hero-alley-turn",
        GameScene.SceneName,
        "zombies",
        "zombies-close",
        "loading-view",
        "loading-failed",
        "shell",
        "guns-alley",
        "hud-alley",
        "hud-pause",
        "hud-win",
        "hud-lose",
        "hud-bars",
        "hud-radar",
    ];

    /// <summary>
    /// Matching is exact and case-sensitive, and the arms are tried from the top, so the prefix arm
    /// sees only names that no fixed arm took. The grouped places read their arguments from the
    /// name: "foundry-2" gives ground 2 and place "scene_foundry", while plain "foundry" gives
    /// ground 0. A name that matches nothing throws a UsageException that lists Names.
    /// </summary>
    public static PlaytestScene Create(string name) =>
        name switch
        {
            "engine" => new EngineTestScene(),
            "alley" => new AlleyScene(),
            "alley-1" => new AlleyScene(ground: 1),
            "alley-2" => new AlleyScene(ground: 2),
            "harbour" => new AlleyScene(placeName: Content.Places.HarbourPlace.Name),
            "harbour-1" => new AlleyScene(ground: 1, placeName: Content.Places.HarbourPlace.Name),
            "harbour-2" => new AlleyScene(ground: 2, placeName: Content.Places.HarbourPlace.Name),
            "railyard"
            or "railyard-1"
            or "railyard-2"
            or "foundry"
            or "foundry-1"
            or "foundry-2"
            or "downtown"
            or "downtown-1"
            or "downtown-2" => new AlleyScene(
                ground: name.EndsWith("-1", StringComparison.Ordinal) ? 1
                    : name.EndsWith("-2", StringComparison.Ordinal) ? 2
                    : 0,
                placeName: "scene_" + name.Split('-')[0]
            ),
            "guns" => new GunsScene(),
            "effects" => new EffectsScene(),
            "alley-battle" => new AlleyBattleScene(),
            "alley-backdrop" => new AlleyScene(backdrop: true),
            "hero-alley" => new HeroAlleyScene(),
            "hero-alley-turn" => new HeroAlleyScene { turn = -60 },
            GameScene.SceneName => new GameScene(),
            "zombies" => new ZombieScene(),
            "zombies-close" => new ZombieScene(close: true),
            "loading-view" => new LoadingViewScene(failure: false),
            "loading-failed" => new LoadingViewScene(failure: true),
            "shell" => new ShellScene(),

            "guns-alley" => new GunsAlleyScene(),
            "guns-alley-hold" => new GunsAlleyScene(hold: true),
            "guns-alley-shotgun" => new GunsAlleyScene("SHOTGUNV01"),
            "guns-alley-launcher" => new GunsAlleyScene("LAUNCHERV01"),
            "hud-alley" => new HudAlleyScene(""),
            "hud-pause" => new HudAlleyScene("pause"),
            "hud-win" => new HudAlleyScene("win"),
            "hud-lose" => new HudAlleyScene("lose"),
            "hud-bars" => new HudAlleyScene("bars"),
            "hud-radar" => new HudAlleyScene("radar"),
            _ when name.StartsWith(DeveloperScene.Prefix, StringComparison.Ordinal) => new DeveloperScene(
                name[DeveloperScene.Prefix.Length..]
            ),
            _ => throw new Commands.UsageException(
                $"no developer scene '{name}'; the scenes are: {string.Join(", ", Names)}"
            ),
        };
}
