using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle;

/// <summary>The combo display's icon and digits; the battle HUD draws them.</summary>
public sealed class ComboIconDisplay : Behaviour
{
    public ComboType ShownType = ComboType.Count;
    public int ShownAmount;

    /// <summary>Shows the icon of the combo type and the amount as digits.</summary>
    public void Show(ComboType type, int amount)
    {
        ShownType = type;
        ShownAmount = amount;
    }
}
