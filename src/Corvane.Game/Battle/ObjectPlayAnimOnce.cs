using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// A door, ceiling, wall or window that plays its opening or collapse once in its life: at the first touch of a
/// zombie, the hero or a weapon, or when its hit points run out. From the end of the clip its navigation obstacles
/// carve the way they now block.
/// </summary>
public class ObjectPlayAnimOnce : DynamicObject
{
    /// <summary>Style variants: one index is drawn, and the object at it is the one shown in each array.</summary>
    public SceneObject[] Arr1stStyleRandom = [];
    public SceneObject[] Arr2ndStyleRandom = [];

    /// <summary>Switched off at creation.</summary>
    [MayBeEmpty("a prop with nothing to switch off when it is made")]
    public SceneObject[] ArrDefaultOff = [];

    protected override void Create()
    {
        base.Create();
        foreach (var o in ArrDefaultOff)
            if (o)
                o.SetActive(false);
    }

    protected override void Start()
    {
        if (Arr1stStyleRandom.Length == 0)
            return;
        int pick = SceneObject.World.RequireService<GameRandom>().Range(0, Arr1stStyleRandom.Length);
        ShowOnly(Arr1stStyleRandom, pick);
        ShowOnly(Arr2ndStyleRandom, pick);
    }

    static void ShowOnly(SceneObject[] styles, int pick)
    {
        for (int i = 0; i < styles.Length; i++)
            if (styles[i])
                styles[i].SetActive(i == pick);
    }

    public override void OnCollision(Collider? collider, Vector3 contact)
    {
        if (AnimationRef is null || !AnimationRef)
        {
            Log.Error("AnimationRef null " + SceneObject.Name);
            return;
        }
        if (AnimationRef.IsPlaying)
            return;
        if (count == 0)
        {
            AnimationRef.Play();
            PlaySFXFollowAnimObject();
            count = 1;
        }
        else
            count++;
    }

    public override void Behit(Zombie? zombie, double attack)
    {
        if (Hp <= 0)
            return;
        if (zombie is not null || CanShoot)
            Hp -= attack;
        if (Hp <= 0)
            OnCollision(null, Vector3.Zero);
    }

    /// <summary>The clip's last event: what the object now blocks is cut out of the navigation mesh.</summary>
    public virtual void OnEnd()
    {
        foreach (var obstacle in GetComponentsInChildren<NavObstacle>(true))
            obstacle.Carving = true;
    }
}
