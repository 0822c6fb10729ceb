namespace Zentavo.Game;

/// <summary>
/// The pig of the level-complete popup. The bank is already stored; this counts the new stars' coins into the sum on show.
/// </summary>
public sealed class GoldPigCoin : Component
{
    const int MostStars = 3;
    const float CoinGap = 0.45f;

    public Label? m_textGoldPigCoin;
    public Image? m_imageGoldPigCoinProgress;

    /// <summary>The new stars, and the coins that each adds.</summary>
    public int m_starCount;
    public List<int> m_pigCoins = [];

    /// <summary>The bank as it is shown.</summary>
    public int m_goldPigCoin;

    /// <summary>How many of <see cref="m_pigCoins"/> have dropped.</summary>
    int m_getStarCount;

    public static GameObject Build()
    {
        var counter = new GoldPigCoin();
        GameObject pig = Picture("piggy", 96);
        GameObject[] coins = PigMotion.Coins(MostStars);
        IEnumerable<AnimationClip> clips =
            from stars in Enumerable.Range(1, MostStars)
            from spilled in Enumerable.Range(0, stars + 1)
            select counter.Drop(pig, coins[..stars], spilled);
        return Group([pig, .. coins]).Having(new Animator([.. clips])).Having(counter);
    }

    /// <param name="spilled">How many of the coins find the bank full.</param>
    public static string ClipName(int stars, int spilled) => spilled <= 0 ? $"GoldPigCoin{stars}" : $"GoldPigCoin{stars}-{spilled}";

    /// <param name="goldPigCoin">The bank before the new stars' coins.</param>
    public void SetTextStarCount(Image image, Label text, int starCount, List<int> pigCoins, int goldPigCoin) =>
        (m_imageGoldPigCoinProgress, m_textGoldPigCoin, m_starCount, m_pigCoins, m_goldPigCoin) =
            (image, text, starCount, pigCoins, goldPigCoin);

    public void SetGoldPigData()
    {
        ObjectManager.Instance?.SetGoldPigData();

        // The real bank is capped, and is empty once it has been bought from this popup.
        m_goldPigCoin = Math.Min(m_goldPigCoin, GameData.Instance.GoldPigCoin);
        ObjectManager.ShowGoldPigBank(m_goldPigCoin, m_textGoldPigCoin, m_imageGoldPigCoinProgress);
    }

    /// <summary>One coin drops in.</summary>
    public void SetStarCount()
    {
        if (m_getStarCount >= m_starCount || m_goldPigCoin >= Config.GoldPigCapacity)
            return;
        m_goldPigCoin += m_pigCoins[m_getStarCount++];
        SetGoldPigData();
        Fx.PlayFx(Fx.m_changeItem);
    }

    public void PlayCoinEffect() => Fx.PlayFx(Fx.m_freeCoin);

    public void PlayOutCoinEffect() => Fx.PlayFx(Fx.m_outCoin);

    protected override void Start() => SetGoldPigData();

    AnimationClip Drop(GameObject pig, GameObject[] coins, int spilled) =>
        new(ClipName(coins.Length, spilled), CoinGap * coins.Length + PigMotion.FallSeconds, (_, clip) =>
        {
            foreach (var (index, coin) in coins.Index())
            {
                float landing = CoinGap * index + PigMotion.FallSeconds;
                clip.Fall(CoinGap * index, coin);
                if (index < coins.Length - spilled)
                    clip.SlipIn(landing, coin).Gulp(landing, pig)
                        .InsertCallback(landing, PlayCoinEffect).InsertCallback(landing, SetStarCount);
                else
                    clip.BounceOff(landing, coin, side: -1).ShakeHead(landing, pig).InsertCallback(landing, PlayOutCoinEffect);
            }
        });
}
