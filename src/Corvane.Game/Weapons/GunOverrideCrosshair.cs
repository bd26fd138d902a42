/*
 * Shows a gun's own crosshair object while that gun is in hand and hides it otherwise. InitBattle
 * hides the object and hangs it under the hero's crosshair; after that OnSwitchToGun compares
 * names and calls OnActive or OnDeactive. The events fire last in their methods, so listeners see
 * the finished state.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Weapons;

/// <summary>A gun's own crosshair screen (a scope frame, a special reticle) that replaces the default one.</summary>
public class GunOverrideCrosshair : Behaviour
{
    public PersistentEvent onInitBattleDone = new();
    public PersistentEvent onActiveDone = new();
    public PersistentEvent onDeactiveDone = new();
    public bool isHideDefaultCrosshair = true;
    public string gunName = "";

    public GunOverrideCrosshair SetGunName(string name)
    {
        gunName = name;
        return this;
    }

    static Heroes.HeroCrosshairController? Crosshair =>
        InGameUIView.Instance is not null && Heroes.HeroInGameInput.Instance is { } input
            ? input.HeroCrosshairController
            : null;

    /// <summary>Shows or hides the default crosshair's zoom-out frame.</summary>
    public static void SetDefaultFrame(bool show)
    {
        if (Crosshair?.RectZoomOut is { } frame && frame.SceneObject.ActiveSelf != show)
            frame.SceneObject.SetActive(show);
    }

    /// <summary>Hidden, moved under the crosshair.</summary>
    public virtual void InitBattle()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
        // With no crosshair yet, the object stays hidden under its old parent and onInitBattleDone
        // does not fire.
        if (Crosshair is not { } crosshair)
            return;
        Transform.SetParent(crosshair.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        onInitBattleDone.Invoke();
    }

    public virtual void OnSwitchToGun(string name)
    {
        // An empty gunName never matches, so an unnamed override is hidden on every switch.
        if (!string.IsNullOrEmpty(name) && name == gunName)
            OnActive();
        else
            OnDeactive();
    }

    public virtual void OnActive()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        if (isHideDefaultCrosshair)
            SetDefaultFrame(false);
        onActiveDone.Invoke();
    }

    public virtual void OnDeactive()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
        // The default frame is not brought back here; GunOverrideCrosshairController does that
        // when the new gun has no registered override.
        onDeactiveDone.Invoke();
    }
}
