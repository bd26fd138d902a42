using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Runs a downloaded state graph while enabled.</summary>
public sealed class StateGraphRunner : Behaviour
{
    public StateGraphAsset? Graph;
}
