/*
 * Lists the filter shapes, with None at zero so that a default Filter selects it.
 */
namespace Corvane.Content.Kit.Sound;

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
