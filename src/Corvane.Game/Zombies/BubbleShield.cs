using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies;

/// <summary>
/// The elite jumper's bubble: it faces the hero's camera, hands its material its own screen position so the shader
/// can bend what lies behind it, plays its rise or fall clip, and can ripple when hit.
/// </summary>
public sealed class BubbleShield : Behaviour
{
    public const string ClipOn = "AnimShieldOn";
    public const string ClipOff = "AnimShieldOff";

    static readonly int ObjScreenPos = ShaderProperty.ToId("_ObjScreenPos");
    static readonly int DisplacementStrength = ShaderProperty.ToId("_DisplacementStrength");

    [MayBeEmpty("the hero's camera, taken on the first frame")]
    public Camera? Camera;
    public Renderer? Renderer;
    public ClipPlayer? Animation;
    public AnimationCurve DisplacementCurve = new(new Keyframe(0, 0), new Keyframe(0.3f, 1), new Keyframe(1, 0));
    public float DisplacementMagnitude = 0.05f;

    /// <summary>Ripple progress per second.</summary>
    public float LerpSpeed = 3;

    public void SetShieldOnOff(bool on)
    {
        if (Animation is null)
            return;
        Animation.Stop();
        Animation.Play(on ? ClipOn : ClipOff);
    }

    protected override void Update()
    {
        if (!Camera)
            Camera = HeroCamFOVHolding.HeroCam;
        if (!Camera)
            return;
        var cam = Camera!;
        Transform.LookAt(cam.Transform.Position);
        var point = cam.WorldToScreenPoint(Transform.Position);
        var screen = Screen.Of(SceneObject.World);
        Renderer?.Properties.SetVector(
            ObjScreenPos,
            new Vector4(point.X / screen.Width, point.Y / screen.Height, point.Z, 0)
        );
    }

    /// <summary>The hit ripple: the displacement follows the curve once, then rests at 0.</summary>
    public IEnumerator RoutineHitDisplacement()
    {
        float progress = 0;
        while (progress < 1)
        {
            Renderer?.Properties.SetFloat(
                DisplacementStrength,
                DisplacementCurve.Evaluate(progress) * DisplacementMagnitude
            );
            progress += Time.DeltaTime * LerpSpeed;
            yield return null;
        }
        Renderer?.Properties.SetFloat(DisplacementStrength, 0);
    }
}
