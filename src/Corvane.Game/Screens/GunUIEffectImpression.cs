using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Screens;

/// <summary>The perk-effect overlay of a gun picture.</summary>
public class GunUIEffectImpression : Behaviour
{
    /// <summary>Fits the gun's perk-effect overlay to the image.</summary>
    public void SetGunEffect(GunConfigData row, Image? image) => Pending.Work();
}
