/*
 * Reduces a node's size, local centre and matrix to an upright box, so that two interface objects
 * can be compared.
 */
namespace Zentavo.Tests;

/// <summary>Where an interface object is seen, in design pixels from the stage's middle.</summary>
public readonly record struct StageRect(Vector2 Min, Vector2 Max)
{
    public static StageRect Of(GameObject node)
    {
        Vector2 half = node.Size / 2;
        // Once rotated, any of the four corners can be the outermost.
        Vector2[] corners = [.. new[] { -half, half, new Vector2(-half.X, half.Y), new Vector2(half.X, -half.Y) }
            .Select(corner => Vector2.Transform(node.LocalCenter + corner, node.Matrix))];
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Strict comparisons: boxes that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(StageRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => $"({Min.X:0}, {Min.Y:0}) to ({Max.X:0}, {Max.Y:0})";
}
