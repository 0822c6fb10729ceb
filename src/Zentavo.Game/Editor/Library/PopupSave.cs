namespace Zentavo.Game;

/// <summary>Keeps the board in the library under a name.</summary>
public sealed class PopupSave : PopupNamedMaps
{
    SavedNote m_savedNote = null!;

    public static GameObject Build() => Popup<PopupSave>(popup =>
    [
        Panel("Library_SaveTitle", 860, 520, Tone.Teal).With(
            Term(LevelServer.IsStandIn ? "Library_SaveHintStandIn" : "Library_SaveHint", Styles.Body(), 700, 90).At(0, 115),
            popup.NameField("Library_NameHint", 720, popup.OnSaveData).At(0, 5),
            Buttons.Primary("Library_Save", popup.OnSaveData).At(0, -130),
            SavedNote.Build(out popup.m_savedNote).At(0, -250),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    public void OnSaveData()
    {
        Fx.PlayClick();

        // Spaces around a name would keep apart maps that the list shows alike, and spaces alone show no name at all.
        string name = m_inputField.Text.Trim();
        if (LevelProtocol.FaultOfMapName(name) is { } fault)
        {
            Refuse(fault);
            return;
        }

        Board.SaveData();
        SaveData(State.s_loadMapNameTemp = m_inputField.Text = name);
    }

    /// <summary>The server would refuse the name in the same way; a blank one only wants typing.</summary>
    void Refuse(MapNameFault fault)
    {
        if (fault == MapNameFault.TooLong)
            PopupError.ShowMessage(Localization.Format("Library_NameTooLong", LevelProtocol.LongestMapName), "Library_SaveTitle");
        else if (fault == MapNameFault.Unreadable)
            PopupError.Show("Library_NameUnreadable", "Library_SaveTitle");
        else
            m_inputField.BeginEdit();
    }

    /// <summary>Uploads the current level text.</summary>
    public void SaveData(string mapName)
    {
        string level = State.s_saveMapData;
        LevelServer.SaveNamedMap(mapName, level, () =>
        {
            Board.MarkStored(level);
            m_savedNote.OrNull()?.Show();
        });
    }

    /// <summary>Fills the list of named maps, if one is on show, with all of them.</summary>
    public void LoadingData() => LevelServer.LoadNamedMaps("", reply =>
    {
        if (reply is { IsSuccess: true })
            LoadMapList(reply.Root);
    });

    protected override void Start()
    {
        base.Start();
        m_inputField.Text = State.s_loadMapNameTemp;
    }
}
