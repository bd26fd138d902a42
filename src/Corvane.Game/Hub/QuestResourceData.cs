/*
 * A data asset listing quest icon kinds with their sprites, empty until filled.
 */
using Corvane.Engine.Assets;

namespace Corvane.Game.Hub;

/// <summary>The quest icons.</summary>
public sealed class QuestResourceData : DataAsset
{
    public const string ResourcePath = "Quests/QuestResourceData";

    public List<QuestResourceIconSpriteData> ResourceIconSpriteList = [];
}
