using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a gun stat, named by its member name.</summary>
public sealed class GunStatSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration (by name or decimal value); an asset error otherwise.</summary>
    public GUN_STAT_NAME ItemName => GunEntryName.Parse<GUN_STAT_NAME>(Name);
}
