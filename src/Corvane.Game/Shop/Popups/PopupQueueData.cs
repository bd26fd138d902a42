using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>One waiting popup: a copy of its row, when it was queued and its sort key.</summary>
public sealed class PopupQueueData
{
    /// <summary>Band of a type without a row in the type table.</summary>
    public const int MissingTypePriority = 999;

    PopupGeneralConfigData popupGeneralConfigData;
    int selfPriority;

    public PopupQueueData(PopupGeneralConfigData row, long timestampEnqueued)
    {
        PopupGeneralConfigData = row;
        TimestampEnqueued = timestampEnqueued;
    }

    /// <summary>Game-clock time stamp, whole seconds (UTC).</summary>
    public long TimestampEnqueued;

    /// <summary>Lower is shown first.</summary>
    public long SelfPriority => selfPriority;

    public PopupGeneralConfigData PopupGeneralConfigData
    {
        get => popupGeneralConfigData;
        set
        {
            popupGeneralConfigData = value;
            RecalculatePriority();
        }
    }

    /// <summary>The type's priority band times 1000, plus the row's order within its type.</summary>
    public void RecalculatePriority()
    {
        int band =
            PopupTypeConfig.Instance?.Index_Type.TryGetValue(popupGeneralConfigData.Type, out var type) == true
                ? type.Priority
                : MissingTypePriority;
        selfPriority = band * 1000 + popupGeneralConfigData.PriorityByType;
    }
}
