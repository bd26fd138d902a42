/*
 * Data asset that carries one soldier template, which may be null.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>Soldier content: its template.</summary>
public sealed class GunnerBundle : DataAsset
{
    public Template? Template;
}
