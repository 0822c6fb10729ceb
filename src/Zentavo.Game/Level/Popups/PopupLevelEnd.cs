namespace Zentavo.Game;

/// <summary>What the complete, continue and failed popups share.</summary>
public abstract class PopupLevelEnd : PopupCommon
{
    /// <summary>The offers under the panel.</summary>
    public NativeAdObject m_nativeAdObject = null!;

    protected PopupLevelEnd() => m_shouldShowBanner = true;

    public void BuyItem(GameObject sender) => Shell.BuyItem(sender, HideNoAdsButtonIfBought);

    /// <summary>Rebuilds the board from the level text.</summary>
    public void MapReset() => PuzzleManager.Instance?.LoadData();

    public virtual void Replay()
    {
        Fx.PlayClick();
        AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Game);
        Shell.ForwardToGame();
        CloseUnderCover();
    }

    public void BackToLevel()
    {
        Fx.PlayClick();
        Shell.BackToLevel(true);
        CloseUnderCover();
    }

    /// <summary>The popup hides the finished level's board, with its spent moves, until the curtain does.</summary>
    protected void CloseUnderCover() => Shell.UnderCover(() => Close(isSound: false));

    /// <summary>Puts what is left of every goal into the row.</summary>
    protected static List<(MissionObject Icon, int Left)> ShowGoals(GameObject row, Template template) =>
        Rules.MergedGoals().ConvertAll(goal => (MissionObject.AddTo(row, template, goal.Id, goal.Icon, goal.Quantity), goal.Quantity));

    /// <summary>Keeps touches from the offers while another popup lies over this one.</summary>
    /// <returns>The close callback for that popup.</returns>
    protected Action SuspendOffers(Action? thenRefresh = null)
    {
        m_nativeAdObject.SetTouchEnable(false);
        return () =>
        {
            m_nativeAdObject.SetTouchEnable(true);
            thenRefresh?.Invoke();
        };
    }

    protected GameObject Offers() => NativeAdObject.Build().At(0, -385).As(out m_nativeAdObject);
}
