using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>An offer button of the menus; it shows itself while its offer holds.</summary>
public sealed class BtnRegionPack_MainBaseUI : Behaviour
{
    public void RefreshUI() => Pending.Work();
}
