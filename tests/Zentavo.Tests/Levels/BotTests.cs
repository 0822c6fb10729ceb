namespace Zentavo.Tests;

public class BotTests
{
    static readonly LevelCatalogue s_catalogue = new();

    [Fact]
    public void APlayDependsOnlyOnLevelAndSeed()
    {
        using var bot = new Bot();
        Play first = PlayShipped(bot, 206, seed: 1);
        Assert.NotEqual(first, PlayShipped(bot, 206, seed: 2));

        // One play is left in mid-turn and one lost, so that whatever they leave behind would show.
        bot.Play(TextOf(351), 351, seed: 1, skipsBonus: true);
        Assert.Equal(Outcome.OutOfMoves, bot.Play(s_catalogue.Text(LevelTuning.Committed[58] with { Moves = 1 }), 59, seed: 1).Outcome);
        Assert.Equal(first, PlayShipped(bot, 206, seed: 1));
    }

    [Fact]
    public void TheMovesNeededDoNotDependOnTheLimit()
    {
        using var bot = new Bot();
        Play unhurried = bot.Play(s_catalogue.Text(LevelTuning.Committed[33] with { Moves = 99 }), 34, seed: 1, skipsBonus: true);

        Assert.True(PlayWith(unhurried.Moves).IsWon);
        Assert.False(PlayWith(unhurried.Moves - 1).IsWon);

        Play PlayWith(int moves) => bot.Play(s_catalogue.Text(LevelTuning.Committed[33] with { Moves = moves }), 34, seed: 1);
    }

    [Fact]
    public void TuningMendsALevelThatIsFarTooHard()
    {
        const int Level = 25;
        using var bot = new Bot();
        LevelTuning hopeless = LevelTuning.Committed[Level - 1] with { Ease = LevelEase.Hardest, Moves = 1 };

        TunedLevel tuned = new LevelTuner(bot, s_catalogue, Level, plays: 20).Tune(hopeless);

        List<Play> fresh = [.. Enumerable.Range(1, 30).Select(seed => bot.Play(s_catalogue.Text(tuned.Row), Level, seed))];
        Assert.Null(tuned.Shortfall);
        Assert.InRange(fresh.WinRate, DifficultyCurve.TargetWinRate(Level) - 0.3, 1);
        Assert.InRange(fresh.ShareOfWinsWith(stars: 1), 0.85, 1);
        Assert.InRange(fresh.ShareOfWinsWith(stars: 3), 0, 0.65);
    }

    /// <summary>The bot wins the first levels with most moves to spare; a player who needs twice its moves still earns two stars.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(150)]
    [InlineData(640)]
    public void AWinWithHalfTheMovesLeftEarnsTwoStars(int level)
    {
        using var bot = new Bot();
        LevelTuning row = LevelTuning.Committed[level - 1];
        Assert.All([1, 2, 3], seed =>
        {
            int needed = bot.Play(s_catalogue.Text(row with { Moves = 99 }), level, seed, skipsBonus: true).Moves;
            Play halfLeft = bot.Play(s_catalogue.Text(row with { Moves = needed + row.Moves / 2 }), level, seed);
            Assert.Equal((Outcome.Won, true), (halfLeft.Outcome, halfLeft.Stars >= 2));
        });
    }

    [Fact]
    public void ALevelThatDoesNotLoadIsAFault()
    {
        using var bot = new Bot();
        Assert.Throws<DrivingException>(() => bot.Play("{\"mapData\":", 1, seed: 1));
    }

    /// <summary>Pieces on a cell without gravity stay where they are; the bot plays such a level as a player would.</summary>
    [Fact]
    public void ALevelWhosePiecesNeverFallIsPlayed()
    {
        Assert.True(LevelText.TryParse(TextOf(1), out LevelText? level));
        MapText map = level.Maps[0];
        var still = new Grid<CellText?>(map.Cells.Width, map.Cells.Width);
        foreach (Cell cell in still.Cells)
            still[cell] = (map.Cells[cell] ?? new CellText()) with { Gravity = GravityType.Nothing };
        string text = (level with { Maps = [map with { Cells = still }] }).ToJson();

        using var bot = new Bot();
        Assert.InRange(bot.Play(text, 1, seed: 1).Moves, 1, level.MoveCount);
    }

    static string TextOf(int level) => s_catalogue.Text(LevelTuning.Committed[level - 1]);

    /// <summary>How long the banners stay open depends on the step at which the play begins.</summary>
    static Play PlayShipped(Bot bot, int level, int seed) => bot.Play(TextOf(level), level, seed) with { Steps = 0 };
}
