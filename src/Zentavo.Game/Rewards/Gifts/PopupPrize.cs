namespace Zentavo.Game;

/// <summary>A popup that shows a prize by its number in the reward table, which is its <see cref="RewardKind"/>.</summary>
public abstract class PopupPrize : PopupCommon
{
    /// <summary>The prizes' names in the shell's sprite map.</summary>
    public readonly string[] m_itemName = ["Item_1", "Item_2", "Item_3", "Coin"];

    /// <summary>
    /// A prize over its amount and its name: a booster's picture alone does not say what it does. Until one is shown, a
    /// wrapped gift stands in its place. The picture keeps to the upper part of the square, since some boosters' art
    /// reaches down to its foot and would touch the amount's figures.
    /// </summary>
    protected static GameObject Prize(out Image image, out Label amount, out Label name, float size) => Group(
        Picture("gift_purple", size * 0.84f).At(0, size * 0.08f).Bobbing(size * 0.04f).As(out image),
        Text("", Styles.Golden(size * 0.36f), size * 1.3f).At(0, -size * 0.56f).As(out amount),
        Text("", Styles.Bold(size * 0.19f, Tone.Purple), size * 1.4f, size * 0.26f).At(0, -size * 0.87f).As(out name));

    protected static void LogEvent(string name) => Shell.AnalyticsLogEvent("Rewards", name);

    protected void ShowPrize(int index, int count, Image image, Label amount, Label name)
    {
        if (m_itemName.ElementAtOrDefault(index) is not { } spriteName || !Shell.m_dictSprites.TryGetValue(spriteName, out Sprite? sprite))
            return;
        image.Sprite = sprite;
        amount.Text = $"+{count}";
        name.Text = Localization.Get(((RewardKind)index).NameTerm());
    }
}

/// <summary>A popup whose prizes are drawn by chance, and can be doubled with a video.</summary>
public abstract class PopupRandomPrize : PopupPrize
{
    public readonly int[] m_itemCount = [1, 1, 1, 50];

    /// <summary>The video has been watched.</summary>
    public bool m_isClickedAds;

    public int m_rewardRate => m_isClickedAds ? 2 : 1;

    /// <returns>The prize's number.</returns>
    protected int DrawPrize(Image image, Label amount, Label name)
    {
        int index = Rng.Game.Range(0, m_itemCount.Length);
        ShowPrize(index, m_itemCount[index], image, amount, name);
        return index;
    }

    protected void DoubleForVideo(string clickEvent, string doneEvent, Action onDoubled)
    {
        LogEvent(clickEvent);
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            if (!isWatched)
                return;
            LogEvent(doneEvent);
            m_isClickedAds = true;
            onDoubled();
        });
    }

    protected void ShowDoubled(int index, Label amount)
    {
        amount.Text = $"+{m_itemCount[index] * m_rewardRate}";
        amount.GameObject.PunchScale(Vector2.One, 0.5f, vibrato: 3);
    }

    protected void GrantPrizes(params ReadOnlySpan<int> indices)
    {
        foreach (int index in indices)
            ((RewardKind)index).Owned() += m_itemCount[index] * m_rewardRate;
        State.SaveUserData();
    }
}
