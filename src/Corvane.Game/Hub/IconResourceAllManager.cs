using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The catalogue of reward and price pictures.</summary>
public sealed class IconResourceAllManager : Behaviour
{
    /// <summary>The red star of evolve levels above five.</summary>
    public Sprite? RedStar;
}
