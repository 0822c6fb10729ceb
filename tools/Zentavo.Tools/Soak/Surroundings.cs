/*
 * Draws at random the conditions a simulated play session runs under and applies them to a
 * headless game. InventPlayer seeds locale and saved progress, and ProvideServices, run before
 * each launch, settles whether scripted services are installed and how they answer. During play,
 * Interrupt picks one disturbance, which may redraw the services' behaviour through ChangeWeather.
 * FillDisk and FreeDisk form a pair that adds and removes triggers in the progress database, with
 * IsDiskFull recording which state the file is in. The installed services are kept in m_services,
 * and the code that uses them copes with null.
 */
using Microsoft.Data.Sqlite;
using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>All that a session's player has no say in: their past, their device, the services and the calendar.</summary>
sealed class Surroundings(HeadlessGame game, RandomSource dice, Diary diary)
{
    /// <summary>Null in a run that uses the stand-ins as they ship.</summary>
    ScriptedServices? m_services;

    /// <summary>A locale and, for most, some progress that was saved before the session.</summary>
    public void InventPlayer()
    {
        (game.Device.Language, game.Device.Country) =
            dice.Pick([("en", "US"), ("ko", "KR"), ("de", "DE"), ("en", "GB"), ("th", "TH"), ("", "")]);
        // Roughly one player in eight gets a locale but no invented progress, since this returns
        // before anything is saved.
        if (dice.OneIn(8))
            return;
        const int Last = ObjectManager.m_releaseMapCount;
        // All three ranges are drawn before the weights (3, 8 and 1 out of 12) choose between
        // them, so the number of draws does not depend on which one wins.
        int best = dice.Weighted((3, dice.Range(1, 60)), (8, dice.Range(1, Last)), (1, dice.Range(Last - 1, Last + 2)));
        ScrambledPrefs.SetInt("BestLevel", best);
        ScrambledPrefs.SetInt("CoinCount", dice.Pick([0, 199, 1000, 20_000]));
        ScrambledPrefs.SetInt("StarCount", dice.Pick([0, 4, 49, 120]));
        foreach (string booster in (string[])["Item1Count", "Item2Count", "Item3Count"])
            ScrambledPrefs.SetInt(booster, dice.Pick([0, 1, 30]));
        // Stars go to the levels below the best one: a best of 5 fills St1 to St4, and a best of 1
        // fills none.
        for (int level = 1; level < best; level++)
            Prefs.SetInt($"St{level}", dice.Range(1, 4));
        GameData.Instance.GoldPigCoin = dice.Pick([0, 0, 2790, 3495]);
    }

    /// <summary>To be called before each launch.</summary>
    public void ProvideServices()
    {
        m_services = dice.OneIn(4) ? null : ScriptedServices.Install();
        // Without scripted services there is nothing to configure. ChangeWeather below relies on
        // m_services having been assigned by now.
        if (m_services is not { RemoteConfig: var remote })
            return;
        ChangeWeather();
        ProvideUnreliableLevelServer();
        // Infinity, with a weight of 1 in 10, models a fetch whose answer does not arrive however
        // long the game waits.
        remote.AnswerSeconds = dice.Weighted((6, 0), (2, 0.5f), (1, 4), (1, float.PositiveInfinity));
        remote.Dependencies = dice.OneIn(12) ? DependencyStatus.Unavailable : DependencyStatus.Available;
        remote.Info = dice.Weighted<FetchInfo?>(
            (12, new(FetchStatus.Success)), (1, new(FetchStatus.Failure, FetchFailure.Error)), (1, null));
        foreach (var (key, value) in RemoteValues().Where(_ => dice.OneIn(3)))
            remote.Values[key] = value;
    }

    /// <summary>The purchase that a full disk would cost most: the store has been asked, and the game awaits its answer.</summary>
    public bool IsPurchaseBeingAnswered => m_services?.Store.IsAnswering == true;

    public bool IsDiskFull { get; private set; }

    /// <summary>From now on no write of the player's progress reaches the disk, until the game is next closed.</summary>
    public void FillDisk()
    {
        diary.Note("the disk fills");
        // Triggers are stored in the database file itself, so they also bind the game's own
        // connection and outlive it. RAISE(FAIL) makes the writing statement end in an error. A
        // second call before FreeDisk would throw, because the triggers would already exist.
        ChangeProgressFile("""
            CREATE TRIGGER full_on_insert BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;
            CREATE TRIGGER full_on_delete BEFORE DELETE ON preferences BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;
            """);
        IsDiskFull = true;
    }

    /// <summary>The player makes room while the game is closed, so the next run starts on a healthy disk.</summary>
    public void FreeDisk()
    {
        // DROP TRIGGER fails on a trigger that does not exist, so a healthy disk must be left
        // alone.
        if (!IsDiskFull)
            return;
        ChangeProgressFile("DROP TRIGGER full_on_insert; DROP TRIGGER full_on_delete;");
        IsDiskFull = false;
    }

    /// <summary>
    /// The weighted draw returns a method, and the final parentheses run it. The weights add up to
    /// 13, so LookAway comes up about 4 times in 13.
    /// </summary>
    public void Interrupt() => dice.Weighted<Action>((4, LookAway), (3, Minimise), (4, ChangeWeather), (1, LetTimePass), (1, Resize))();

    public TimeSpan DrawAbsence() => TimeSpan.FromSeconds(dice.Pick([0, 3, 15, 600, 20 * 3600, 25 * 3600, 9 * 24 * 3600]));

    (string Key, object Value)[] RemoteValues() =>
    [
        (nameof(ConfigManager.ADS_PLAY_COUNT_LIMIT), dice.Range(0, 4)),
        (nameof(ConfigManager.ADS_TIME_LIMIT), dice.Range(0, 120)),
        (nameof(ConfigManager.ADS_BANNER_ENABLED), false),
        (nameof(ConfigManager.ADS_SETTING_HOME_ENABLED_AOS), true),
        (nameof(ConfigManager.REVIEW_POPUP_LEVEL), dice.Range(0, 3)),
        (nameof(ConfigManager.REVIEW_POPUP_ID), dice.Range(1, 4)),
        (nameof(ConfigManager.GIFTBOX_ID), dice.Range(1, 4)),
        (nameof(ConfigManager.ADVANCED_RESERVATION), true),
        (nameof(ConfigManager.SHOW_MEMBERSHIP_START), true),
        (nameof(ConfigManager.SHOW_MEMBERSHIP_LEVEL), 0),
        (nameof(ConfigManager.GOLD_PIG_COIN1), 20),
    ];

    void ProvideUnreliableLevelServer()
    {
        var server = new LocalLevelServer();
        QelWWW.Instance.Responder = (path, form, answer) =>
        {
            // In a bad draw, one request in six, the local server is not consulted and so never
            // sees that request.
            string? reply = dice.OneIn(6)
                ? dice.Pick([null, "", "<html>", """{"result_packet":{"status":0}}"""])
                : server.Respond(path, form);
            // The reply is settled now but delivered later, so answers can overtake each other:
            // one delayed by 6 seconds arrives after a later request's immediate one.
            game.Runtime.After(dice.Pick([0, 0, 0.5f, 6]), () => answer(reply));
        };
    }

    void LookAway()
    {
        diary.Note("lose the focus and regain it");
        game.Runtime.SetFocus(false);
        // The game keeps stepping without focus here, whereas Minimise pauses it.
        game.Step(dice.Pick([0, 1, 30, 200]));
        game.PassTime(DrawAbsence());
        game.Runtime.SetFocus(true);
    }

    void Minimise()
    {
        diary.Note("minimise and restore");
        game.Runtime.SetFocus(false);
        game.Runtime.SetPaused(true);
        game.PassTime(DrawAbsence());
        // Restoring mirrors the way out: focus was lost before the pause, so the pause ends before
        // focus returns.
        game.Runtime.SetPaused(false);
        game.Runtime.SetFocus(true);
    }

    void LetTimePass()
    {
        TimeSpan time = DrawAbsence();
        diary.Note($"let {time} pass");
        game.PassTime(time);
    }

    void Resize()
    {
        game.Runtime.Stage.PixelSize = dice.Pick<Vector2>([new(360, 640), new(360, 900), new(800, 450)]);
        diary.Note($"resize to {game.Runtime.Stage.PixelSize}");
    }

    /// <summary>Decides anew which services fail and which are slow.</summary>
    void ChangeWeather()
    {
        // Set ahead of the null check, so connectivity also varies in runs without scripted
        // services.
        game.Device.IsOnline = !dice.OneIn(8);
        if (m_services is not { } services)
            return;
        services.Ads.HasFill = !dice.OneIn(6);
        services.Ads.FailsToDisplay = dice.OneIn(6);
        // The two draws are independent, so an advert can be clicked yet not watched to its end.
        services.Ads.Viewing = new AdViewing(WasWatchedToEnd: !dice.OneIn(4), WasClicked: dice.OneIn(4));
        services.Store.Succeeds = !dice.OneIn(2);
        services.Store.AnswerSeconds = dice.Pick([0, 0, 0.5f, 8]);
        services.GameServices.SignInFails = dice.OneIn(3);
        services.GameServices.AnswerSeconds = dice.Pick([0, 0.5f, 8]);
    }

    void ChangeProgressFile(string sql)
    {
        string path = Path.Combine(game.DataFolder, PreferenceStore.FileName);
        // With pooling off, disposing the connection really closes the file instead of leaving a
        // handle open in the pool.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // One call runs every statement in the text, which lets callers pass two at once. The
        // preferences table must already exist for the triggers to be created.
        command.ExecuteNonQuery();
    }
}
