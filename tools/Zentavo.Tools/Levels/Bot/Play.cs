namespace Zentavo.Tools;

public enum Outcome { Won, OutOfMoves, Robbed, Stuck }

/// <summary>How one play of a level went.</summary>
/// <param name="GapTurns">The turns that ended with an empty cell although nothing breakable was in the way of the refill.</param>
/// <param name="Steps">How long it took in game steps.</param>
public sealed record Play(Outcome Outcome, int Moves, int Score, int Stars, int Reshuffles, int GapTurns, long Steps)
{
    public bool IsWon => Outcome == Outcome.Won;
}

/// <summary>What several plays of a level say about it.</summary>
public static class PlayFigures
{
    extension(IReadOnlyList<Play> plays)
    {
        public double WinRate => plays.Average(play => play.IsWon ? 1 : 0);
        public double RobbedRate => plays.Average(play => play.Outcome == Outcome.Robbed ? 1 : 0);
        public double ReshufflesPerPlay => plays.Average(play => play.Reshuffles);

        /// <summary>The share of turns that left a gap.</summary>
        public double GapRate => plays.Sum(play => play.GapTurns) / (double)plays.Sum(play => play.Moves);

        public double ShareOfWinsWith(int stars) =>
            plays.Where(play => play.IsWon).Select(play => play.Stars >= stars ? 1 : 0).DefaultIfEmpty().Average();
    }
}
