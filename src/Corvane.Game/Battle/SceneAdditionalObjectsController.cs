using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Keeps the objects added to a scene at run time under one parent, to find and destroy them together.</summary>
public sealed class SceneAdditionalObjectsController : Behaviour
{
    static SceneAdditionalObjectsController? instance;

    /// <summary>The first one created.</summary>
    public static SceneAdditionalObjectsController? Instance => instance ? instance : null;

    /// <summary>The scene of the controller's object, recorded at creation.</summary>
    public string CurrentSceneName = "";

    public readonly List<SceneObject> additionalObjectList = [];

    public int TotalAdditionalObjects => additionalObjectList.Count;

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
        CurrentSceneName = SceneObject.Scene.Name;
    }

    /// <summary>Lists the object and puts it under the controller; <paramref name="autoResetLocation"/> puts it at the origin.</summary>
    public void AddNewSceneObjectToScene(SceneObject sceneObject, bool autoResetLocation = false)
    {
        additionalObjectList.Add(sceneObject);
        sceneObject.Transform.SetParent(SceneObject.Transform, worldPositionStays: true);
        if (!autoResetLocation)
            return;
        sceneObject.Transform.LocalPosition = Vector3.Zero;
        sceneObject.Transform.LocalRotation = Quaternion.Identity;
        sceneObject.Transform.LocalScale = Vector3.One;
    }

    public void DestroyAllSceneObjects()
    {
        foreach (var o in additionalObjectList)
            SceneObject.World.Destroy(o);
        additionalObjectList.Clear();
    }

    /// <summary>A listed object that still exists has exactly this name.</summary>
    public bool IsExistObject(string name)
    {
        foreach (var o in additionalObjectList)
            if (o && !o.IsDestroying && o.Name == name)
                return true;
        return false;
    }
}
