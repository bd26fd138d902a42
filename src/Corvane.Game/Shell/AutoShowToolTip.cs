using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell;

/// <summary>Opens the tooltip of a configured reward when its button is pressed.</summary>
public class AutoShowToolTip : Behaviour
{
    public GAME_TYPE gameType;
    public RESOURCE_TYPE resourceType;
    public string resourceName = "";
}
