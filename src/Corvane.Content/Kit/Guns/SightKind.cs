/*
 * Picks the shape Sight.Build draws; a new value needs a case there.
 */
namespace Corvane.Content.Kit.Guns;

public enum SightKind
{
    Iron,
    RedDot,
    Scope,
    CarryHandle,
}
