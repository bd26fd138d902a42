using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>A list of unwanted words, one per row; nothing checks a text against it.</summary>
public sealed class ConfigBadWord : BaseConfig<ConfigBadWord, ConfigBadWordData>
{
    public ConfigBadWord()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<string, ConfigBadWordData> Index_Id { get; }
}

public struct ConfigBadWordData
{
    public string Id;
}
