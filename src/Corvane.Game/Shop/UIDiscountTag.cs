using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shop;

/// <summary>A tag that shows a discount as a whole percent with a smaller per-cent sign.</summary>
public class UIDiscountTag : Behaviour
{
    public enum DISPLAY_TYPE
    {
        PERCENT_SIZE_30 = 0,
    }

    public const string DISCOUNT_PERCENT = "<size=30>%</size>";

    public DISPLAY_TYPE displayType = DISPLAY_TYPE.PERCENT_SIZE_30;
    public Text? txtDiscount;

    public void RefreshUI(int discountPercent)
    {
        if (txtDiscount is null)
            return;
        txtDiscount.Value =
            displayType == DISPLAY_TYPE.PERCENT_SIZE_30
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", discountPercent, DISCOUNT_PERCENT)
                : "";
    }
}
