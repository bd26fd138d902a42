/*
 * Lights star slots through Pub_SetStarActive, which picks the sprite by isRedStar.
 * Pub_SetEvolveLevelWithMax and Pub_SetEvolveEffect set that flag from the level before they light
 * a star, since the sprite is chosen at that moment. The two clan methods leave the flag as it
 * stands and count the level straight, without folding it at five. The effect methods first stop
 * the slots' animators, then start the one on the newest star.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Widgets.Counters;

/// <summary>Shows an evolve level as up to five stars; levels above five show red stars.</summary>
public sealed class StarController : Behaviour
{
    const int MaxStars = 5;

    public List<Image> StarList = [];
    public Sprite? StarOn;

    [MayBeEmpty("optional: without an empty star the unlit slots are hidden")]
    public Sprite? StarOff;
    public bool isRedStar;

    /// <summary>The red star; the hub's catalogue gives it, else the one set here.</summary>
    [MayBeEmpty("the hub's icon catalogue gives the red star; this one serves only where there is no hub")]
    public Sprite? RedStarFallback;

    Sprite? RedStar => MainGame.Instance?.IconResourceAllManager?.RedStar ?? RedStarFallback;

    /// <summary>Star <paramref name="starID"/> (from 1) filled or empty; an empty star is hidden without a sprite.</summary>
    public void Pub_SetStarActive(int starID, bool isActive)
    {
        // Numbers outside the list are ignored, so callers may pass a star that has no slot.
        if (starID < 1 || starID > StarList.Count)
            return;
        var slot = StarList[starID - 1];
        if (isActive)
        {
            slot.Sprite = isRedStar ? RedStar : StarOn;
            slot.SceneObject.SetActive(true);
        }
        else if (StarOff is not null)
        {
            slot.Sprite = StarOff;
            slot.SceneObject.SetActive(true);
        }
        else
            slot.SceneObject.SetActive(false);
    }

    public void Pub_SetLevel(int levelEvolve) => Pub_SetEvolveLevelWithMax(levelEvolve, MaxStars);

    /// <summary>
    /// Levels past five start again from one star: 5 gives 5, 6 gives 1 and 7 gives 2, told apart
    /// by the red sprite.
    /// </summary>
    static int FilledCount(int level) => level <= MaxStars ? level : level - MaxStars;

    public void Pub_SetEvolveLevelWithMax(int levelEvolve, int maxStarShow)
    {
        isRedStar = levelEvolve > MaxStars;
        int k = FilledCount(levelEvolve);
        int handled = 0;
        if (maxStarShow >= 1)
        {
            // Slots up to this count are shown filled or empty and the rest are hidden. Level 7
            // with maxStarShow 3 gives two red stars, one empty slot and the others hidden; a
            // maxStarShow of 0 hides the whole row.
            handled = Math.Min(Math.Min(maxStarShow, MaxStars), StarList.Count);
            for (int i = 1; i <= handled; i++)
                Pub_SetStarActive(i, i <= k);
        }
        for (int i = handled; i < StarList.Count; i++)
            StarList[i].SceneObject.SetActive(false);
    }

    /// <summary>The level-up moment: only the new star shows, and plays its appear effect.</summary>
    public void Pub_SetEvolveEffect(int levelEvolve)
    {
        isRedStar = levelEvolve > MaxStars;
        ResetAnimators();
        // Only slot k is touched from here, so the other slots keep what they showed before the
        // call.
        int k = FilledCount(levelEvolve);
        if (k >= 1 && k <= StarList.Count)
        {
            Pub_SetStarActive(k, true);
            SetAnimator(k, true);
        }
    }

    public void Pub_SetEvolveLevelWithMaxClan(int levelEvolve, int levelEvolveMax)
    {
        ResetAnimators();
        // The level is capped by its maximum: level 4 with maximum 3 fills three stars.
        int shown = Math.Min(levelEvolveMax, levelEvolve);
        int handled = Math.Clamp(levelEvolveMax, 0, StarList.Count);
        for (int i = 1; i <= handled; i++)
            Pub_SetStarActive(i, i <= shown);
        for (int i = handled; i < StarList.Count; i++)
            StarList[i].SceneObject.SetActive(false);
    }

    public void Pub_SetEvolveEffectClan(int levelEvolve)
    {
        ResetAnimators();
        if (levelEvolve < 1 || levelEvolve > StarList.Count)
            return;
        for (int i = 1; i <= StarList.Count; i++)
            Pub_SetStarActive(i, i <= levelEvolve);
        SetAnimator(levelEvolve, true);
    }

    void ResetAnimators()
    {
        foreach (var slot in StarList)
            if (slot.GetComponent<Animator>() is { } animator)
            {
                // An animator stopped midway can leave its star scaled, so the scale goes back to
                // one.
                animator.Enabled = false;
                slot.Transform.LocalScale = System.Numerics.Vector3.One;
            }
    }

    void SetAnimator(int starID, bool on)
    {
        // There is no range check here; callers make sure starID lies between 1 and
        // StarList.Count.
        if (StarList[starID - 1].GetComponent<Animator>() is { } animator)
            animator.Enabled = on;
    }
}
