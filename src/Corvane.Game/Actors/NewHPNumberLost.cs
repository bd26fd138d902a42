using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Hub;

namespace Corvane.Game.Actors;

/// <summary>
/// A damage number: a physics-free particle that starts with a velocity and an acceleration and changes size and
/// transparency along two curves over its life. Size and colour are re-applied at most 20 times a second.
/// </summary>
public class NewHPNumberLost : Behaviour, IPoolable
{
    /// <summary>Seconds between two size and colour updates.</summary>
    const float UpdateInterval = 0.05f;

    [MayBeEmpty("the number controller whose pool the number came from, given with each spawn")]
    public NewHPNumberController? showDamageController;
    public float lifetime = 1;
    public AnimationCurve? scaleCurve;
    public AnimationCurve? alphaCurve;
    public float scale = 1;
    public BitmapFontSequenceSpriteRenderer? damageSpriteRenderer;
    public SpriteRenderer? skull;

    [NotCopied]
    public float counter;

    [NotCopied]
    float timeUpdate;

    [NotCopied]
    Vector3 position,
        velocity,
        acceleration;

    [NotCopied]
    Vector4 color;

    public void Init(
        NewHPNumberController controller,
        bool showSkull,
        double damage,
        float numberScale,
        Vector4 numberColor,
        Vector3 startVelocity,
        Vector3 startAcceleration
    )
    {
        showDamageController = controller;
        position = Transform.Position;
        velocity = startVelocity;
        acceleration = startAcceleration;
        color = numberColor;
        scale = numberScale;
        if (damageSpriteRenderer)
        {
            if (MainGame.Instance is { ArrCharSprite.Length: > 0 } game)
                damageSpriteRenderer!.sprites = game.ArrCharSprite;
            var ids = NewHPController.UpdateStringArray(
                Framework.Utils.DoubleExtensions.ConvertNumericOutBattleWithoutDot(damage),
                out int start,
                out int end
            );
            damageSpriteRenderer!.Setup(ids, start, end);
            damageSpriteRenderer.SetColor(color);
        }
        if (skull)
        {
            skull!.Enabled = showSkull;
            skull.Color = color;
            // beside the number, on its left
            float left = damageSpriteRenderer ? -damageSpriteRenderer!.Width / 2 : 0;
            skull.Transform.LocalPosition = new Vector3(left - skull.Size.X * 0.6f, skull.Size.Y * 0.45f, 0);
        }
        counter = 0;
        timeUpdate = 0;
        Step(0);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Where the number flies now.</summary>
    public Vector3 Position => position;

    /// <summary>The height of the number's digits at its full size, in world units.</summary>
    public float Height => scale * (damageSpriteRenderer ? damageSpriteRenderer!.Height : 0);

    /// <summary>The width of the number's digits at its full size, in world units.</summary>
    public float Width => scale * (damageSpriteRenderer ? damageSpriteRenderer!.Width : 0);

    /// <summary>Moves the number on its way by <paramref name="offset"/>, its flight unchanged.</summary>
    public void Shift(Vector3 offset)
    {
        position += offset;
        Transform.Position = position;
    }

    /// <summary>One frame of flight; the number leaves once its life has passed.</summary>
    public void Step(float dt)
    {
        if (counter < 0)
            return;
        // The exact flight under a steady pull, so that a slow frame rate does not drop the number sooner.
        position += (velocity + acceleration * (dt / 2)) * dt;
        velocity += acceleration * dt;
        Transform.Position = position;
        counter += dt;
        float u = lifetime > 0 ? counter / lifetime : 1;
        if (counter > lifetime)
        {
            Apply(u);
            counter = float.MinValue;
            if (showDamageController)
                showDamageController!.Despawn(SceneObject);
            else
                SceneObject.SetActive(false);
            return;
        }
        timeUpdate += dt;
        if (timeUpdate >= UpdateInterval || dt == 0)
        {
            timeUpdate = 0;
            Apply(u);
        }
    }

    void Apply(float u)
    {
        float s = scale * (scaleCurve?.Evaluate(u) ?? 1);
        Transform.LocalScale = new Vector3(s, s, 1);
        var c = color with { W = color.W * (alphaCurve?.Evaluate(u) ?? 1) };
        damageSpriteRenderer?.SetColor(c);
        if (skull)
            skull!.Color = c;
    }

    public void OnSpawn()
    {
        Enabled = true;
        Transform.LocalScale = Vector3.Zero;
    }

    public void OnDespawn(bool isPreloaded)
    {
        damageSpriteRenderer?.Disable();
        if (skull)
            skull!.Enabled = false;
        Enabled = false;
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}
