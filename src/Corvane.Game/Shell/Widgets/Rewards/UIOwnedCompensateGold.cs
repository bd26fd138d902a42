/*
 * Asks CompensateGoldManager whether a reward is compensable and for how much gold, then brings
 * the gold object, its text and, on request, the icon's colour in line with the answer.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>Marks a reward the player already owns with the gold given in its place, and darkens its icon.</summary>
public sealed class UIOwnedCompensateGold : Behaviour
{
    public Image? imgResource;
    public SceneObject? goCompensateGold;
    public Text? txtGoldCompensate;
    public Vector4 colorBlackCompensableResource = new(38f / 255, 38f / 255, 38f / 255, 1);

    public void CheckCompensateUI(GeneralResourceData data, bool isChangeImageColor)
    {
        bool compensable = CompensateGoldManager.CheckCompensable(data, out int gold);
        // Switches the object only when its state differs from the answer.
        if (goCompensateGold is not null && goCompensateGold.ActiveSelf != compensable)
            goCompensateGold.SetActive(compensable);
        if (compensable && txtGoldCompensate is not null)
            txtGoldCompensate.Value = MainGame.StringFormatManual(gold);
        // White undoes an earlier darkening, so the same widget can be given another reward;
        // without the flag the colour is left alone.
        if (isChangeImageColor && imgResource is not null)
            imgResource.Color = compensable ? colorBlackCompensableResource : Vector4.One;
    }
}
