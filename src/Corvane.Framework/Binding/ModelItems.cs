using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;

namespace Corvane.Framework.Binding;

/// <summary>Builds the item objects of <see cref="BindModel"/> and <see cref="BindList"/>.</summary>
static class ModelItems
{
    public static void DestroyChildren(Transform parent)
    {
        var world = parent.SceneObject.World;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            world.Destroy(parent.GetChild(i).SceneObject);
    }

    /// <summary>Adds a text binder to every text element below <paramref name="root"/>, inactive ones included.</summary>
    public static void AttachBindToText(SceneObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.GetComponent<BindText>() is null)
                text.SceneObject.AddComponent<BindText>();
    }

    /// <summary>One instance of the template under <paramref name="parent"/>, showing the model.</summary>
    public static void Show(Model model, Template? itemTemplate, string? itemKey, Transform parent)
    {
        var template =
            itemTemplate ?? throw new InvalidOperationException($"'{parent.SceneObject.Name}' has no item template.");
        var item = template.Instantiate(parent.SceneObject.World, parent);
        AttachBindToText(item);
        item.Transform.LocalScale = Vector3.One;
        model.AttachItem(new ViewObject(item), new DataBindContext(item), itemKey);
        model.BindAll();
    }
}
