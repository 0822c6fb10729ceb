namespace Zentavo.Game;

/// <summary>
/// Shows a reward arriving piece by piece, and then closes. The whole reward is the player's, and saved, before anything
/// flies: the counters only hold back what is still in the air, so that an end of the game at any moment loses nothing.
/// </summary>
public abstract partial class PopupFlyIn : PopupCommon
{
    protected const float CoinSeconds = 0.5f;

    static readonly RuntimeLocal<HashSet<PopupFlyIn>> s_inTheAir = new(() => []);

    public int m_giveCoin = 100;

    /// <summary>The coins that fly one after another.</summary>
    public GameObject[] m_coins = [];

    public float m_flyDelay = 0.1f;

    /// <summary>The size to which a piece shrinks on its way.</summary>
    public float m_sizeDelta_x = 76, m_sizeDelta_y = 76;

    public AnimatorCallback m_animatorCallback = null!;
    public GameObject m_endPoint = null!;
    public Label m_textCoin = null!;
    public AudioClip? m_audioFreeCoinStart = Sounds.FreeCoinStart, m_audioFreeCoinEnd = Sounds.FreeCoinEnd;

    /// <summary>Of each <see cref="RewardKind"/>, what has been granted and has not yet landed.</summary>
    readonly int[] m_unlanded = new int[Enum.GetValues<RewardKind>().Length];

    bool m_isGranted;

    protected PopupFlyIn() => m_shouldShowBanner = true;

    /// <summary>Ends both fly-ins at once.</summary>
    public static void FinishAll()
    {
        PopupController? popups = PopupController.Instance;
        popups?.m_popupGetFreeCoin.child?.Get<PopupFlyIn>().Finish();
        popups?.m_popupGetCoinItem.child?.Get<PopupFlyIn>().Finish();
    }

    /// <summary>What the player owns and has not yet seen arrive.</summary>
    public static int Unlanded(RewardKind kind) => s_inTheAir.Value.Sum(flyIn => flyIn.m_unlanded[(int)kind]);

    public void PlayFreeCoinStart() => Fx.PlayFx(m_audioFreeCoinStart);

    public void PlayFreeCoinEnd() => Fx.PlayFx(m_audioFreeCoinEnd);

    /// <summary>A reward that is still in the air lands first, so that the counters do not hold it back for ever.</summary>
    protected static T OpenAfresh<T>(QelAutoLoader slot, Action? onClosed) where T : PopupFlyIn
    {
        FinishAll();

        // A late answer of the store can find the level paused, and a fly-in that stood still would take all touches for ever.
        GameTime.Scale = 1;
        T flyIn = slot.Open<T>();
        flyIn.m_callback = onClosed;
        return flyIn;
    }

    /// <summary>Adds the whole reward to the player's and saves it in one write; only the first call grants.</summary>
    protected void Grant()
    {
        if (m_isGranted)
            return;
        m_isGranted = true;
        foreach (RewardKind kind in Enum.GetValues<RewardKind>())
        {
            int amount = Math.Max(Granted(kind), 0);
            kind.Owned() += amount;
            m_unlanded[(int)kind] = amount;
        }

        s_inTheAir.Value.Add(this);
        State.SaveUserData();
    }

    /// <summary>What the reward brings of a kind.</summary>
    protected virtual int Granted(RewardKind kind) => kind == RewardKind.Coins ? m_giveCoin : 0;

    /// <summary>An opener that set the amounts without granting them has them granted before the first piece flies.</summary>
    protected override void Start()
    {
        Grant();
        base.Start();
        m_textAmount.Text = m_giveCoin > 0 ? $"+{m_giveCoin}" : "";
    }

    protected override void OnDisable() => LandTheRest();

    protected virtual void LandTheRest()
    {
        Array.Clear(m_unlanded);
        s_inTheAir.Value.Remove(this);
        ShowCounts();
    }

    protected void Finish()
    {
        LandTheRest();
        Close(isSound: false);
    }

    /// <summary>Each coin brings an even share, and what does not divide is spread among them.</summary>
    protected void FlyCoins(GameObject[] coins)
    {
        foreach (var (index, coin) in coins.Index())
        {
            Fly(coin, m_endPoint, m_flyDelay * index, CoinSeconds, () =>
            {
                PlayFreeCoinEnd();
                Land(RewardKind.Coins, m_giveCoin - (int)((long)m_giveCoin * (index + 1) / coins.Length));
            });
        }
    }

    /// <summary>The counters catch up with a piece that has landed.</summary>
    /// <param name="stillInTheAir">Of the reward's amount of that kind.</param>
    protected void Land(RewardKind kind, int stillInTheAir)
    {
        ref int unlanded = ref m_unlanded[(int)kind];
        unlanded = Math.Clamp(stillInTheAir, 0, unlanded);
        ShowCounts();
    }

    protected void Fly(GameObject piece, GameObject counter, float delay, float seconds, Action onLanded)
    {
        piece.MoveOnStageTo(counter.StagePosition, seconds).SetEase(Ease.InOutBack).SetDelay(delay);
        piece.ScaleTo(new Vector2(m_sizeDelta_x, m_sizeDelta_y) / piece.Size, seconds).SetDelay(delay).OnComplete(() =>
        {
            piece.SetActive(false);
            counter.KillTweens(complete: true);
            counter.PunchScale(new Vector2(0.25f), 0.2f);
            onLanded();
        });
    }

    /// <summary>Refreshes the shell's counters; those of the popups follow the counts by themselves.</summary>
    static void ShowCounts()
    {
        ObjectManager.Instance?.SetTextCoin();
        ObjectManager.Instance?.SetTextItemCount();
    }
}
