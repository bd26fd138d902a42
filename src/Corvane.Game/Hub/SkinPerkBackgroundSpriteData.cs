/*
 * Pairs a perk type with its background picture for SkinSpriteResourceData's list.
 */
using Corvane.Engine.UI;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

public sealed class SkinPerkBackgroundSpriteData
{
    public SKIN_PERK_TYPE Name;
    public Sprite? Sprite;
}
