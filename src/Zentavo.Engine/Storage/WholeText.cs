using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zentavo.Engine;

/// <summary>
/// JSON lets a text or a name hold half of a character, as the \u escape of a surrogate without its pair, and such a text
/// fails only when it is read. A file that others edit is checked as it is read, not when some part of the game reads it.
/// </summary>
public static class WholeText
{
    /// <summary>For a JSON string: whether it can be read.</summary>
    public static bool IsWhole(this JsonElement text) => CanRead(text.GetString);

    public static bool HasWholeName(this JsonProperty field) => CanRead(() => field.Name);

    /// <summary>The name as the file spells it, escapes and all, for a message about a name that cannot be read.</summary>
    public static string SpelledName(this JsonProperty field) => Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(field));

    static bool CanRead(Func<string?> read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
