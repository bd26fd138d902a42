using Corvane.Engine.Scenes;

namespace Corvane.Framework.Binding;

/// <summary>Rewrites its text element from its template text whenever a watched value changes.</summary>
public class BindText : Behaviour
{
    protected override void Awake() => Pending.Work();
}
