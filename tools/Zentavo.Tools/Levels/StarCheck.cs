namespace Zentavo.Tools;

/// <summary>A win held to the star rule: the moves it had left when its goals were met, and what it scored and earned.</summary>
public sealed record FastWin(long Seed, int MovesLeft, int Score, int Stars);

/// <summary>How a level's wins bear out the star rule: each win as it was, and again with half and two thirds of the limit left.</summary>
public sealed record StarCheck(int Level, int Limit, IReadOnlyList<int> Scores, IReadOnlyList<FastWin> Wins)
{
    public static StarCheck Of(Bot bot, LevelText text, int level, IEnumerable<(long Seed, Play Win)> wins)
    {
        List<FastWin> checkedWins = [];
        foreach (var (seed, win) in wins)
        {
            int leftAsWon = text.MoveCount - win.Moves;
            checkedWins.Add(new(seed, leftAsWon, win.Score, win.Stars));
            foreach (int left in StarRule.LeftForMoreStars(text.MoveCount).Where(left => left != leftAsWon))
            {
                Play again = bot.PlayWithMovesLeft(text, level, seed, win, left);
                checkedWins.Add(new(seed, left, again.Score, again.Stars));
            }
        }

        return new(level, text.MoveCount, text.Scores, checkedWins);
    }

    public float ClosestMarks => StarRule.ClosestMarks(Scores);

    public IEnumerable<FastWin> WinsOwed(int stars) => Wins.Where(win => Owed(win) == stars);

    /// <summary>The lowest score of the wins owed these stars, as a share of the score that earns them.</summary>
    public double? LowestShareOfOwed(int stars) => Scores.Count == 3 && WinsOwed(stars).Any()
        ? WinsOwed(stars).Min(win => win.Score) / (double)Math.Max(Scores[stars - 1], 1)
        : null;

    public IEnumerable<string> Faults =>
    [
        .. from win in Wins
           where win.Stars < Owed(win)
           select $"Level {Level}, seed {win.Seed}: a win with {win.MovesLeft} of {Limit} moves left scored {win.Score} and earned "
               + $"{win.Stars} stars; it is owed {Owed(win)}, at {Scores.ElementAtOrDefault(Owed(win) - 1)}.",
        .. !StarRule.StandApart(Scores)
            ? [$"Level {Level}: two of its star marks ({string.Join(", ", Scores)}) stand {ClosestMarks:0.0%} of the bar apart, "
               + $"closer than {StarRule.LeastGap:0%}."]
            : Array.Empty<string>(),
    ];

    int Owed(FastWin win) => StarRule.StarsOwed(Limit, win.MovesLeft);
}
