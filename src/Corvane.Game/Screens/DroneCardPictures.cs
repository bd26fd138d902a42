using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Drones;

namespace Corvane.Game.Screens;

/// <summary>
/// Pictures of drones rendered from their real models, for the drone cards of a drone that has no picture asset.
/// The content layer installs the studio that renders them; each drone is rendered once per world and the picture
/// is kept for the world's life.
/// </summary>
public static class DroneCardPictures
{
    /// <summary>Renders a drone row's model into a picture, or gives none when the drone has no model.</summary>
    public static Func<World, ConfigDroneData, RenderTarget?>? Studio { get; set; }

    static readonly Dictionary<int, RenderTarget?> pictures = [];
    static World? picturesWorld;

    /// <summary>The drone's picture, rendering it on first use in this world; none without a studio or a model.</summary>
    public static RenderTarget? Get(World world, ConfigDroneData row)
    {
        if (Studio is null)
            return null;
        if (!ReferenceEquals(picturesWorld, world))
        {
            pictures.Clear();
            picturesWorld = world;
        }
        if (!pictures.TryGetValue(row.ID, out var picture))
            pictures[row.ID] = picture = Studio(world, row);
        return picture;
    }
}
