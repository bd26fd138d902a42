using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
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

    // The panels are drawn with their own words: the title, storage, capacity and value texts and the slider are
    // there for panels that show them, and no operation writes them.
    [MayBeEmpty("a title text of the panel; the hint writes its title through TitleKey alone")]
    public Text? Title;

    [MayBeEmpty("a storage text of the panel, which no operation of the hint writes")]
    public Text? MaxStorage;

    [MayBeEmpty("a capacity text of the panel, which no operation of the hint writes")]
    public Text? Capacity;

    [MayBeEmpty("a value text of the panel, which no operation of the hint writes")]
    public Text? ResourceValue;

    [MayBeEmpty("a fill bar of the panel, which no operation of the hint moves")]
    public Slider? Slider;

    [MayBeEmpty("the fill bar's image, which no operation of the hint tints")]
    public Image? fillSlider;

    RESOURCE_TYPE resourceType;

    // The resource colours of the general panel; the panel is drawn from its own art, so nothing reads them.
    public Vector4 colorMetalBorder = new(140 / 255f, 140 / 255f, 140 / 255f, 255 / 255f);
    public Vector4 colorMetalFill = new(75 / 255f, 75 / 255f, 75 / 255f, 255 / 255f);
    public Vector4 colorFoodBorder = new(130 / 255f, 210 / 255f, 30 / 255f, 255 / 255f);
    public Vector4 colorFoodFill = new(90 / 255f, 150 / 255f, 10 / 255f, 255 / 255f);
    public Vector4 colorMaterialBorder = new(210 / 255f, 140 / 255f, 60 / 255f, 255 / 255f);
    public Vector4 colorMaterialFill = new(170 / 255f, 110 / 255f, 30 / 255f, 255 / 255f);
    public Vector4 colorFuelBorder = new(190 / 255f, 0 / 255f, 0 / 255f, 255 / 255f);
    public Vector4 colorFuelFill = new(150 / 255f, 0 / 255f, 0 / 255f, 255 / 255f);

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
