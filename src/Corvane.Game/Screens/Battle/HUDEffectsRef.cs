using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>The battle HUD's screen overlays for hits on the hero.</summary>
public class HUDEffectsRef : Behaviour
{
    public ClipPlayer? IgHudBehitBloodshed;
    public ClipPlayer? IgHudBehitPoisoned;
    public ClipPlayer? IgHudBehitPoisonedViolet;
    public ClipPlayer? IgHudBehitBurned;
    public ClipPlayer? IgHudWarningLowHp;
    public ClipPlayer? IgHudBehitPoisonedRipper;
    public ClipPlayer? IgHudBehitPoisonedRipperBoss;
    public ClipPlayer? IgHudBehitRockRipperBoss;

    /// <summary>The screen point of the HP bar.</summary>
    public Corvane.Engine.Scenes.Transform? TfHPPosOnUIEffect;
}
