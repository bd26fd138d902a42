using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the zombie kinds.</summary>
public sealed class MainGameZombie
{
    /// <summary>The zombie's picture from downloaded 2D content; none for an empty name or missing art.</summary>
    public Sprite? GetSpriteFromZombieName(string zombieName) =>
        string.IsNullOrEmpty(zombieName) ? null : Resource2DCDNManager.GetZombieSpriteOnCDN(zombieName);
}
