using Corvane.Game.Hub;

namespace Corvane.Game.Storage;

/// <summary>The saved form of a reward: kind, name and quantity. Properties, region and time stamp are not kept.</summary>
public sealed class GeneralResourceSaveData
{
    public GAME_TYPE GameType;
    public string ResourceName = "";
    public long Quantity;

    public GeneralResourceSaveData() { }

    public GeneralResourceSaveData(GeneralResourceData? record)
    {
        if (record is null)
            return;
        GameType = record.GameType;
        ResourceName = record.ResourceName;
        Quantity = record.Quantity;
    }

    public GeneralResourceData ToGeneralResourceData() => new(GameType, ResourceName, Quantity);
}
