/*
 * A data asset holding one template reference, which stays null until set.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>Soldier-gun content: its template.</summary>
public sealed class GunnersGunBundle : DataAsset
{
    public Template? Template;
}
