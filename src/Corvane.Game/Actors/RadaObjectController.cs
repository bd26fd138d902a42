/*
 * Drives one radar marker through a small state machine, one step per Process call. Init binds a
 * zombie and starts at StartCalculation, which takes over the first targets; CalculateValue then
 * has ComputeTargets refresh colour, position and angle each frame and eases the shown values
 * towards them. ComputeTargets also switches the state: to Invisible when there is nothing to
 * point at, which fades and later returns to CalculateValue, or to Despawn when the zombie is dead
 * or gone. Process returns true on the call after that, so the owner has to keep calling it until
 * then.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// The older radar marker: an arrow clamped to the edges of its area that points at an off-screen zombie, and sits
/// over an on-screen zombie that an obstacle hides. Values with a "store" prefix are the ones shown; the others are
/// the targets they ease towards. Its owner drives it with <see cref="Process"/>.
/// </summary>
public class RadaObjectController : Behaviour
{
    /// <summary>
    /// Targets are computed in StartCalculation and CalculateValue only, so a zombie that dies
    /// during a fade is noticed after the fade has ended.
    /// </summary>
    public enum RadaState
    {
        None = 0,
        StartCalculation = 1,
        CalculateValue = 2,
        Invisible = 3,
        Despawn = 4,
    }

    const float EaseSpeed = 15;
    const float FadeSeconds = 0.5f;
    const float LineOfSightInterval = 0.3f;
    const float AimDrop = 0.4f;

    public RadaObjectType radaObjectType;
    public SpriteRenderer? image;
    public Zombie? zombie;
    /// <summary>
    /// Init leaves both distances alone, so they must be set beforehand: with maxDistance at 0, a
    /// zombie at any distance above 0 is out of range and its marker stays hidden.
    /// </summary>
    public float minDistance;
    public float maxDistance;
    /// <summary>
    /// Margin to the area's edge as a share of its size, multiplied by the marker's scale. The
    /// product must not exceed 0.5, or the lower bound passes the upper one and Math.Clamp throws.
    /// </summary>
    public float indicatorOffsetX = 0.03f;
    public float indicatorOffsetY = 0.05f;
    /// <summary>
    /// Last side chosen for a zombie behind the camera, 90 for left or 270 for right; used to
    /// notice a change of side.
    /// </summary>
    public float lastRot;
    public float rot;
    /// <summary>
    /// Not held within 0 to 360: ComputeTargets shifts it by full turns to stay near rot.
    /// </summary>
    public float storeRot;
    public float delayTimeTestRaycast;
    public float timer;
    public Vector4 color = Vector4.One;
    public Vector4 storeColor = Vector4.One;
    public Vector3 indicatorPos;
    public Vector3 storeIndicatorPos;
    public RectTransform? parentTransform;
    public bool isVisible = true;
    public bool inScreenVisible;
    /// <summary>
    /// Opposite corners of the marker area. Just the difference of their local positions is used,
    /// so marker positions count from the lower left.
    /// </summary>
    public SceneObject? leftBot;
    public SceneObject? rightTop;
    public RadaState state;
    public Transform? cachedTransform;

    /// <summary>
    /// Built on the first sight test and shared by the markers; -1 means not built yet.
    /// </summary>
    static int sightMask = -1;

    protected override void Awake() => cachedTransform = Transform;

    public void Init(Zombie? zombie, SceneObject? leftBot, SceneObject? rightTop)
    {
        this.zombie = zombie;
        this.leftBot = leftBot;
        this.rightTop = rightTop;
        var random = SceneObject.World.GetService<GameRandom>();
        // Scatters the first sight tests over time, so markers created together do not all cast
        // their rays in one frame.
        delayTimeTestRaycast = random?.Range(0, 3) ?? 1.5f;
        parentTransform = Transform.Parent?.GetComponent<RectTransform>();
        radaObjectType = RadaObjectType.Zombie;
        state = RadaState.StartCalculation;
    }

    public void Activate() => SetVisible(true);

    /// <summary>
    /// Leaves the state as it was; Init must run before the marker is used for another zombie.
    /// </summary>
    public void Deactivate()
    {
        zombie = null;
        color = storeColor = new Vector4(1, 1, 1, 0);
        if (image)
            image!.Color = storeColor;
        SetVisible(false);
    }

    /// <summary>Starts fading out towards transparent white.</summary>
    public void Invisible()
    {
        // Only the target changes here; storeColor stays as the colour the fade starts from.
        color = new Vector4(1, 1, 1, 0);
        state = RadaState.Invisible;
        timer = 0;
        inScreenVisible = false;
    }

    /// <summary>Draws the sprite or not; true when that changed.</summary>
    public bool SetVisible(bool value)
    {
        // The result matters to Process: a marker that has just appeared jumps to its targets
        // instead of gliding in from where it was last seen.
        if (isVisible == value)
            return false;
        isVisible = value;
        if (image)
            image!.Enabled = value;
        return true;
    }

    public Transform Emit(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        return Transform;
    }

    /// <summary>
    /// One step of easing by speed times frame time: from 0 to 10 at speed 15 and 1/60 s gives 2.5.
    /// The step is a share of what remains, so it slows near the target.
    /// </summary>
    public static float expInterpolate(float from, float to, float speed) =>
        from + (to - from) * speed * Time.DeltaTime;

    /// <summary>Maps <paramref name="step"/> from stepMin..stepMax onto valMin..valMax (reversed when valMin > valMax).</summary>
    public static float linearInterpolate(float valMin, float valMax, float stepMin, float step, float stepMax)
    {
        if (stepMax - stepMin < 0.0001f)
            return valMin;
        float t = Math.Clamp((step - stepMin) / (stepMax - stepMin), 0, 1);
        return valMin + (valMax - valMin) * t;
    }

    /// <summary>One frame of the marker; true once it has reached its end and may be returned.</summary>
    public bool Process(float dt)
    {
        var cam = HeroCamFOVHolding.HeroCam;
        if (cam is null)
        {
            Invisible();
            return false;
        }
        // Counts down in all states and may go below zero, so a zombie that comes on screen after
        // a long time off it is tested at once.
        delayTimeTestRaycast -= dt;
        switch (state)
        {
            case RadaState.StartCalculation:
                ComputeTargets(cam);
                // ComputeTargets may have moved on to Invisible or Despawn; carrying on would
                // overwrite that state.
                if (state != RadaState.StartCalculation)
                    break;
                // Position and angle start at their targets while alpha starts at 0, so the marker
                // fades in on the spot.
                storeColor = color with { W = 0 };
                storeIndicatorPos = indicatorPos;
                storeRot = rot;
                state = RadaState.CalculateValue;
                break;
            case RadaState.CalculateValue:
            {
                bool changed = ComputeTargets(cam);
                if (state != RadaState.CalculateValue)
                    break;
                timer = 0;
                if (!changed)
                {
                    // At 60 frames a second k is 0.25, so a quarter of the remaining way is
                    // covered per frame.
                    float k = dt * EaseSpeed;
                    storeColor += (color - storeColor) * k;
                    storeIndicatorPos += (indicatorPos - storeIndicatorPos) * k;
                    storeRot += (rot - storeRot) * k;
                }
                else
                {
                    storeColor = color;
                    storeIndicatorPos = indicatorPos;
                    storeRot = rot;
                }
                if (image)
                    image!.Color = storeColor;
                Transform.LocalPosition = storeIndicatorPos;
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, storeRot * (MathF.PI / 180));
                break;
            }
            case RadaState.Invisible:
                timer += dt;
                // Fully transparent after 0.1 s; the sprite is switched off and targets are
                // computed again when FadeSeconds have passed.
                if (image)
                    image!.Color = storeColor + (color - storeColor) * Math.Clamp(timer * 10, 0, 1);
                if (timer >= FadeSeconds)
                {
                    storeColor = color;
                    storeIndicatorPos = indicatorPos;
                    storeRot = rot;
                    SetVisible(false);
                    state = RadaState.CalculateValue;
                }
                break;
            case RadaState.Despawn:
                if (image)
                    image!.Color = Vector4.Zero;
                // None has no case above, so the end is reported once and later calls do nothing.
                state = RadaState.None;
                return true;
        }
        return false;
    }

    /// <summary>
    /// The arrow's angle in degrees for a direction (a, b) in the camera's plane: 0 points up, positive angles turn
    /// towards the left.
    /// </summary>
    public static float ArrowAngle(float a, float b)
    {
        // The arcsine gives the tilt from the vertical, 0 to 90, and the signs of a and b pick the
        // quadrant: (-1, 1) gives 45, (-1, -1) gives 135, (1, 1) gives -45 and (1, -1) gives 225.
        // A zero direction gives 180.
        float length = MathF.Sqrt(a * a + b * b);
        float t = length < 0.00001f ? 0 : MathF.Asin(Math.Clamp(MathF.Abs(a) / length, 0, 1)) * (180 / MathF.PI);
        if (a < 0)
            return b > 0 ? t : 180 - t;
        return b > 0 ? -t : t + 180;
    }

    /// <summary>The targets of this frame; true when the marker's visibility changed.</summary>
    bool ComputeTargets(Camera cam)
    {
        var hero = GameStateGraphScript.Instance?.GameStateEntity?.HeroLiving;
        if (hero is null || !hero || hero.CurHP <= 0)
        {
            Invisible();
            return false;
        }
        if (radaObjectType != RadaObjectType.Zombie)
            return false;
        if (zombie is null || !zombie || zombie.IsDead())
        {
            state = RadaState.Despawn;
            return false;
        }
        var head = zombie.GetAimPosition(ZombiePartType.Head);
        var aim = head - new Vector3(0, AimDrop, 0);
        var aimView = UIHPController.Viewport(cam, aim);
        float aimDepth = cam.WorldToScreenPoint(aim).Z;
        var root = zombie.Transform.Root.Position;
        // Either the root or the point just below the head is enough, so a zombie partly in view
        // counts as on screen.
        bool onScreen =
            InView(UIHPController.Viewport(cam, root), cam.WorldToScreenPoint(root).Z) || InView(aimView, aimDepth);
        float d = Vector3.Distance(cam.Transform.Position, aim);
        if (d > maxDistance)
        {
            Invisible();
            return false;
        }
        float span = maxDistance - minDistance;
        // Red that grows fainter with distance: at 20 with a span of 40, alpha is 0.5. Equal
        // distances give full alpha instead of a division by zero.
        color = new Vector4(1, 0, 0, span != 0 ? 1 - d / span : 1);
        var lb = leftBot ? leftBot!.Transform.LocalPosition : Vector3.Zero;
        var rt = rightTop ? rightTop!.Transform.LocalPosition : Vector3.Zero;
        float w = MathF.Abs(rt.X - lb.X),
            h = rt.Y - lb.Y;

        if (!onScreen)
        {
            var local = cam.Transform.InverseTransformPoint(head);
            var flat = new Vector2(local.X, local.Y);
            flat = flat.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(flat);
            rot = ArrowAngle(flat.X, flat.Y);
            bool flip = false;
            float x,
                y;
            if (aimDepth > 0)
            {
                x = aimView.X;
                y = aimView.Y;
            }
            else
            {
                // Behind the camera the projected X is no guide to the side, so the angle decides:
                // up to 180 goes to the left edge pointing left, the rest to the right edge. An
                // angle of -45 becomes 315 and so 270, on the right.
                float angle = ((rot % 360) + 360) % 360;
                float snapped = angle <= 180 ? 90 : 270;
                x = angle <= 180 ? 0 : 1;
                y = aimView.Y;
                flip = MathF.Abs(snapped - lastRot) > 90;
                lastRot = snapped;
                rot = snapped;
            }
            // Brings the shown angle within half a turn of the target so that easing takes the
            // short way: from -170 to 170 it becomes 190 and turns 20 degrees, not 340.
            while (rot - storeRot > 180)
                storeRot += 360;
            while (rot - storeRot < -180)
                storeRot -= 360;
            if (w != 0 && h != 0)
            {
                // Clamps in shares of the area, then scales to its units: at scale 1 and offset
                // 0.03, X of 1.4 becomes 0.97 of the width. If either extent is zero the raw
                // shares are kept.
                float s = Transform.LocalScale.X;
                x = Math.Clamp(x, indicatorOffsetX * s, 1 - indicatorOffsetX * s) * w;
                y = Math.Clamp(y, indicatorOffsetY * s, 1 - indicatorOffsetY * s) * MathF.Abs(h);
            }
            indicatorPos = new Vector3(x, y, 0);
            // On a change of side the shown values jump too; easing would sweep the arrow across
            // the whole screen.
            if (flip)
            {
                storeIndicatorPos = indicatorPos;
                storeRot = rot;
            }
            return SetVisible(true);
        }

        if (delayTimeTestRaycast > 0)
            return false; // between tests a hidden zombie keeps its placement
        delayTimeTestRaycast = LineOfSightInterval;
        // Hidden by an obstacle: the marker sits on the aim point with the arrow upright. A zombie
        // in plain sight needs none and falls through to the fade.
        if (IsHiddenFrom(cam.Transform.Position, aim, d))
        {
            inScreenVisible = true;
            indicatorPos = new Vector3(aimView.X * w, aimView.Y * MathF.Abs(h), 0);
            rot = 0;
            return SetVisible(true);
        }
        Invisible();
        return false;
    }

    /// <summary>
    /// The depth test is needed because a point behind the camera can also project into the 0 to 1
    /// range.
    /// </summary>
    static bool InView(Vector2 viewport, float depth) =>
        depth >= 0 && viewport.X >= 0 && viewport.X <= 1 && viewport.Y >= 0 && viewport.Y <= 1;

    /// <summary>
    /// False when no ray can be cast: no physics service, eye and aim at the same point, or a
    /// distance of 0.1 or less.
    /// </summary>
    bool IsHiddenFrom(Vector3 eye, Vector3 aim, float distance)
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        var to = aim - eye;
        if (physics is null || to.LengthSquared() < 1e-10f || distance - 0.1f <= 0)
            return false;
        if (sightMask < 0)
            sightMask = LayerMask.GetMask("Obstacle", "DirtyObject");
        // The ray stops 0.1 short of the aim point, so a surface right at the zombie does not
        // count as cover.
        return physics.Raycast(eye, Vector3.Normalize(to), out _, distance - 0.1f, sightMask);
    }
}
