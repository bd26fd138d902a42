/*
 * Lets a gun be posed by hand for the shop and writes the result back to its record.
 * GunShopPreviewControl copies the pose between record and model, GunRotation handles the mouse,
 * and GunShopPreviewGUI handles the arrow keys and the save button. LoadGun passes the new model
 * to the GunRotation on the same object, so both edit one instance. Saving reads the model's local
 * transform, while left-button turns go to CenterPos.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.DevTools.Previews;

/// <summary>Places a gun model as the shop shows it and stores the placement in the gun's content record.</summary>
public sealed class GunShopPreviewControl : Behaviour
{
    public SceneObject? GunPos;
    public SceneObject? GunModel;
    public GunConfigs? GunConfigs;

    protected override void Start() => SetConfigToGunModel();

    public void SetConfigToGunModel()
    {
        if (GunModel is null || GunConfigs is null)
            return;
        var pose = GunConfigs.gunTransformInShop;
        GunModel.Transform.LocalPosition = pose.position;
        GunModel.Transform.LocalEulerAngles = pose.rotation;
        GunModel.Transform.LocalScale = pose.scale;
    }

    public void SaveGunPositionToConfig()
    {
        if (GunModel is null || GunConfigs is null)
            return;
        var t = GunModel.Transform;
        // The with expression replaces these three values and keeps whatever else the pose holds.
        GunConfigs.gunTransformInShop = GunConfigs.gunTransformInShop with
        {
            position = t.LocalPosition,
            rotation = t.LocalEulerAngles,
            scale = t.LocalScale,
        };
    }

    /// <summary>Puts the record's gun model under the gun's place and hands it to the turning control.</summary>
    public void LoadGun(Template gunTemplate)
    {
        if (GunPos is null)
            return;
        GunModel = gunTemplate.Instantiate(SceneObject.World, GunPos.Transform);
        // Position and rotation are cleared but the template's scale stays; the stored shop pose
        // is applied by SetConfigToGunModel.
        GunModel.Transform.LocalRotation = Quaternion.Identity;
        GunModel.Transform.LocalPosition = Vector3.Zero;
        if (GetComponent<GunRotation>() is { } rotation)
            rotation.GunModel = GunModel;
    }
}

/// <summary>
/// Turns the gun's pivot with the left button, moves the model with the right, zooms with both, snaps with the
/// middle one; the pivot returns to its rest pose 10 s after the start and 3 s after every turn.
/// </summary>
public sealed class GunRotation : Behaviour
{
    public SceneObject? CenterPos;
    public SceneObject? GunModel;
    public SceneObject? Handle;
    public float xSpeed = -10;
    public float ySpeed = 15;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public float smothRotation = 2;

    /// <summary>
    /// Target yaw in degrees; xX eases towards it, as yY does towards the target pitch y.
    /// </summary>
    [NotCopied]
    public float x;

    [NotCopied]
    public float y;

    [NotCopied]
    public float xX;

    [NotCopied]
    public float yY;

    [NotCopied]
    public float reverse = 1;

    /// <summary>
    /// Seconds until the rest pose; at zero or below the countdown is idle until the next
    /// left-button turn sets it to 3.
    /// </summary>
    [NotCopied]
    public float countResetPose = 10;

    protected override void Start()
    {
        var angles = (CenterPos ?? SceneObject).Transform.LocalEulerAngles;
        // Target and eased angles start equal, so the pivot does not glide on the first frames.
        x = xX = angles.Y;
        y = yY = angles.X;
    }

    /// <summary>
    /// True when the pivot's forward axis points towards positive world Z; the drags use it to pick
    /// their sign.
    /// </summary>
    bool FacesForward =>
        CenterPos is { } c && c.Transform.Position.Z < (c.Transform.Position + c.Transform.Forward * 5).Z;

    protected override void Update()
    {
        var input = PreviewInput.Of(this);
        float dt = Time.DeltaTime;
        // The outer test makes the reset happen once per countdown; without it the rest angles
        // would be written again every frame.
        if (countResetPose > 0)
        {
            countResetPose -= dt;
            if (countResetPose <= 0)
            {
                // Only the targets change, so LateUpdate eases the pivot to yaw 40 and pitch 0.
                x = 40;
                y = 0;
            }
        }
        bool left = PreviewInput.Held(input, MouseButton.Left);
        bool right = PreviewInput.Held(input, MouseButton.Right);
        if (left && right && GunModel is not null)
        {
            // Multiplying keeps the model's proportions: ten pixels of movement give a factor of
            // 1.5 or 0.5, depending on direction.
            GunModel.Transform.LocalScale *= 1 + PreviewInput.MouseY(input) * 0.5f;
            Handle?.SetActive(true);
        }
        else if (right && GunModel is not null)
        {
            // Each drag sets the sign before using it, so the opposite choice in LateUpdate does
            // not carry over.
            reverse = FacesForward ? 1 : -1;
            var p = GunModel.Transform.LocalPosition;
            p.X -= PreviewInput.MouseX(input) * 0.02f * reverse;
            p.Y += PreviewInput.MouseY(input) * 0.02f;
            GunModel.Transform.LocalPosition = p;
            Handle?.SetActive(true);
        }
        else if (input?.GetMouseButtonDown(MouseButton.Middle) == true)
            x = y = xX = yY = 0;
        if (input?.GetMouseButtonUp(MouseButton.Right) == true || input?.GetMouseButtonUp(MouseButton.Middle) == true)
            Handle?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var input = PreviewInput.Of(this);
        // Both buttons together mean zoom, which Update handles, so the pivot must not turn then.
        if (PreviewInput.Held(input, MouseButton.Left) && !PreviewInput.Held(input, MouseButton.Right))
        {
            reverse = FacesForward ? -1 : 1;
            x += PreviewInput.MouseX(input) * xSpeed;
            y = ClampAngle(y + PreviewInput.MouseY(input) * ySpeed * reverse, yMinLimit, yMaxLimit);
            countResetPose = 3;
        }
        // The share of the remaining angle closed this frame: 0.02 s at speed 2 gives 0.04. The
        // upper limit of 1 prevents overshoot after a long frame.
        float t = Math.Clamp(Time.DeltaTime * smothRotation, 0, 1);
        yY += (y - yY) * t;
        xX += (x - xX) * t;
        if (CenterPos is not null)
            CenterPos.Transform.Rotation = CameraOrbit.Rotation(yY, xX);
    }

    /// <summary>
    /// Clears the eased angles with the targets, so the pivot jumps to zero without easing.
    /// </summary>
    public void ResetGunPosRotation() => x = y = xX = yY = 0;

    public static float ClampAngle(float angle, float min, float max) => CameraOrbit.ClampAngle(angle, min, max);
}

/// <summary>The gun shop preview's overlay: the save button and the help lines, and the arrow keys' quarter turns.</summary>
public sealed class GunShopPreviewGUI : Behaviour
{
    public List<string> listhelp = [];
    public GunShopPreviewControl? gunShopPreviewControl;

    /// <summary>
    /// A control already assigned is kept; the parent is searched only when there is none.
    /// </summary>
    protected override void Start() =>
        gunShopPreviewControl ??= Transform.Parent?.SceneObject.GetComponent<GunShopPreviewControl>();

    public void OnBtnSave() => gunShopPreviewControl?.SaveGunPositionToConfig();

    protected override void Update()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null || gunShopPreviewControl?.GunModel is not { } model)
            return;
        var t = model.Transform;
        // Acts on release, so holding the key gives one turn.
        if (input.GetKeyUp(Key.Up))
        {
            Turn(t, t.Up, 90);
            Log.Info("[GunShopPreview] quarter turn up");
        }
        if (input.GetKeyUp(Key.Down))
            Turn(t, t.Up, -90);
        if (input.GetKeyUp(Key.Left))
            Turn(t, t.Right, 90);
        if (input.GetKeyUp(Key.Right))
            Turn(t, t.Right, -90);
    }

    /// <summary>
    /// Multiplying on the left applies the turn after the current rotation, about the axis as
    /// given; CreateFromAxisAngle needs that axis at unit length.
    /// </summary>
    static void Turn(Transform t, Vector3 axis, float degrees) =>
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180) * t.Rotation;
}
