using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The version gate: recommends or forces an update of the game.</summary>
public class UpdateGameController : Behaviour
{
    /// <summary>The gate's decision.</summary>
    public static StatusUpdateGame SttUpdateGame;

    /// <summary>Raised when the update check's remote configuration fetch completes.</summary>
    public static bool HasCheckedUpdateGame;

    /// <summary>The update configuration of the game server's login reply; empty while no reply carried one.</summary>
    public static string UpdateGameConfig = "";

    /// <summary>The address of the game's store page.</summary>
    public static string StorePageUrl
    {
        get
        {
            Pending.Work();
            return "";
        }
    }

    // The local game server answers the login at once, so the check is complete as soon as the gate starts; the
    // start-up screen never waits out its time-out on an offline start.
    protected override void Start() => FetchComplete();

    public void FetchComplete()
    {
        HasCheckedUpdateGame = true;
        if (UpdateGameConfig.Length > 0)
            InitDataRemoteControl(UpdateGameConfig);
    }

    /// <summary>Reads a remote update configuration into the gate's decision.</summary>
    public void InitDataRemoteControl(string remoteUpdateControl) => Pending.Work();
}
