namespace Zentavo.Tools;

/// <summary>All the game's levels for one seed. It never changes once made, so threads can share it.</summary>
public sealed class LevelCatalogue(int seed = LevelCatalogue.ShippedSeed)
{
    public const int Count = 1000;
    public const int ShippedSeed = 1;
    public const string StageInfoFile = "StageInfo.json";

    readonly LevelComposer m_composer = new(seed);

    public static string FileOf(int level) => Path.Combine("Maps", $"{level:0000}.json");

    /// <summary>Depends on nothing but the seed and the arguments: no other level's variant changes it.</summary>
    public LevelPlan Plan(int level, int variant) => HandmadeLevels.All.GetValueOrDefault(level) ?? m_composer.Compose(level, variant);

    public List<LevelPlan> Plans(IEnumerable<LevelTuning> table) =>
        [.. table.AsParallel().AsOrdered().Select(row => Plan(row.Level, row.Variant))];

    public string Text(LevelTuning tuning) => LevelPrinter.Print(Plan(tuning.Level, tuning.Variant), tuning);

    /// <summary>A level's icon is that of its first goal.</summary>
    public static (int Level, string GoalId) Icon(LevelPlan level) => (level.Number, $"{(int)level.GoalKinds.First()}");

    /// <summary>The list that gives the map each level's icon.</summary>
    public static string StageInfo(IEnumerable<(int Level, string GoalId)> icons)
    {
        IEnumerable<string> entries = icons.Select(icon => $$"""{"map_name":"{{icon.Level:0000}}","obs_id":"{{icon.GoalId}}"}""");
        return $"{{\"map_list\":[\n{string.Join(",\n", entries)}\n]}}\n";
    }

    /// <summary>What is wrong with a run of levels, each on its own and beside the others.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<LevelPlan> levels) =>
    [
        .. from level in levels
           from fault in level.Boards.Select(BoardCheck.Fault).OfType<string>()
           select $"Level {level.Number}: {fault}.",
        .. from pair in levels.Zip(levels.Skip(1))
           where pair.First.Number + 1 == pair.Second.Number
           where pair.First.Boards.IntersectBy(pair.Second.Boards.Select(board => board.Outline), board => board.Outline).Any()
           select $"Level {pair.Second.Number} has an outline of the level before it.",
        .. from twins in levels.GroupBy(Layout)
           where twins.Count() > 1
           select $"Levels {string.Join(" and ", twins.Select(level => level.Number))} have the same cells and obstacles.",
    ];

    /// <summary>
    /// The cells, their fall and what stands on them. Colours and goal pieces are left out: they are moved by the first
    /// swaps, so two boards that differ only in them play alike.
    /// </summary>
    public static string Layout(LevelPlan level) => string.Join(' ',
        from board in level.Boards
        from at in board.Playable
        let cell = board[at]
        select $"{at}{cell.Fall}{string.Concat(new[] { cell.Block, cell.Floor, cell.Buried, cell.Marker }.OfType<Kind>())}");
}
