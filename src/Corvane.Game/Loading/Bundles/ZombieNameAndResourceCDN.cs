using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A zombie kind's picture from a bundle.</summary>
public struct ZombieNameAndResourceCDN
{
    public string Name;
    public Sprite? Sprite;
}
