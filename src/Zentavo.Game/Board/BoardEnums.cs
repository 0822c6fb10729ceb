namespace Zentavo.Game;

public enum BlockType
{
    /// <summary>A plain coloured piece.</summary>
    None,
    Bomb,
    LineV,
    LineH,
    Star,
    Fly,

    /// <summary>Fly with fly.</summary>
    BigFly,

    /// <summary>Line with line: a row and a column.</summary>
    LineC,

    /// <summary>Bomb with bomb.</summary>
    BigBomb,

    /// <summary>Bomb with a vertical line.</summary>
    LineV3,

    /// <summary>Bomb with a horizontal line.</summary>
    LineH3,

    /// <summary>Star with star.</summary>
    BigStar,

    /// <summary>A goal piece that leaves the board at an exit.</summary>
    Escape,
}

public enum TileType
{
    None,

    /// <summary>New pieces enter the board here.</summary>
    Start,

    /// <summary>Goal pieces can leave the board here.</summary>
    End,

    /// <summary>No choice in the editor's palette; never the type of a cell.</summary>
    Nothing,
}

/// <summary>The way a piece leaves a cell when it falls.</summary>
public enum GravityType { Down, Up, Left, Right, Nothing }

/// <summary>The boosters.</summary>
public enum ItemType { None, Hammer, Line, Bomb, Star, Switch, Shuffle }
