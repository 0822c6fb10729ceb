using System.Globalization;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>One map of the level server's library, where levels are kept under names.</summary>
public sealed record LoadData(string m_mapId, string m_mapName, JsonNode? m_mapData)
{
    /// <summary>What the server says is wrong with the level as it keeps it; such a map can only be deleted.</summary>
    public string? m_damage { get; init; }
}

/// <summary>The row of one named map.</summary>
public sealed class LoadList : Component
{
    public const float Width = 820, Height = 92;

    /// <summary>Stands in a shown name for a character that would show as a box or break the line.</summary>
    const char Unreadable = '\uFFFD';

    /// <summary>
    /// The most letters that a row shows of a name before it cuts it short: a name that may be saved is shown whole, set
    /// smaller where it needs to be.
    /// </summary>
    const int ShownLetters = LevelProtocol.LongestMapName;

    /// <summary>Three quarters of the row's size, which is still read at a glance.</summary>
    const float SmallestNameSize = 26;

    /// <summary>More than the longest name shown, however its letters are made up, short of an attack.</summary>
    const int ShownUnits = 8 * ShownLetters;

    public Label m_textMapName = null!;
    public Button m_buttonLoad = null!, m_buttonDelete = null!;

    LoadData m_map = null!;

    public static GameObject Build()
    {
        var row = new LoadList();
        return Picture("field", Width, Height).Having(row).With(
            Text("", Styles.Plain(34).Left() with { Markup = false }, 490).At(-138, 0).As(out row.m_textMapName),
            Buttons.Pill("Library_Open", row.OnLoad, Tone.Green, 180, 68).At(216, 0).As(out row.m_buttonLoad),
            Buttons.Round("trash", row.OnDelete, Tone.Red, 68).At(358, 0).As(out row.m_buttonDelete));
    }

    public void Show(LoadData map)
    {
        m_map = map;
        Func<string, string> marked = map.m_damage is null ? name => name : name => Localization.Format("Library_Damaged", name);
        m_textMapName.Text = Readable(Shown(map.m_mapName), marked);
    }

    /// <summary>Puts the map on the board. The stage number stays, so a stage save then stores the map as that stage.</summary>
    public void OnLoad()
    {
        if (m_map.m_damage is { } damage)
        {
            PopupError.ShowMessage(Localization.Format("Library_DamagedOpen", damage));
            return;
        }

        if (!PuzzleManager.TakeLevel(m_map.m_mapData))
            return;
        PuzzleManager.Instance?.LoadData();
        GameObject.FindInParents<PopupCommon>()?.Close();
    }

    public void OnDelete()
    {
        Fx.PlayClick();
        DeleteData();
    }

    public void DeleteData()
    {
        // The row may show another map by the time of the reply.
        string id = m_map.m_mapId;
        Log.Info(id);
        LevelServer.DeleteNamedMap(id, () => ScrollViewAdapter.Instance?.ReLoad(id));
    }

    /// <summary>
    /// The name cut short where the row would have to set it smaller than <see cref="SmallestNameSize"/>, as it does a long
    /// name of wide letters, which would otherwise be a thin line. The mark of a damaged map is never cut.
    /// </summary>
    string Readable(string name, Func<string, string> marked)
    {
        if (IsReadable(marked(name)))
            return marked(name);

        // Each letter kept is one more than the last that fitted, so the most that fit are found by halving.
        int[] letters = StringInfo.ParseCombiningCharacters(name);
        int fewest = 0, most = letters.Length - 1;
        while (fewest < most)
        {
            int tried = (fewest + most + 1) / 2;
            if (IsReadable(marked(Cut(tried))))
                fewest = tried;
            else
                most = tried - 1;
        }

        return marked(Cut(fewest));

        string Cut(int kept) => $"{name[..letters[kept]]}…";
        bool IsReadable(string text) =>
            TextLayout.Create(text, m_textMapName.Style, m_textMapName.GameObject.Size).FontSize >= SmallestNameSize;
    }

    /// <summary>
    /// A name as a row can show it, whatever the server sent: no more letters than it has room for, nor half a letter,
    /// each unreadable character as a mark in its place, and blank as the word for no name. Shaping millions of characters
    /// for a row that shows a few dozen would hold the game up for seconds and take gigabytes.
    /// </summary>
    static string Shown(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return Localization.Get("Library_Unnamed");
        string cut = name.Length > ShownUnits ? name[..ShownUnits] : name;
        int[] letters = StringInfo.ParseCombiningCharacters(cut);

        // Where the name was cut, its last letter may have lost a part.
        string start = letters.Length > ShownLetters ? cut[..letters[ShownLetters]]
            : cut.Length < name.Length ? cut[..letters[^1]]
            : cut;
        string readable = string.Concat(start.Select(unit => LevelProtocol.IsUnreadable(unit) ? Unreadable : unit));
        return readable.Length < name.Length ? $"{readable}…" : readable;
    }
}
