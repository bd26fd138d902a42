namespace Corvane.Game.Hub;

/// <summary>What an information dialog tells the player; each code picks a title and a message.</summary>
public enum DIALOG_INFO_CODE
{
    None = 0,
    IsOffine = 1,
    SignInGoogle = 2,
    PurchaseFailed = 3,
    ReInit = 4,
    RetryFailed = 5,
    ServerBusy = 6,
    NetworkError = 7,
    UnableReceiveData = 8,
    SignInApple = 9,
    CannotPurchaseItem = 10,
    CannotConnectToServer = 11,
    SlowPurchaseResponse = 12,
    Total = 13,
}
