namespace Zentavo.Tools;

/// <summary>How much easier (above 0) or harder than designed a level is made. No step ever moves a cell or an obstacle.</summary>
public readonly record struct LevelEase(int Step)
{
    public const int Hardest = -8;
    public const int Easiest = 8;

    /// <summary>A colour takes a quarter of its weight with each step.</summary>
    public double Colours(double designed, double most) => Math.Max(LevelPlan.FewestColours, Math.Min(designed - Step / 4.0, most));

    /// <summary>Obstacles gain or lose a hit point every third step.</summary>
    public int Strength(int designed) => designed - Step / 3;

    /// <summary>A quantity changes by 8% of the design with each step, and is rounded to a figure that looks chosen.</summary>
    public int Quantity(int designed)
    {
        int exact = (designed * (100 - 8 * Step) + 50) / 100;
        int unit = exact >= 500 ? 100 : exact >= 25 ? 5 : 1;
        return Math.Max(1, exact / unit * unit);
    }
}
