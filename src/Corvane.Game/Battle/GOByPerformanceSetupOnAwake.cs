using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Decides every tier switch below it at once, also those on objects that are inactive and never wake.</summary>
public sealed class GOByPerformanceSetupOnAwake : Behaviour
{
    protected override void Awake()
    {
        foreach (var tierSwitch in SceneObject.GetComponentsInChildren<GOByPerformance>(true))
            tierSwitch.SetupByPerfomance();
    }
}
