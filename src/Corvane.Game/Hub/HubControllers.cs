using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Online;

namespace Corvane.Game.Hub;

/// <summary>
/// The controllers that the hub's loader creates once the tables and the player's records are in: each a template at
/// "Controllers/" + its name, and the loader that names them, under the hub.
/// </summary>
public static class HubControllers
{
    /// <summary>The live-operations client with the game's answer to its save callbacks.</summary>
    public const string DatabaseServerName = "DatabaseServer";

    /// <summary>
    /// The device data and the game-start trigger: the trigger's rows are table rows, and a trigger raised before
    /// the tables are in is lost, so they start with the loaded controllers.
    /// </summary>
    public const string GameStartTrackingName = "GameStartTracking";

    /// <summary>The controllers the loader creates, in order.</summary>
    public static readonly string[] LoadedAtStart = [DatabaseServerName, GameStartTrackingName];

    public static void Register()
    {
        Register(
            DatabaseServerName,
            static o =>
            {
                o.AddComponent<DatabaseServer>();
                o.AddComponent<DatabaseServerCallback>();
            }
        );
        Register(
            GameStartTrackingName,
            static o =>
            {
                o.AddComponent<Framework.Tracking.DeviceDataProvider>();
                o.AddComponent<Framework.Tracking.GameStartDataProvider>();
            }
        );
    }

    /// <summary>The hub's loader of <see cref="LoadedAtStart"/>, with the object its controllers go under.</summary>
    public static MainGameLoading AddLoader(SceneObject hub)
    {
        Register();
        var loader = new SceneObject(hub.World, "MainGameLoading");
        loader.Transform.SetParent(hub.Transform, worldPositionStays: false);
        var controllers = new SceneObject(hub.World, "Controllers");
        controllers.Transform.SetParent(hub.Transform, worldPositionStays: false);
        var data = loader.AddComponent<LoadingGOData>();
        foreach (var name in LoadedAtStart)
            data.GOList.Add(new GONameStructure { GOName = name });
        var loading = loader.AddComponent<MainGameLoading>();
        loading.TransformControllers = controllers.Transform;
        return loading;
    }

    // A template is an active object under an inactive, kept-alive shelf: it never runs, and its copies come out
    // active. Built for the running world; a world that ends takes it along and the next one builds its own.
    static void Register(string name, Action<SceneObject> compose)
    {
        string path = MainGameLoading.TemplateFolder + name;
        if (Assets.IsRegistered(path))
            return;
        Assets.Register(
            path,
            () =>
            {
                var world = World.Current;
                var shelf = new SceneObject(world, "Controller templates");
                shelf.SetActive(false);
                world.KeepAlive(shelf);
                var template = new SceneObject(world, name);
                template.Transform.SetParent(shelf.Transform, worldPositionStays: false);
                compose(template);
                return template;
            }
        );
    }
}
