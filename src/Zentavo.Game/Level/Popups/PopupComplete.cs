using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>Closes a won level: its stars, what they paid, and the way on.</summary>
public sealed partial class PopupComplete : PopupLevelEnd
{
    public Label m_textLevel = null!, m_textScore = null!, m_textGetCoin = null!;
    public AnimatorCallback m_animator = null!;

    // The gift box. Its shine and arrow take the closed box's place when it can be opened.
    public Label m_textStarCount = null!;
    public Image m_starProgress = null!, m_imageBox = null!;
    public Button m_buttonStarCount = null!;
    public GameObject m_shine = null!, m_arrow = null!;
    public GiftStar m_giftStar = null!;

    // The gold pig.
    public Animator m_animatorGetPigCoin = null!;
    public Label m_textGoldPigCoin = null!;
    public Image m_imageGoldPigCoinProgress = null!;

    public GameObject m_buttonFreeCoin = null!;
    public Label m_textVideoReward = null!;

    /// <summary>The next level has been asked for.</summary>
    public bool m_isLoading;

    GoldPigCoin PigCounter => m_animatorGetPigCoin.GameObject.Get<GoldPigCoin>();

    /// <summary>
    /// Shows the stars, and what the new ones have added to the gold pig and the gift box. The level's end has stored all
    /// of it already, so that the player keeps it whenever the game ends.
    /// </summary>
    /// <param name="pigCoins">One amount for each new star.</param>
    /// <param name="bankBefore">The gold pig's bank before the new stars' coins went in.</param>
    public void SetStarts(int starCount, int getFirstStarCount, List<int> pigCoins, int bankBefore)
    {
        int newStars = Math.Max(getFirstStarCount, 0);
        int drops = Enumerable.Range(0, pigCoins.Count).Count(coin => bankBefore + pigCoins.Take(coin).Sum() < Config.GoldPigCapacity);
        ObjectManager.ShowGoldPigBank(Math.Min(bankBefore, Config.GoldPigCapacity), m_textGoldPigCoin, m_imageGoldPigCoinProgress);
        m_animator.Play(CompleteStar.ClipName(starCount), () => DropPigCoins(newStars, newStars - drops, pigCoins, bankBefore));

        GameCenterManager.Instance.ReportLeaderboard(Define.LEADER_BOARD_LEVEL, State.s_bestLevel);
        ShowGiftBox();
    }

    public void SetCoin(int getCoin) => m_textGetCoin.Text = $"+{getCoin}";

    /// <summary>Every so many levels the review prompt comes first.</summary>
    public void NextLevel()
    {
        Fx.PlayClick();
        int presses = Prefs.GetInt("ReviewCount");
        if (Prefs.GetInt("ReviewId") != Config.REVIEW_POPUP_ID && presses >= Config.REVIEW_POPUP_LEVEL)
        {
            Popups.m_popupReview.Open<PopupReview>().m_close = SuspendOffers();
            return;
        }

        if (m_isLoading)
            return;
        m_isLoading = true;
        Prefs.SetInt("ReviewCount", presses + 1);
        Prefs.Save();
        LoadNextLevel();
        AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Game);
    }

    public override void Replay()
    {
        Close();
        Shell.ForwardToGame();
        AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Game);
    }

    public void OnShare()
    {
        if (Shell.m_isProcessing)
            return;
        Fx.PlayClick();
        Shell.OnShare();
    }

    public void OnGetFreeCoin()
    {
        int reward = Config.RESULT_VIDEO_REWARD;
        Shell.AnalyticsLogEvent("ShowVideoAds_InGame", "CompletePop_Reward_Click", $"Reward {reward}");
        PopupGetFreeCoin.Give(reward);
        Shell.AnalyticsLogEvent("ShowVideoAds_InGame", "CompletePop_Reward_Done", $"Reward {reward}");
        m_buttonFreeCoin.SetActive(false);
    }

    public void GetReward()
    {
        Fx.PlayClick();
        Popups.m_popupStarGiftBox.Open<PopupCommon>().m_callback = SuspendOffers(ShowGiftBox);
    }

    public void OnShowPopupGoldPig()
    {
        Fx.PlayClick();
        Popups.m_popupGoldPig.Open<PopupCommon>().m_callback = SuspendOffers(() =>
        {
            ShowBank();
            PigCounter.SetGoldPigData();
        });
    }

    /// <summary>Asks the level server for the current level; <paramref name="done"/> gets null when that fails.</summary>
    public void LoadData(Action<JsonNode?> done) => Shell.LoadData(State.s_currentLevel, done);

    protected override void Start()
    {
        base.Start();
        m_imageGoldPigCoinProgress.FillAmount = (float)GameData.Instance.GoldPigCoin / Config.GoldPigCapacity;
        m_textVideoReward.Text = $"{Config.RESULT_VIDEO_REWARD}";
    }

    // The level number moves only together with its text: raised alone, a replay from here would play the old text
    // and store its result under the next level.
    void LoadNextLevel()
    {
        int next = State.s_currentLevel + 1;
        if (next > ObjectManager.m_releaseMapCount)
        {
            BackToLevel();
        }
        else if (ObjectManager.SelectLevel(next))
        {
            Shell.ForwardToGame();
            Close(isSound: false);
        }
    }

    /// <param name="spilled">How many of the coins find the bank full.</param>
    void DropPigCoins(int newStars, int spilled, List<int> pigCoins, int bankBefore)
    {
        if (newStars == 0)
            return;
        m_giftStar.FlyIn(newStars);
        m_animatorGetPigCoin.Play(GoldPigCoin.ClipName(newStars, spilled));
        PigCounter.SetTextStarCount(m_imageGoldPigCoinProgress, m_textGoldPigCoin, newStars, pigCoins, bankBefore);
    }

    void ShowBank()
    {
        int bank = GameData.Instance.GoldPigCoin = Math.Min(GameData.Instance.GoldPigCoin, Config.GoldPigCapacity);
        ObjectManager.ShowGoldPigBank(bank, m_textGoldPigCoin, m_imageGoldPigCoinProgress);
    }

    void ShowGiftBox()
    {
        bool isReady = State.IsGiftBoxReady;
        m_textStarCount.Text = State.GiftStarText;
        m_starProgress.FillAmount = State.GiftStarShare;
        m_buttonStarCount.Interactable = isReady;
        m_shine.SetActive(isReady);
        m_arrow.SetActive(isReady);
        m_imageBox.Enabled = !isReady;
    }
}
