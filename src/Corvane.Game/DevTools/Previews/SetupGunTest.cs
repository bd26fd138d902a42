/*
 * Prepares the gun test and lets the hand be fitted to the gun with the mouse. Start gives
 * GunTestController its record, mixers and muzzle flash, and places the hand from the record.
 * While GunSetUpGUI's toggle is on, Update edits the hand's transform; LateUpdate then puts the
 * gun back on the grip point with the hand's scale. The overlay's save button writes the hand's
 * local pose to the same record that Start reads.
 */
using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.DevTools.Previews;

/// <summary>
/// Sets up the gun test scene: the hand and gun mixers, the stored hand placement and the muzzle flash; while the
/// overlay's edit toggle is on, the mouse places, turns and scales the hand against the gun.
/// </summary>
public sealed class SetupGunTest : Behaviour
{
    public GunConfigs? GunConfigs;
    public GunSetUpGUI? GunSetUpGUI;
    public SceneObject? HandSceneObject;
    public Transform? GunHandPos;
    public SceneObject? GunModel;

    protected override void Start()
    {
        if (GunConfigs is null || GetComponent<GunTestController>() is not { } controller)
            return;
        // Must be set before the index lookup below, which returns -1 without the record or the
        // hand mixer.
        controller.GunConfigs = GunConfigs;
        if (HandSceneObject is not null)
        {
            controller.HandPlayableGraph = GunConfigs.CreatePlayable(HandSceneObject.Transform, null, 1, []);
            int idle = controller.GetPlayableAnimationIndex(GunTestController.HandIdle);
            // Gives the idle clip full weight from the start, as the controller changes weights
            // only on an action.
            if (idle >= 0)
                controller.HandPlayableGraph.SetWeight(idle, 1);
            if (GunModel is not null)
            {
                controller.GunPlayableGraph = GunConfigs.CreatePlayable(GunModel.Transform, null, 0, []);
                // The index comes from the hand mixer, so it is checked against the gun mixer's
                // own count.
                if (idle >= 0 && idle < controller.GunPlayableGraph.InputCount)
                    controller.GunPlayableGraph.SetWeight(idle, 1);
            }
        }
        ApplyHandPlacement();
        int muzzle = GunConfigs.GunExportConfig.GunMeshExportConfig.GetAttachIDByName("Pos_Muzzle");
        if (
            GunConfigs.Muzzle is { } template
            && GunModel?.GetComponent<GunParts>()?.GetTransformByPartID(muzzle) is { } point
        )
        {
            var flash = template.Instantiate(SceneObject.World, point);
            // The flash is a child of the muzzle point, so these local values seat it there and it
            // moves with the gun.
            flash.Transform.LocalPosition = Vector3.Zero;
            flash.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
            flash.Transform.LocalScale = Vector3.One;
            // May be null when the flash has no particle system; the controller then skips the
            // play call.
            controller.MuzzleParticleSystem = flash.GetComponentInChildren<ParticleSystem>();
        }
        ApplyHandPlacement();
    }

    void ApplyHandPlacement()
    {
        if (HandSceneObject is null || GunConfigs is null)
            return;
        var pose = GunConfigs.handPosition;
        var t = HandSceneObject.Transform;
        t.LocalPosition = pose.position;
        t.LocalEulerAngles = pose.rotation;
        t.LocalScale = pose.scale;
    }

    /// <summary>Puts the record's gun model at the grip point.</summary>
    public void LoadGun()
    {
        if (GunConfigs?.gunDatas.gunTemplate is not { } template || GunHandPos is null)
            return;
        // Placed by world pose and not parented to the grip; LateUpdate keeps it there.
        GunModel = template.Instantiate(SceneObject.World, GunHandPos.Position, GunHandPos.Rotation);
    }

    protected override void Update()
    {
        // The pattern also fails when no overlay is assigned, so editing is off by default.
        if (GunSetUpGUI is not { onEditGunPos: true } || HandSceneObject is null)
            return;
        var input = PreviewInput.Of(this);
        if (input is null)
            return;
        float mx = PreviewInput.MouseX(input);
        float my = PreviewInput.MouseY(input);
        var hand = HandSceneObject.Transform;
        bool middle = PreviewInput.Held(input, Engine.Device.MouseButton.Middle);
        bool alt = input.GetKey(Engine.Device.Key.LeftAlt);
        // The branches go from most to fewest keys. If middle with Alt were tested first, it would
        // catch the Control and Shift combinations too.
        if (middle && input.GetKey(Engine.Device.Key.LeftControl) && alt)
            hand.LocalPosition += new Vector3(0, 0, my * 0.02f);
        else if (middle && alt && input.GetKey(Engine.Device.Key.LeftShift))
            TurnAbout(hand, GunHandPos, GunHandPos?.Right ?? Vector3.UnitX, mx);
        else if (middle && alt)
        {
            // One axis unit is one degree here, so ten pixels sideways turn the hand by 1 degree
            // about the grip.
            TurnAbout(hand, GunHandPos, GunHandPos?.Up ?? Vector3.UnitY, mx);
            TurnAbout(hand, GunHandPos, GunHandPos?.Forward ?? Vector3.UnitZ, -my);
        }
        else if (middle)
            hand.LocalPosition += new Vector3(mx * 0.02f, my * 0.02f, 0);
        else if (PreviewInput.Held(input, Engine.Device.MouseButton.Right) && alt && GunHandPos is not null)
        {
            // ScaleAround works on local positions, so the grip point is brought into the parent's
            // space; without a parent, local and world are the same.
            var pivot = hand.Parent is { } parent
                ? parent.InverseTransformPoint(GunHandPos.Position)
                : GunHandPos.Position;
            // Ten pixels of movement change the scale by 2 percent, relative to the current scale.
            ScaleAround(hand, pivot, hand.LocalScale * (1 + mx * 0.02f));
        }
    }

    protected override void LateUpdate()
    {
        if (GunModel is null || HandSceneObject is null)
            return;
        // Runs after Update's edits, so the gun follows in the same frame. Scale or pose set on
        // the gun model elsewhere is overwritten here each frame.
        GunModel.Transform.LocalScale = HandSceneObject.Transform.LocalScale;
        if (GunHandPos is not null)
        {
            GunModel.Transform.Position = GunHandPos.Position;
            GunModel.Transform.Rotation = GunHandPos.Rotation;
        }
    }

    static void TurnAbout(Transform t, Transform? pivot, Vector3 axis, float degrees)
    {
        // Without a pivot the offset is zero, so the transform turns in place.
        var around = pivot?.Position ?? t.Position;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180);
        // The offset from the pivot is turned by the same rotation as the object, so the two move
        // as one rigid body.
        t.Position = around + Vector3.Transform(t.Position - around, q);
        t.Rotation = q * t.Rotation;
    }

    /// <summary>Gives the target a new local scale, moving it so the pivot (in the parent's space) stays put.</summary>
    public static void ScaleAround(Transform target, Vector3 pivot, Vector3 newScale)
    {
        var old = target.LocalScale;
        var p = target.LocalPosition;
        // On each axis the offset from the pivot grows with the scale: pivot 1, position 3 and
        // scale 1 to 2 give 1 + 2 * 2 = 5. An old scale of 0 has no ratio, so that coordinate
        // stays.
        target.LocalPosition = new Vector3(
            old.X != 0 ? pivot.X + (p.X - pivot.X) * newScale.X / old.X : p.X,
            old.Y != 0 ? pivot.Y + (p.Y - pivot.Y) * newScale.Y / old.Y : p.Y,
            old.Z != 0 ? pivot.Z + (p.Z - pivot.Z) * newScale.Z / old.Z : p.Z
        );
        target.LocalScale = newScale;
    }

    public static float ClampAngle(float angle, float min, float max) => CameraOrbit.ClampAngle(angle, min, max);
}

/// <summary>The gun test scene's overlay: "Save Hand Pos" stores the hand's placement; "Edit gun pos" lets the mouse place it.</summary>
public sealed class GunSetUpGUI : Behaviour
{
    public SceneObject? FirstPlayer;

    /// <summary>
    /// Read by SetupGunTest each frame; while it is false the mouse leaves the hand alone.
    /// </summary>
    [NotCopied]
    public bool onEditGunPos;

    public void OnEditToggle(bool on) => onEditGunPos = on;

    /// <summary>Writes the hand's local position, Euler angles and scale into the gun record.</summary>
    public void OnBtnSaveHandPos()
    {
        // Nothing is written unless the player object, its setup component, the record and the
        // hand are all present.
        if (FirstPlayer?.GetComponent<SetupGunTest>() is not { GunConfigs: { } configs, HandSceneObject: { } hand })
            return;
        var t = hand.Transform;
        // Stores the same three local values that ApplyHandPlacement reads back; other members of
        // the placement are kept.
        configs.handPosition = configs.handPosition with
        {
            position = t.LocalPosition,
            rotation = t.LocalEulerAngles,
            scale = t.LocalScale,
        };
    }
}
