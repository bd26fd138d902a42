/*
 * Follows drone pictures two ways: from the data tables through the shipped bundles to each
 * drone's image asset, and from a drone's model through a small studio scene to a finished
 * texture. The first test needs the tables and the catalogue registered before it loads anything.
 * The second ticks the world by hand and plays the renderer's part itself, raising the draw count
 * and applying the texture, because the portrait waits on both.
 */
using Corvane.Content.Drones;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Newtonsoft.Json.Linq;

namespace Corvane.Content.Tests.Drones;

public sealed class DroneImagesTests : IDisposable
{
    // The catalogue's registrations and the table are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    /// <summary>
    /// Paths are relative to the test's output directory, so the data must be copied there; an
    /// absent file throws and fails the test.
    /// </summary>
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    [Fact]
    public void Every_drone_names_an_image_bundle_of_its_own_that_ships_and_pictures_that_drone()
    {
        // Both parsers append to this one list, so a single check rejects a bad cell from either
        // table before the rows are used.
        var errors = new List<ConfigCellError>();
        var drones = ConfigDrone.FromCsv(Read("Data/Tables/ConfigDrone.csv"), "drones", errors);
        var bundles = ConfigBundles.FromCsv(Read("Data/Tables/ConfigBundles.csv"), "bundles", errors);
        Assert.Empty(errors);
        drones.Singleton();
        DroneAssets.Register();
        DroneImages.Register();
        var shipped = JObject.Parse(Read("Data/Bundles/BundlesConfig.json"));
        using var host = new HeadlessHost(1);
        host.Start();

        // Two rows sharing a bundle would make the distinct count smaller: four rows naming three
        // bundles compare 4 with 3 and fail.
        Assert.Equal(drones.dataArray.Length, drones.dataArray.Select(static r => r.DroneImageCF).Distinct().Count());
        foreach (var row in drones.dataArray)
        {
            string name = row.DroneImageCF;
            Assert.True(shipped.ContainsKey(name), $"{row.ID}: {name} does not ship");
            // The 2D loading takes over bundles of this kind; it never unloads the group before a battle.
            Assert.Contains(bundles.dataArray, b => b.BundleName == name && b.GameType == "DRONEIMAGE");
            // The bundle's own file lists its asset paths; exactly one is allowed, and that path
            // must load as the image asset.
            var files = JObject.Parse(Read("Data/Bundles/Internal/" + name))["assets"]!.ToObject<string[]>()!;
            var asset = Assert.IsType<DroneImageCF>(Assets.Load<object>(Assert.Single(files)));
            var picture = asset.GetSpriteByID(row.ID);
            Assert.NotNull(picture);
            Assert.Equal((DroneImages.Width, DroneImages.Height), (picture.Texture.Width, picture.Texture.Height));
            Assert.Null(asset.GetSpriteByID(row.ID + 1));
            // Each drone has its intro, and another drone's id answers none.
            Assert.Equal(name + "_intro", asset.GetVideoByID(row.ID)?.Name);
            Assert.Null(asset.GetVideoByID(row.ID + 1));
        }
    }

    [Fact]
    public void A_picture_is_read_back_from_the_studio_once_it_settles_and_the_studio_then_goes()
    {
        DroneAssets.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var template = Assets.Load<DroneCF>(DroneAssets.PathOf(DroneAssets.Scout))!.DroneTemplate!;
        var picture = Kit.Interface.ModelPortrait.DronePicture(world, template, "test", 30, 26);
        // The requested width of 30 picks out the portrait's camera; none or two of that width
        // would throw.
        var camera = world.FindObjectsOfType<Camera>().Single(c => c.TargetTexture is { } t && t.Width == 30);
        var target = (RenderTarget)camera.TargetTexture!;
        var studio = camera.Transform.Parent!.SceneObject;
        Assert.Same(picture.Texture, target.ReadBack);

        // A renderer's draws, as the window makes them: the read-back is asked for with the last draw.
        int version = picture.Texture.Version;
        // The count rises after each tick, so the loop's ticks see none, one and two of these
        // draws, and the tick after it is the first to see all three.
        for (int frame = 0; frame < 3; frame++)
        {
            world.Tick(1 / 60f);
            target.DrawCount++;
        }
        world.Tick(1 / 60f);
        Assert.True(target.ReadBackRequested);
        Assert.True(camera.Enabled);
        target.ReadBackRequested = false;
        picture.Texture.Apply(); // the renderer's copy
        world.Tick(1 / 60f);
        world.Tick(1 / 60f);
        Assert.NotEqual(version, picture.Texture.Version);
        Assert.True(studio.IsDestroyed);
    }
}
