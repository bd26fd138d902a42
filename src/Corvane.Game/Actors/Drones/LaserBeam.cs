using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// A laser drone's beam, kept on its muzzle for the battle. Each shot stretches the beam to what the shot struck and
/// keeps its hum going; a fury shows the thicker fury beam with its own sound. The beam's lines lie along the
/// muzzle's forward axis in its local space.
/// </summary>
public class LaserBeam : DroneBullet
{
    /// <summary>Bool "Play" shows the beam; without an animator the lines themselves are switched.</summary>
    [MayBeEmpty("without an animator the beam's lines themselves are switched on and off")]
    public Animator? AnimatorRef;

    public LineRenderer? MainLine;
    public List<LineRenderer> ListLineRenderers = [];

    /// <summary>Metres the beam reaches past what it struck.</summary>
    public float Alpha;

    /// <summary>The hum while the beam fires (looping).</summary>
    public AudioSource? ShootSound;

    /// <summary>Shown during a fury.</summary>
    public SceneObject? GodMode;
    public LineRenderer? GodModeLine;
    public AudioSource? GodModeSound;
    public float GodModeAlpha;

    static readonly int PlayParam = Animator.StringToHash("Play");

    public override void Play(AudioClip? audioClipShot, Vector3 from, Vector3 to, Drone.FireState fireState)
    {
        float length = Vector3.Distance(from, to);
        if (fireState != Drone.FireState.Reload)
            FaceTarget(to);
        if (fireState == Drone.FireState.GodMode && GodMode)
        {
            ShootSound?.Stop();
            GodMode!.SetActive(true);
            if (GodModeSound is not { IsPlaying: true })
            {
                PlayShot(audioClipShot);
                if (SettingDataStatic.IsSoundEffectOn)
                    GodModeSound?.Play();
            }
            GodModeLine?.SetPosition(1, new Vector3(0, 0, length + GodModeAlpha));
            SetShown(true);
            return;
        }
        if (fireState == Drone.FireState.Reload)
        {
            SetShown(true);
            return;
        }
        GodModeSound?.Stop();
        if (GodMode)
            GodMode!.SetActive(false);
        if (ShootSound is not { IsPlaying: true })
        {
            PlayShot(audioClipShot);
            if (SettingDataStatic.IsSoundEffectOn)
                ShootSound?.Play();
        }
        var end = new Vector3(0, 0, length + Alpha);
        MainLine?.SetPosition(1, end);
        foreach (var line in ListLineRenderers)
            if (line)
                line.SetPosition(1, end);
        SetShown(true);
    }

    // The lines run along the beam's own forward axis, and the shot's aim ray leaves the muzzle with spread: turned
    // toward the shot's end, the beam ends on what the ray struck instead of beside it.
    void FaceTarget(Vector3 to)
    {
        var direction = to - Transform.Position;
        if (direction.LengthSquared() > 1e-10f)
            Transform.Rotation = MathsUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    void PlayShot(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.Instance?.PlaySFX3DCDN(clip, Transform.Position, false, 1, 0);
    }

    /// <summary>Switches the beam off and silences it.</summary>
    public void Stop()
    {
        ShootSound?.Stop();
        GodModeSound?.Stop();
        SetShown(false);
    }

    void SetShown(bool shown)
    {
        if (AnimatorRef)
        {
            AnimatorRef!.SetBool(PlayParam, shown);
            return;
        }
        if (MainLine)
            MainLine!.Enabled = shown;
        foreach (var line in ListLineRenderers)
            if (line)
                line.Enabled = shown;
        if (GodModeLine)
            GodModeLine!.Enabled = shown && GodMode is { ActiveSelf: true };
    }

    protected override void Update()
    {
        if (Time.TimeScale != 0)
            return;
        ShootSound?.Stop();
        GodModeSound?.Stop();
    }
}
