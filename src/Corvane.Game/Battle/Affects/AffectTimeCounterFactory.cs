using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle.Affects;

public static class AffectTimeCounterFactory
{
    /// <summary>The counter of a group; any other value gives a base counter, which expires at its first update.</summary>
    public static AffectTimeCounter CreateAffectTimeCounter(AffectTimeGroup group) =>
        group switch
        {
            AffectTimeGroup.TaserElectric => new AffectTimeCounterTASER_ELECTRIC(),
            AffectTimeGroup.PollenPoison => new AffectTimeCounterPOLLEN_POISON(),
            AffectTimeGroup.Freeze => new AffectTimeCounterFREEZE(),
            _ => new AffectTimeCounter(),
        };
}
