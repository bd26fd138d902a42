using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.DynamicScrollRect;

/// <summary>The heavy view of one item, lent to a visible slot; a screen derives it to show its item type.</summary>
public class View<T> : Behaviour
{
    /// <summary>Shows the view at its slot's origin; a derived view then fills it from <paramref name="data"/>.</summary>
    public virtual void InitUI(T data)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
