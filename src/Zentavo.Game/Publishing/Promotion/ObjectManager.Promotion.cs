namespace Zentavo.Game;

public sealed partial class ObjectManager
{
    const string KelvaneRewardTimeKey = "KelvaneRewardTime";

    /// <summary>The pictures of the publisher's other games.</summary>
    public readonly Sprite[] m_banners = [Sprites.Get("promo_1"), Sprites.Get("promo_2"), Sprites.Get("promo_3")];

    /// <summary>The link of each of <see cref="m_banners"/>.</summary>
    public readonly string[] m_bannerUrlAND = Settings.Current.Get<string[]>("Promotion.Links");

    /// <summary>The daily coins for a look at the publisher's other games are waiting.</summary>
    public bool IsKelvaneRewardDue => StoredTime.IsDue(KelvaneRewardTime);

    /// <summary>When the next daily coins are due: never more than a day from now, whatever clock stored it.</summary>
    static string KelvaneRewardTime => StoredTime.NoLaterThan(Prefs.GetString(KelvaneRewardTimeKey, "0"),
        StoredTime.Ahead(StoredTime.SecondsPerDay), time =>
        {
            Prefs.SetString(KelvaneRewardTimeKey, time);
            Prefs.Save();
        });

    /// <summary>A picture without a link of its own leads to the page of all the games.</summary>
    public string BannerUrl(int index) => m_bannerUrlAND.ElementAtOrDefault(index) ?? Define.MoreGameUrl;

    /// <summary>The map's more-games link and the more-games popup share one reward a day.</summary>
    public void PayKelvaneRewardIfDue()
    {
        if (!IsKelvaneRewardDue)
            return;
        Prefs.InOneWrite(() =>
        {
            PopupGetFreeCoin.Give(m_kelvaneCoinCount);
            m_kelvaneCoin?.SetActive(false);
            Prefs.SetString(KelvaneRewardTimeKey, StoredTime.FromNow(StoredTime.SecondsPerDay));
        });
    }
}
