using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The pictures of a hero (by name) or of a skin (by skin key), with one set per evolution level.</summary>
public struct HeroNameAndResourceCDN
{
    public string Name;
    public string FragmentSkinHero;
    public Sprite? Sprite_Avatar;
    public Sprite? Sprite_Full;
    public SceneObject? Effect;
    public List<HeroNameAndResourceCDNEvolve>? EvolveData;
}
