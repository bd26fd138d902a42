using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The card background of a rarity, named by its member name.</summary>
public sealed class GunBackgoundNormalRarity
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration (by name or decimal value); an asset error otherwise.</summary>
    public RARITY_TYPE ItemName => GunEntryName.Parse<RARITY_TYPE>(Name);
}
