using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Heroes;

/// <summary>One hero skin: its mesh, materials, avatar, clip overrides, optional third arm and evolution variants.</summary>
public sealed class HeroSkinBundle : DataAsset
{
    public Gender Gender = Gender.Male;

    /// <summary>Source mesh and bones.</summary>
    public SkinnedMeshRenderer? SkinnedHero;

    public Avatar? Avatar;
    public Material[] Materials = [];
    public OverrideAnimManual[] ArrOverrideCamAnimManual = [];
    public OverrideAnimManual[] ArrOverrideHeroAnimManual = [];
    public Template? Animator3rdArm;
    public List<HeroSkinBundleEvolve> EvolveData = [];
}

/// <summary>A skin's variant at one evolution level.</summary>
public sealed class HeroSkinBundleEvolve
{
    public int Evolve;

    /// <summary>Replaces the source mesh when set.</summary>
    public SkinnedMeshRenderer? SkinnedHero;

    /// <summary>Replace the materials when not empty.</summary>
    public Material[] Materials = [];

    public HeroSkinBundleObject[] ArrHeroSkinBundleObject = [];
    public HeroSkinBundleWinObject[] ArrHeroSkinBundleWinObject = [];
}

/// <summary>An extra part of a skin, placed under the named parent.</summary>
public sealed class HeroSkinBundleObject
{
    public string NameParent = "";
    public Template? Go;
}

/// <summary>A victory prop; an empty parent name means the hero itself.</summary>
public sealed class HeroSkinBundleWinObject
{
    public string NameParent = "";
    public Template? Go;
}

/// <summary>A clip of the base animator replaced by the skin's own.</summary>
public sealed class OverrideAnimManual
{
    public string NameAnim = "";
    public AnimationClip? AnimationOverride;
}
