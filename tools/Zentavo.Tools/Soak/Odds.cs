namespace Zentavo.Tools;

static class Odds
{
    public static bool OneIn(this RandomSource dice, int count) => dice.Range(0, count) == 0;

    /// <summary>One of the choices, each as likely as its weight.</summary>
    public static T Weighted<T>(this RandomSource dice, params (int Weight, T Choice)[] choices)
    {
        int roll = dice.Range(0, choices.Sum(choice => choice.Weight));
        return choices.First(choice => (roll -= choice.Weight) < 0).Choice;
    }

    /// <summary>Removes an item at random, and returns it.</summary>
    public static T Take<T>(this RandomSource dice, List<T> items)
    {
        int index = dice.Range(0, items.Count);
        T item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
