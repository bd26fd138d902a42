using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Owns the scene fog: a battle's override and the device tier's switch.</summary>
public sealed class FogController : Behaviour
{
    public static void SettingFog(Behaviour? volume, SceneObject? heavyObject) => Pending.Work();
}
