namespace Zentavo.Tests;

public sealed partial class TestGame
{
    /// <summary>A goal that keeps a level from being won.</summary>
    public static readonly (int Id, int Count) EndlessGoal = (ObjectManager.m_obsScoreId, 10_000_000);

    /// <summary>A level of one map piece, exactly as drawn (see <see cref="BoardDrawing"/>) and waiting for its first move.</summary>
    public static TestGame Level(
        string drawing, (int Id, int Count)[]? goals = null, int moves = 20,
        GravityType gravity = GravityType.Down, bool refills = true, int seed = 1) =>
        Level(Text(moves, BoardDrawing.Read(drawing, goals ?? [EndlessGoal], gravity, refills)), seed);

    public static TestGame Level(LevelText level, int seed = 1)
    {
        var game = new TestGame(seed);
        game.LaunchOnMap();
        game.StartLevel(level.ToJson()).UntilRest();
        game.UndoDeal(level);
        return game;
    }

    /// <summary>A level of two fruits that is never won, with a rewarded video ready for the offers made in it.</summary>
    public static TestGame WithVideos(out ScriptedServices services)
    {
        var game = new TestGame();
        services = ScriptedServices.Install();
        game.LaunchOnMap();
        game.Until(AdsManager.Instance.IsRewardVideoLoaded);
        game.StartLevel(Text(20, Yard.Map("O P", EndlessGoal)).ToJson());
        return game;
    }

    /// <summary>A level of six colours with these map pieces.</summary>
    public static LevelText Text(int moves, params MapText[] maps) =>
        new(maps.Length, 6, moves, [300, 3000, 9000], [100, 100, 100, 100, 100, 100], maps);

    /// <summary>Makes the first move of the hint list, trying its sides in turn.</summary>
    /// <returns>The game time at which the swap was taken.</returns>
    public double MakeListedMove()
    {
        int moves = Rules.m_moveCount;
        Cell from = Board.m_matchedBlocks[0][0];
        foreach (Cell step in PosChecker.s_checkCross)
        {
            Swipe(from, step);
            if (TryUntil(() => Rules.m_moveCount > moves, 1))
                return Runtime.Clock.Game;
            UntilRest();
        }

        throw new InvalidOperationException($"The listed move at {from} was refused.");
    }

    /// <summary>The board's lower left corner as <see cref="BoardDrawing.Write"/> draws it.</summary>
    public string Drawing(int width, int height) => BoardDrawing.Write(Board, width, height);

    /// <summary>The level's start re-colours a drawing that has a match or lacks a move; the test wants what it drew.</summary>
    void UndoDeal(LevelText level)
    {
        foreach (var (map, blocks) in level.Maps.Zip(Board.m_mapBlocks))
        {
            foreach (Cell cell in blocks.Cells)
            {
                if (blocks[cell] is not { m_blockIndex: >= 0 and < BlockObject.StarColour } block
                    || map.Cells[cell]?.DecodeBlock() is not ( >= 0 and var colour, var type))
                    continue;
                block.SetColor(colour);
                block.m_blockType = type;
                block.ChangeItemImage(isSound: false, itemTween: null);
            }
        }

        Board.ShuffleCheck();
    }
}
