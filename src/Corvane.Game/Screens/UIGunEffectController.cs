using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Drones;

namespace Corvane.Game.Screens;

/// <summary>The drone-kind icon of a gun or drone card, with its hint.</summary>
public class UIGunEffectController : Behaviour
{
    [MayBeEmpty("takes no part in the component's behaviour: only the drone-kind icon does")]
    public Image? imgHuman;
    public Image? imgFireMode;

    [MayBeEmpty("takes no part in the component's behaviour: only the drone-kind icon does")]
    public Image? imgGunEffect;

    [MayBeEmpty("takes no part in the component's behaviour: only the drone-kind icon does")]
    public Image? imgGunEffectBkg;

    [MayBeEmpty("takes no part in the component's behaviour: only the drone-kind icon does")]
    public SceneObject? GOFullImageHuman;

    [MayBeEmpty("takes no part in the component's behaviour: only the drone-kind icon does")]
    public SceneObject? GoPerkLock;

    /// <summary>The drone shown.</summary>
    public int idDrone;

    /// <summary>Shows the drone-kind icon of a drone: with no sprite when the kind has no icon.</summary>
    public void Init(int id)
    {
        idDrone = id;
        if (imgFireMode is null || !TryGetDrone(id, out var row) || MainGame.Instance is null)
            return;
        imgFireMode.SceneObject.SetActive(true);
        imgFireMode.Sprite = MainGameGun.GetDroneTypeSprite(row.DroneType);
    }

    /// <summary>Shows the drone kind's hint; nothing for a drone without a row or a hint.</summary>
    public void OnClickHintFireModeDefault()
    {
        if (TryGetDrone(idDrone, out var row) && !string.IsNullOrEmpty(row.DroneTypeDescription))
            ToolTipView.ShowToolTipGunConfigHint(row.DroneTypeDescription, "", "", "");
    }

    static bool TryGetDrone(int id, out ConfigDroneData row)
    {
        if (ConfigDrone.Instance?.Index_ID is { } index && index.TryGetValue(id, out row))
            return true;
        row = default;
        return false;
    }
}
