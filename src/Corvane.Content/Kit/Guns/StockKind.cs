namespace Corvane.Content.Kit.Guns;

public enum StockKind
{
    /// <summary>A solid polymer or wooden stock with a cheek rest.</summary>
    Solid,

    /// <summary>An open frame of tubes: light, and reads as military.</summary>
    Skeleton,

    /// <summary>A long stock with a hole for the thumb and a raised cheek piece (sniper rifles).</summary>
    Thumbhole,
}
