/*
 * Groups small model helpers for tool scenes that work independently of one another. Most of them
 * tie things together by object name: ZombieSetUp finds bodies and colliders, BoneRemap rebuilds a
 * skin's bone array, and LoadGunConfigs searches a hierarchy. PartMaterialPath fills a renderer's
 * materials once at start, and CameraController turns mouse movement into yaw and pitch each
 * frame. A renamed object therefore breaks a lookup at run time, not at compile time.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>The bones of a zombie model that carry colliders, by friendly name.</summary>
public enum BonesColliderFriendlyName
{
    None = 0,
    Pelvis = 1,
    LeftLegUp = 2,
    LeftLegDown = 3,
    LeftFoot = 4,
    RightLegUp = 5,
    RightLegDown = 6,
    RightFoot = 7,
    LeftArmUp = 8,
    LefrArmDown = 9,
    RightArmUp = 10,
    RightArmDown = 11,
    BodyUp = 12,
    Head = 13,
    Count = 14,
}

/// <summary>Sets a zombie model up: its collider parts by bone name and the kinematic switch of its bodies.</summary>
public sealed class ZombieSetUp : Behaviour
{
    public Rigidbody[] rigidbodies = [];

    /// <summary>
    /// Order must match BonesColliderFriendlyName, because GetColliderPart indexes this list with
    /// the enum's value: Head is 13 and "Bip001 Head" sits at index 13.
    /// </summary>
    public List<string> bonesColliderName =
    [
        "None",
        "Bip001 Pelvis",
        "Bip001 L Thigh",
        "Bip001 L Calf",
        "Bip001 L Foot",
        "Bip001 R Thigh",
        "Bip001 R Calf",
        "Bip001 R Foot",
        "Bip001 L UpperArm",
        "Bip001 L Forearm",
        "Bip001 R UpperArm",
        "Bip001 R Forearm",
        "Bip001 Spine2",
        "Bip001 Head",
        "Count",
    ];

    /// <summary>
    /// The inverse of that lookup: gives the enum's number for the object's name, or -1 for a name
    /// not in the list.
    /// </summary>
    public int GetPartType(Transform transform) => bonesColliderName.IndexOf(transform.SceneObject.Name);

    void FillCache()
    {
        // Searches only while the array is empty, so bodies assigned beforehand are kept and ones
        // added after the first fill are not picked up.
        if (rigidbodies.Length == 0)
            rigidbodies = SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
    }

    /// <summary>
    /// True makes the bodies kinematic, so forces stop moving them; false hands them back to the
    /// simulation.
    /// </summary>
    public void SetRigidbodyIKStatus(bool active)
    {
        FillCache();
        foreach (var body in rigidbodies)
            body.IsKinematic = active;
    }

    public Collider? GetColliderPart(BonesColliderFriendlyName friendlyName)
    {
        FillCache();
        string name = bonesColliderName[(int)friendlyName];
        // The first body with the name decides; null when no body's object carries it.
        foreach (var body in rigidbodies)
            if (body.SceneObject.Name == name)
                return body.SceneObject.GetComponent<Collider>();
        return null;
    }
}

/// <summary>Points a skinned mesh at its bones by name, after a model was rebuilt.</summary>
public sealed class BoneRemap : Behaviour
{
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public Transform? meshRoot;
    public List<string> listBonePaths = [];

    public void RemapBones()
    {
        // The search starts one level above meshRoot, so its siblings and their children are
        // candidates too.
        if (skinnedMeshRenderer is null || meshRoot?.Parent is not { } top)
            return;
        var candidates = new List<Transform>();
        Collect(top, candidates);
        // Slot i must hold the bone for list entry i, since skin weights refer to bones by index.
        var bones = new Transform[listBonePaths.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            // Compares plain object names, not paths; with duplicates the first in
            // parent-before-child order wins. A miss is logged and leaves its slot null, so later
            // bones keep their index.
            var found = candidates.Find(t => t.SceneObject.Name == listBonePaths[i]);
            if (found is null)
                Log.Error(
                    "Can't find bone: "
                        + listBonePaths[i]
                        + " Model name: "
                        + (Transform.Parent?.SceneObject.Name ?? "")
                );
            bones[i] = found!;
        }
        skinnedMeshRenderer.Bones = bones;
    }

    static void Collect(Transform t, List<Transform> list)
    {
        list.Add(t);
        foreach (var child in t.Children)
            Collect(child, list);
    }
}

/// <summary>Finds a part of a gun model by name.</summary>
public sealed class LoadGunConfigs : Behaviour
{
    public enum GunType
    {
        Gun = 0,
        GunUI = 1,
    }

    /// <summary>
    /// Depth-first search that tests t itself before its children and stops at the first match;
    /// null when nothing matches.
    /// </summary>
    public static Transform? GetTransformByname(Transform t, string name)
    {
        if (t.SceneObject.Name == name)
            return t;
        foreach (var child in t.Children)
            if (GetTransformByname(child, name) is { } found)
                return found;
        return null;
    }
}

/// <summary>Loads its renderer's materials from built-in resources when it first runs.</summary>
public sealed class PartMaterialPath : Behaviour
{
    public const string Folder = "Weapon/VU160/Material/";

    public List<string> matPaths = [];

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
            return;
        var materials = new Material[matPaths.Count];
        // The position in matPaths decides the material slot. A name that is not registered, or
        // loads as null, gets a new Material, so no slot stays empty.
        for (int i = 0; i < matPaths.Count; i++)
            materials[i] =
                (Assets.IsRegistered(Folder + matPaths[i]) ? Assets.Load<Material>(Folder + matPaths[i]) : null)
                ?? new Material();
        renderer.Materials = materials;
    }
}

/// <summary>A mouse look for tool scenes: while the left button is held the mouse turns the object.</summary>
public sealed class CameraController : Behaviour
{
    public float mouseSensitivity = 100;

    /// <summary>Pitch limit, degrees.</summary>
    public float clampAngle = 80;

    [NotCopied]
    public float rotY;

    [NotCopied]
    public float rotX;

    protected override void Start()
    {
        // Starts from the object's present angles, so the first turn does not snap it to zero.
        var angles = Transform.LocalEulerAngles;
        rotX = angles.X;
        rotY = angles.Y;
    }

    protected override void Update()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input?.GetMouseButton(MouseButton.Left) != true)
            return;
        Turn(input.MouseDelta.X / 10f, input.MouseDelta.Y / 10f, Time.DeltaTime);
    }

    /// <summary>One frame's turn for mouse axes in axis units.</summary>
    public void Turn(float mouseX, float mouseY, float dt)
    {
        // Degrees: mouseX 0.5 at sensitivity 100 over 0.02 s adds 1 degree of yaw, which has no
        // limit.
        rotY += mouseX * mouseSensitivity * dt;
        // The stored pitch itself is clamped, so pushing past the limit builds up no excess to
        // unwind. Rebuilding the rotation from both angles keeps roll at zero.
        rotX = Math.Clamp(rotX - mouseY * mouseSensitivity * dt, -clampAngle, clampAngle);
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(rotY * MathF.PI / 180, rotX * MathF.PI / 180, 0);
    }
}
