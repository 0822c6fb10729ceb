namespace Zentavo.Engine;

/// <summary>The two sources of chance of the current run.</summary>
public static class Rng
{
    /// <summary>For everything that decides how the game plays.</summary>
    public static RandomSource Game => Runtime.Current.GameRandom;

    /// <summary>For what is only seen or heard, so that looks never change how a seed plays.</summary>
    public static RandomSource Show => Runtime.Current.ShowRandom;
}

/// <summary>A seeded generator that gives the same numbers on every platform, and unrelated ones for nearby seeds.</summary>
public sealed class RandomSource(long seed)
{
    const ulong Stride = 0x9E3779B97F4A7C15;

    ulong m_state = Mix((ulong)seed);

    public void Reseed(long newSeed) => m_state = Mix((ulong)newSeed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Fraction(Next());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>The <paramref name="index"/>th number from 0 to 1 of a seed, without keeping any state.</summary>
    public static float Noise(long seed, long index) => Fraction(Mix(Mix((ulong)seed) + (ulong)index * Stride));

    ulong Next() => Mix(m_state += Stride);

    static float Fraction(ulong bits) => (bits >> 40) / (float)((1 << 24) - 1);

    static ulong Mix(ulong z)
    {
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
