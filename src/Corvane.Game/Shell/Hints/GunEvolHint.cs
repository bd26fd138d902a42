using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Counters;

namespace Corvane.Game.Shell.Hints;

/// <summary>
/// The frame of a gun-evolution hint: the gun's name, description and picture on its rarity's back, glow and metal
/// dot, its stars and effects, and the fragments the player has. No operation fills it; what it shows is authored on
/// the panel.
/// </summary>
public class GunEvolHint : HintPopup
{
    public Text? nameGun;
    public Text? description;
    public Text? itemGun;
    public Text? youHave;
    public Text? TextRegionValue;
    public Image? imgItemEvol;
    public Image? RarityBgGun;
    public Image? RarityGlow;
    public Image? RarityImgMetalDot;
    public SceneObject? GOGunInfo;
    public SceneObject? imgFragment;
    public SceneObject? objYouHave;
    public StarController? StarController;
    public UIGunEffectController? uIGunEffectController;
}
