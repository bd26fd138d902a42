using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.Battle;

/// <summary>One consumable of the chooser, with its icon and its stock.</summary>
public class SwitchConsumableButton : Behaviour
{
    public RESOURCE_TYPE MyConsum;
    public SwitchConsumable? SwitchConsumable;
    public Image? IconConsum;
    public Text? TextConsum;

    public void OnBtnClick() => SwitchConsumable?.Pick(MyConsum);
}
