/*
 * Pays a rising amount of coins for each step of a daily video track, whose count and reset time
 * live in GameData. The base class counts the video and calls PayStep, which gives the prize and
 * then redraws the track.
 */
namespace Zentavo.Game;

/// <summary>Coins for five videos a day. The last brings a booster as well.</summary>
public sealed class PopupFree5Coins : PopupDailyVideos
{
    static readonly string[] s_stepPictures = ["coin", "coins", "coins_stack", "coins_bag", "bundle"];

    /// <summary>
    /// One amount and one picture for each step; Limit must not exceed this length, or PayStep
    /// would index past the end.
    /// </summary>
    public readonly int[] m_rewardCount = [50, 70, 100, 130, 200];
    public Label m_textCoin = null!;

    protected override int Limit => GameData.Instance.DailyWatchAdMaxCountForCoin;

    protected override int Watched
    {
        get => GameData.Instance.DailyWatchAdCountForCoin;
        set => GameData.Instance.DailyWatchAdCountForCoin = value;
    }

    protected override string ResetTime
    {
        get => GameData.Instance.DailyWatchAdTimeForCoin;
        set => GameData.Instance.DailyWatchAdTimeForCoin = value;
    }

    public static GameObject Build() => Popup<PopupFree5Coins>(popup =>
    [
        popup.TrackPanel("Video_CoinsTitle", "Video_CoinsPitch", Tone.Gold, Picture("coins_cart", 230).Swinging(3, 1.2f),
            [.. popup.m_rewardCount.Select((coins, step) => AmountCard(s_stepPictures[step], $"{coins}", 102).Sized(102, 150))]),
        CoinBalance(out popup.m_textCoin),
    ]);

    protected override void PayStep(int step)
    {
        // The step is the count before this video, so the fifth video arrives as step 4.
        if (step + 1 == m_rewardCount.Length)
        {
            int[] boosters = [0, 0, 0];
            // One random slot becomes 1, so [0, 1, 0] gives a single booster of the second kind.
            boosters[Rng.Game.Range(0, boosters.Length)] = 1;
            PopupGetCoinItem.Give(m_rewardCount[step], boosters[0], boosters[1], boosters[2]);
        }
        else
        {
            PopupGetFreeCoin.Give(m_rewardCount[step]);
        }

        InitData();
    }
}
