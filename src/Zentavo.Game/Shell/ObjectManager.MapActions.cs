/*
 * Serves the map's gift, share and link buttons. SetGiftButton compares the stored gift id with
 * the configured one to show or hide the gift, and OnGetGift pays the coins and stores that id, so
 * the same gift stays hidden afterwards. Sharing runs as a routine guarded by m_isProcessing,
 * which spans from the tap to the handover of the picture.
 */
namespace Zentavo.Game;

// The map's small actions: the one-time gift, sharing, and the links.
public sealed partial class ObjectManager
{
    const string GiftBoxIdKey = "GiftBoxId";

    /// <summary>Counts as taken from the start, so that there is no gift until the remote configuration names another.</summary>
    const int FirstGiftId = 5808;

    /// <summary>The button of the one-time gift.</summary>
    public GameObject? m_giftBox;
    public Label? m_textGiftBoxCoin;

    /// <summary>A share is being prepared.</summary>
    public bool m_isProcessing;

    /// <summary>
    /// With nothing stored, the default text matches and FirstGiftId is returned; any other text
    /// means that the id is read through ScrambledPrefs, with -1 if absent there.
    /// </summary>
    static int TakenGiftId =>
        Prefs.GetString(GiftBoxIdKey, $"{FirstGiftId}") == $"{FirstGiftId}"
            ? FirstGiftId
            : ScrambledPrefs.GetInt(GiftBoxIdKey, whenAbsent: -1);

    /// <summary>
    /// When the ids differ but the configured coins are below 1, neither branch runs and the button
    /// keeps its present state.
    /// </summary>
    public void SetGiftButton()
    {
        if (TakenGiftId == Config.GIFTBOX_ID)
        {
            m_giftBox?.SetActive(false);
        }
        else if (Config.GIFTBOX_COIN >= 1)
        {
            m_giftBox?.SetActive(true);
            m_textGiftBoxCoin?.Text = $"+{Config.GIFTBOX_COIN}";
        }
    }

    public void OnGetGift()
    {
        AnalyticsLogEvent("Map", "Map_Gift_Click");
        // Payment and the taken id belong in one write; stored apart, an interruption between them
        // could leave the coins paid and the gift still on offer.
        Prefs.InOneWrite(() =>
        {
            PopupGetFreeCoin.Give(Config.GIFTBOX_COIN);
            m_giftBox?.SetActive(false);
            ScrambledPrefs.SetInt(GiftBoxIdKey, Config.GIFTBOX_ID);
        });
    }

    public void OnShare()
    {
        if (m_isProcessing)
            return;
        m_isProcessing = true;
        StartRoutine(ScreenShot());
    }

    public void OpenKelvaneGame()
    {
        AnalyticsLogEvent("Map", "Map_KelvaneGame_Click");
        Runtime.Host.Device.Open(Define.MoreGameUrl);
        PayKelvaneRewardIfDue();
    }

    public void OpenFacebookPage()
    {
        AnalyticsLogEvent("Map", "Map_Facebook_Click");
        Runtime.Host.Device.Open(CanvasLevel.SocialPageLink);
    }

    public void OpenPrivacyPolicy() => Runtime.Host.Device.Open(Define.PrivacyPolicy);

    IEnumerable<WaitFor> ScreenShot()
    {
        yield return WaitFor.EndOfFrame;
        string path = $"{Runtime.Host.DataFolder}/share.png";
        if (TrySaveScreen(path))
            QelNative.Instance.ShareImageNative($"Down Link : {Define.DownLink}", path);
        m_isProcessing = false;
    }

    bool TrySaveScreen(string path)
    {
        // A failed write becomes false instead of an exception, so ScreenShot skips the share but
        // still clears m_isProcessing.
        try
        {
            Runtime.Renderer.SavePng(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture to share could not be written: {error.Message}");
            return false;
        }
    }
}
