using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Tables.Drones;

namespace Corvane.Content.Drones;

/// <summary>
/// Each drone kind's image asset, one bundle each: the drone's picture for offers, dialogs, rewards and cards,
/// rendered from its battle model. The record belongs to the drone whose table row names the bundle.
/// </summary>
public static class DroneImages
{
    /// <summary>
    /// Pixels of a picture: of a drone card's picture's shape, and at its own size inside the received dialog's
    /// frame.
    /// </summary>
    public const int Width = 256,
        Height = 150;

    /// <summary>Pixels of the intro clip, at one and a half times the offer's picture of the drone.</summary>
    const int FilmWidth = 285,
        FilmHeight = 255;

    /// <summary>The intro turns the drone once in this many seconds, which is the clip's loop.</summary>
    public const float FilmSeconds = 12;

    static readonly Dictionary<(World World, string Bundle), (SceneObject Studio, RenderTarget Film)> films = [];

    public static string BundleOf(DroneLook look) => "droneimage_" + look.Clip.ToLowerInvariant();

    public static string PathOf(DroneLook look) => "UI/Drones/" + BundleOf(look);

    /// <summary>Registers each kind's image asset by path; a second call does nothing.</summary>
    public static void Register()
    {
        foreach (var look in DroneAssets.Kinds)
            if (!Assets.IsRegistered(PathOf(look)))
                Assets.Register(PathOf(look), () => Build(look));
    }

    static DroneImageCF Build(DroneLook look)
    {
        string bundle = BundleOf(look);
        int id = 0;
        foreach (var row in ConfigDrone.Instance?.dataArray ?? [])
            if (row.DroneImageCF == bundle)
            {
                id = row.ID;
                break;
            }
        var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))?.DroneTemplate;
        var world = World.CurrentOrNull;
        var picture =
            template is not null && world is not null
                ? ModelPortrait.DronePicture(world, template, bundle, Width, Height)
                : null;
        var intro = new VideoClip(bundle + "_intro", () => Film(look), FilmSeconds);
        return new DroneImageCF { Record = new DroneImageCFStruct(id, picture, 1, null, null, 1, intro) };
    }

    /// <summary>
    /// The intro clip's frames: the drone's battle model turning once round in its studio, made on the first
    /// preparation in a world and kept while its studio stands.
    /// </summary>
    static RenderTarget? Film(DroneLook look)
    {
        if (World.CurrentOrNull is not { } world)
            return null;
        string bundle = BundleOf(look);
        if (films.TryGetValue((world, bundle), out var kept) && kept.Studio)
            return kept.Film;
        if (Assets.Load<DroneCF>(DroneAssets.PathOf(look))?.DroneTemplate is not { } template)
            return null;
        var film = ModelPortrait.DroneTurning(
            world,
            template,
            FilmWidth,
            FilmHeight,
            360 / FilmSeconds,
            out var studio
        );
        films[(world, bundle)] = (studio, film);
        return film;
    }
}
