using Corvane.Engine.Assets;
using Corvane.Game.Hub;

namespace Corvane.Game.Localisation;

/// <summary>One language's table text pack of a bundle.</summary>
public sealed class DynamicConfigLocalizePack
{
    public LANGUAGE Lang;

    /// <summary>The pack's text.</summary>
    public string TextData = "";
}

/// <summary>Per-language table text packs kept in a bundle; nothing loads them.</summary>
public sealed class DynamicConfigLocalizeBundleData : DataAsset
{
    public DynamicConfigLocalizePack[] DynamicConfigLocalizePacks = [];
}
