using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading;

/// <summary>
/// Lives in every scene that serves both as a battle and as the main base's backdrop: adds the battle logic to
/// the loaded scene and removes it again. The main-base camera rig shows while no battle logic is loaded.
/// </summary>
public sealed class LogicInSceneAssist : Behaviour
{
    static LogicInSceneAssist? instance;

    /// <summary>The component of the scene loaded last.</summary>
    public static LogicInSceneAssist? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The battle logic of the scene: templates created at the world origin by <see cref="LoadLogic"/>.</summary>
    public Template?[] ArrGoLogic = [];

    /// <summary>The scene's own root objects, which <see cref="UnloadLogic"/> keeps.</summary>
    public List<SceneObject> AllCurSceneGO = [];

    /// <summary>The post-processing volume of the scene: switched on and off by device tier.</summary>
    [MayBeEmpty("the renderer grades and glows the whole frame; a place has no volume of its own")]
    public Behaviour? PostProcessing;

    /// <summary>The camera rig of the main-base view.</summary>
    public SceneObject? GOCamMainBase;

    /// <summary>Static stand-ins for the scene's dynamic objects, shown while no battle runs.</summary>
    [MayBeEmpty("copies of the scene's own breakables; the places have none, a battle brings its props")]
    public List<SceneObject?> ListFakeObject = [];

    protected override void Awake()
    {
        instance = this;
        // The game's own listener hears every scene; one the scene brings would hear it twice.
        if (SceneObject.GetComponentInChildren<Engine.Audio.AudioListener>(includeInactive: true) is { } listener)
            listener.Enabled = false;
    }

    /// <summary>Records the scene's roots as they are now, so that only what a battle adds is removed later.</summary>
    public void RecordSceneRoots()
    {
        AllCurSceneGO.Clear();
        AllCurSceneGO.AddRange(SceneObject.World.ActiveScene.RootObjects);
    }

    public void LoadLogic()
    {
        GOCamMainBase?.SetActive(false);
        var parent = SceneObject.Transform.Parent;
        foreach (var template in ArrGoLogic)
        {
            if (template is null)
                continue;
            var logic = template.Instantiate(SceneObject.World);
            if (parent is not null)
                logic.Transform.SetParent(parent, worldPositionStays: false);
            logic.Transform.Position = default;
        }
        foreach (var fake in ListFakeObject)
            fake?.SetActive(false);
    }

    public void UnloadLogic()
    {
        GOCamMainBase?.SetActive(true);
        var roots = SceneObject.World.ActiveScene.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!AllCurSceneGO.Contains(roots[i]))
                SceneObject.World.Destroy(roots[i]);
        Battle.FogController.ResetFog(""); // the active scene's own fog
        foreach (var fake in ListFakeObject)
            fake?.SetActive(true);
    }
}
