namespace Zentavo.Tools;

/// <summary>A level's row as tuned, with the win rate that was measured for it and what still falls short, if anything.</summary>
public sealed record TunedLevel(LevelTuning Row, double WinRate, string? Shortfall);

/// <summary>
/// Fits one level to the difficulty curve. The bot plays with moves to spare, so that one set of plays tells the win rate of
/// every limit; ease and then variant change until a limit of the usual size gives the rate that is wanted.
/// </summary>
/// <param name="takenLayouts">The layouts of the other levels (<see cref="LevelCatalogue.Layout"/>), which no variant may repeat.</param>
public sealed class LevelTuner(Bot bot, LevelCatalogue catalogue, int level, int plays, IReadOnlySet<string>? takenLayouts = null)
{
    const int Variants = 12;
    const int ProbePlays = 10;
    const int ScoredWins = 15;
    const int LeastThreeStars = 500;

    /// <summary>Enough beyond the highest limit to tell a level that is a little too hard from one that is far too hard.</summary>
    const int MovesToSpare = 48;

    /// <summary>A probe is rough, so it aims well inside the usual limits.</summary>
    const int FewestProbedMoves = 18, MostProbedMoves = 35;

    /// <summary>Added to the limit of the gentle levels, because a newcomer sees less than the bot does.</summary>
    const int NewcomerMoves = 4;

    const double Tolerance = 0.06;
    const double MostReshuffles = 0.5, MostGaps = 0.05;

    /// <summary>The share of its losses that a level may owe to the thief.</summary>
    const double MostRobbed = 0.6;

    readonly double m_target = DifficultyCurve.TargetWinRate(level);
    readonly bool m_isHandmade = HandmadeLevels.All.ContainsKey(level);

    /// <summary>Levels that greet or teach the player are never made harder than they were drawn.</summary>
    int HardestEase => m_isHandmade ? 0 : LevelEase.Hardest;

    /// <summary>Such a high rate lies in the tail of the plays, which takes more of them to see.</summary>
    int FullPlays => m_isHandmade ? 3 * plays : plays;

    /// <summary>Starts from a row and changes no more of its make than it must.</summary>
    public TunedLevel Tune(LevelTuning start)
    {
        List<Trial> tried = [];
        for (int turn = 0; turn < (m_isHandmade ? 1 : Variants) && tried is not [.., { Shortfall: null }]; turn++)
        {
            LevelTuning make = turn == 0 ? start : start with { Variant = (start.Variant + turn) % Variants, Ease = 0 };
            if (takenLayouts?.Contains(LevelCatalogue.Layout(catalogue.Plan(level, make.Variant))) != true)
                tried.Add(SearchEase(make));
        }

        Trial best = tried.MinBy(trial => (trial.Shortfall is not null, trial.Flaw is not null, trial.Miss))
            ?? throw new InvalidOperationException($"Every variant of level {level} has the layout of another level.");
        best.PlayUpTo(FullPlays);
        return new TunedLevel(WithStars(best), best.WinRateAt(best.Limit), best.Shortfall);
    }

    Trial SearchEase(LevelTuning make)
    {
        LevelPlan plan = catalogue.Plan(level, make.Variant);
        var (hardest, easiest) = (HardestEase, LevelEase.Easiest);
        while (true)
        {
            var trial = new Trial(this, plan, make);
            trial.PlayUpTo(ProbePlays);
            int steps = StepsToFit(trial.MovesNeeded, FewestProbedMoves, MostProbedMoves);
            bool isLastEase = Math.Clamp(make.Ease + steps, hardest, easiest) == make.Ease;
            if (isLastEase && (trial.Miss < 4 * Tolerance || m_isHandmade))
            {
                trial.PlayUpTo(FullPlays);
                steps = StepsToFit(trial.MovesNeeded, LevelTuning.FewestMoves, LevelTuning.MostMoves);
            }

            int next = Math.Clamp(make.Ease + steps, hardest, easiest);
            if (next == make.Ease)
                return trial;
            (hardest, easiest) = steps > 0 ? (make.Ease + 1, easiest) : (hardest, make.Ease - 1);
            make = make with { Ease = next };
        }
    }

    /// <summary>A step of ease changes the moves needed by about an eighth.</summary>
    static int StepsToFit(int needed, int fewest, int most) =>
        needed > MovesToSpare ? 3
        : needed > most ? 1 + (needed - most) / 6
        : needed < fewest ? -1 - (fewest - needed) / 3
        : 0;

    /// <summary>Keeps the make and the limit of a row, and sets its star scores again.</summary>
    public TunedLevel TuneStars(LevelTuning row)
    {
        LevelTuning scored = WithStars(catalogue.Plan(level, row.Variant), row, Enumerable.Range(0, FullPlays), out double winRate);
        return new TunedLevel(scored, winRate, null);
    }

    LevelTuning WithStars(Trial trial)
    {
        int grace = level <= DifficultyCurve.GentleLevels ? NewcomerMoves : 0;
        LevelTuning row = trial.Make with { Moves = Math.Min(trial.Limit + grace, LevelTuning.MostMoves) };
        IEnumerable<int> wins = trial.Plays.Index().Where(play => play.Item.IsWon && play.Item.Moves <= row.Moves).Select(win => win.Index);
        return WithStars(trial.Plan, row, wins, out _);
    }

    /// <summary>
    /// Plays the first wins again under the real limit, for their scores with the bonus phase, and once more with half and with two
    /// thirds of the limit left when the goals are met. The bot wins an easy level with most of its moves to spare, and the bonus
    /// phase pays for every move left, so its scores alone would keep the stars from a player who wins quickly but not as quickly.
    /// </summary>
    LevelTuning WithStars(LevelPlan plan, LevelTuning row, IEnumerable<int> plays, out double winRate)
    {
        string text = LevelPrinter.Print(plan, row);
        if (!LevelText.TryParse(text, out LevelText? parsed, out string? problem))
            throw new DrivingException($"It does not load: {problem}");
        int[] leftForMore = StarRule.LeftForMoreStars(row.Moves);
        int[] lowestWhenFast = [.. leftForMore.Select(_ => int.MaxValue)];
        var (played, scores) = (0, new List<int>());
        foreach (int play in plays)
        {
            played++;
            if (bot.Play(text, level, SeedOf(play)) is not { IsWon: true } win)
                continue;
            scores.Add(win.Score);
            foreach (var (star, left) in leftForMore.Index())
                lowestWhenFast[star] = Math.Min(lowestWhenFast[star], bot.PlayWithMovesLeft(parsed, level, SeedOf(play), win, left).Score);
            if (scores.Count == ScoredWins)
                break;
        }

        winRate = played == 0 ? 0 : scores.Count / (double)played;
        if (scores.Count == 0)
            return row;
        scores.Sort();

        // The rule comes first; the bot's own scores only lower the stars further.
        int three = Math.Min(Math.Max(Rounded(scores[scores.Count * 3 / 4]), LeastThreeStars), Allowed(lowestWhenFast[1], leftForMore[1]));
        int gap = StarRule.GapScore(three);
        int two = Math.Min(Math.Min(Rounded(scores[scores.Count * 3 / 10]), Allowed(lowestWhenFast[0], leftForMore[0])), three - gap);
        return row with { OneStar = Math.Min(Rounded(scores[0] * 6 / 10), two - gap), TwoStars = two, ThreeStars = three };

        static int Rounded(int score) => Math.Max(1, (score + 50) / 100) * 100;
    }

    /// <summary>
    /// What a win with these moves left is sure to score, judged from the lowest of fifteen. The bonus for each move left is all
    /// but certain (a move is lost only on a board with no plain piece left to become its line); the rest, what the play scored
    /// and what the lines hit, varies, and other plays fall well short of the lowest of fifteen in it: one in five thousand by
    /// two fifths, so half of it is taken.
    /// </summary>
    static int Allowed(int lowest, int movesLeft)
    {
        int sure = PuzzleManager.BonusMoveScore * movesLeft;
        return Math.Max(2, (sure + Math.Max(lowest - sure, 0) / 2) / 100) * 100;
    }

    /// <summary>Negative, so that checking the levels never meets the plays that tuned them.</summary>
    static long SeedOf(int play) => -1 - play;

    Play PlayToGoals(string text, int play) => bot.Play(text, level, SeedOf(play), skipsBonus: true);

    /// <summary>The plays of one variant at one ease.</summary>
    sealed class Trial(LevelTuner tuner, LevelPlan plan, LevelTuning make)
    {
        readonly string m_text = LevelPrinter.Print(plan, make with { Moves = MovesToSpare });

        public LevelPlan Plan => plan;
        public LevelTuning Make => make;
        public List<Play> Plays { get; } = [];

        /// <summary>The lowest limit that reaches the wanted rate; beyond <see cref="MovesToSpare"/> when none does.</summary>
        public int MovesNeeded =>
            Enumerable.Range(1, MovesToSpare).FirstOrDefault(limit => WinRateAt(limit) >= tuner.m_target, MovesToSpare + 1);

        /// <summary>The usual limit that comes nearest to the wanted rate, and for a level drawn by hand does not fall below it.</summary>
        public int Limit => Enumerable.Range(LevelTuning.FewestMoves, LevelTuning.MostMoves - LevelTuning.FewestMoves + 1)
            .MinBy(limit => tuner.m_isHandmade ? Math.Max(tuner.m_target - WinRateAt(limit), 0) : MissAt(limit));

        public double Miss => MissAt(Limit);

        /// <summary>What no move limit would mend.</summary>
        public string? Flaw =>
            Plays.Average(play => play.Reshuffles * Math.Min(1.0, (double)Limit / play.Moves)) > MostReshuffles ? "it reshuffles often"
            : Plays.GapRate > MostGaps ? "it leaves cells unfilled"
            : Plays.Average(play => play.Outcome == Outcome.Robbed && play.Moves <= Limit ? 1 : 0) > MostRobbed * (1 - tuner.m_target)
                ? "the thief ends too many plays"
            : null;

        public string? Shortfall => Flaw ?? Misfit;

        string? Misfit =>
            Miss <= Tolerance && Plays.Count >= tuner.FullPlays ? null
            : WinRateAt(Limit) < tuner.m_target ? "it is too hard"
            : tuner.m_isHandmade ? null
            : "it is too easy";

        public double WinRateAt(int limit) => Plays.Average(play => play.IsWon && play.Moves <= limit ? 1 : 0);

        public void PlayUpTo(int count)
        {
            while (Plays.Count < count)
                Plays.Add(tuner.PlayToGoals(m_text, Plays.Count));
        }

        double MissAt(int limit) => Math.Abs(WinRateAt(limit) - tuner.m_target);
    }
}
