using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Framework.Binding;

/// <summary>Shows the bound model in one instance of the item template, below its own object.</summary>
public class BindModel : Behaviour, IBindable
{
    public string key = "";
    public string itemKey = "";
    public Template? itemTemplate;

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void AttachBindToText(SceneObject root) => ModelItems.AttachBindToText(root);

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        ModelItems.DestroyChildren(Transform);
        if (context[key] is Model model)
            ModelItems.Show(model, itemTemplate, itemKey, Transform);
    }
}
