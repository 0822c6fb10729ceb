/*
 * Scripts each tutorial as data: a 5 by 5 drawing and the beats that play on it. Lesson.Build
 * deals the drawing, and its timeline runs the beats in turn, then starts over from the same
 * drawing. The beats don't look for matches but act on the cells they are given, so a changed
 * drawing needs its cells changed with it. Cell names are read when a beat plays, so a mistyped
 * one shows up in the middle of a lesson, not when the list is built.
 */
using static Zentavo.Game.Beats;

namespace Zentavo.Game;

/// <summary>The tutorials, in the order of <see cref="PopupController.m_tutorialStage"/>.</summary>
public static class Lessons
{
    /// <summary>
    /// The rows run from 5 down to 1, so the pieces lie on c4, b3 and d3, and swiping c4 to c3
    /// completes b3 to d3.
    /// </summary>
    const string RowOfThree = "..... ..r.. .r.r. ..... .....";
    /// <summary>
    /// Swiping c4 to c3 completes b3 to e3, which merge into a special on c3. The pieces on c2 and
    /// b1 are for the second move: b1 swiped to c1 makes a column with c2 and the special.
    /// </summary>
    const string RowOfFour = "..... ..r.. .r.rr ..r.. .r...";
    /// <summary>
    /// Swiping c2 up to c3 joins the row b3 to d3 with the column c3 to c5, and the five merge on
    /// c3. Then b2 swiped to c2 completes the column c1 to c3, which sets the special off.
    /// </summary>
    const string FiveInAnL = "..r.. ..r.. .r.r. .rr.. ..r..";

    /// <summary>
    /// A beat of zero seconds, such as Break or Strip, must stand before the timed beat it is to
    /// share: in Combine, FireRow takes none, so c3 fires along its row and its column at once.
    /// Cells mean the board as it is by then: in Oven, the first Pop and Fall bring b3 and d3 down
    /// to row 2 and c4 to c3, so the same swipe makes a second match, of other pieces.
    /// </summary>
    public static readonly IReadOnlyList<Lesson> All =
    [
        new("Swap", RowOfThree,
            Swipe("c4", "c3"), CountToward("b3 c3 d3"), Pop("b3 c3 d3"), Fall(), Wait(0.4f)) { Order = new("block_0", 3) },
        new("Line", RowOfFour,
            Swipe("c4", "c3"), Merge("b3 d3 e3", "c3", '|', PieceEffects.MakeLine), Fall(),
            Swipe("b1", "c1"), FireColumn("c3"), Fall()),
        new("Fly", "b.... ..... .rr.. .r.rr ...r.",
            Swipe("d2", "c2"), Merge("b2 b3 c3", "c2", '%', PieceEffects.MakeFly), Fall(),
            Swipe("d1", "d2"), Break("d2 e2", PieceEffects.Bursts[0]), FireFly("c2", "a5"), Fall()),
        new("Bomb", FiveInAnL,
            Swipe("c2", "c3"), Merge("b3 d3 c4 c5", "c3", '*', PieceEffects.MakeBomb), Fall(),
            Swipe("b2", "c2"), FireBomb("c3"), Fall()),
        new("Star", "b..b. ..r.. rr.rr ..b.. b...b",
            Swipe("c4", "c3"), Merge("a3 b3 d3 e3", "c3", '@', PieceEffects.MakeStar), Fall(),
            Swipe("c3", "c2"), FireStar("c2"), Fall()),
        new("Combine", "..... ..... .-|.. ..... ...**",
            Swipe("b3", "c3"), FireRow("c3"), FireColumn("c3"), Fall(),
            Swipe("e1", "d1"), FireBigBomb("d1"), Fall()),

        // The goals of specials: making one leaves the order as it was, and only setting it off counts.
        new("LineGoal", RowOfFour,
            Swipe("c4", "c3"), Merge("b3 d3 e3", "c3", '|', PieceEffects.MakeLine), Fall(), Wait(0.4f),
            Swipe("b1", "c1"), CountToward("c3"), FireColumn("c3"), Fall(), Wait(0.4f)) { Order = new("goal_line", 4) },
        new("BombGoal", FiveInAnL,
            Swipe("c2", "c3"), Merge("b3 d3 c4 c5", "c3", '*', PieceEffects.MakeBomb), Fall(), Wait(0.4f),
            Swipe("b2", "c2"), CountToward("c3"), FireBomb("c3"), Fall(), Wait(0.4f)) { Order = new("goal_bomb", 3) },
        new("ScoreGoal", RowOfFour,
            Swipe("c4", "c3"), Score("c3", 120), Merge("b3 d3 e3", "c3", '|', PieceEffects.MakeLine), Fall(),
            Swipe("b1", "c1"), Score("c3", 300), FireColumn("c3"), Fall(), Wait(0.4f)) { Order = new("goal_score", 5000) },
        new("Frosting", RowOfThree,
            Lay("frosting_1", "b3 c3 d3 b2 c2 d2"),
            Swipe("c4", "c3"), Strip("frosting_1", "b3 c3 d3", ObstacleEffects.Frosting), Pop("b3 c3 d3"), Fall()),
        new("Cracker", "..... ..r.. .r.r. .kKk. .....",
            Swipe("c4", "c3"), Break("b2 d2", ObstacleEffects.Cracker), Become("c2", 'k', ObstacleEffects.Cracker),
            Pop("b3 c3 d3"), Fall()),
        new("Cupcake", "..... ..U.. ..r.. .r... ..r..",
            Cover("exit", "b1 c1 d1"),
            Swipe("b2", "c2"), Pop("c1 c2 c3"), Fall(), Collect("c1"), Fall()),
        new("Cage", RowOfThree,
            Cover("cage_1", "b3"),
            Swipe("c4", "c3"), Strip("cage_1", "b3", ObstacleEffects.Cage), Pop("c3 d3"), Fall()),
        new("Gingerbread", "..... ..r.. .r... ..r.. .....",
            Lay("gingerbread", "c2"), Lay("frosting_1", "c2 c3 d2 d3"),
            Swipe("b3", "c3"), Strip("frosting_1", "c2 c3", ObstacleEffects.Frosting), Pop("c2 c3 c4"),
            Unearth("gingerbread", "c2"), Fall()),
        new("Chocolate", "..... ..... ..r.. .r.r. HHH..",
            Wait(0.7f), Become("a2", 'H', PieceEffects.Merge), Wait(0.5f),
            Swipe("c3", "c2"), Break("a2 b1 c1", ObstacleEffects.Chocolate), Pop("b2 c2 d2"), Fall()),
        new("Portal", ".._.. .._.. .._r. .b_.r .b_r.",
            Cover("portal_in", "a1 b1"), Cover("portal_out", "d5 e5"),
            Swipe("e2", "d2"), Pop("d1 d2 d3"), FallThroughPortal('d', 'b')),
        new("Bubble", ".r... r.r.. ..... ..... ..B..",
            Lay("bubble_spring", "c1"), Lay("mouse_hole", "c5"), Wait(0.6f), Trade("c1", "c2"), Trade("c2", "c3"),
            Swipe("b5", "b4"), Break("c3", ObstacleEffects.Bubble), Pop("a4 b4 c4"), Fall()),
        new("Belt", "bb.b. ..r.. .r... ..r.. .....",
            Lay("belt_right", "a3 b3 c3 d3 e3"),
            Swipe("d5", "c5"), Pop("a5 b5 c5"), Fall(), Convey(3), Pop("c2 c3 c4"), Fall()),
        new("Oven", "..... ..b.. .brb. .r.r. ..O..",
            Swipe("c3", "c2"), Become("c1", 'o', ObstacleEffects.OvenOpens), Pop("b2 c2 d2"), Fall(),
            Swipe("c3", "c2"), Break("c1", ObstacleEffects.Oven), Pop("b2 c2 d2"), Fall()),
        new("Jam", RowOfThree,
            Lay("jam", "a3 b3 a2 b2"),
            Swipe("c4", "c3"), Spread("jam", "c3 d3"), Pop("b3 c3 d3"), Wait(0.3f), Fall()),
        new("Blanket", "..... ..r.. .r.r. .___. .___.",
            Lay("blanket_down", "b3 c3 d3"),
            Swipe("c4", "c3"), Pop("b3 c3 d3"),
            Strip("blanket_down", "b3 c3 d3", PieceEffects.Merge), Open("b2 c2 d2"),
            Spread("blanket_down", "b2 c2 d2"), Wait(0.7f), Fall()),
    ];
}
