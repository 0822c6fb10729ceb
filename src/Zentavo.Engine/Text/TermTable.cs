/*
 * The first use of Terms or Find merges the folder's files into one table, keyed by term and then
 * by language. Lazy keeps the outcome, so a load that failed throws again on later use.
 */
using System.Text.Json;

namespace Zentavo.Engine;

/// <summary>The texts of every language, merged from the files in assets/localization.</summary>
public static class TermTable
{
    static readonly Lazy<Dictionary<string, Dictionary<string, string>>> s_table = new(Load);

    public static IReadOnlyCollection<string> Terms => s_table.Value.Keys;

    /// <summary>A term's text in a language ("English"); null when there is none.</summary>
    public static string? Find(string term, string language) => s_table.Value.GetValueOrDefault(term)?.GetValueOrDefault(language);

    static Dictionary<string, Dictionary<string, string>> Load()
    {
        var table = new Dictionary<string, Dictionary<string, string>>();
        foreach (string file in Directory.GetFiles(AssetFolder.PathOf("localization"), "*.json").Order(StringComparer.Ordinal))
        {
            // A later file replaces a term's whole set of languages rather than adding to it; the
            // ordinal sort makes the winner the same everywhere.
            foreach (var (term, texts) in Read(file))
                table[term] = texts;
        }

        return table;
    }

    static Dictionary<string, Dictionary<string, string>> Read(string file)
    {
        try
        {
            // A file that holds just null counts as having no terms, while malformed JSON throws.
            return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file)) ?? [];
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{file}: {fault.Message}", fault);
        }
    }
}
