/*
 * Searches a model list in order, asking each model's reference object whether it matches the
 * given scene object.
 */
namespace Corvane.Framework.Views;

/// <summary>Finds models by the scene object they belong to.</summary>
public static class IModelUtilities
{
    public static IModel? FindModelBySceneObject(IReadOnlyList<IModel> models, IObject? sceneObject)
    {
        foreach (var model in models)
        {
            var reference = model.GetReferenceObject();
            // Models without a reference object are skipped; the first match wins.
            if (reference is not null && reference.CompareViewObject(sceneObject))
                return model;
        }
        return null;
    }
}
