namespace Zentavo.Game;

/// <summary>What the level list and the stage grid know of one stage.</summary>
public sealed class MapData
{
    /// <summary>The level server's record id.</summary>
    public string m_id = "";

    public string m_mapName = "";

    /// <summary>The id of the goal whose icon the stage shows, as decimal text; empty for none.</summary>
    public string m_obsId = "";

    /// <summary>1 when the stage is stored on the level server.</summary>
    public int m_isSaved;
}
