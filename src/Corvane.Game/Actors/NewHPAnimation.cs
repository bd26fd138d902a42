using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>
/// The piece that breaks off a bar on a hit (the span between the old and the new fill) or grows on it on a heal,
/// plays its clip and goes back to its pool from the clip's end event.
/// </summary>
public class NewHPAnimation : Behaviour, IPoolable
{
    public const string ClipDecreaseUp = "BarDecreaseUp";
    public const string ClipDecreaseDown = "BarDecreaseDown";
    public const string ClipIncreaseUp = "BarIncreaseUp";

    public Transform? rect;
    public ClipPlayer? anim;
    public SpriteRenderer? spriteRenderer;

    [MayBeEmpty("the bar controller whose pool the piece came from, given with each spawn")]
    public NewHPBarController? newHPBarController;

    /// <summary>
    /// Breaks off the span from <paramref name="newRatio"/> to <paramref name="oldRatio"/> of the fill under
    /// <paramref name="all"/>: rising yellow for the player's hits, falling in the fill's colour otherwise, purple
    /// for skills either way.
    /// </summary>
    public void SubHP(
        Transform all,
        Engine.UI.Sprite? fill,
        double oldRatio,
        double newRatio,
        bool isPlayer,
        NumberKind kind,
        NewHPBarController barController
    )
    {
        newHPBarController = barController;
        bool skill = kind is NumberKind.SkillNormal or NumberKind.SkillCrit or NumberKind.SkillHeadShot;
        var color = isPlayer ? NewHPBarSprite.MyColor.Yellow : NewHPBarSprite.MyColor.Red;
        var sprite =
            skill ? barController.GetSprite(NewHPBarSprite.MyColor.Purple)
            : isPlayer ? barController.GetSprite(color)
            : fill;
        Place(all, (float)newRatio, (float)(oldRatio - newRatio), sprite, barController);
        Play(isPlayer ? ClipDecreaseUp : ClipDecreaseDown);
    }

    /// <summary>Grows a green piece over the part of the fill that a heal of <paramref name="ratio"/> adds.</summary>
    public void AddHP(Transform all, double ratio, double fromRatio, NewHPBarController barController)
    {
        newHPBarController = barController;
        float span = Math.Clamp((float)ratio, 0, 1);
        Place(all, (float)fromRatio, span, barController.GetSprite(NewHPBarSprite.MyColor.Green), barController);
        Play(ClipIncreaseUp);
    }

    // The piece is a centred quad: it sits over [from, from + span] of the bar's width, on the fill's line.
    void Place(Transform all, float from, float span, Engine.UI.Sprite? sprite, NewHPBarController barController)
    {
        var node = rect ? rect! : Transform;
        node.SetParent(all, false);
        node.LocalRotation = Quaternion.Identity;
        float width = barController.BarWidth;
        node.LocalPosition = new Vector3((from + span / 2 - 0.5f) * width, 0, -0.002f);
        node.LocalScale = new Vector3(MathF.Max(span, 0), 0.8f, 1);
        if (spriteRenderer)
        {
            GlyphSprites.Show(spriteRenderer!, sprite);
            spriteRenderer!.Enabled = sprite is not null;
            spriteRenderer.SortingOrder = 2;
            spriteRenderer.Transform.LocalPosition = Vector3.Zero;
        }
    }

    void Play(string clip)
    {
        if (anim && anim!.Play(clip))
            return;
        OnEnd(); // no clip: nothing would return the piece
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded)
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    /// <summary>End event of the piece's clip.</summary>
    public void OnEnd()
    {
        if (newHPBarController)
            newHPBarController!.DespawnNewHPLost(SceneObject);
        else
            SceneObject.SetActive(false);
    }
}
