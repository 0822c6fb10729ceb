/*
 * Searches the level server's named maps and passes each reply to the list on show: no reply
 * brings a failure message and leaves the rows alone, an unsuccessful one empties the list, a
 * successful one replaces it.
 */
namespace Zentavo.Game;

/// <summary>Lists the named maps, to search, open and delete them.</summary>
public sealed class PopupLoad : PopupNamedMaps
{
    public static GameObject Build() => Popup<PopupLoad>(popup =>
    [
        Panel("Library_LoadTitle", 980, 1020, Tone.Teal).At(0, -30).With(
            popup.NameField("Library_SearchHint", 776, popup.LoadMaps).At(-48, 360),
            Buttons.Round("search", popup.LoadMaps, Tone.Teal, 84).At(394, 360),
            ScrollViewAdapter.Build(872, 750).At(0, -78),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    /// <summary>
    /// Serves both the search button and a submitted name field. The click sounds here, so the load
    /// from Start makes none.
    /// </summary>
    public void LoadMaps()
    {
        Fx.PlayClick();
        LoadingData(m_inputField.Text);
    }

    public void LoadingData(string searchName) => LevelServer.LoadNamedMaps(searchName, reply =>
    {
        if (reply is null)
            LevelServer.ShowFailure("Server_ListFailed");
        else if (reply.IsSuccess)
            LoadMapList(reply.Root);
        else
            ScrollViewAdapter.Instance?.UpdateItems([]);
    });

    protected override void Start()
    {
        base.Start();
        LoadingData("");
    }
}
