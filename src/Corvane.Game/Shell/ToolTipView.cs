using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell;

/// <summary>The tooltip overlay of the Topmost layer.</summary>
public class ToolTipView : BaseView
{
    /// <summary>Shows the tooltip of an item.</summary>
    public static void ShowToolTip(GAME_TYPE gameType, string resourceName, TOOL_TIP_TYPE toolTipType) =>
        Pending.Work();

    /// <summary>Shows a tooltip with a given title, description and icon.</summary>
    public static void ShowOtherToolTip(
        string title,
        string description,
        Sprite? icon,
        TOOL_TIP_TYPE toolTipType,
        Vector3 iconScale
    ) => Pending.Work();
}
