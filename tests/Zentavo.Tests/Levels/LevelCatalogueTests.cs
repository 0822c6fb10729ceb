/*
 * Holds the shipped levels to what LevelCatalogue plans for them, and the plans to rules about
 * variety, tutorials and difficulty. The plans are built once and shared, so a test that wants to
 * change a board must work on a copy. Some tests compare printed text with the resource files;
 * others read the level JSON back through CellsOf and reason about its numbers. The tutorial test
 * joins both sides: it takes the shape of the board from the plan and the colours from the shipped
 * file, then uses MatchAt to try out swaps.
 */
using System.Text.Json;

namespace Zentavo.Tests;

public class LevelCatalogueTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test. A level's plan stands
    /// at its number minus one, which the first assertion below proves and the other tests lean on.
    /// </summary>
    static readonly List<LevelPlan> s_plans = new LevelCatalogue().Plans(LevelTuning.Committed);

    [Fact]
    public void TheShippedFilesAreWhatTheGeneratorMakes()
    {
        Assert.Equal(Enumerable.Range(1, LevelCatalogue.Count), s_plans.Select(plan => plan.Number));
        EditedLevels edited = EditedLevels.Shipped;
        // Levels that EditedLevels contains are passed over, so neither their text nor their moves
        // and star marks are checked here.
        Assert.All(LevelTuning.Committed.Where(row => !edited.Contains(row.Level)), row =>
        {
            Assert.Equal(LevelPrinter.Print(s_plans[row.Level - 1], row), Resource(LevelCatalogue.FileOf(row.Level)));
            Assert.InRange(row.Moves, LevelTuning.FewestMoves, LevelTuning.MostMoves);
            Assert.True(0 < row.OneStar && row.OneStar < row.TwoStars && row.TwoStars < row.ThreeStars);
            Assert.True(StarRule.StandApart([row.OneStar, row.TwoStars, row.ThreeStars]));
        });
        Assert.Equal(edited.StageInfo(s_plans.Select(LevelCatalogue.Icon)), Resource("StageInfo.json"));
    }

    [Fact]
    public void LevelsAreSoundAndUnlikeEachOther()
    {
        Assert.Empty(LevelCatalogue.Faults(s_plans));
        // Only the outline of a level's first board is compared, and at least 400 of them must
        // differ.
        Assert.InRange(s_plans.DistinctBy(plan => plan.Boards[0].Outline).Count(), 400, LevelCatalogue.Count);
        Assert.All(s_plans, plan => Assert.InRange(plan.GoalKinds.Count(), 1, LevelPlan.MostGoals));
        // Zipping the list with itself shifted by one pairs each level with the next. Goals are
        // compared as sets, so apples and grapes followed by grapes and apples would fail.
        Assert.DoesNotContain(s_plans.Zip(s_plans.Skip(1)), pair => pair.First.GoalKinds.ToHashSet().SetEquals(pair.Second.GoalKinds));
    }

    [Fact]
    public void ARepeatedLayoutIsAFaultWhateverPiecesItStartsWith()
    {
        // Index 180 is level 181, the number that the expected message names.
        LevelPlan original = s_plans[180];
        (Action<BoardPlan> Edit, bool IsTwin)[] cases =
        [
            (board => board[board.Holding(Kind.Cupcake).First()].Piece = null, true),
            (board => board[board.Playable.First(at => board[at].Piece is null)].Piece = Kind.Apple, true),
            (board => board[board.Playable.First()].Fall = Cell.Up, false),
            (board => board[board.Playable.First(at => board[at].Contents.Any() is false)].Floor = Kind.Frosting, false),
        ];
        // Adding or removing a starting piece leaves the layout a twin, while turning a cell's
        // fall or giving it a floor makes it a different one.
        Assert.All(cases, test =>
        {
            // The edit is made on a copy, because the plan belongs to the list that the other
            // tests share.
            BoardPlan board = original.Boards[0].Copy();
            test.Edit(board);
            LevelPlan other = original with { Number = 500, Boards = [board] };
            Assert.Equal(test.IsTwin, LevelCatalogue.Faults([original, other]).Contains("Levels 181 and 500 have the same cells and obstacles."));
        });
    }

    [Fact]
    public void EveryKindIsUsedOftenAndNeverBeforeItsLevel()
    {
        // Union drops repeats within a plan, so a kind that fills twenty cells still counts once
        // for that level. A kind that is only a goal and lies on no cell counts too.
        ILookup<Kind, int> levelsWith = (
            from plan in s_plans
            from kind in plan.Boards.SelectMany(board => DesignGrid.Cells.SelectMany(at => board[at].Contents)).Union(plan.GoalKinds)
            select (kind, plan.Number)).ToLookup(use => use.kind, use => use.Number);

        Assert.All(Enum.GetValues<Kind>(), kind =>
        {
            // The count comes first because Min throws on an empty sequence; an unused kind then
            // fails here with a readable range.
            Assert.InRange(levelsWith[kind].Count(), 15, LevelCatalogue.Count);
            Assert.InRange(levelsWith[kind].Min(), kind.FirstLevel(), LevelCatalogue.Count);
        });
        Assert.Equal(71, s_plans.First(plan => plan.Boards.Count > 1).Number);
        Assert.Equal(351, s_plans.First(plan => plan.Boards.Count > 2).Number);
        Assert.Equal(101, s_plans.First(plan => plan.Boards.Any(board => board.Playable.Any(at => board[at].Fall != Cell.Down))).Number);
    }

    /// <summary>
    /// The first number is the size of the match and the rest are levels: (4, 2, 3) asks for a
    /// match of four on levels 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 11, 31, 34, 44, 46, 53, 59, 151, 206, 253, 553, 721)]
    [InlineData(4, 2, 3)]
    [InlineData(5, 4, 5)]
    public void ATutorialsMoveIsThereToMake(int matchSize, params int[] levels) => Assert.All(levels, level =>
    {
        BoardPlan drawn = s_plans[level - 1].Boards[0];
        int[][] cells = CellsOf(JsonElement.Parse(Resource(LevelCatalogue.FileOf(level))));
        // CellsOf lists the cells row by row, so the cell at x 3, y 2 has index 2 * Size + 3. The
        // first number of a cell is taken as its colour.
        Dictionary<Cell, int> colours = drawn.Playable.ToDictionary(at => at, at => cells[at.Y * DesignGrid.Size + at.X][0]);
        // A negative colour is accepted only under a block. The swaps below skip blocked cells, so
        // they never hand MatchAt a negative colour.
        Assert.DoesNotContain(colours, piece => piece.Value < 0 && drawn[piece.Key].Block is null);
        // No match may stand before the player moves, or the one found below might not be owed to
        // the swap.
        Assert.DoesNotContain(colours, piece => piece.Value >= 0 && MatchAt(piece.Key, colours) > 0);

        // Each swap is tried on its own copy of the colours with the two entries exchanged, and
        // the match is counted where the moved piece lands.
        IEnumerable<int> matches =
            from at in drawn.Playable.Where(at => drawn[at] is { Piece: <= Kind.Grapes, Block: null })
            from to in at.Neighbours.Where(to => drawn.IsPlayable(to) && drawn[to].Block is null)
            select MatchAt(to, new(colours) { [at] = colours[to], [to] = colours[at] });
        // One swap must give exactly this size; a larger match does not stand in for it.
        Assert.Contains(matchSize, matches);
    });

    [Fact]
    public void EachStepOfEaseAsksNoMoreThanTheOneBefore()
    {
        // Every 29th level is taken as a sample, which spares printing each level at each step of
        // ease.
        foreach (LevelTuning row in LevelTuning.Committed.Where(row => row.Level % 29 == 0))
        {
            List<int[]> demands =
            [
                .. from step in Enumerable.Range(LevelEase.Hardest, LevelEase.Easiest - LevelEase.Hardest + 1)
                   select Demands(JsonElement.Parse(LevelPrinter.Print(s_plans[row.Level - 1], row with { Ease = step }))),
            ];
            // Demands are compared place by place: [5, 3] followed by [5, 4] fails, since 4 is
            // more than 3.
            Assert.All(demands.Zip(demands.Skip(1)),
                pair => Assert.DoesNotContain(pair.First.Zip(pair.Second), of => of.Second > of.First));
            // Without this, an ease that changed nothing at all would pass the comparison above.
            Assert.NotEqual(demands[0], demands[^1]);
        }

        // The block ratios enter as their sum, so moving a share from one to another is not taken
        // for a harder level. The counts and cells come from the first map only.
        static int[] Demands(JsonElement level) =>
        [
            level.GetProperty("blockRatio").Deserialize<int[]>()!.Sum(),
            .. level.GetProperty("mapData")[0].GetProperty("m_ct").Deserialize<int[]>()!,
            .. CellsOf(level).SelectMany(cell => cell),
        ];
    }

    [Fact]
    public void TheTargetWinRateFallsFromHundredToHundred()
    {
        double[] targets = [.. Enumerable.Range(1, LevelCatalogue.Count).Select(DifficultyCurve.TargetWinRate)];
        double[] means = [.. targets.Chunk(100).Select(hundred => hundred.Average())];

        Assert.All(targets[..20], target => Assert.InRange(target, 0.92, 1));
        Assert.All(targets[20..], target => Assert.InRange(target, 0.36, 0.93));
        // The means must equal their own sorted copy, so they may stay level but not rise. Single
        // levels may still rise within a hundred.
        Assert.Equal(means.OrderDescending(), means);
        Assert.InRange(means[0], 0.78, 0.83);
        Assert.InRange(means[^1], 0.48, 0.52);
    }

    static string Resource(string file) => File.ReadAllText(AssetFolder.PathOf(Path.Combine("Resources", file)));

    static int[][] CellsOf(JsonElement level) =>
        [.. level.GetProperty("mapData")[0].GetProperty("m_dt").Deserialize<int[][][]>()!.SelectMany(row => row)];

    /// <summary>How many pieces are in the runs and squares through a cell.</summary>
    static int MatchAt(Cell at, Dictionary<Cell, int> colours)
    {
        // A run is the cell itself and its like neighbours both ways, up to the first that
        // differs.
        IEnumerable<Cell[]> runs = new[] { Cell.Up, Cell.Right }
            .Select(step => (Cell[])[at, .. at.Ray(step).TakeWhile(IsSame), .. at.Ray(-step).TakeWhile(IsSame)]);
        IEnumerable<Cell[]> squares = PosChecker.s_checkFly.Select(square => square.Select(offset => at + offset).ToArray());
        // Groups under three are dropped, so a cell without a match gives 0. Distinct counts a
        // shared cell once: a row of three crossing a column of three gives 5, not 6.
        return runs.Concat(squares).Where(group => group.Length >= 3 && group.All(IsSame))
            .SelectMany(group => group).Distinct().Count();

        // A cell missing from the dictionary reads as -1, so a run ends at the edge of the board.
        // This holds only while the cell asked about has a colour of 0 or more.
        bool IsSame(Cell other) => colours.GetValueOrDefault(other, -1) == colours[at];
    }
}
