using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors;

/// <summary>The interactive-object templates of the battles, by kind; delivered with the battle content.</summary>
public sealed class InteractiveObjectData : DataAsset
{
    public readonly List<InteractiveObjectDataStruct> ListInteractiveObjectDataStruct = [];

    /// <summary>The first entry of that kind, or an empty entry (kind 0, no template).</summary>
    public InteractiveObjectDataStruct GetInteractiveObjectDataStructByType(InteractiveObjectType type)
    {
        foreach (var entry in ListInteractiveObjectDataStruct)
            if (entry.Type == type)
                return entry;
        return new InteractiveObjectDataStruct(InteractiveObjectType.ExplosiveBarrel, null);
    }
}

/// <summary>One kind of interactive object and its template (with an <see cref="InteractiveObject"/>).</summary>
public sealed record InteractiveObjectDataStruct(InteractiveObjectType Type, Template? Template);
