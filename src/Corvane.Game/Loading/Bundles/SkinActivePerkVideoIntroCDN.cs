using Corvane.Engine.Rendering;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The intro clip of a skin's active perk.</summary>
public struct SkinActivePerkVideoIntroCDN
{
    public string ForHeroSkin;
    public VideoClip? VideoIntro;
}
