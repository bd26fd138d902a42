using Corvane.Engine.Assets;
using Corvane.Game.Hub;

namespace Corvane.Game.Localisation;

/// <summary>One language's text pack of a bundle.</summary>
public sealed class DynamicLocalizePack
{
    public LANGUAGE Lang;

    /// <summary>The pack's text.</summary>
    public string TextData = "";
}

/// <summary>Per-language text packs kept in a bundle; nothing loads them.</summary>
public sealed class DynamicLocalizeBundleData : DataAsset
{
    public DynamicLocalizePack[] DynamicLocalizePacks = [];
}
