using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using MyType = Corvane.Game.Actors.NewHPController.NewHPType.MyType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>
/// A world HP bar that floats over a node of its owner, faces the battle camera, sizes with distance and field of
/// view, breaks off a piece on each hit and can count its HP number. It goes back to its pool from the end event
/// of its disappearing clip.
/// </summary>
public class NewHP : Behaviour, IPoolable
{
    public const string ClipLost = "HPLost";
    public const string ClipInvisible = "HPInvisible";
    public const string ClipImmune = "NewHPImmuneDamage";

    /// <summary>Progress of a count per second: a change of the HP number takes 0.5 s.</summary>
    const float CountRate = 2;

    /// <summary>The bar sits on the HUD instead of over its owner.</summary>
    public bool IsOnUIEffect;

    public float ScaleBias = 1;

    public NewHPController.NewHPType newHPType;

    [MayBeEmpty("the node of the bar's current owner, given with each spawn (SetData, Revive)")]
    public Transform? owner;
    public float alphaHeight;

    public ClipPlayer? anim;
    public Transform? dummy;
    public Transform? all;
    public SpriteRenderer? back;
    public SpriteRenderer? fore;
    public ClipPlayer? animImmuneMiniBoss;
    public BitmapFontSequenceSpriteRenderer? numHP;

    [NotCopied]
    public double maxHP,
        curHP,
        cacheCurHP;

    [NotCopied]
    public float alpha;

    /// <summary>The field-of-view factor of the last frame.</summary>
    [NotCopied]
    public float beta = 1;

    [MayBeEmpty("the controllers that take the bar out of their pool, given with each spawn (Init)")]
    public NewHPController? newHPController;

    [MayBeEmpty("given with each spawn (Init)")]
    public NewHPBarController? newHPBarController;

    [MayBeEmpty("given with each spawn (Init)")]
    public NewHPNumberController? newHPNumberController;

    /// <summary>Whether the bar is drawn (shown by its type at set-up or by a hit, hidden otherwise).</summary>
    public bool IsShown => dummy && dummy!.LocalScale != Vector3.Zero;

    /// <summary>
    /// Takes the bar out of the pool for a new owner: stores the controllers and gives the bar its unit scale. A pinned
    /// bar's interface anchor and scale belong to its last owner, so they return to their defaults.
    /// </summary>
    public void Init(
        NewHPController controller,
        NewHPBarController? barController,
        NewHPNumberController? numberController
    )
    {
        newHPController = controller;
        newHPBarController = barController;
        newHPNumberController = numberController;
        IsOnUIEffect = false;
        ScaleBias = 1;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Sets the bar up for an owner; normal zombies, enemies and shields stay hidden until their first hit.</summary>
    public void SetData(MyType myType, Transform owner, double maxHP, double curHP)
    {
        TakeRow(myType, owner, maxHP);
        this.curHP = curHP;
        cacheCurHP = curHP;
        alpha = 1;
        SetFill(maxHP > 0 ? curHP / maxHP : 0);
        ShowNumber(maxHP);
        switch (myType)
        {
            case MyType.ZombieMiniBoss
            or MyType.Ally
            or MyType.CharacterShield
            or MyType.Drone
            or MyType.RaidBoss
            or MyType.WeakPoint:
                SetShow();
                NumberScale(newHPType.showNumTotalHP ? NumberController.maxNumberHPScaleByVal : 0);
                break;
            case MyType.ZombieNormal or MyType.Enemy or MyType.ZombieShield:
                SetHide();
                NumberScale(0);
                break;
        }
        Transform.Position = owner.Position + new Vector3(0, 2, 0);
        LateUpdate();
    }

    /// <summary>Sets the bar up from empty and heals it to <paramref name="curHP"/> with a heal piece and number.</summary>
    public void Revive(MyType myType, Transform owner, double maxHP, double curHP)
    {
        TakeRow(myType, owner, maxHP);
        this.curHP = 0;
        cacheCurHP = 0;
        alpha = 1;
        SetHide();
        SetFill(1);
        if (newHPType.showNumTotalHP)
        {
            ShowNumber(maxHP);
            NumberScale(0);
        }
        Transform.Position = owner.Position + new Vector3(0, 2, 0);
        Place(snap: false);
        AddHP(curHP);
    }

    void TakeRow(MyType myType, Transform owner, double max)
    {
        newHPType = newHPController ? newHPController!.GetNewHPTypeByType(myType) : default;
        alphaHeight = newHPType.alphaHeight;
        if (fore && newHPBarController)
            GlyphSprites.Show(fore!, newHPBarController!.GetSprite(newHPType.barColor));
        this.owner = owner;
        maxHP = max;
        if (dummy)
            dummy!.LocalPosition = Vector3.Zero;
        if (back)
            back!.Color = Vector4.One;
        SetAlpha(1); // the last life may have ended faded out
    }

    /// <summary>The disappearing clip's fade of the frame, the fill and the number.</summary>
    public void SetAlpha(float a)
    {
        if (back)
            back!.Color = back.Color with { W = a };
        if (fore)
            fore!.Color = fore.Color with { W = a };
        numHP?.SetColor(new Vector4(1, 1, 1, a));
    }

    /// <summary>Shows the bar, takes the new maximum and a hit; a forced current HP of -1 is none.</summary>
    public void SubHP(NumberKind type, double maxHP, double hitDamage, bool isPlayer, double forceCurHp)
    {
        SetShow();
        // The bar stands where the last frame drew its owner; a zombie that runs at the hero has gone on since, by
        // half a metre in a slow frame, and a piece and number broken off there started behind him, over the
        // street or the next zombie. The hit brings the bar up to its owner first.
        Place(snap: true);
        this.maxHP = maxHP;
        if (hitDamage <= 0 || curHP <= 0)
            return;
        cacheCurHP = Shown;
        double old = curHP;
        double hp = forceCurHp > 0 ? forceCurHp : curHP - hitDamage;
        hp = Math.Max(hp, 0);
        double oldRatio = old / maxHP,
            newRatio = hp / maxHP;
        curHP = hp;
        SetFill(newRatio);
        alpha = 0;
        bool visible = hitDamage > maxHP * 0.00001;
        var kind = newHPType.myType;
        if (isPlayer)
            Piece(oldRatio, newRatio, true, type, hitDamage, number: true);
        else if (visible && kind is MyType.ZombieMiniBoss or MyType.Ally or MyType.Enemy)
            Piece(oldRatio, newRatio, false, type, hitDamage, number: true);
        else if (visible && kind == MyType.ZombieNormal)
            Piece(oldRatio, newRatio, false, type, hitDamage, number: false);
        if (curHP > 0)
            PlayClip(ClipLost);
        else
        {
            PlayClip(ClipInvisible);
            curHP = 0;
        }
    }

    void Piece(double oldRatio, double newRatio, bool isPlayer, NumberKind kind, double damage, bool number)
    {
        if (!newHPBarController || !all)
            return;
        var piece = newHPBarController!.SpawnNewHPLost();
        if (piece is null)
            return;
        piece.SubHP(all!, FillSprite, oldRatio, newRatio, isPlayer, kind, newHPBarController);
        if (number)
            ShowSubNumber(damage, isPlayer, kind, piece);
    }

    Engine.UI.Sprite? FillSprite => newHPBarController ? newHPBarController!.GetSprite(newHPType.barColor) : null;

    /// <summary>Heals by <paramref name="value"/>, also a bar at 0 HP.</summary>
    public void AddHP(double value)
    {
        SetShow();
        cacheCurHP = Shown;
        double from = maxHP > 0 ? curHP / maxHP : 0;
        curHP = Math.Min(maxHP, curHP + value);
        SetFill(maxHP > 0 ? curHP / maxHP : 0);
        if (newHPBarController && all)
        {
            var piece = newHPBarController!.SpawnNewHPLost();
            if (piece is not null)
            {
                piece.AddHP(all!, maxHP > 0 ? value / maxHP : 0, from, newHPBarController);
                ShowAddNumber(value, piece);
            }
        }
        alpha = 0;
    }

    /// <summary>A damage number from the piece just broken off.</summary>
    public void ShowSubNumber(double damage, bool isPlayer, NumberKind kind, NewHPAnimation piece)
    {
        if (!newHPNumberController || !newHPController || newHPController!.cam is not { } cam)
            return;
        float d = Vector3.Distance(cam.Transform.Position, Transform.Position);
        var (size, force) = newHPController.NumberByDistance(d);
        var at = piece.Transform.Position;
        if (!isPlayer)
        {
            at += newHPController.offsetNumberDecreaseDown;
            size *= newHPController.alphaScaleNumberDecreaseDown;
        }
        newHPNumberController!.ShowSubNumber(isPlayer, kind, damage, at, Transform.Rotation, size * beta, force);
    }

    /// <summary>A heal number from the heal piece.</summary>
    public void ShowAddNumber(double value, NewHPAnimation piece)
    {
        if (!newHPNumberController || !newHPController || newHPController!.cam is not { } cam)
            return;
        float d = Vector3.Distance(cam.Transform.Position, Transform.Position);
        var (size, _) = newHPController.NumberByDistance(d);
        newHPNumberController!.ShowAddHP(value, piece.Transform.Position, Transform.Rotation, size);
    }

    public void Dead() => Hide();

    public void Hide()
    {
        if (anim && anim!.IsPlayingClip(ClipInvisible))
            return;
        PlayClip(ClipInvisible);
    }

    /// <summary>Shows the bar full again.</summary>
    public void Reset()
    {
        SetShow();
        curHP = cacheCurHP = maxHP;
        alpha = 1;
        SetFill(1);
    }

    public void PlayAnimImmuneDamage()
    {
        if (animImmuneMiniBoss)
            animImmuneMiniBoss!.Play(ClipImmune);
    }

    public void SetShow()
    {
        if (dummy)
            dummy!.LocalScale = Vector3.One;
        if (back)
            back!.Enabled = true;
        if (fore)
            fore!.Enabled = true;
        if (numHP)
            numHP!.SceneObject.SetActive(true);
    }

    public void SetHide()
    {
        if (dummy)
            dummy!.LocalScale = Vector3.Zero;
        if (back)
            back!.Enabled = false;
        if (fore)
            fore!.Enabled = false;
        if (numHP)
            numHP!.SceneObject.SetActive(false);
    }

    /// <summary>End event of the disappearing clip: back to the pool.</summary>
    public void OnEnd()
    {
        if (newHPController)
            newHPController!.Despawn(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    public void OnSpawn() { }

    /// <summary>A bar in the pool is switched off, with the pieces that it still carries.</summary>
    public void OnDespawn(bool isPreloaded)
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    void PlayClip(string clip)
    {
        if (anim && anim!.Play(clip))
            return;
        if (clip == ClipInvisible)
            OnEnd(); // without the clip nothing would return the bar
    }

    /// <summary>The value on display during a count.</summary>
    double Shown => DoubleExtensions.Lerp(cacheCurHP, curHP, alpha);

    /// <summary>The fill keeps its left edge: it narrows to the ratio and moves left by the part that it lost.</summary>
    void SetFill(double ratio)
    {
        if (!fore)
            return;
        float r = double.IsFinite(ratio) ? (float)Math.Clamp(ratio, 0, 1) : 1;
        fore!.Transform.LocalScale = new Vector3(r, 0.8f, 1);
        float width = newHPBarController ? newHPBarController!.BarWidth : 1;
        fore.Transform.LocalPosition = new Vector3(-(1 - r) * width / 2, 0, -0.001f);
    }

    /// <summary>The fill ratio on display.</summary>
    public float FillRatio => fore ? fore!.Transform.LocalScale.X : 0;

    void ShowNumber(double value)
    {
        if (!numHP)
            return;
        var ids = NewHPController.UpdateStringArray(
            DoubleExtensions.ConvertNumericOutBattleWithoutDot(value),
            out int start,
            out int end
        );
        numHP!.Setup(ids, start, end);
    }

    void NumberScale(float s)
    {
        if (numHP)
            numHP!.Transform.LocalScale = new Vector3(s);
    }

    NewHPController NumberController => newHPController!;

    protected override void LateUpdate()
    {
        Place(snap: false);
        CountNumber(Time.DeltaTime);
    }

    /// <summary>Faces, sizes and moves the bar over its owner; <paramref name="snap"/> puts it on its place at once.</summary>
    void Place(bool snap)
    {
        var controller = newHPController;
        if (!controller || controller!.cam is not { } cam || !owner)
            return;
        var camTransform = cam.Transform;
        Transform.Forward = camTransform.Forward;
        float d = Vector3.Distance(camTransform.Position, Transform.Position);
        beta = controller.GetScaleByFOV();
        float s,
            oy;
        if (d > controller.maxDistance)
        {
            s = controller.maxScale;
            oy = controller.maxOffsetY;
        }
        else if (d < controller.minDistance)
        {
            float k = controller.minDistance == 0 ? 0 : Math.Clamp(d / controller.minDistance, 0, 1);
            s = controller.minScale * k;
            oy = controller.minOffsetY * k;
        }
        else
        {
            float span = controller.maxDistance - controller.minDistance;
            float t = span == 0 ? 0 : Math.Clamp((d - controller.minDistance) / span, 0, 1);
            oy = controller.GetOffset(t);
            s = controller.GetScale(t);
        }
        float f = d < 0.5f || !owner!.SceneObject.ActiveInHierarchy ? 0 : s * beta;
        Transform.LocalScale = ScaleBias * f * newHPType.scale;
        if (IsOnUIEffect)
        {
            Transform.Position = OnScreenPoint(cam, owner!);
            return;
        }
        var target = owner!.Position + new Vector3(0, oy * beta + alphaHeight, 0);
        if (snap || curHP == maxHP)
        {
            Transform.Position = target;
            return;
        }
        // One step of critically damped smoothing from rest, per axis; the velocity is not carried between frames.
        float x = 2 * Time.DeltaTime / MathF.Max(controller.smoothTime, 0.0001f);
        float k2 = (1 + x) / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var p = Transform.Position;
        var next = new Vector3(Approach(p.X, target.X, k2), Approach(p.Y, target.Y, k2), Approach(p.Z, target.Z, k2));
        Transform.Position = float.IsNaN(next.X) || float.IsNaN(next.Y) || float.IsNaN(next.Z) ? target : next;
    }

    /// <summary>Metres before the camera at which a bar pinned to a point of the interface stands.</summary>
    public const float OnUIDepth = 1.5f;

    /// <summary>
    /// Where a bar pinned to the HUD stands: a point of an overlay interface is in screen pixels, so the bar stands
    /// on the camera's ray through it, <see cref="OnUIDepth"/> before the camera; a point of the world is itself.
    /// </summary>
    static Vector3 OnScreenPoint(Corvane.Engine.Rendering.Camera cam, Transform point)
    {
        if (
            point.SceneObject.GetComponent<Corvane.Engine.UI.RectTransform>() is null
            || point.SceneObject.GetComponentInParent<Corvane.Engine.UI.Canvas>(includeInactive: true)
                is not { RenderMode: Corvane.Engine.UI.RenderMode.ScreenSpaceOverlay }
        )
            return point.Position;
        var pixel = point.Position;
        cam.ScreenPointToRay(new Vector2(pixel.X, pixel.Y), out _, out var direction);
        return cam.Transform.Position + direction * OnUIDepth;
    }

    static float Approach(float from, float to, float keep)
    {
        float v = to + (from - to) * keep;
        // never past the target
        return from < to ? MathF.Min(v, to) : MathF.Max(v, to);
    }

    void CountNumber(float dt)
    {
        if (!newHPType.showNumTotalHP || cacheCurHP == curHP || !newHPController)
            return;
        alpha += CountRate * dt;
        double v = Shown;
        ShowNumber(v);
        if (alpha >= 1)
            cacheCurHP = curHP;
        var c = newHPController!;
        float k = maxHP > 0 ? (float)Math.Clamp(v / maxHP, 0, 1) : 0;
        NumberScale(c.minNumberHPScaleByVal + (c.maxNumberHPScaleByVal - c.minNumberHPScaleByVal) * k);
    }
}
