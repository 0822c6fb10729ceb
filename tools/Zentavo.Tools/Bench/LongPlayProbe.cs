namespace Zentavo.Tools;

/// <summary>The bot plays 200 levels in one run without a window: how fast that goes, and whether anything piles up.</summary>
static class LongPlayProbe
{
    public const int FewLevels = 10, ManyLevels = 200;
    public const string Objects = "objects after ", HeapBytes = "heap after ", Speed = "speed";

    public static void Run()
    {
        using var bot = new Bot();
        for (int level = 1; level <= ManyLevels; level++)
        {
            bot.Play(TextResources.Load($"Maps/{level:0000}")!, level, seed: 1);
            if (level is FewLevels or ManyLevels)
                TakeStock(bot.Game, level);
        }

        // The processor time of all threads, the compiler's and the bot's thinking included, is what one core would need.
        Probe.Report(Speed, bot.Game.Runtime.Clock.Frame * Runtime.StepSeconds / Environment.CpuUsage.TotalTime.TotalSeconds);
    }

    /// <summary>On the same resting board each time, since levels differ in what they hold.</summary>
    static void TakeStock(HeadlessGame game, int level)
    {
        game.StartLevel(BenchBoard.Text()).UntilRest().Wait(5);
        Probe.Report(Objects + level, game.Runtime.Scenes.Roots.Sum(root => root.FindAll<Component>().Count()));
        Probe.Report(HeapBytes + level, GC.GetTotalMemory(forceFullCollection: true));
    }
}
