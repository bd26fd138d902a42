/*
 * Pairs a hero perk with its picture for SkinSpriteResourceData's list.
 */
using Corvane.Engine.UI;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

public sealed class SkinPerkSpriteData
{
    public SKIN_PERK_HERO Name;
    public Sprite? Sprite;
}
