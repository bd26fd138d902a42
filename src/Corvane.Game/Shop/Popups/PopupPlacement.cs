using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>Marks an interface area as a popup placement while it is enabled.</summary>
public sealed class PopupPlacement : Behaviour
{
    public POPUP_PLACEMENT myPlacement;

    protected override void OnEnable() => ActivatePlacement();

    protected override void OnDisable() => DeactivatePlacement();

    /// <summary>Activates the placement at the end of the frame after this one, unless the component is gone by then.</summary>
    public void ActivatePlacement() => StartRoutine(ActivateLater());

    public void DeactivatePlacement() => PopupManager.OnPlacementDeactive(myPlacement);

    System.Collections.IEnumerator ActivateLater()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!IsDestroyed)
            PopupManager.OnPlacementActive(myPlacement);
    }
}
