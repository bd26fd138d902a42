/*
 * Names the moments at which BindProperty may make its copy.
 */
namespace Corvane.Framework.Binding;

public partial class BindProperty
{
    public enum UpdateMethod
    {
        OnCallBind = 0,
        OnUpdate = 1,
        OnLateUpdate = 2,
        OnFixedUpdate = 3,
    }
}
