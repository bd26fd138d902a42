/*
 * Awake subscribes OnShowTooltip to the button's click and OnDestroy removes it. A press looks the
 * tooltip up by resourceType when that is set; otherwise toolTipType chooses between two fixed
 * localised texts and a lookup by resourceName. All three routes end in ToolTipView.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>Opens the tooltip of a configured resource when its button is pressed.</summary>
public sealed class AutoShowToolTip : Behaviour
{
    const float IconScale = 1.15f;

    public GAME_TYPE gameType;
    public RESOURCE_TYPE resourceType;
    public string resourceName = "";
    public TOOL_TIP_TYPE toolTipType = TOOL_TIP_TYPE.GENERAL_GAME_ITEM;

    [NotCopied]
    EngineButton? button;

    [NotCopied]
    Action? listener;

    protected override void Awake()
    {
        button = GetComponent<EngineButton>();
        // Kept in a field so that OnDestroy can hand back the same delegate that was added here.
        listener ??= OnShowTooltip;
        button?.OnClick.AddListener(listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null)
            button?.OnClick.RemoveListener(listener);
    }

    public void OnShowTooltip()
    {
        // A known resourceType takes precedence: its enum name is passed as the resource name and
        // resourceName is ignored.
        if (resourceType != RESOURCE_TYPE.UNKNOWN)
        {
            ToolTipView.ShowToolTip(gameType, resourceType.ToString(), toolTipType);
            return;
        }
        switch (toolTipType)
        {
            case TOOL_TIP_TYPE.EXP_QUEST_PASS:
                ShowOther("Quest_Pass_Exp", "Quest_Pass_Exp_Desc", "icon_exp_quest_pass");
                break;
            case TOOL_TIP_TYPE.HERO_POWER:
                ShowOther("UI_Base_2", "HeroPowerDes", "icon_power");
                break;
            default:
                ToolTipView.ShowToolTip(gameType, resourceName, toolTipType);
                break;
        }
    }

    void ShowOther(string titleKey, string descriptionKey, string icon)
    {
        var texts = LocalizationManager.Instance;
        // Without a manager or a translation the key itself is shown, so Quest_Pass_Exp appears as
        // QUEST_PASS_EXP. Invariant casing keeps the result independent of the device's language.
        string title = (texts?.GetLocalizedValue(titleKey) ?? titleKey).ToUpperInvariant();
        string description = (texts?.GetLocalizedValue(descriptionKey) ?? descriptionKey).ToUpperInvariant();
        ToolTipView.ShowOtherToolTip(
            title,
            description,
            MainGame.LoadSpriteIconString(icon),
            toolTipType,
            new Vector3(IconScale)
        );
    }
}
