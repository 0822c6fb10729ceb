namespace Zentavo.Tools;

/// <summary>How often a fair player without boosters should win each level.</summary>
public static class DifficultyCurve
{
    public const int GentleLevels = 20;

    const double Easiest = 0.93, Hardest = 0.36;
    const double FirstMean = 0.78, LastMean = 0.485;

    /// <summary>A wave about its mean: it opens easy, tightens, has one hard level and then lets go.</summary>
    static readonly double[] s_wave = [0.14, 0.09, 0.04, 0.00, 0.05, -0.03, -0.07, -0.10, -0.22, 0.10];

    public static double TargetWinRate(int level)
    {
        if (level <= GentleLevels)
            return level <= 6 ? 0.99 : level % s_wave.Length == 9 ? 0.93 : 0.96;
        if (HandmadeLevels.All.ContainsKey(level))
            return Easiest;

        double progress = (level - GentleLevels) / (double)(LevelCatalogue.Count - GentleLevels);
        double mean = FirstMean + (LastMean - FirstMean) * Math.Pow(progress, 0.85);
        bool followsNovelty = HandmadeLevels.All.ContainsKey(level - 1);
        return Math.Clamp(mean + s_wave[followsNovelty ? 0 : (level - 1) % s_wave.Length], Hardest, Easiest);
    }
}
