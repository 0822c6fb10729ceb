using System.Collections.Immutable;

namespace Zentavo.Game;

/// <summary>The fixed offsets of neighbours, fall steps, squares and blasts. Their order decides ties in play.</summary>
public static class PosChecker
{
    /// <summary>The four neighbours. An entry's position is its direction number.</summary>
    public static readonly ImmutableArray<Cell> s_checkCross = [Cell.Up, Cell.Down, Cell.Right, Cell.Left];

    /// <summary>By <see cref="GravityType"/>, but for Nothing: the fall step, then the two sideways offsets of a slide.</summary>
    public static readonly ImmutableArray<ImmutableArray<Cell>> s_gravityCheck =
    [
        [Cell.Down, Cell.Left, Cell.Right],
        [Cell.Up, Cell.Right, Cell.Left],
        [Cell.Left, Cell.Down, Cell.Up],
        [Cell.Right, Cell.Up, Cell.Down],
    ];

    /// <summary>The four 2 × 2 squares that contain a cell, the cell itself first.</summary>
    public static readonly ImmutableArray<ImmutableArray<Cell>> s_checkFly =
    [
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        [new(0, 0), new(0, -1), new(1, -1), new(1, 0)],
        [new(0, 0), new(0, -1), new(-1, -1), new(-1, 0)],
        [new(0, 0), new(0, 1), new(-1, 1), new(-1, 0)],
    ];

    /// <summary>By direction number: the two squares at a moved piece's new cell that leave out the cell it came from.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> s_flyChecker = [[0, 3], [1, 2], [0, 1], [2, 3]];

    /// <summary>Every cell within two steps of a bomb.</summary>
    public static readonly ImmutableArray<Cell> s_bombChecker =
    [
        new(0, 1), new(0, -1), new(1, 0), new(-1, 0),
        new(-1, 1), new(1, 1), new(-1, -1), new(1, -1),
        new(0, 2), new(0, -2), new(2, 0), new(-2, 0),
    ];

    /// <summary>What a big bomb reaches beyond that: the rest of the 5 × 5 square and four tips.</summary>
    public static readonly ImmutableArray<Cell> s_bigBombChecker =
    [
        new(0, 3), new(0, -3), new(-3, 0), new(3, 0),
        new(-2, 2), new(-1, 2), new(1, 2), new(2, 2),
        new(-2, 1), new(2, 1), new(-2, -1), new(2, -1),
        new(-2, -2), new(-1, -2), new(1, -2), new(2, -2),
    ];
}
