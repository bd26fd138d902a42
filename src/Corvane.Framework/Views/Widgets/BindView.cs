using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Widgets;

/// <summary>Embeds a further template into its view at the first frame, sized to the widget's rectangle.</summary>
public class BindView : ViewPresenter
{
    public Template? viewTemplate;

    protected override void Start()
    {
        if (viewTemplate is not null)
        {
            var instance = viewTemplate.Instantiate(SceneObject.World, Transform);
            instance.Transform.LocalScale = Vector3.One;
            if (GetComponent<RectTransform>() is { } own && instance.GetComponent<RectTransform>() is { } inner)
                inner.SizeDelta = own.SizeDelta;
        }
        // The rescan gives the embedded widgets their view and the embedded texts their binders.
        if (GetParentView() is View view)
            view.InitRelativeView();
    }
}
