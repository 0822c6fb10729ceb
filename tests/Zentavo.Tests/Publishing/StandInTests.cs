/*
 * Plays through the local services that answer for ads, the store, game services, remote values
 * and analytics. Launch opens the map and wakes the managers for tests that need screens, while
 * StartConfig restarts the game and loads the remote values alone. Several tests write a file into
 * the data folder first and then start, because remote values are read at the start. Restarts also
 * show what the store and the journal keep on disk.
 */
namespace Zentavo.Tests;

/// <summary>The local stand-ins, used as a player uses them.</summary>
public sealed class StandInTests : IDisposable
{
    const string NoAds = "com.example.zentavo.no_ads";

    readonly HeadlessGame m_game = new();

    static OutsideServices Services => OutsideServices.Current;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The video ends somewhere between these two times: leaving after 4.5 seconds pays nothing,
    /// leaving after 5.2 pays.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.2f, true)]
    public void TheVideoNeedsNoNetworkAndPaysOnlyAtItsEnd(float watchedSeconds, bool pays)
    {
        m_game.Device.IsOnline = false;
        Launch();
        var answers = new List<(bool Paid, bool HadFocus)>();
        // The focus is noted inside the callback, which proves that the game has it back before
        // the answer arrives.
        AdsManager.Instance.ShowRewardVideo(paid => answers.Add((paid, m_game.Runtime.HasFocus)));
        m_game.Wait(watchedSeconds);
        Assert.False(BgmManager.Instance.m_audioSource.IsPlaying);

        m_game.Back();
        m_game.Wait(0.2f);
        Assert.Equal([(pays, true)], answers);
        Assert.True(BgmManager.Instance.m_audioSource.IsPlaying);
        // The same press of Back must not reach the map behind the video and open its exit popup.
        Assert.False(m_game.Popups.m_popupExit.IsOpen);
    }

    [Fact]
    public void ComingBackFromAnyScreenLeavesTheLevelRunning()
    {
        Launch();
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        Action[] screens =
        [
            () => AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Light),
            () => AdsManager.Instance.ShowRewardVideo(null),
            () => m_game.Shell.BuyItem(new GameObject("Offer").Having(new ShopItem { m_productId = NoAds })),
            GameCenterManager.Instance.ShowAchieveMent,
            GameCenterManager.Instance.ShowLeaderBoard,
        ];
        // Each screen is left open for half an hour, and must then give back the time scale, the
        // resting board and the music. One that failed to would spoil the next round as well.
        foreach (Action show in screens)
        {
            show();
            m_game.UntilShown<Takeover>();
            m_game.PassTime(TimeSpan.FromMinutes(30));
            m_game.Back();
            m_game.Wait(1);
            Assert.Null(m_game.Runtime.CoveringScreen);
            Assert.Equal(1, GameTime.Scale);
            Assert.True(m_game.IsAtRest);
            Assert.True(BgmManager.Instance.m_audioSource.IsPlaying);
        }

        Assert.Empty(m_game.Runtime.MissingAssets);
    }

    [Fact]
    public void TheStoreAnswersEveryPurchaseAndRemembersWhatIsKeptAndWhatIsNotYetConsumed()
    {
        const string Coins = "com.example.zentavo.coins_1";
        Launch();
        var answers = new List<Sale?>();
        // All four are requested before any is answered, so the store has to queue them. The
        // unknown product gets its null without a screen, which leaves three screens for the three
        // buttons.
        foreach (string product in (string[])["unknown", NoAds, Coins, NoAds])
            Services.Store.Purchase(product, answers.Add);
        foreach (string button in (string[])["Store_Cancel", "Store_Buy", "Store_Buy"])
        {
            m_game.UntilShown<Takeover>();
            // Holds on all three screens: the first request for this product is cancelled, and the
            // second is settled only by the last button.
            Assert.False(Services.Store.Owns(NoAds));
            m_game.Tap(button);
        }

        m_game.Step(2);
        // The nulls are the unknown product and the cancelled one.
        Assert.Equal([null, null, Coins, NoAds], answers.Select(sale => sale?.ProductId));
        Assert.NotEqual(answers[2]!.Id, answers[3]!.Id);
        m_game.Restart();
        Assert.True(Services.Store.Owns(NoAds));
        Assert.False(Services.Store.Owns(Coins));
        // The coins stay unconsumed over the restart, so a purchase whose payment was cut short
        // can still be paid out.
        Assert.Equal(answers[2], Assert.Single(Services.Store.Unconsumed));

        Services.Store.Consume(answers[2]!);
        m_game.Restart();
        Assert.Empty(Services.Store.Unconsumed);
    }

    [Fact]
    public void AnEditedRemoteValueHoldsFromTheNextStartAndABadOneKeepsItsDefault()
    {
        string path = Path.Combine(m_game.DataFolder, LocalRemoteConfig.FileName);
        // The first three values are good. The others fail in different ways: text for a number, a
        // name that is no remote value, a name given twice, and a name that is half a surrogate
        // pair.
        File.WriteAllText(path, """
            { "GIFTBOX_COIN": 7, "ADS_SETTING_HOME_ENABLED_AOS": true, "TESTER_DEVICE": "mine", "GOLD_PIG_COIN2": "many", "GIFT": 1,
              "GIFTBOX_ID": 1, "GIFTBOX_ID": 2, "\udc00": 1 }
            """);
        ConfigManager config = StartConfig();
        Assert.Contains(m_game.Log.Lines, line => line.Contains("\"GOLD_PIG_COIN2\" is not a whole number"));
        Assert.Contains(m_game.Log.Lines, line => line.Contains("\"GIFT\" is not a remote value"));
        Assert.Contains(m_game.Log.Lines, line => line.Contains("\"\\udc00\" is not a remote value"));
        // Single also checks that the repeated name is logged once, not once for each time it
        // occurs.
        Assert.Equal($"{path}: \"GIFTBOX_ID\" is given twice and is ignored.", Assert.Single(m_game.Log.Lines, line => line.Contains("GIFTBOX_ID")));

        // The file is broken while the game runs, and the values already loaded must stay.
        File.WriteAllText(path, "{ broken");
        m_game.Wait(1);
        Assert.Equal((7, true, "mine", 3500, 5808),
            (config.GIFTBOX_COIN, config.ADS_SETTING_HOME_ENABLED, config.TESTER_DEVICE, config.GOLD_PIG_COIN2, config.GIFTBOX_ID));

        // The next start cannot read the file, so the 7 is gone and the default of 100 is back.
        Assert.Equal(100, StartConfig().GIFTBOX_COIN);
        Assert.Contains(m_game.Log.Lines, line => line.Contains("remote-config.json cannot be read"));
    }

    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Folder)]
    [InlineData(NotAFile.EndlessDevice)]
    [InlineData(NotAFile.Huge)]
    public void RemoteValuesThatAreNoFileAreSkippedByNameAndTheDefaultsHold(string kind)
    {
        string path = Path.Combine(m_game.DataFolder, LocalRemoteConfig.FileName);
        // Make puts something other than an ordinary file at the path and returns the reason that
        // the log must give.
        string reason = NotAFile.Make(path, kind);

        Assert.Equal(100, StartConfig().GIFTBOX_COIN);
        Assert.Contains(m_game.Log.Lines, line => line.StartsWith($"{path} cannot be read and is ignored: {reason}"));
    }

    /// <summary>
    /// Rows sit on both sides of a limit: 0 is refused where 1 is accepted, and 1,000,001 where
    /// 1,000,000 is. 4294967196 is 2^32 - 100, which would turn into -100 if cut to 32 bits, and
    /// -2147483649 is one below the smallest int.
    /// </summary>
    [Theory]
    [InlineData("GOLD_PIG_COIN2", "-100", 3500)]
    [InlineData("GOLD_PIG_COIN2", "0", 3500)]
    [InlineData("GOLD_PIG_COIN2", "1", 1)]
    [InlineData("RESULT_VIDEO_REWARD", "4294967196", 100)]
    [InlineData("RESULT_VIDEO_REWARD", "1000000", 1_000_000)]
    [InlineData("GIFTBOX_COIN", "1000001", 100)]
    [InlineData("ADVANCED_RESERVATION_COUNT", "-5", 100)]
    [InlineData("ADVANCED_RESERVATION_ITEM", "4", 3)]
    [InlineData("ADVANCED_RESERVATION_ITEM", "0", 0)]
    [InlineData("ADS_TIME_LIMIT", "-1", 0)]
    [InlineData("GIFTBOX_ID", "-2147483649", 5808)]
    [InlineData("SHOW_MEMBERSHIP_LEVEL", "2147483647", int.MaxValue)]
    [InlineData("PRIVACY_POLICY_URL", "\"file:///etc/passwd\"", "https://www.example.com/PrivacyPolicy")]
    [InlineData("PRIVACY_POLICY_URL", "\"https://example.org/p\"", "https://example.org/p")]
    public void ARemoteValueOutOfItsRangeIsLoggedByNameAndKeepsItsDefault(string key, string value, object expected)
    {
        // The value goes into the JSON as it stands, so a row for a text has to bring its own
        // quotes.
        File.WriteAllText(Path.Combine(m_game.DataFolder, LocalRemoteConfig.FileName), $$"""{ "{{key}}": {{value}} }""");
        StartConfig();

        Assert.Equal(expected, typeof(ConfigManager).GetProperty(key)!.GetValue(ConfigManager.Instance));
        // A value counts as refused when the expected result differs from it. This works only
        // while no row gives a refused value that equals the default.
        bool isRefused = expected.ToString() != value.Trim('"');
        Assert.Equal(isRefused, m_game.Log.Lines.Any(line => line.Contains($"\"{key}\" is {value.Trim('"')},")));
    }

    [Fact]
    public void ARemoteTextWithHalfACharacterIsLoggedByNameAndTheValuesAfterItStillHold()
    {
        File.WriteAllText(Path.Combine(m_game.DataFolder, LocalRemoteConfig.FileName), """
            { "PRIVACY_POLICY_URL": "https://example.org/\ud800", "GOLD_PIG_COIN2": 7 }
            """);
        ConfigManager config = StartConfig();

        Assert.Equal((Define.PrivacyPolicy, 7), (config.PRIVACY_POLICY_URL, config.GOLD_PIG_COIN2));
        Assert.Contains(m_game.Log.Lines, line => line.Contains("\"PRIVACY_POLICY_URL\" holds half of a character"));
    }

    [Fact]
    public void TheJournalKeepsTheLatestEventsWithinItsBound()
    {
        // Enough events to overrun the bound, each numbered so that the last can be told from the
        // rest.
        for (int i = 0; i < 30_000; i++)
            Services.Analytics.LogEvent("tick", ("number", i), ("kind", "last"));
        m_game.Restart();

        FileInfo[] files = new DirectoryInfo(Path.Combine(m_game.DataFolder, "services")).GetFiles("analytics*");
        // The upper limit shows that old events are dropped, and the lower one that the journal is
        // not simply emptied when it is full.
        Assert.InRange(files.Sum(file => file.Length), 500_000, 1_200_000);
        // The newest event must be the last line of analytics.jsonl, whatever other journal files
        // lie beside it.
        Assert.EndsWith("""
            "name":"tick","parameters":{"number":29999,"kind":"last"}}
            """, File.ReadLines(files.Single(file => file.Name == "analytics.jsonl").FullName).Last());
    }

    void Launch()
    {
        m_game.LaunchOnMap();
        AdsManager.Instance.Touch();
        GameCenterManager.Instance.Touch();
        BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm1);
        m_game.Wait(0.2f);
    }

    /// <summary>
    /// The task is not awaited. The game is run for one second instead, by which time the task must
    /// have ended without an error.
    /// </summary>
    ConfigManager StartConfig()
    {
        m_game.Restart();
        Task start = ConfigManager.Instance.InitAsync();
        m_game.Wait(1);
        Assert.True(start.IsCompletedSuccessfully);
        return ConfigManager.Instance;
    }
}
