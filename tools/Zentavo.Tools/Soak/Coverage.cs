/*
 * Keeps count of what a soak run has met. One Observe compares the places on show with those of
 * the call before and counts the new arrivals; the other collects the level and the obstacles on
 * the board. Add merges another tally into this one, and Print sets the visits against the full
 * list of places, so that those never reached are named too. The places are a table of names and
 * tests, partly written out and partly found by reflection.
 */
using System.Reflection;
using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>How much was played, and which screens, popups and obstacles were met.</summary>
sealed class Coverage
{
    /// <summary>
    /// Print looks these up among the visits, so they must equal place names. A slot field
    /// m_popupComplete would give "Complete"; if the names part ways, the count silently reads 0.
    /// </summary>
    const string Won = "Complete", Lost = "Failed";

    /// <summary>
    /// The tests fetch the current instances anew at each call and answer false when there is none,
    /// so they can be asked at any moment of a run.
    /// </summary>
    static readonly (string Name, Func<Runtime, bool> IsOnShow)[] s_screens =
    [
        ("Splash", run => run.Scenes.CurrentName == ZentavoApp.SplashScene),
        ("Map", _ => ObjectManager.Instance?.m_canvasMap is { IsActive: true }),
        ("Level", _ => PuzzleManager.Instance is { IsGameMode: true }),
        ("StageGrid", _ => ObjectManager.Instance?.m_canvasEditorScroll is { IsActive: true }),
        ("Editor", run => PuzzleManager.Instance is { IsEditorMode: true } && run.Scenes.CurrentName == ZentavoApp.GameScene),
        ("EditorScene", run => run.Scenes.CurrentName == ZentavoApp.EditorScene),
        ("TestPlay", _ => PuzzleManager.Instance is { IsTestPlaying: true }),
        ("Switch", _ => ObjectManager.Instance is { IsSwitching: true }),
        ("Indicator", _ => Indicator.Instance?.IsActive() == true),
        .. Slots("", () => PopupController.Instance),
        .. Slots("Editor", () => PuzzleManager.Instance is { IsEditorMode: true } board ? board.m_canvasEditor : null),
        .. typeof(Takeover).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Takeover)) && !type.IsAbstract)
            .Select(ServiceScreen),
    ];

    /// <summary>How often each screen or popup came up.</summary>
    readonly Dictionary<string, int> m_visits = [];
    readonly HashSet<int> m_levels = [], m_obstacles = [];
    List<string> m_onShow = [];

    public long Steps { get; set; }

    public double Hours => Steps / (3600.0 * Runtime.StepsPerSecond);

    public static IEnumerable<string> PlacesOnShow(Runtime run) =>
        s_screens.Where(screen => screen.IsOnShow(run)).Select(screen => screen.Name);

    /// <summary>
    /// A popup open through three calls in a row counts as one visit. It counts again only after a
    /// call that found it closed, so a reopening between two calls goes unnoticed.
    /// </summary>
    public void Observe(Runtime run)
    {
        List<string> onShow = [.. PlacesOnShow(run)];
        foreach (string place in onShow.Where(place => !m_onShow.Contains(place)))
            Count(place, 1);
        m_onShow = onShow;
    }

    public void Observe(PuzzleManager board)
    {
        // Outside game mode, neither the current level nor the obstacles on the board count as
        // played.
        if (!board.IsGameMode)
            return;
        m_levels.Add(Static.Instance.s_currentLevel);
        foreach (Cell cell in board.m_tiles.Cells)
        {
            Tile tile = board.m_tiles[cell];
            ReadOnlySpan<Obstacle?> layers = [tile.m_baseObstacle, tile.m_obstacle, tile.m_midObstacle, board.m_blocks[cell]?.m_obstacle];
            foreach (Obstacle? obstacle in layers)
            {
                // The pattern also fails on null, which covers empty layers and cells without a
                // block.
                if (obstacle is { m_isInit: true })
                    m_obstacles.Add(obstacle.m_obstacleId);
            }
        }
    }

    /// <summary>
    /// Steps and visits add up, while levels and obstacles are united, so a level played in both
    /// tallies still counts once.
    /// </summary>
    public void Add(Coverage other)
    {
        Steps += other.Steps;
        m_levels.UnionWith(other.m_levels);
        m_obstacles.UnionWith(other.m_obstacles);
        foreach (var (place, visits) in other.m_visits)
            Count(place, visits);
    }

    public void Print(TextWriter output)
    {
        // A lookup gives an empty sequence for a missing key, so either line can be printed even
        // when all places were reached or none was.
        ILookup<bool, string> places = s_screens.Select(screen => screen.Name).ToLookup(m_visits.ContainsKey);
        output.WriteLine($"Reached: {string.Join(", ", places[true].Select(place => $"{place} {m_visits[place]}"))}.");
        output.WriteLine($"Never reached: {string.Join(", ", places[false].DefaultIfEmpty("none"))}.");
        output.WriteLine($"{m_levels.Count} different levels with {m_obstacles.Count} kinds of obstacle; "
            + $"{m_visits.GetValueOrDefault(Won)} won, {m_visits.GetValueOrDefault(Lost)} lost.");
    }

    /// <summary>Found by reflection, so that a new popup is on the list without anyone thinking of it.</summary>
    static IEnumerable<(string, Func<Runtime, bool>)> Slots<T>(string prefix, Func<T?> owner) where T : Component =>
        from slot in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public)
        where slot.FieldType == typeof(QelAutoLoader)
        select (prefix + slot.Name.Replace("m_popup", ""),
            (Func<Runtime, bool>)(_ => owner() is { } found && slot.GetValue(found) is QelAutoLoader { IsOpen: true }));

    static (string, Func<Runtime, bool>) ServiceScreen(Type type) => (type.Name, run => run.CoveringScreen?.Name == type.Name);

    void Count(string place, int visits) => m_visits[place] = m_visits.GetValueOrDefault(place) + visits;
}
