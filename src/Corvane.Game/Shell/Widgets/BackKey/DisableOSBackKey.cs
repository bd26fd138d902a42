using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>Switches the framework's back-key handling off while at least one of these is enabled.</summary>
public sealed class DisableOSBackKey : Behaviour
{
    static readonly List<DisableOSBackKey> listDisableOSBackKey = [];

    protected override void OnEnable()
    {
        if (!listDisableOSBackKey.Contains(this))
            listDisableOSBackKey.Add(this);
        ViewManager.GetInstance()?.EnableOSBackKey(false);
    }

    protected override void OnDisable()
    {
        listDisableOSBackKey.Remove(this);
        if (listDisableOSBackKey.Count == 0)
            ViewManager.GetInstance()?.EnableOSBackKey(true);
    }
}
