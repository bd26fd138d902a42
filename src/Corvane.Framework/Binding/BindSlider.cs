/*
 * Writes the float stored under one key to the slider on the same object.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;

namespace Corvane.Framework.Binding;

/// <summary>Sets its slider to the bound 32-bit float.</summary>
public class BindSlider : Behaviour, IBindable
{
    public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        var slider =
            GetComponent<Slider>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds a slider but has none.");
        // Nothing is converted: an int or a double throws just as a string does, so the writer
        // must store a float, such as 1f and not 1.
        slider.Value = context[key] is float f
            ? f
            : throw new InvalidCastException($"'{key}' holds a {context[key]?.GetType().Name}, not a 32-bit float.");
    }
}
