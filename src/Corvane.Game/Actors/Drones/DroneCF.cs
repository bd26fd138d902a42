using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Drones;

/// <summary>The data asset of one drone: the template the hero's drones are made from, and its model's maps.</summary>
public sealed class DroneCF : DataAsset
{
    public Template? DroneTemplate;

    /// <summary>
    /// The model's painted maps, for a bundle that ships them. The built-in drones colour their vertices and
    /// glow through their materials, so theirs stay empty and nothing reads them.
    /// </summary>
    public Texture? TexMain;

    public Texture? TexNormal;
    public Texture? TexEmission;
}
