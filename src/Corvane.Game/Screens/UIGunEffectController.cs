using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Screens;

/// <summary>The drone-kind icon of a gun or drone card, with its hint.</summary>
public class UIGunEffectController : Behaviour
{
    public Image? imgHuman;
    public Image? imgFireMode;
    public Image? imgGunEffect;
    public Image? imgGunEffectBkg;
    public SceneObject? GOFullImageHuman;
    public SceneObject? GoPerkLock;

    /// <summary>The drone shown.</summary>
    public int idDrone;

    /// <summary>Shows the drone-kind icon of a drone.</summary>
    public void Init(int id) => Pending.Work();

    /// <summary>Shows the drone kind's hint.</summary>
    public void OnClickHintFireModeDefault() => Pending.Work();
}
