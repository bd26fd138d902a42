using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>Drives a lightning light: dark, then two flashes a fraction of a second apart, fading fast.</summary>
public sealed class LightningFlash : Behaviour
{
    /// <summary>Seconds between strokes, on average.</summary>
    public float Every = 11;

    const float Peak = 2.4f;

    readonly GameRandom random = new(0x5702_3UL);
    Light? light;
    float wait = 3; // scaled seconds to the next stroke
    float age = -1; // seconds into the stroke, or negative between strokes

    protected override void Awake() => light = SceneObject.GetComponent<Light>();

    protected override void Update()
    {
        if (light is null)
            return;
        float dt = Time.DeltaTime;
        if (age < 0)
        {
            wait -= dt;
            if (wait > 0)
                return;
            age = 0;
            wait = Every * (0.5f + random.Value);
        }
        age += dt;
        // Two strokes: at 0 and at 0.18 s, each falling off over a quarter of a second.
        float first = Stroke(age);
        float second = Stroke(age - 0.18f) * 0.75f;
        light.Intensity = Peak * MathF.Max(first, second);
        if (age > 0.7f)
        {
            age = -1;
            light.Intensity = 0;
        }
    }

    static float Stroke(float t) => t < 0 ? 0 : MathF.Max(0, 1 - t / 0.25f);
}
