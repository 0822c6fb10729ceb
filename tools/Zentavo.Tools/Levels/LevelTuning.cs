using System.Globalization;

namespace Zentavo.Tools;

/// <summary>One row of Designs/tuning.tsv: which make of a level ships, and with what move limit and star scores.</summary>
/// <param name="Variant">Another number gives another board on the same theme. Levels drawn by hand ignore it.</param>
/// <param name="Ease">The step of <see cref="LevelEase"/>.</param>
public sealed record LevelTuning(int Level, int Variant, int Ease, int Moves, int OneStar, int TwoStars, int ThreeStars)
{
    public const string FileName = "tuning.tsv";
    public const int FewestMoves = 15;
    public const int MostMoves = 40;

    const string Heading = "level\tvariant\tease\tmoves\tstar1\tstar2\tstar3";

    /// <summary>The table as it was when the tool was built; level 1 comes first.</summary>
    public static IReadOnlyList<LevelTuning> Committed { get; } = [.. DesignFiles.Lines(FileName).Skip(1).Select(Parse)];

    /// <summary>The text of a tuning.tsv that holds these rows.</summary>
    public static string Print(IEnumerable<LevelTuning> rows) =>
        string.Concat(rows.OrderBy(row => row.Level).Select(row => row.Print()).Prepend(Heading).Select(line => line + '\n'));

    string Print() => string.Join('\t', Level, Variant, Ease, Moves, OneStar, TwoStars, ThreeStars);

    static LevelTuning Parse(string line)
    {
        int[] fields = [.. DesignFiles.Words(line).Select(field => int.Parse(field, CultureInfo.InvariantCulture))];
        return new(fields[0], fields[1], fields[2], fields[3], fields[4], fields[5], fields[6]);
    }
}
