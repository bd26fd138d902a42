using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Framework.Binding;

/// <summary>
/// Shows one item instance per model of the bound list, in list order. The same models in the same order rebuild
/// nothing: each is published again so that changed values show.
/// </summary>
public class BindList : Behaviour, IBindable
{
    public string key = "";
    public string itemKey = "";
    public Template? itemTemplate;

    [NotCopied]
    public List<Model> data = [];

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void AttachBindToText(SceneObject root) => ModelItems.AttachBindToText(root);

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key) || context[key] is not IList list)
            return;
        if (SameModels(list))
        {
            foreach (var model in data)
                model.BindAll();
            return;
        }
        data.Clear();
        ModelItems.DestroyChildren(Transform);
        foreach (var element in list)
        {
            var model =
                element as Model
                ?? throw new InvalidCastException($"'{key}' holds a {element?.GetType().Name}, which is not a model.");
            ModelItems.Show(model, itemTemplate, itemKey, Transform);
            data.Add(model);
        }
    }

    bool SameModels(IList list)
    {
        if (list.Count != data.Count)
            return false;
        for (int i = 0; i < list.Count; i++)
            if (!ReferenceEquals(list[i], data[i]))
                return false;
        return true;
    }
}
