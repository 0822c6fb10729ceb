namespace Zentavo.Game;

/// <summary>The shell of the main scene: its screens, the shared looks, and the counts on show.</summary>
public sealed partial class ObjectManager : Component
{
    /// <summary>The goal ids of lines made, bombs made and points scored.</summary>
    public const int m_obsLineId = 50, m_obsBombId = 51, m_obsScoreId = 52;

    /// <summary>The levels that a player can reach.</summary>
    public const int m_releaseMapCount = 1000;

    /// <summary>The stages on the editor's grid.</summary>
    public const int m_mapCount = 1600;

    static readonly RuntimeLocal<ObjectManager?> _instance = new();

    public GameObject? m_canvasGame;
    public GameObject? m_canvasMap;
    public GameObject? m_canvasEditor;
    public GameObject? m_canvasEditorScroll;

    /// <summary>Active exactly while a change of screen runs.</summary>
    public GameObject? m_canvaSwitch;

    public Image? m_imageBg;
    public GameObject? m_buttonNoAds;
    public GameObject? m_kelvaneCoin;
    public int m_kelvaneCoinCount = 100;

    public Label? m_textCoin;
    public Label? m_textItem1Count;
    public Label? m_textItem2Count;
    public Label? m_textItem3Count;
    public Label? m_textGetStarCount;

    public static ObjectManager? Instance => _instance.Value.OrNull();

    public static bool IsNull() => Instance is null;

    public void SetTextCoin() { } // PENDING

    public void SetTextItemCount() { } // PENDING

    public void SetTextStarCount() { } // PENDING

    public void OpenPrivacyPolicy() => Runtime.Host.Device.Open(Define.PrivacyPolicy);

    protected override void Awake()
    {
        if (IsNull())
            _instance.Value = this;
        // PENDING: load the stage information and the player's progress
    }
}
