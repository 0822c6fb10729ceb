/*
 * Describes the effects of lines, triple lines and bombs as shared recipes. Line and TripleLine
 * are assembled from Sweep, which joins a beam, two comets and a trail of glints; Blast scales its
 * emitters by the reach of the bomb. Each effect opens with a ring that closes in during the
 * wind-up, and After holds the rest back until then. The public times are shared with the board,
 * so a change here also moves the moment when pieces break.
 */
using static Zentavo.Game.Emitters;

namespace Zentavo.Game;

/// <summary>Lines and bombs going off. The board breaks its pieces by the same times, so the two keep pace.</summary>
public static class SpecialEffects
{
    /// <summary>
    /// A front moves 1 / 0.06, about 16.7 cells a second. Comets, beam and trail all derive their
    /// timing from this.
    /// </summary>
    public const float SecondsPerCell = 0.06f;
    public const float LineWindUp = 0.1f;
    public const float BombWindUp = 0.2f;

    /// <summary>The second three lines leave half-way through.</summary>
    public const float TripleLineSeconds = 1;

    /// <summary>
    /// The distance from one edge cell to the opposite one, so a line set off at the edge still
    /// crosses the whole board.
    /// </summary>
    const float LineReach = PuzzleManager.BoardSize - 1;
    const float SweepSeconds = LineReach * SecondsPerCell;

    public static readonly Effect Row = Line(0);
    public static readonly Effect Column = Line(90);
    public static readonly Effect RowsThenColumns = TripleLine(0);
    /// <summary>
    /// Starts at 90 degrees; the second set is turned to 90 - 90 = 0.
    /// </summary>
    public static readonly Effect ColumnsThenRows = TripleLine(90);
    public static readonly Effect Bomb = Blast(reach: 2);
    /// <summary>
    /// The count of glints is cut to a whole number: 3.3 * 6 = 19.8 gives 19.
    /// </summary>
    public static readonly Effect BigBomb = Blast(reach: 3.3f);

    static Effect Line(float angle) =>
        new(DrawOrder.Blast, [Gather(2, LineWindUp), .. After(LineWindUp, [.. Sweep(angle, Vector2.Zero, glints: 18), Flash(2)])]);

    /// <summary>
    /// The second set's own wind-up is delayed too, so its gathering starts at 0.5 seconds and its
    /// comets at 0.6.
    /// </summary>
    static Effect TripleLine(float angle) =>
        new(DrawOrder.Blast, [.. ThreeLines(angle), .. After(TripleLineSeconds / 2, ThreeLines(90 - angle))]);

    static Emitter[] ThreeLines(float angle)
    {
        // One cell at right angles to the line, which puts the outer sweeps on the neighbouring
        // rows or columns.
        Vector2 aside = Geometry.Direction(angle + 90);
        return
        [
            Gather(4, LineWindUp),
            .. After(LineWindUp,
                [.. Sweep(angle, -aside, 8), .. Sweep(angle, Vector2.Zero, 8), .. Sweep(angle, aside, 8), Flash(4.5f, 0.3f)]),
        ];
    }

    /// <summary>Two comets that part from a point, the beam between them, and the glints they leave.</summary>
    static Emitter[] Sweep(float angle, Vector2 origin, int glints)
    {
        const float beamSize = 3.2f;
        // Speed times lifetime is LineReach + 1 cells. Starting 0.9 behind the middle, each comet
        // ends 0.1 past LineReach.
        Emitter comets = Of("fx_streak", 2) with
        {
            Origin = origin,
            Direction = (angle, angle + 360),
            FansOut = true,
            FacesItsWay = true,
            Size = 4,
            Radius = -0.9f,
            Speed = 1 / SecondsPerCell,
            Lifetime = SweepSeconds + SecondsPerCell,
            StretchOverLife = t => Math.Min(0.85f, 0.3f + t * 3),
            AlphaOverLife = t => Math.Min(1, (1 - t) * 6),
        };
        // The stretch divides by the current width, so the length is 2 * LineReach * t however
        // thin the beam gets, and its ends keep pace with the comets.
        Emitter beam = Of("fx_beam") with
        {
            Origin = origin,
            Rotation = angle,
            Size = beamSize,
            Lifetime = SweepSeconds,
            SizeOverLife = Narrowing,
            StretchOverLife = t => 2 * LineReach * t / (beamSize * Narrowing(t)),
            Colors = [Color.Hex(0xFFD85A)],
        };
        // A reach of 0 gives no speed. Each glint waits for its distance instead: 5 cells out it
        // appears after 0.3 seconds, as the comet passes.
        Emitter trail = Glints(glints / 2, 0, Color.White, Sunlight) with
        {
            Origin = origin,
            Area = new Vector2(0.8f),
            Radius = (0.5f, LineReach - 2),
            DelayPerRadius = SecondsPerCell,
        };
        return [beam, comets, trail with { Direction = angle }, trail with { Direction = angle + 180 }];

        // Falls from 1 to 0.15 and never to 0, which matters because the stretch divides by it.
        static float Narrowing(float t) => 1 - 0.85f * t * t;
    }

    /// <param name="reach">How many cells from its middle the blast clears.</param>
    static Effect Blast(float reach) => new(DrawOrder.Blast,
    [
        Gather(reach * 1.8f, BombWindUp),
        Glow(reach * 1.3f, BombWindUp, Ember) with { SizeOverLife = Ease.InQuad, AlphaOverLife = Opaque },
        .. After(
            BombWindUp,
            Puffs(8, reach * 0.6f, Color.Hex(0xFFE9C8)) with { Radius = reach * 0.35f, Delay = 0.08f },
            Ring(reach * 2.9f, 0.4f, Sunlight),
            Bloom("fx_blast", reach * 2.1f, 0.3f, Color.White) with { AlphaOverLife = t => Math.Min(1, (1 - t) * 4) },
            Flash(reach * 1.9f, 0.16f),
            Glints((int)(reach * 6), reach * 1.3f, Sunlight, Ember, Color.White)),
    ]);
}
