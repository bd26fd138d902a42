using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Drones;

namespace Corvane.Game.Screens;

/// <summary>A drone card of the loadout screen's drone slots.</summary>
public class StoreDroneItem : Behaviour
{
    public Image? ImgDrone;

    public ConfigDroneData ConfigDroneData;

    public void Init(ConfigDroneData row)
    {
        ConfigDroneData = row;
        if (ImgDrone is not null && MainGameDrone.GetDroneSprite(row.ID) is { } sprite)
            ImgDrone.Sprite = sprite;
        Pending.Work();
    }
}
