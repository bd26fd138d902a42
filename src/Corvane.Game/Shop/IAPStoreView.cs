using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The store screen.</summary>
public class IAPStoreView : BaseView
{
    public const string Path = "UI/IAPStore/IAPStore";
}
