using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Effects;

/// <summary>Scene effects hidden while a cutscene or the kill camera plays.</summary>
public sealed class EffectHideInCutscene : Behaviour
{
    public static void OnPlayCutscene() => Pending.Work();

    public static void OnCompleteCutscene() => Pending.Work();
}
