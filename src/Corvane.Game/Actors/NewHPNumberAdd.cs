/*
 * Shows one healed amount as digit glyphs. NewHPNumberController.ShowAddHP spawns the object and
 * calls Init, which sets glyphs, colour and size before it starts the clip. SetAlpha then fades
 * the number, and OnEnd hands it back to the controller given to Init.
 */
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Hub;

namespace Corvane.Game.Actors;

/// <summary>A heal number: its default clip moves it, and the clip's end event returns it to its pool.</summary>
public class NewHPNumberAdd : Behaviour, IPoolable
{
    public ClipPlayer? anim;

    [MayBeEmpty("the number controller whose pool the number came from, given with each spawn")]
    public NewHPNumberController? showDamageController;
    public BitmapFontSequenceSpriteRenderer? damageSpriteRenderer;

    /// <summary>
    /// Stays unfaded, so each SetAlpha call scales the full opacity and fades don't compound: W 0.8
    /// with a = 0.5 gives 0.4.
    /// </summary>
    [NotCopied]
    Vector4 color;

    public void Init(NewHPNumberController controller, double value, float scale, Vector4 numberColor)
    {
        showDamageController = controller;
        color = numberColor;
        if (damageSpriteRenderer)
        {
            if (MainGame.Instance is { ArrCharSprite.Length: > 0 } game)
                damageSpriteRenderer!.sprites = game.ArrCharSprite;
            // The glyphs are right-aligned in a shared buffer that the next conversion overwrites;
            // three glyphs in its 10 slots give start 7 and end 10.
            var ids = NewHPController.UpdateStringArray(
                Framework.Utils.DoubleExtensions.ConvertNumericOutBattleWithoutDot(value),
                out int start,
                out int end
            );
            damageSpriteRenderer!.Setup(ids, start, end);
            damageSpriteRenderer.SetColor(color);
        }
        Transform.LocalScale = new Vector3(scale);
        // Without a playing clip no end event would come, so the number leaves at once.
        if (!anim || !anim!.Play())
            OnEnd();
    }

    /// <summary>The clip's fade: the number's colour with this opacity.</summary>
    public void SetAlpha(float a) => damageSpriteRenderer?.SetColor(color with { W = color.W * a });

    /// <summary>End event of the heal number's clip.</summary>
    public void OnEnd()
    {
        if (showDamageController)
            showDamageController!.Despawn(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    public void OnSpawn() => Enabled = true;

    public void OnDespawn(bool isPreloaded)
    {
        damageSpriteRenderer?.Disable();
        Enabled = false;
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}
