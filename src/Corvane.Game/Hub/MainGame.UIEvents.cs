using Corvane.Game.Shell;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Posts a UI user event named after the value, with the hub as sender.</summary>
    public static void PostUIEvent(UI_USER_EVENTS uiEvent, params string[] eventsParams) => Pending.Work();
}
