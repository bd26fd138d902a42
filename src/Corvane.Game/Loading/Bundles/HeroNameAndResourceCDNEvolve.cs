using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A skin's pictures at one evolution level.</summary>
public struct HeroNameAndResourceCDNEvolve
{
    public int Evolve;
    public Sprite? Sprite_Avatar;
    public Sprite? Sprite_Full;
    public SceneObject? Effect;
}
