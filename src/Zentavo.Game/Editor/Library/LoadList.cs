using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>One map of the level server's library, where levels are kept under names.</summary>
public sealed record LoadData(string m_mapId, string m_mapName, JsonNode? m_mapData);

/// <summary>The row of one named map.</summary>
public sealed class LoadList : Component
{
    public const float Width = 820, Height = 92;

    /// <summary>
    /// The most of a name that a row shows. The game's own names are far shorter, but a server's list may hold any text, and
    /// shaping millions of characters for a row that shows a few dozen would hold the game up for seconds and take gigabytes.
    /// </summary>
    const int LongestShownName = 100;

    public Label m_textMapName = null!;
    public Button m_buttonLoad = null!, m_buttonDelete = null!;

    LoadData m_map = null!;

    public static GameObject Build()
    {
        var row = new LoadList();
        return Picture("field", Width, Height).Having(row).With(
            Text("", Styles.Plain(34).Left(), 490).At(-138, 0).As(out row.m_textMapName),
            Buttons.Pill("Library_Open", row.OnLoad, Tone.Green, 180, 68).At(216, 0).As(out row.m_buttonLoad),
            Buttons.Round("trash", row.OnDelete, Tone.Red, 68).At(358, 0).As(out row.m_buttonDelete));
    }

    public void Show(LoadData map) => (m_map, m_textMapName.Text) = (map, Shortened(map.m_mapName));

    /// <summary>Puts the map on the board. The stage number stays, so a stage save then stores the map as that stage.</summary>
    public void OnLoad()
    {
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

    static string Shortened(string name)
    {
        if (name.Length <= LongestShownName)
            return name;
        int kept = char.IsHighSurrogate(name[LongestShownName - 1]) ? LongestShownName - 1 : LongestShownName;
        return $"{name[..kept]}…";
    }
}
