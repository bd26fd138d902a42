namespace Corvane.Game.Shop;

/// <summary>What the player did with a popup offer.</summary>
public enum POPUP_DECISION
{
    buy = 1,
    close = 2,
    miss_out = 3,
    try_for_free = 4,
    go_to = 6,
}
