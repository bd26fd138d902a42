using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A gun's picture from a bundle, with the templates drawn below and above it.</summary>
public struct GunNameAndResourceCDN
{
    /// <summary>The gun's resource name.</summary>
    public string Name;
    public SceneObject? EffectBelow;
    public Sprite? Sprite;
    public SceneObject? Effect;
}
