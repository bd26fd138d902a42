using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The store screen.</summary>
public class IAPStoreView : BaseView
{
    /// <summary>Grants a bought gold or cash pack with its first-purchase bonus and opens the result screen.</summary>
    public static void BuyGoldCashPackagesCallback(IAPResourceData pack) => Pending.Work();

    public const string Path = "UI/IAPStore/IAPStore";
}
