/*
 * Counts the player's actions per track in Prefs and turns an exact hit on a threshold into an
 * achievement id for GameCenterManager. The counting checkers go through Count, which raises and
 * saves the number and then hands it to Report; the level checker has no stored count and hands
 * over the level number itself. Thresholds stand in the arrays here, ids come from the settings,
 * and the two are matched by position.
 */
namespace Zentavo.Game;

/// <summary>Counts what the player does, and reports an achievement when a count reaches one of its track's thresholds.</summary>
public sealed class AchieveManager : Component
{
    static readonly RuntimeLocal<AchieveManager?> _instance = new();

    /// <summary>
    /// Thresholds pair by index with the ids of the same track, so a new one needs a new id at the
    /// same place in the settings: level 50 is at index 1 and reports m_levelCheckerId[1].
    /// </summary>
    public int[] m_levelChecker = [10, 50, 100, 200, 400, 600, 1000];
    public int[] m_crackerChecker = [100, 2000];
    public int[] m_flyChecker = [20, 500, 1000];
    public int[] m_berryChecker = [50, 500, 5000];
    public int[] m_icePopChecker = [100];
    public int[] m_gingerChecker = [50, 500, 1500];
    public int[] m_mouseChecker = [1, 20, 200];
    public int[] m_itemChecker = [5];
    public int[] m_rainBowChecker = [5, 300, 1000];
    public int[] m_openShopChecker = [1];
    public int[] m_giftBoxChecker = [5, 30];

    public string[] m_levelCheckerId = IdsOf("Level");
    public string[] m_crackerCheckerId = IdsOf("Cracker");
    public string[] m_flyCheckerId = IdsOf("Fly");
    public string[] m_berryCheckerId = IdsOf("Berry");
    public string[] m_icePopCheckerId = IdsOf("IcePop");
    public string[] m_gingerCheckerId = IdsOf("Ginger");
    public string[] m_mouseCheckerId = IdsOf("Mouse");
    public string[] m_itemCheckerId = IdsOf("Item");
    public string[] m_rainBowCheckerId = IdsOf("Rainbow");
    public string[] m_openShopCheckerId = IdsOf("OpenShop");
    public string[] m_giftBoxCheckerId = IdsOf("GiftBox");

    /// <summary>Null outside the game's main scene.</summary>
    public static AchieveManager? Instance => _instance.Value.OrNull();

    /// <summary>The level just won is matched directly, so a replay reports its achievement again.</summary>
    public void LevelChecker() => Report(State.s_currentLevel, m_levelChecker, m_levelCheckerId);

    public void CrackerChecker() => Count("AchieveCracker", m_crackerChecker, m_crackerCheckerId);

    public void FlyChecker() => Count("AchieveFly", m_flyChecker, m_flyCheckerId);

    public void BerryChecker() => Count("AchieveBerry", m_berryChecker, m_berryCheckerId);

    public void IcePopChecker() => Count("AchieveIcePop", m_icePopChecker, m_icePopCheckerId);

    public void GingerChecker() => Count("AchieveGinger", m_gingerChecker, m_gingerCheckerId);

    public void MouseChecker() => Count("AchieveMouse", m_mouseChecker, m_mouseCheckerId);

    public void ItemChecker() => Count("AchieveItem", m_itemChecker, m_itemCheckerId);

    public void RainBowChecker() => Count("AchieveRainbow", m_rainBowChecker, m_rainBowCheckerId);

    public void OpenShopChecker() => Count("AchieveOpenShop", m_openShopChecker, m_openShopCheckerId);

    public void GiftBoxChecker() => Count("AchieveGiftBox", m_giftBoxChecker, m_giftBoxCheckerId);

    protected override void Awake() => _instance.Value = this;

    /// <summary>
    /// Runs from the field initialisers, so the ids are read from the settings whenever a component
    /// is constructed.
    /// </summary>
    static string[] IdsOf(string track) => Settings.Current.Get<string[]>($"Achievements.{track}");

    /// <summary>
    /// Each call adds exactly one, so a count cannot step over a threshold, and it is saved before
    /// the report.
    /// </summary>
    static void Count(string key, int[] thresholds, string[] ids)
    {
        GameCenterManager.Instance.Touch();
        int count = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, count);
        Prefs.Save();
        Report(count, thresholds, ids);
    }

    static void Report(int count, int[] thresholds, string[] ids)
    {
        // Only equality counts: with thresholds 20, 500 and 1000, a count of 20 gives index 0,
        // while 21 gives -1 and reports nothing.
        int reached = Array.IndexOf(thresholds, count);
        // A track whose two lists differ in length reports nothing at all, which also keeps the
        // index within ids.
        if (reached >= 0 && thresholds.Length == ids.Length)
            GameCenterManager.Instance.ProgressAchievement(ids[reached]);
    }
}
