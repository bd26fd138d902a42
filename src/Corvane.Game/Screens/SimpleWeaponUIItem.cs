using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Screens;

/// <summary>A gun card: picture, name and rarity of one gun.</summary>
public class SimpleWeaponUIItem : Behaviour
{
    public void SetData(GunConfigData row) => Pending.Work();
}
