/*
 * Holds the looks of the star special: the whirling star, its lightning, the mark on struck pieces
 * and the blast of two stars. Star builds an object that plays s_charge when enabled and then
 * whirls until s_finale shrinks it and sets off Finale. Both clips reach the whirling part as
 * Children[0], so it must remain the first child. BigStar is a separate effect that runs by its
 * own delays and needs no animator.
 */
using static Zentavo.Game.Emitters;

namespace Zentavo.Game;

/// <summary>A star charging up and its lightning, and two stars clearing the board.</summary>
public static class StarEffects
{
    /// <summary>
    /// Two gathering rings of 0.3 seconds each fill this time, and the wave starts when it is over.
    /// </summary>
    public const float BigStarWindUp = 0.6f;

    /// <summary>From the start of the finale to the moment when the struck pieces break.</summary>
    public const float FinaleSeconds = 0.3f;

    /// <summary>A drawing of lightning holds this many bolts, one above the other.</summary>
    public const int LightningFrames = 6;

    const float LightningWidth = 0.42f;
    /// <summary>
    /// In cells from the middle. The ring is 14 across and takes 7 * 0.06 = 0.42 seconds at an even
    /// pace, so its radius grows by one cell per SecondsPerCell.
    /// </summary>
    const float WaveReach = 7;

    public static readonly Effect Finale = new(DrawOrder.Blast, Ring(6, 0.45f, Color.White), Flash(4.5f, 0.3f), Starlets(14, 3));

    /// <summary>Stays on a piece that lightning has reached.</summary>
    public static readonly Effect Struck = new(
        DrawOrder.Blast,
        Flash(1.3f),
        Ring(1.3f, 0.35f, Color.White) with { Loops = true, SizeOverLife = t => 0.7f + 0.3f * t },
        Shimmer(1, 0.7f, 0.3f) with { Size = 0.5f });

    /// <summary>
    /// The first starlets fly inward: from 4 cells out at -4 / 0.6 with no drag, they meet in the
    /// middle just as the wind-up ends.
    /// </summary>
    public static readonly Effect BigStar = new(DrawOrder.Blast,
    [
        Bloom("fx_rays", 6, BigStarWindUp + 0.2f, Sunlight) with { Spin = 160 },
        Gather(5, BigStarWindUp / 2),
        .. After(BigStarWindUp / 2, Gather(5, BigStarWindUp / 2)),
        Starlets(14, 0) with { Radius = 4, Speed = -4 / BigStarWindUp, Drag = 0, Lifetime = BigStarWindUp, SizeOverLife = Ease.OutCubic },
        Bloom("block_star", 3.4f, BigStarWindUp, Color.White) with { Spin = -600, AlphaOverLife = Opaque },
        .. After(
            BigStarWindUp,
            Ring(2 * WaveReach, WaveReach * SpecialEffects.SecondsPerCell, Sunlight) with { SizeOverLife = Ease.Linear },
            Flash(6, 0.25f),
            Starlets(20, 5.5f)),
    ]);

    /// <summary>
    /// The size curve starts and ends at 0.85, so the loop has no visible seam.
    /// </summary>
    static readonly Effect s_halo = new(
        DrawOrder.Blast,
        Glow(3.2f, 0.5f, Sunlight) with { Loops = true, SizeOverLife = t => 0.85f + 0.15f * Twinkle(t), AlphaOverLife = Opaque },
        Starlets(6, 1.3f) with { Loops = true, Size = (0.2f, 0.35f) });

    static readonly AnimationClip s_charge = new("Star Big Effect - 1", 0.3f, static (star, timeline) =>
        timeline.Append(star.Children[0].Scaled(0.6f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack)));

    /// <summary>
    /// The 0.7 seconds after the shrinking cover the longest-lived particles of Finale, its
    /// starlets.
    /// </summary>
    static readonly AnimationClip s_finale = new("Star Big Effect - 2", FinaleSeconds + 0.7f, static (star, timeline) => timeline
        .Append(star.Children[0].ScaleTo(0.3f, FinaleSeconds).SetEase(Ease.InBack))
        .AppendCallback(() =>
        {
            star.Children[0].SetActive(false);
            // Hung on the star itself and not on the child that was just switched off, which would
            // hide it.
            star.Instantiate(Finale.Build);
        }));

    /// <summary>Whirls on the star's cell until its finale is played.</summary>
    public static GameObject Star()
    {
        var star = new GameObject("Star effect");
        // The rays and the star are children of the halo, so scaling or hiding the halo takes them
        // along. They turn in opposite directions.
        star.AddChild(s_halo.Build().With(Whirling("fx_rays", 0.75f, 70), Whirling("block_star", 1.6f, -300)));
        star.Add(new Animator(s_charge, s_finale) { PlayOnEnable = s_charge.Name });
        // The AnimatorCallback is added while the argument is evaluated, so it is on the object
        // before StarBigEffect.
        star.Add(new StarBigEffect { m_animator = star.Add<AnimatorCallback>() });
        return star;

        static GameObject Whirling(string sprite, float scale, float degreesPerSecond) =>
            new GameObject(sprite).Having(new SpriteRenderer(Sprites.Get(sprite)) { Order = DrawOrder.Blast })
                .Scaled(scale).Spinning(degreesPerSecond);
    }

    /// <summary>
    /// Reads Board.m_lineMaterial on each call, so the board must have its material before
    /// lightning is made.
    /// </summary>
    public static GameObject Lightning() =>
        new GameObject("Lightning").Having(new Trail(Board.m_lineMaterial, LightningWidth) { Order = DrawOrder.Lightning });

    /// <summary>Little stars of all colours that shoot out to about this distance.</summary>
    internal static Emitter Starlets(int count, float reach) => Glints(count, reach, Palette.Confetti) with
    {
        Sprite = Sprites.Get("fx_star"),
        FansOut = true,
        Lifetime = (0.5f, 0.7f),
        Spin = (-300, 300),
    };
}
