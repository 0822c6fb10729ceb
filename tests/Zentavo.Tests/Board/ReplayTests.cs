/*
 * Checks the replay command, which plays a list of swaps on a level given as JSON and writes one
 * JSON report for the start and one for each swap. Level builds the input, Replay runs the command
 * with a fixed seed and splits its output into lines, and the tests parse those lines or expect a
 * BadInputException.
 */
using System.Text.Json.Nodes;

namespace Zentavo.Tests;

public class ReplayTests
{
    static string Level(int moves, int apples) =>
        TestGame.Text(moves, BoardDrawing.Read($"B* Y-\n{SwapTests.FourInARow}", [(0, apples)])).ToJson();

    /// <summary>
    /// All rows play the same swaps and differ only in moves and goal. When the last move also
    /// meets the goal the state is "won", not "lost".
    /// </summary>
    [Theory]
    [InlineData(5, 50, "playing")]
    [InlineData(1, 50, "lost")]
    [InlineData(1, 3, "won")]
    public void ALineFollowsTheStartAndEachSwap(int moves, int apples, string state)
    {
        string[] lines = Replay(Level(moves, apples), "0,0,up", "12,0,left", "2,1,down");
        JsonNode[] reports = [.. lines.Select(line => JsonNode.Parse(line)!)];

        Assert.StartsWith(
            $$"""{"accepted":true,"state":"playing","score":0,"movesLeft":{{moves}},"goals":{"0":{{apples}}},"level":{"mapCount":1,""",
            lines[0]);
        // The first report is the start. The swap at (0, 0) matches nothing and column 12 is off
        // the board, so both are refused without costing a move, and only the third swap counts.
        Assert.Equal([true, false, false, true], reports.Select(report => (bool)report["accepted"]!));
        Assert.Equal((state, moves - 1), ((string)reports[3]["state"]!, (int)reports[3]["movesLeft"]!));
        // The same text, seed and swaps must give the same lines, character for character.
        Assert.Equal(lines, Replay(Level(moves, apples), "0,0,up", "12,0,left", "2,1,down"));
    }

    [Theory]
    [InlineData("", "0,0,up")]
    [InlineData("{}", "0,0,north")]
    public void BadInputIsReportedAsSuch(string text, string swap) => Assert.Throws<BadInputException>(() => Replay(text, swap));

    static string[] Replay(string text, params string[] swaps)
    {
        var output = new StringWriter();
        ReplayCommand.Play(text, seed: 3, swaps, output);
        return output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
