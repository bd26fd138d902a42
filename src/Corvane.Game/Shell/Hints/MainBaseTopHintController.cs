using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;

namespace Corvane.Game.Shell.Hints;

/// <summary>The hint of a top-bar currency: its own panel for cash and gold, a general panel for any other kind.</summary>
public class MainBaseTopHintController : HintPopup
{
    public Text? TitleKey;
    public SceneObject? InfoGO;
    public SceneObject? CashGO;
    public SceneObject? GoldGO;

    RESOURCE_TYPE resourceType;

    public RESOURCE_TYPE ResourceType => resourceType;

    public void Pub_Initiation(RESOURCE_TYPE resourceType, Vector2 position, Vector2 pivot)
    {
        this.resourceType = resourceType;
        if (TitleKey is not null)
        {
            string key = Enum.GetName(resourceType) ?? "";
            TitleKey.Value = LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
        }
        InfoGO?.SetActive(true);
        CashGO?.SetActive(false);
        GoldGO?.SetActive(false);
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[InfoGO, CashGO, GoldGO])
        {
            if (panel is null)
                continue;
            if (panel.GetComponent<RectTransform>() is { } rect)
            {
                rect.Pivot = pivot;
                ToolTipView.PlaceAt(rect, position);
            }
            else
                panel.Transform.Position = new Vector3(position, 0);
        }
        if (resourceType == RESOURCE_TYPE.CASH || resourceType == RESOURCE_TYPE.GOLD)
        {
            InfoGO?.SetActive(false);
            (resourceType == RESOURCE_TYPE.CASH ? CashGO : GoldGO)?.SetActive(true);
        }
    }
}
