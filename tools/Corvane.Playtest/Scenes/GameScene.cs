using System.Globalization;
using Corvane.Desktop;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Player;
using Corvane.Game.Storage;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The game itself, started as the executable starts it. Its values are read-only views of the running game:
/// the loading state and the saved player data, so a script can check what survives a restart.
/// </summary>
sealed class GameScene : PlaytestScene
{
    public const string SceneName = "game";

    public override string Name => SceneName;

    public override void Build(World world, ulong seed) => GameBoot.Start(world);

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("percent", Number(LoadingScreen.PercentLoad));
        yield return ("scene", MainGame.CurSceneName ?? "");
        yield return ("user_id", UserData.SINGLE.Value?.UserGameID ?? "");
        yield return ("language", (UserData.SINGLE.Value?.LangCurrent ?? LANGUAGE.NONE).ToString());
        yield return ("gold", Number(UserStorage.Get(RESOURCE_TYPE.GOLD)));
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
