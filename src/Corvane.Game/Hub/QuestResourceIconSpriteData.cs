/*
 * Pairs a quest icon kind with its sprite, which may be null.
 */
using Corvane.Engine.UI;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Hub;

public record struct QuestResourceIconSpriteData(QUEST_ICON_TYPE ItemName, Sprite? Sprite);
