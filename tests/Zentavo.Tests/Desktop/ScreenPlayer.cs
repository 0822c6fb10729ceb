using SkiaSharp;

namespace Zentavo.Tests;

/// <summary>Plays a level of plain fruit by looking at the real window, knowing only where its cells are and what it asks for.</summary>
sealed class ScreenPlayer
{
    const int Unknown = -1;

    /// <summary>Near a cell's corners, where its floor shows beside the round fruit.</summary>
    static readonly Vector2[] s_corners = [new(30, 30), new(-30, 30), new(30, -30), new(-30, -30)];

    readonly Dictionary<Cell, Vector2> m_points;
    readonly float[] m_hues;
    readonly SKColor[] m_floors;
    readonly int[] m_goalColours;
    int m_attempts;

    public ScreenPlayer(string levelText)
    {
        using var model = new TestGame();
        model.StartLevel(levelText).UntilRest();
        m_points = model.Board.m_blocks.Cells.ToArray().Where(cell => model.BlockAt(cell.X, cell.Y) is not null)
            .ToDictionary(cell => cell, model.PointOf);
        m_hues = [.. model.Shell.m_blockColor.Take(6).Select(colour => colour.ToSkia().Hue)];
        m_floors = [model.Board.m_tileColor1.ToSkia(), model.Board.m_tileColor2.ToSkia()];
        Assert.True(LevelText.TryParse(levelText, out LevelText? level));
        m_goalColours = [.. level.Maps[0].Goals.Select(goal => goal.Id)];
    }

    /// <returns>False when the board is covered or moving, or shows no move.</returns>
    public bool TryMove(RealGame game)
    {
        var board = Read(game);
        Thread.Sleep(150);
        if (board is null || Read(game) is not { } again || !board.SequenceEqual(again))
            return false;
        var swaps = m_points.Keys
            .SelectMany(cell => new[] { (From: cell, To: cell + Cell.Down), (From: cell, To: cell + Cell.Right) })
            .Where(swap => m_points.ContainsKey(swap.To))
            .Select(swap => (swap.From, swap.To, Worth: Worth(board, swap.From, swap.To) + Worth(board, swap.To, swap.From)))
            .Where(swap => swap.Worth > 0).OrderByDescending(swap => swap.Worth).Take(2).ToArray();
        if (swaps.Length == 0)
            return false;

        // A misread special makes for a swap that is refused, so the runner-up gets its turn too.
        var (from, to, _) = swaps[m_attempts++ % swaps.Length];
        game.Drag(m_points[from], m_points[to]);
        return true;
    }

    /// <summary>The length of the line that a fruit would make where it goes; the goals' fruits count tenfold.</summary>
    int Worth(Dictionary<Cell, int> board, Cell from, Cell to)
    {
        int colour = board[from];
        int line = 1 + Math.Max(Run(Cell.Left) + Run(Cell.Right), Run(Cell.Up) + Run(Cell.Down));
        return colour == Unknown || line < 3 ? 0 : line * (m_goalColours.Contains(colour) ? 10 : 1);

        int Run(Cell step)
        {
            int length = 0;
            for (Cell cell = to + step; cell != from && board.GetValueOrDefault(cell, Unknown) == colour && colour != Unknown; cell += step)
                length++;
            return length;
        }
    }

    /// <returns>
    /// Null while something lies over the board: the goals' banner with its offer, a lesson, a video or the curtain. Their
    /// colours pass for fruit, and a swipe on them presses what they show. They hide or dim the floor of most cells, where a
    /// special's glow hides only its own.
    /// </returns>
    Dictionary<Cell, int>? Read(RealGame game)
    {
        using SKBitmap picture = game.Capture();
        if (m_points.Values.Count(point => !s_corners.Any(corner => IsFloor(game.ColorAt(picture, point + corner)))) > m_points.Count / 4)
            return null;
        return m_points.ToDictionary(pair => pair.Key, pair => ColourAt(pair.Value));

        // Points on a small ring vote, which outvotes gloss, leaves and stripes.
        int ColourAt(Vector2 point) => Enumerable.Range(0, 12)
            .Select(index => Classify(game.ColorAt(picture, point + 13 * Geometry.Direction(index * 30))))
            .Where(colour => colour != Unknown).CountBy(colour => colour).Where(vote => vote.Value >= 4)
            .OrderByDescending(vote => vote.Value).Select(vote => vote.Key).FirstOrDefault(Unknown);
    }

    bool IsFloor(SKColor pixel) => m_floors.Any(floor =>
        Math.Abs(pixel.Red - floor.Red) + Math.Abs(pixel.Green - floor.Green) + Math.Abs(pixel.Blue - floor.Blue) < 24);

    int Classify(SKColor pixel)
    {
        pixel.ToHsv(out float hue, out float saturation, out float value);
        return saturation < 45 || value < 60
            ? Unknown
            : m_hues.Index().MinBy(fruit => Math.Abs(Math.IEEERemainder(fruit.Item - hue, 360))).Index;
    }
}
