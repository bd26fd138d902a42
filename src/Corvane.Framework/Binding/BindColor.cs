/*
 * Copies a colour record from the store into the graphic on the same object, component by
 * component, because the graphic takes a Vector4 in the order red, green, blue, alpha.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Binding;

/// <summary>Tints its graphic with the bound colour record.</summary>
public class BindColor : Behaviour, IBindable
{
    public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        var graphic =
            GetComponent<Graphic>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds a colour but has no graphic.");
        // A value of another type leaves the present tint as it is.
        if (context[key] is Color color)
            graphic.Color = new Vector4(color.GetR(), color.GetG(), color.GetB(), color.GetA());
    }
}
