using System.Globalization;

namespace Zentavo.Engine;

/// <summary>One line of text with a caret and a selection, which never stand inside a character.</summary>
sealed class EditedText
{
    public string Text
    {
        get;
        set
        {
            field = value;
            MoveTo(value.Length, select: false);
        }
    } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; at the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    /// <summary>Goes one character left (-1) or right (1), or just to that side of a selection that it drops.</summary>
    public void Step(int direction, bool select)
    {
        if (HasSelection && !select)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, select);
        else if (direction < 0)
            MoveTo(StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret), select);
        else
            MoveTo(Caret + StringInfo.GetNextTextElementLength(Text, Caret), select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Removes the selection or, without one, the character to the left (-1) or the right (1).</summary>
    public void Erase(int direction)
    {
        if (!HasSelection)
            Step(direction, select: true);
        ReplaceSelection("");
    }

    /// <param name="limit">The most characters that the whole text may have; what is inserted is cut short to keep to it.</param>
    public void ReplaceSelection(string inserted, int limit = int.MaxValue)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        int room = Math.Max(limit - new StringInfo(before + after).LengthInTextElements, 0);
        int[] starts = StringInfo.ParseCombiningCharacters(inserted);
        before += room < starts.Length ? inserted[..starts[room]] : inserted;
        Text = before + after;
        MoveTo(before.Length, select: false);
    }
}
