using Corvane.Engine.Scenes;

namespace Corvane.Game.Hub;

/// <summary>Render scale and frame cap by device tier.</summary>
public sealed class ReduceResolution : Behaviour
{
    public void ReInit(GPU_PERFORMANCE performance) => Pending.Work();
}
