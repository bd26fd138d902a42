using Corvane.Engine.UI;

namespace Corvane.Game.Loading;

/// <summary>One background of a region: a still picture or an animated one.</summary>
public struct BGLoadingSpriteData
{
    public string Name;
    public Sprite? Sprite;
    public BGNewLoadingR11Data? BGNewLoadingR11Data;
}
