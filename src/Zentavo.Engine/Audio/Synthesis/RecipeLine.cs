/*
 * Splits a statement at its first colon into a head and steps, and sorts the head's words into
 * keyword, name and numeric options. Readers take the options they know; RecipeReader then rejects
 * whatever is left in Untaken. Faults are thrown without a position, which RecipeReader adds.
 */
using System.Globalization;

namespace Zentavo.Engine;

/// <summary>One statement of a recipe file: <c>keyword [name] option=number ... [: steps]</c>.</summary>
sealed class RecipeLine
{
    readonly Dictionary<string, float> m_options = [];
    readonly string? m_name;

    public RecipeLine(string text)
    {
        string[] halves = text.Split(':', 2);
        string[] words = Words(halves[0]);
        Keyword = words.FirstOrDefault() ?? "";
        Steps = halves.Length == 2 ? Words(halves[1]) : [];
        foreach (string word in words.Skip(1))
        {
            // A repeated option keeps its last value.
            if (word.Split('=') is [var key, var value])
                m_options[key] = Number(value);
            else
                m_name = m_name is null ? word : throw new FormatException($"'{word}' is not an option");
        }
    }

    public string Keyword { get; }

    public string Name => m_name ?? throw new FormatException($"'{Keyword}' needs a name");

    public string[] Steps { get; }

    /// <summary>Options that nothing has taken, which are therefore misspelt or misplaced.</summary>
    public IEnumerable<string> Untaken => m_options.Keys;

    /// <summary>
    /// Taking removes the option, so each can be read just once.
    /// </summary>
    public float Take(string option, float? otherwise = null) =>
        m_options.Remove(option, out float value) ? value : otherwise ?? throw new FormatException($"'{option}' is missing");

    public static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw new FormatException($"'{text}' is not understood");

    /// <summary>
    /// Bars count as blanks, so they can divide steps visibly and open continuation lines.
    /// </summary>
    static string[] Words(string text) => text.Split([' ', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
}
