using Corvane.Engine.Assets;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>The avatar extensions a 2D bundle delivers, by text id.</summary>
public sealed class AvatarExtentionCF : DataAsset
{
    public List<AvatarExtentionCFStruct>? ListAvatarExtentionCFStruct = [];

    /// <summary>The first entry whose id is exactly <paramref name="iD"/>; the empty record when there is none.</summary>
    public AvatarExtentionCFStruct GetAvatarExtentionCFStructByID(string iD)
    {
        if (ListAvatarExtentionCFStruct is not null)
            foreach (var entry in ListAvatarExtentionCFStruct)
                if (string.Equals(entry.ID, iD, StringComparison.Ordinal))
                    return entry;
        return default;
    }
}
