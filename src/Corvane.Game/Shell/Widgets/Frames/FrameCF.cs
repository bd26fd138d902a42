using Corvane.Engine.Assets;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>The avatar frames a 2D bundle delivers, by numeric id.</summary>
public sealed class FrameCF : DataAsset
{
    public List<FrameCFStruct>? ListFrameCFStruct = [];

    /// <summary>The first entry with that id; the empty record when there is none.</summary>
    public FrameCFStruct GetFrameCFStructByID(int iD)
    {
        if (ListFrameCFStruct is not null)
            foreach (var entry in ListFrameCFStruct)
                if (entry.ID == iD)
                    return entry;
        return default;
    }
}
