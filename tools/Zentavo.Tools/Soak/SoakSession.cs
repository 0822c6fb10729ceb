namespace Zentavo.Tools;

/// <summary>One player's quarter of an hour with the game, restarts included, all of it decided by one seed.</summary>
sealed class SoakSession
{
    public const double Hours = 0.25;

    const long Steps = (long)(Hours * 3600 * Runtime.StepsPerSecond);

    /// <summary>One turn of the monkey in so many is an interruption from outside.</summary>
    const int InterruptionOdds = 30;

    /// <summary>One interruption in so many, of those that come while the store is being answered, fills the disk.</summary>
    const int DiskFillOdds = 4;

    readonly int m_seed;
    readonly HeadlessGame m_game;
    readonly RandomSource m_dice;
    readonly Diary m_diary = new();
    readonly Inspector m_inspector;
    readonly Surroundings m_surroundings;
    readonly Monkey m_monkey;
    long m_stepsOfEarlierRuns;

    public SoakSession(int seed)
    {
        m_seed = seed;

        // A restart gives the game the next seed, which must not be that of the next session.
        m_dice = new RandomSource(seed);
        m_game = new HeadlessGame(m_dice.Range(0, int.MaxValue / 2), onDisk: true);
        m_inspector = new Inspector(m_game, Coverage);
        m_surroundings = new Surroundings(m_game, m_dice, m_diary);
        m_monkey = new Monkey(m_game, m_dice, m_diary, m_inspector);
    }

    public Coverage Coverage { get; } = new();

    long StepsPlayed => m_stepsOfEarlierRuns + m_game.Runtime.Clock.Frame;

    /// <summary>To be called once, on the thread that made the session.</summary>
    /// <returns>The report of the first fault, or null.</returns>
    public string? Run()
    {
        try
        {
            using (m_game)
                Play();
            return null;
        }
        catch (Exception fault)
        {
            string what = fault is DrivingException ? fault.Message : fault.ToString();
            return $"Seed {m_seed}, after {StepsPlayed / Runtime.StepsPerSecond} s: {what}\nThe last that happened:\n{m_diary}";
        }
        finally
        {
            Coverage.Steps = StepsPlayed;
        }
    }

    void Play()
    {
        m_surroundings.InventPlayer();
        Launch();
        while (StepsPlayed < Steps)
        {
            if (m_game.Runtime.QuitRequested)
                Restart();
            else if (m_dice.OneIn(InterruptionOdds))
                Interrupt();
            else
                m_monkey.Act();
            m_inspector.Inspect();
        }

        // So that the last run's ending and saving are put to the test too.
        Restart();
        m_game.Until(() => !ObjectManager.IsNull());
        m_inspector.Inspect();
    }

    void Interrupt()
    {
        // A restart would free a monkey that is trapped before the inspector could tell.
        if (m_dice.OneIn(m_inspector.IsPayingOut ? 3 : 14) && !m_inspector.SuspectsTrap)
            Restart(isKilled: m_dice.OneIn(2));
        else if (m_surroundings.IsPurchaseBeingAnswered && !m_surroundings.IsDiskFull && m_dice.OneIn(DiskFillOdds))
            FillDisk();
        else
            m_surroundings.Interrupt();
    }

    void FillDisk()
    {
        m_inspector.BeforeDiskFills();
        m_surroundings.FillDisk();
    }

    /// <param name="isKilled">The process dies, and only what was saved by then is there for the next run.</param>
    void Restart(bool isKilled = false)
    {
        TimeSpan absence = m_surroundings.DrawAbsence();
        string room = m_surroundings.IsDiskFull ? ", and make room on the disk meanwhile" : "";
        m_diary.Note($"{(isKilled ? "kill" : "close")} the game for {absence}{room}");
        m_inspector.BeforeRestart();
        m_stepsOfEarlierRuns = StepsPlayed;
        if (isKilled)
            m_game.Kill(absence, m_surroundings.FreeDisk);
        else
            m_game.Restart(absence, m_surroundings.FreeDisk);
        Launch();
    }

    void Launch()
    {
        m_surroundings.ProvideServices();
        m_inspector.BeforeLaunch();
        m_game.Launch();
        m_inspector.AfterLaunch();
    }
}
