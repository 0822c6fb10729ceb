namespace Zentavo.Tools;

/// <summary>The throws that the level generator makes with a random source.</summary>
static class Dice
{
    /// <summary>A source of its own for each make of each level, so that no level depends on another's throws.</summary>
    public static RandomSource For(int seed, int level, int variant) => new(((long)seed << 32) + variant * 10_000L + level);

    extension(RandomSource dice)
    {
        public int Between(int least, int most) => dice.Range(least, most + 1);
        public bool Chance(int percent) => dice.Range(0, 100) < percent;
        public List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => dice.Range(0, int.MaxValue))];
    }
}
