/*
 * Checks what obstacles do at the end of a turn and how hits on them count towards goals. PassTurn
 * spends a spare match walled off above the drawing, so changes in the drawn rows come from the
 * obstacles themselves. Hammer hits one chosen cell without using a move, and obstacles still take
 * their step afterwards. Results are read from the drawing, the goal counts or the HUD counter.
 */
namespace Zentavo.Tests;

public sealed class ObstacleStepTests
{
    const int Chocolate = 204, Oven = 205, Bubble = 220, Syrup = 302;

    /// <summary>
    /// Drawings list the top row first, with "!" for an obstacle piece and "_" for an empty cell. A
    /// belt carries each piece one cell along, and a snail swaps places with the piece ahead: in
    /// "snailright R G" the snail and R trade, giving "R ! G".
    /// </summary>
    [Theory]
    [InlineData("R+beltright G+beltright B-+beltright O", "B- R G O")] // the end wraps round, special and all
    [InlineData("R+beltleft G+beltleft cracker2+beltleft", "G ! R")]
    [InlineData("R+beltright G+beltdown\nB+beltup Y+beltleft", "B R\nY G")] // a closed loop
    [InlineData("Y+beltright G+beltright B+beltright\n# R+beltup #", "Y R G\n_ B _")] // two chains merge: the later one waits
    [InlineData("snailright R G", "R ! G")]
    [InlineData("R G snailleft", "R ! G")]
    [InlineData("R snaildown\nsnailup G", "! G\nR !")]
    [InlineData("snailright R snailleft", "R ! !")] // both aim at one cell: the second stays
    [InlineData("snailleft snailleft snailright stone snailright _ R", "! ! ! ! ! _ R")]
    [InlineData("snailright cupcake+exit", "! _")] // what leaves by the exit leaves the snail nothing to push
    [InlineData("snailright cupcake+exit _ snailright G", "_ ! _ G !")] // unless another snail has, and then it crawls alone
    [InlineData("G B G B G B G B snailright", "G B G B G B G B !")]
    public void BeltsAndSnailsMovePiecesWithoutLosingAny(string before, string after)
    {
        using var game = Yard.Level(before).PassTurn();

        // The expected text sets how many columns and rows are compared.
        string[] rows = after.Split('\n');
        Assert.Equal(after, game.Drawing(rows[0].Split(' ').Length, rows.Length));
        game.AssertNoStrayPiece();
    }

    [Fact]
    public void TheThiefTakesTheFirstBubbleAndTheRestOfTheObstaclesWaitForTheContinue()
    {
        // Both bubbles start on a hole, so the first turn already steals one. The belts must not
        // have moved while the continue is offered, hence R G B in the old order.
        using var game = Yard.Level("R+beltright G+beltright B+beltright\nbubble+mousehole bubble+mousehole");

        game.PassTurn().UntilShown<PopupContinue>();

        Assert.Equal("R G B\n_ ! _", game.Drawing(3, 2));
    }

    [Fact]
    public void PiecesTakeTouchesAgainWhenTheSettingsCloseWhileTheyRideABelt()
    {
        // BeginTurn returns while the turn is still running, so the settings open before the belt
        // moves. An empty cell (0, 0) shows that its piece is in transit, and the settings close
        // at that moment.
        using var game = Yard.Level("R+beltright G+beltright B+beltright").BeginTurn();

        game.Back();
        game.Until(() => game.BlockAt(0, 0) is null);
        game.Back();

        Assert.Null(Tools.BoardAudit.FindFault(game.UntilRest().Board));
    }

    /// <summary>
    /// The first ring runs clockwise and the second anticlockwise, yet the same corner needs the
    /// same sprite in both.
    /// </summary>
    [Theory]
    [InlineData("beltright beltdown\nbeltup beltleft", "3 2 1 0")]
    [InlineData("beltdown beltleft\nbeltright beltup", "3 2 1 0")]
    public void ABeltThatTurnsShowsTheCornerJoiningItsTwoSides(string ring, string corners)
    {
        using var game = Yard.Level(ring);

        // Top left, top right, bottom left, bottom right. A sprite that is no corner belt would
        // give -1.
        Tile[] tiles = [game.TileAt(0, 1), game.TileAt(1, 1), game.TileAt(0, 0), game.TileAt(1, 0)];
        Assert.Equal(corners, string.Join(' ',
            tiles.Select(tile => Array.IndexOf(game.Shell.m_cornerBelts, tile.m_obstacleObjc!.Get<SpriteRenderer>().Sprite))));
    }

    [Fact]
    public void EachSpreadGrowsByOneUnlessItsKindWasHit()
    {
        // The cupcake and the wall hem in the second chocolate, so growth can only go to column 1.
        // Syrup grows from column 5 to 6, and each goal rises by one with its obstacle.
        using var game = Yard.Level("chocolate R cupcake chocolate # G+syrup B O", (Chocolate, 2), (Syrup, 1)).PassTurn();

        Assert.Equal(Chocolate, game.BlockAt(1, 0)!.SpreadNum());
        Assert.True(game.TileAt(6, 0).IsSpread());
        Assert.Equal(("3", "2"), (game.Counter(Chocolate), game.Counter(Syrup)));

        // The hit takes chocolate from 3 to 2 and stops it growing this time, while untouched
        // syrup still goes from 2 to 3.
        game.Hammer(0, 0);
        Assert.Equal((2, 3), (game.Rules.GetMissionAllCount(Chocolate), game.Rules.GetMissionAllCount(Syrup)));
    }

    [Fact]
    public void AGoalThatSpreadingReopensShowsItsNumberAgain()
    {
        using var game = Yard.Level("chocolate # chocolate R", (Chocolate, 1));
        // The hit meets the goal and holds back growth. On the next turn the chocolate left in
        // column 2 spreads to column 3 and reopens the goal.
        game.Hammer(0, 0);
        game.Wait(1);
        Assert.Equal("tick", game.Counter(Chocolate));

        Assert.Equal("1", game.PassTurn().Counter(Chocolate));
    }

    [Fact]
    public void AnOpenedOvenClosesAgainAfterOneMoreTurn()
    {
        using var game = Yard.Level("oven", (Oven, 1));
        BlockObstacle oven = game.BlockAt(0, 0)!.m_obstacle;

        game.Hammer(0, 0);
        Assert.Equal(1, oven.m_obstacleHp);
        game.PassTurn();
        Assert.Equal((2, false), (oven.m_obstacleHp, oven.m_isOpen));
    }

    [Theory]
    [InlineData("R", -1, Bubble, true)]
    [InlineData("R", 100, Bubble, false)]
    [InlineData("R", -1, Chocolate, false)] // bubbles are no goal
    [InlineData("doughnut", -1, Bubble, false)]
    public void ASpringBlowsABubbleWhenItsDrawBeatsItsRatio(string piece, float ratio, int goal, bool blows)
    {
        using var game = Yard.Level($"{piece}+bubblespring", (goal, 5));
        // A ratio of -1 lets the draw win and 100 makes it lose, which takes chance out of the
        // test.
        game.TileAt(0, 0).m_midObstacle.m_addRatio = ratio;

        Assert.Equal(blows, game.PassTurn().BlockAt(0, 0)!.IsMovingBlock());
    }

    /// <summary>
    /// The hammer strikes the bottom left cell. The cupcake and the doughnut lie above it and count
    /// when the piece under them breaks and they drop to the exit.
    /// </summary>
    [Theory]
    [InlineData("icepop+ice2", 100, 2)]
    [InlineData("cupcake\nR+exit", 101, 1)]
    [InlineData("doughnut\nR+exit", 102, 1)]
    [InlineData("R+cage2", 200, 2)]
    [InlineData("cracker3", 201, 3)]
    [InlineData("marshmallow", 203, 1)]
    [InlineData("chocolate", 204, 1)]
    [InlineData("oven", 205, 2)]
    [InlineData("cake4 cake4\ncake4 cake4", 206, 4)]
    [InlineData("R+ice3", 210, 3)]
    [InlineData("snailup", 211, 1)]
    [InlineData("snaildown", 212, 1)]
    [InlineData("snailright", 213, 1)]
    [InlineData("snailleft", 214, 1)]
    [InlineData("bubble", 220, 1)]
    [InlineData("R+frosting3+start", 301, 3)]
    [InlineData("R+syrup", 302, 1)]
    [InlineData("raspberry", 400, 1)]
    public void EveryObstacleCountsTowardsItsGoalWithItsLastHit(string drawing, int goal, int hits)
    {
        using var game = Yard.Level(drawing, (goal, 1));
        for (int hit = 0; hit < hits; hit++)
        {
            // Checked before each blow, so an obstacle that counted too early would fail here.
            Assert.Equal(1, game.Rules.GetMissionAllCount(goal));
            game.Hammer(0, 0);
        }

        game.Wait(1.5f);
        Assert.Equal("tick", game.Counter(goal));
    }

    /// <summary>
    /// Each goal starts at 3. A gingerbread counts once, when its whole length is uncovered, giving
    /// 2; jam spreads to the other two cells of the match, giving 1.
    /// </summary>
    [Theory]
    [InlineData("P+gingerbreadlying P+gingerbreadlying O P", 418, "2")]
    [InlineData("P+gingerbreadupright\nP+gingerbreadupright\nO P", 417, "2", 1)]
    [InlineData("O+gingerbreadupright\nP+gingerbreadupright P O P", 417, "3")] // its head is still covered
    [InlineData("P+jam P O P", 303, "1")]
    public void WhatLiesUnderAMatchCountsTowardsItsGoal(string drawing, int goal, string counter, int column = 3)
    {
        using var game = Yard.Level(drawing, (goal, 3));

        game.Swipe(new Cell(column, 0), Cell.Left).UntilRest().Wait(1.5f);

        Assert.Equal(counter, game.Counter(goal));
    }
}
