/*
 * Hands the sprite of the image record stored under one key to the image on the same object, each
 * time Bind runs.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Binding;

/// <summary>Shows the sprite of the bound image record.</summary>
public class BindImage : Behaviour, IBindable
{
    public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        var image =
            GetComponent<Image>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds an image but has none.");
        // Another type of value keeps the sprite already shown; a missing image has thrown by now.
        if (context[key] is ImageData data)
            image.Sprite = data.Sprite;
    }
}
