using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;

namespace Corvane.Game.Actors;

/// <summary>The pool of the bars' lost-HP and heal pieces, and the bar sprites by colour.</summary>
public class NewHPBarController : Behaviour
{
    /// <summary>Its first template is the piece.</summary>
    public PoolManager? poolManager;

    /// <summary>Indexed by <see cref="NewHPBarSprite.MyColor"/>.</summary>
    public NewHPBarSprite[] listNewHPBarSprite = [];

    public void Init() => poolManager?.Init();

    public NewHPAnimation? SpawnNewHPLost()
    {
        if (poolManager is not { templatePools.Count: > 0 })
            return null;
        var o = poolManager.Spawn(0, Vector3.Zero, Quaternion.Identity, false);
        return o?.GetComponent<NewHPAnimation>();
    }

    public void DespawnNewHPLost(SceneObject piece) => poolManager?.Despawn(piece);

    public Sprite? GetSprite(NewHPBarSprite.MyColor color) =>
        (int)color >= 0 && (int)color < listNewHPBarSprite.Length ? listNewHPBarSprite[(int)color].sprite : null;

    /// <summary>Pixel width of the blue sprite's rectangle; 100 when it is missing.</summary>
    public float GetTextureWidth() => GetSprite(NewHPBarSprite.MyColor.Blue) is { } s ? s.PixelRect.Width : 100;

    /// <summary>The width of the blue sprite in the bar's units.</summary>
    public float BarWidth => GetTextureWidth() * GlyphSprites.UnitsPerPixel;
}
