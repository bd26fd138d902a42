using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// The tip of a hero screen's bracketed power figure, "(35)". The figure counts what the hero or skin adds on the
/// region's starting gun with no drones; the top bar's best power rises by the same share of the player's own guns
/// and drones, so by more or less than the figure. The tip says which of the two the figure is. Its button calls
/// <see cref="OnShowTooltip"/>.
/// </summary>
public sealed class HeroPowerChangeTip : Behaviour
{
    public const string TitleKey = "UI_Heroes_PowerAdded_Title";
    public const string DescriptionKey = "UI_Heroes_PowerAdded_Des";

    public Vector4 TitleColour = Vector4.One;

    public void OnShowTooltip() => ToolTipView.ShowToolTipCustomInput(TitleKey, DescriptionKey, TitleColour, true);
}
