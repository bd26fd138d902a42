using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Registers a gun's own crosshair screen under the gun's name and switches the overrides with the gun.</summary>
public sealed class GunOverrideCrosshairController : Behaviour
{
    static GunOverrideCrosshairController? instance;

    public static GunOverrideCrosshairController? Instance => instance ? instance : null;

    public static readonly Dictionary<string, GunOverrideCrosshair> dicGunName_GunOverrideCrosshair = [];

    /// <summary>The gun's name; left empty it takes the object's name.</summary>
    public string gunName = "";

    public GunOverrideCrosshair? gunOverrideCrosshair;

    // At creation, so that the battle input's start, which may run before this object's first frame, finds it.
    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
        if (string.IsNullOrEmpty(gunName))
            gunName = SceneObject.Name;
        if (gunOverrideCrosshair is { } overlay)
        {
            dicGunName_GunOverrideCrosshair[gunName] = overlay;
            overlay.SetGunName(gunName);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Moves every override under the crosshair, hidden, then shows the one of the gun in hand.</summary>
    public void InitBattle()
    {
        foreach (var overlay in dicGunName_GunOverrideCrosshair.Values)
            if (overlay)
                overlay.InitBattle();
        if (GunManager.CurrentBattleActiveGun is { } gun)
            OnSwitchToGun(gun.name);
    }

    /// <summary>Shows the override of the gun (or the default frame when it has none) and hides the others.</summary>
    public void OnSwitchToGun(string gunName)
    {
        bool registered = false;
        foreach (var (name, overlay) in dicGunName_GunOverrideCrosshair)
        {
            if (!overlay)
                continue;
            overlay.OnSwitchToGun(gunName);
            if (!string.IsNullOrEmpty(name) && name == gunName)
                registered = true;
        }
        if (!registered)
            GunOverrideCrosshair.SetDefaultFrame(true);
    }

    public void ForEachGunOverrideCrosshair(Action<GunOverrideCrosshair> action)
    {
        foreach (var overlay in dicGunName_GunOverrideCrosshair.Values)
            action(overlay);
    }
}
