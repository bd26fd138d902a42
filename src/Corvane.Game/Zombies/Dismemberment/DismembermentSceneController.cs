using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>
/// A test scene for cutting: a click on a body part of the scene's model cuts it and throws the piece
/// horizontally away from the camera.
/// </summary>
public sealed class DismembermentSceneController : Behaviour
{
    const float RayLength = 100;
    const float PushStrength = 3.5f;

    Dismemberment? dismemberment;

    protected override void Start()
    {
        dismemberment = SceneObject.World.FindFirstObjectOfType<Dismemberment>();
        dismemberment?.ResetData();
        dismemberment?.Init();
    }

    protected override void Update()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null || !input.GetMouseButtonDown(MouseButton.Left) || !dismemberment)
            return;
        var camera = Camera.Main;
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (camera is null || physics is null)
            return;
        camera.ScreenPointToRay(input.MousePosition, out var origin, out var direction);
        if (!physics.Raycast(origin, direction, out var hit, RayLength, LayerMask.GetMask("Zombie")))
            return;
        var part = hit.Collider?.GetComponent<DismembermentPart>();
        if (!part)
            return;
        dismemberment!.DismemberPart(
            part,
            hit.Point,
            PushFor(camera.Transform.Position, hit.Point),
            out _,
            false,
            true
        );
    }

    /// <summary>The push a click at <paramref name="hitPoint"/> seen from <paramref name="cameraPosition"/> gives.</summary>
    public static Vector3 PushFor(Vector3 cameraPosition, Vector3 hitPoint)
    {
        var flat = hitPoint - cameraPosition;
        flat.Y = 0;
        return flat.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(flat) * PushStrength;
    }
}
