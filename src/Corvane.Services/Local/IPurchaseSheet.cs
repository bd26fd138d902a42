namespace Corvane.Services.Local;

/// <summary>
/// The local store's purchase sheet: shows the product and its price, says that no money is taken, and answers
/// true when the player buys, false when they cancel.
/// </summary>
public interface IPurchaseSheet
{
    void Show(StoreProduct product, Action<bool> answer);
}
