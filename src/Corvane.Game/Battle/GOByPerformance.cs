using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Battle;

/// <summary>A scene part kept only on the device tiers it lists, so weaker devices skip the costly decoration.</summary>
public sealed class GOByPerformance : Behaviour
{
    public GPU_PERFORMANCE[] ArrGpu_performance = [];

    protected override void Awake() => SetupByPerfomance();

    /// <summary>Keeps the object active on a listed tier and switches it off on any other; an empty list hides it.</summary>
    public void SetupByPerfomance() =>
        SceneObject.SetActive(Array.IndexOf(ArrGpu_performance, SystemInstall.Performance) >= 0);
}
