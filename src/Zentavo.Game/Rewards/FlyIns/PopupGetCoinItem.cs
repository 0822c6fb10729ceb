/*
 * Hands out a mixed reward and plays its arrival. Give opens the popup, sets the amounts and
 * grants them; Start then plays the burst, and FlyAll sends off the coins and boosters when the
 * burst's callback comes. The owned amounts are already raised by then, so the flights only move
 * the displayed counts. Finish closes the popup on a timer, not on the last landing.
 */
namespace Zentavo.Game;

/// <summary>Flies coins and up to three kinds of booster into their counters.</summary>
public sealed class PopupGetCoinItem : PopupFlyIn
{
    const float BoosterSeconds = 1;

    /// <summary>How many coins set off between one booster and the next.</summary>
    const int CoinsPerBooster = 3;

    // For the hammer, the line and the star: the icon that flies, its counter, the number on that, and the amount to grant.
    GameObject m_item1 = null!, m_item2 = null!, m_item3 = null!;
    GameObject m_endItem1Point = null!, m_endItem2Point = null!, m_endItem3Point = null!;
    Label m_textItem1 = null!, m_textItem2 = null!, m_textItem3 = null!;
    int m_giveItem1, m_giveItem2, m_giveItem3;

    /// <summary>
    /// Made anew on each read, because a Booster copies its amount when it is created: a list kept
    /// from before SetData would still hold zeros.
    /// </summary>
    Booster[] Boosters =>
    [
        new(RewardKind.Hammer, m_item1, m_endItem1Point, m_textItem1, m_giveItem1),
        new(RewardKind.Line, m_item2, m_endItem2Point, m_textItem2, m_giveItem2),
        new(RewardKind.Star, m_item3, m_endItem3Point, m_textItem3, m_giveItem3),
    ];

    public static GameObject Build() => Overlay<PopupGetCoinItem>(popup =>
    {
        popup.m_coins = CoinHeap(CoinCount);
        GameObject[] pieces =
        [
            .. popup.m_coins,
            Icon(RewardKind.Hammer).At(-180, -290).As(out popup.m_item1),
            Icon(RewardKind.Line).At(0, -290).As(out popup.m_item2),
            Icon(RewardKind.Star).At(180, -290).As(out popup.m_item3),
        ];
        GameObject[] counters =
        [
            BoosterCounter(RewardKind.Hammer, out popup.m_textItem1).At(58, 584).As(out popup.m_endItem1Point),
            BoosterCounter(RewardKind.Line, out popup.m_textItem2).At(170, 584).As(out popup.m_endItem2Point),
            BoosterCounter(RewardKind.Star, out popup.m_textItem3).At(282, 584).As(out popup.m_endItem3Point),
        ];
        // The boosters come after the ten coins and so burst out last. The thirteenth piece starts
        // at 0.025 * 12 = 0.3 s and is in place at 0.7 s, within the clip's 0.8 s; many more
        // pieces would overrun it.
        return popup.Stage(counters, pieces, popup.Burst("GetCoinAndItem", pieces));
    });

    /// <summary>Grants the reward at once, and then shows it flying in.</summary>
    public static void Give(int coins, int hammers, int lines, int stars, Action? onClosed = null)
    {
        var flyIn = OpenAfresh<PopupGetCoinItem>(Popups.m_popupGetCoinItem, onClosed);
        flyIn.SetData(coins, hammers, lines, stars);
        // Must follow SetData, since Grant reads the amounts through Granted and only its first
        // call counts. The Grant in Start then changes nothing.
        flyIn.Grant();
    }

    /// <summary>Whatever has an amount of 0 is not shown.</summary>
    public void SetData(int coinCount, int item1Count, int item2Count, int item3Count)
    {
        (m_giveCoin, m_giveItem1, m_giveItem2, m_giveItem3) = (coinCount, item1Count, item2Count, item3Count);
        foreach (GameObject coin in m_coins)
            coin.SetActive(coinCount > 0);
        foreach (Booster booster in Boosters)
        {
            booster.Icon.As(out Label amount).SetActive(booster.Amount > 0);
            amount.Text = $"x{booster.Amount}";
        }
    }

    protected override void Start()
    {
        base.Start();
        Array.ForEach(Boosters, booster => booster.ShowOwned());
        // The name must match the one given to Burst in Build.
        m_animatorCallback.Play("GetCoinAndItem", FlyAll);
    }

    protected override int Granted(RewardKind kind) => kind switch
    {
        RewardKind.Hammer => m_giveItem1,
        RewardKind.Line => m_giveItem2,
        RewardKind.Star => m_giveItem3,
        _ => m_giveCoin,
    };

    protected override void LandTheRest()
    {
        // The base clears what is still in the air first; the numbers on the boosters' counters
        // are written after that, as the base refreshes only the shell's.
        base.LandTheRest();
        Array.ForEach(Boosters, booster => booster.ShowOwned());
    }

    static GameObject Icon(RewardKind kind) => Picture(kind.Icon(), 160).Hidden().With(Text("", Styles.Golden(52), 120).At(36, -62));

    void FlyAll()
    {
        if (m_giveCoin > 0)
            FlyCoins(m_coins);
        foreach (Booster booster in Boosters.Where(booster => booster.Amount > 0))
        {
            // The delay goes by the kind's number, so a missing booster leaves a gap instead of
            // moving the others up. With a fly delay of 0.1 s, kind 2 sets off at 0.1 * 3 * 2 =
            // 0.6 s and lands at 1.6 s.
            Fly(booster.Icon, booster.Counter, m_flyDelay * CoinsPerBooster * (int)booster.Kind, BoosterSeconds, () =>
            {
                Fx.PlayFx(Fx.m_missionDrop);
                // One icon carries the whole amount, so nothing of this kind is left in the air.
                Land(booster.Kind, 0);
                booster.ShowOwned();
            });
        }

        // With ten coins this is 1 + 0.1 * 10 = 2 s, after the last coin at 0.9 + 0.5 = 1.4 s. The
        // coins count here even when none fly, which leaves the boosters their time.
        this.Delay(BoosterSeconds + m_flyDelay * m_coins.Length, Finish);
    }

    sealed record Booster(RewardKind Kind, GameObject Icon, GameObject Counter, Label Count, int Amount)
    {
        public void ShowOwned() => Count.Text = $"{Kind.Shown()}";
    }
}
