using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Battle.Cutscene;

/// <summary>
/// A camera-focus cutscene: after a delay the game freezes, a second camera flies from the battle camera along a
/// curved path to the target while zooming in, waits while a short description is typed (or a story plays), then
/// flies back and hands over to the battle camera. The flight and the typing use unscaled time.
/// </summary>
public sealed class CutsceneAction : Behaviour
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        Start = 2,
        Focus = 3,
        Wait = 4,
        Return = 5,
        End = 6,
    }

    public const string ViewPath = "UI/Cutscene/Cutscene";

    /// <summary>Fractions of the distance to the target at which the path's two middle nodes lie.</summary>
    const float NearNode = 0.3f;
    const float FarNode = 0.7f;

    /// <summary>The path fraction whose heading the camera turns to first.</summary>
    const float FirstHeading = 0.25f;

    public Camera? MyCamera;

    [MayBeEmpty("set by Play: the battle camera of the cutscene being played")]
    public Camera? CameraRef;

    [MayBeEmpty("set by Play: what the cutscene being played shows")]
    public Transform? Target;
    public float TimeDelay;
    public float Angle;
    public float Height;
    public float Speed = 1;
    public float Stopdistance;
    public string StoryTellerPrefab = "";
    public string Description = "";
    public bool RotBack;

    public MyState MystateRef;
    public float Counter;
    public Vector3 desPosition;
    public Quaternion desQuaternion = Quaternion.Identity;
    public float totalTime;
    public float realTime;

    [MayBeEmpty("the view opened while a cutscene waits on its description")]
    public CutsceneView? cutsceneView;
    public bool skip;
    public bool isPause;

    /// <summary>The flight path, from the battle camera through two raised nodes to the target.</summary>
    public SplinePath? Path;

    /// <summary>The path's four nodes in world space: the battle camera, the two raised nodes, the target.</summary>
    readonly Vector3[] nodes = new Vector3[4];

    public bool IsPlaying() => MystateRef != MyState.None;

    /// <summary>Starts a cutscene from its data text "delay|angle|height|speed|stop|key[|rotBack]".</summary>
    public void Play(Camera? cameraRef, Transform? target, string input)
    {
        var fields = (input ?? "").Split('|');
        if (
            fields.Length < 6
            || !TryFloats(fields, out float delay, out float angle, out float height, out float speed, out float stop)
        )
        {
            Log.Warning($"[Battle] cutscene data '{input}' is not delay|angle|height|speed|stop|key; no cutscene");
            return;
        }
        CameraRef = cameraRef;
        Target = target;
        TimeDelay = delay;
        Angle = angle;
        Height = height;
        Speed = speed > 0 ? speed : 1;
        Stopdistance = stop;
        string key = fields[5].Trim();
        RotBack = fields.Length > 6 && bool.TryParse(fields[6].Trim(), out bool back) && back;
        StoryTellerPrefab = ConfigBundles.Instance?.Index_BundleName.ContainsKey(key) == true ? key : "";
        Description = LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
        MystateRef = MyState.Delay;
        Counter = 0;
    }

    static bool TryFloats(string[] f, out float a, out float b, out float c, out float d, out float e)
    {
        const NumberStyles Style = NumberStyles.Float;
        var culture = CultureInfo.InvariantCulture;
        b = c = d = e = 0;
        return float.TryParse(f[0], Style, culture, out a)
            && float.TryParse(f[1], Style, culture, out b)
            && float.TryParse(f[2], Style, culture, out c)
            && float.TryParse(f[3], Style, culture, out d)
            && float.TryParse(f[4], Style, culture, out e);
    }

    public void OnTouchToContinute() => skip = true;

    /// <summary>
    /// A battle left in the middle of a cutscene (quit from the pause panel) tears the cutscene down before its end:
    /// the clock it stopped runs again, or the next battle would start frozen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (MystateRef is not (MyState.None or MyState.Delay))
            TimeScaleHolding.TimeScaleByCutscene = 1;
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPause = paused;
        if (!paused && IsPlaying())
            MystateRef = MyState.End; // back from a pause: straight to the end, also from the delay
    }

    protected override void LateUpdate()
    {
        if (isPause)
            return;
        // Out of battle no cutscene holds the clock, whatever its state.
        if (!MainGame.IsBattle)
        {
            TimeScaleHolding.TimeScaleByCutscene = 1;
            return;
        }
        if (MystateRef == MyState.None)
            return;
        switch (MystateRef)
        {
            case MyState.Delay:
                Counter += Time.DeltaTime;
                if (
                    Counter < TimeDelay
                    || QlTutorialManager.Instance is { IsTutorialConditionRunning: true } or { IsHoldingScreen: true }
                )
                    break;
                TimeScaleHolding.TimeScaleByCutscene = 0;
                Counter = 0;
                if (GameStateGraphScript.Instance?.GetHeroLiving() is { } hero && hero.IsDead())
                    MystateRef = MyState.End;
                else
                {
                    EnvironmentObjectWithHeroManager.Instance?.OnPlayCutscene(this);
                    MystateRef = MyState.Start;
                }
                break;
            case MyState.Start:
                StartFlight();
                break;
            case MyState.Focus:
                Focus();
                break;
            case MyState.Wait:
                if (!skip)
                    break;
                // The hero turns to what it was shown, and the battle camera follows at once, so the flight back
                // ends where the battle camera now stands.
                if (
                    !RotBack
                    && Target is not null
                    && HeroInGameInputRef.Instance?.HeroInBattleViewController is { } view
                    && view
                )
                {
                    view.AutoFireSetFireTarget(Target.Position, false);
                    view.ForceLateUpdate();
                }
                // The flight back starts where the battle camera now stands; the raised nodes stay.
                if (CameraRef is not null && Path is not null)
                {
                    nodes[0] = CameraRef.Transform.Position;
                    Path = SplinePath.Through(nodes);
                }
                Counter = realTime;
                MystateRef = MyState.Return;
                break;
            case MyState.Return:
                Return();
                break;
            case MyState.End:
                End();
                break;
        }
    }

    void StartFlight()
    {
        var views = ViewManager.GetInstance();
        if (views?.GetView<Loading.InGameLoading.InGameLoadingView>(ViewLayerType.Navigation) is not null)
        {
            TimeScaleHolding.TimeScaleByCutscene = 1;
            SceneObject.SetActive(false);
            return;
        }
        if (CameraRef is null || Target is null || MyCamera is null)
        {
            MystateRef = MyState.End;
            return;
        }
        CameraRef.Enabled = false;
        Path = Rebuilt(CameraRef.Transform.Position);
        totalTime = Path.Length / Speed;
        realTime = MathF.Max(0, Path.Length - Stopdistance) / Speed;
        MyCamera.Transform.Position = CameraRef.Transform.Position;
        MyCamera.Transform.Rotation = CameraRef.Transform.Rotation;
        MyCamera.FieldOfView = CameraRef.FieldOfView;
        MyCamera.Enabled = true;
        desPosition = CameraRef.Transform.Position;
        desQuaternion = LookAlong(Path.TangentAtDistance(FirstHeading * Path.Length));
        Counter = 0;
        skip = false;
        if (StoryTellerPrefab.Length > 0 && views is not null)
        {
            TimeScaleHolding.TimeScaleByCutscene = 1;
            StoryTellerManager.Instance?.CheckAndPlayStoryMidBattleCampaign(
                StoryTellerPrefab,
                0,
                false,
                OnTouchToContinute
            );
        }
        else if (views is not null)
        {
            if (InGameUIView.Instance is { } hud)
                hud.SceneObject.SetActive(false);
            cutsceneView = views.PushView(ViewPath, ViewLayerType.Topmost) as CutsceneView;
            cutsceneView?.SetData(Description);
        }
        else if (DevTools.QuickStartScene.Instance is { } quick)
        {
            quick.GoInGameUI?.SetActive(false);
            quick.GoCutscene?.SetActive(true);
            cutsceneView = quick.GoCutscene?.GetComponentInChildren<CutsceneView>(true);
            cutsceneView?.SetData(Description);
        }
        MystateRef = MyState.Focus;
    }

    /// <summary>
    /// The path from <paramref name="from"/>, laid out from a root at the battle camera that looks at the target: the
    /// raised nodes at (0, height, 0.3 d) and (0, height, 0.7 d) of the root, which then turns by the angle about its
    /// forward axis.
    /// </summary>
    SplinePath Rebuilt(Vector3 from)
    {
        var to = Target!.Position;
        var forward = (to - from).NormalizedSafe();
        float d = Vector3.Distance(from, to);
        // The root's own up: the world's up made square to the line of sight (the world's forward when looking
        // straight up or down).
        var up = Vector3.UnitY - forward * Vector3.Dot(forward, Vector3.UnitY);
        up = up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitZ;
        var roll = Quaternion.CreateFromAxisAngle(
            forward == Vector3.Zero ? Vector3.UnitZ : forward,
            Angle * MathF.PI / 180
        );
        up = Vector3.Transform(up, roll);
        nodes[0] = from;
        nodes[1] = from + up * Height + forward * (NearNode * d);
        nodes[2] = from + up * Height + forward * (FarNode * d);
        nodes[3] = to;
        return SplinePath.Through(nodes);
    }

    void Focus()
    {
        Counter = MathF.Min(Counter + Time.UnscaledDeltaTime, totalTime);
        Fly();
        if (MyCamera is not null && Target is not null)
        {
            desQuaternion = LookAlong(Target.Position - MyCamera.Transform.Position);
            float t = realTime > 0 ? Math.Clamp(Counter / realTime, 0, 1) : 1;
            MyCamera.Transform.Rotation = Quaternion.Slerp(MyCamera.Transform.Rotation, desQuaternion, t);
        }
        if (Counter >= realTime)
        {
            skip = false;
            cutsceneView?.ShowTouchToContinute(OnTouchToContinute);
            if (cutsceneView is null && StoryTellerPrefab.Length == 0)
                skip = true; // nothing to read: fly back at once
            MystateRef = MyState.Wait;
        }
    }

    void Return()
    {
        Counter = MathF.Max(0, Counter - Time.UnscaledDeltaTime);
        Fly();
        if (MyCamera is not null && CameraRef is not null && Target is not null)
        {
            float t = realTime > 0 ? 1 - Counter / realTime : 1;
            var q = Quaternion.Slerp(
                LookAlong(Target.Position - MyCamera.Transform.Position),
                CameraRef.Transform.Rotation,
                t
            );
            MyCamera.Transform.Rotation = Quaternion.Slerp(MyCamera.Transform.Rotation, q, t);
        }
        if (Counter <= 0)
            MystateRef = MyState.End;
    }

    /// <summary>The camera on the path at the counter's fraction, zoomed towards half the battle camera's view.</summary>
    void Fly()
    {
        if (MyCamera is null || CameraRef is null || Path is null || totalTime <= 0)
            return;
        float f = Math.Clamp(Counter / totalTime, 0, 1);
        MyCamera.Transform.Position = Path.PointAtFraction(f);
        MyCamera.FieldOfView = CameraRef.FieldOfView + (CameraRef.FieldOfView * 0.5f - CameraRef.FieldOfView) * f;
    }

    void End()
    {
        TimeScaleHolding.TimeScaleByCutscene = 1;
        if (CameraRef is not null)
            CameraRef.Enabled = true;
        if (MyCamera is not null)
            MyCamera.Enabled = false;
        var views = ViewManager.GetInstance();
        if (views is not null)
        {
            if (InGameUIView.Instance is { } hud)
                hud.SceneObject.SetActive(true);
            // Only the view this cutscene pushed comes off: another view may have come on top meanwhile.
            if (cutsceneView is not null)
                views.RemoveView(cutsceneView, ViewLayerType.Topmost);
        }
        else if (DevTools.QuickStartScene.Instance is { } quick)
        {
            quick.GoInGameUI?.SetActive(true);
            quick.GoCutscene?.SetActive(false);
        }
        cutsceneView = null;
        EnvironmentObjectWithHeroManager.Instance?.OnCompleteCutscene();
        MystateRef = MyState.None;
    }

    static Quaternion LookAlong(Vector3 direction)
    {
        var forward = direction.NormalizedSafe();
        if (forward == Vector3.Zero)
            return Quaternion.Identity;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
