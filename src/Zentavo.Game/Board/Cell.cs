namespace Zentavo.Game;

/// <summary>A place on the board, or a step between two: X counts columns from the left, Y rows from the bottom.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static readonly Cell Zero = new(0, 0);
    public static readonly Cell Up = new(0, 1);
    public static readonly Cell Down = new(0, -1);
    public static readonly Cell Right = new(1, 0);
    public static readonly Cell Left = new(-1, 0);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public static Cell operator -(Cell step) => new(-step.X, -step.Y);

    public static Cell operator *(Cell step, int times) => new(step.X * times, step.Y * times);

    public Vector2 ToVector() => new(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
