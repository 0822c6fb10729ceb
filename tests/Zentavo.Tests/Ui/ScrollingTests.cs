/*
 * Runs a recycling list of 1000 rows in a scroll view and steers it with simulated pointer and
 * wheel input. The constructor creates the view first, since both the bar and the list are
 * attached to it. Drag, Tap and Run advance the runtime step by step, so distances and waiting
 * times are exact. Each Cell logs its clicks under the number it shows at that moment, which tells
 * the tests which row was hit.
 */
namespace Zentavo.Tests;

/// <summary>A view 600 high in the middle of the stage, over rows that are 100 high and 10 apart.</summary>
public sealed class ScrollingTests : IDisposable
{
    readonly Runtime m_run = new(new Host { DataFolder = "" });
    readonly NumberList m_list = new();
    readonly ScrollView m_view;

    public ScrollingTests()
    {
        var canvas = new GameObject { Fills = ScreenFill.Stage };
        canvas.Add(new Canvas(0));
        canvas.AddChild(ScrollView.Create(out m_view, new Vector2(400, 600)));
        ScrollBar.AddTo(m_view, new GameObject());
        m_run.Scenes.Add(canvas);
        m_list.Init(new RecyclingListParams(m_view, BuildRow) { PaddingTop = 20, PaddingBottom = 30, Spacing = 10 });
        m_list.ChangeItemCountTo(1000);
    }

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void AFlickTakesOverFromAPressCoastsAndIsCaughtWithoutAClick()
    {
        // Eight moves of 40 bring the offset to 320 with the finger still down; the lift below
        // starts the coasting.
        Drag(from: new(0, -200), stepY: 40, steps: 8);
        Assert.Equal(320, m_view.Offset, 0.01);
        m_run.Input.PointerUp(m_run.Input.Pointer);
        Run(10);
        Assert.InRange(m_view.Offset, 550, 720);

        // The list is still coasting, so this tap only stops it and must not reach a row as a
        // click.
        Tap(Vector2.Zero);
        Assert.True(m_view.IsAtRest);
        Assert.Empty(Clicked());

        // Brings the top of row 500 to the view's top edge at y 300, so the tap at y 250 hits the
        // middle of that row.
        m_view.ScrollTo(20 + 110 * 500);
        Tap(new Vector2(0, 250));
        Assert.Equal([500], Clicked());
    }

    [Fact]
    public void AFingerThatStopsBeforeItLiftsLeavesTheListWhereItIs()
    {
        Drag(from: new(0, -200), stepY: 40, steps: 8);
        // Holding still for 15 steps lets the speed of the drag fade, so the lift throws nothing.
        Run(15);
        m_run.Input.PointerUp(m_run.Input.Pointer);
        Run(60);
        Assert.Equal(320, m_view.Offset, 0.01);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheEndsGiveWayAndSpringBack(int direction)
    {
        // The greatest offset is the height of the content less that of the view: 110,000 for rows
        // and gaps, less the gap after the last row, plus both paddings, less 600, which makes
        // 109,440.
        float end = direction < 0 ? 0 : 20 + 1000 * 110 - 10 + 30 - 600;
        // ScrollTo stops at the end although 5000 more are asked for. The 300 of dragging that
        // follow then move the list only 80 to 170 beyond it.
        m_view.ScrollTo(end + 5000 * direction);
        Drag(from: Vector2.Zero, stepY: 50 * direction, steps: 6);
        Assert.InRange((m_view.Offset - end) * direction, 80, 170);

        m_run.Input.PointerUp(m_run.Input.Pointer);
        Run(60);
        Assert.Equal(end, m_view.Offset);
        Assert.True(m_view.IsAtRest);
    }

    [Fact]
    public void TheWheelGlidesEvenInAPauseAndStopsAtTheEnds()
    {
        // The list must glide although game time stands still. The two notches add up, 130 each,
        // to 260.
        GameTime.Scale = 0;
        m_run.Input.Wheel(Vector2.Zero, -1);
        m_run.Input.Wheel(Vector2.Zero, -1);
        Run(1);
        Assert.InRange(m_view.Offset, 1, 100);
        Run(40);
        Assert.Equal(260, m_view.Offset, 0.01);

        m_run.Input.Wheel(Vector2.Zero, 50);
        Run(40);
        Assert.Equal(0, m_view.Offset, 0.01);
    }

    [Fact]
    public void DraggingTheBarCrossesTheWholeList()
    {
        // The bar is at the right edge of the 400 wide view. A travel of 600 ends at y -330, just
        // below the view's bottom at -300.
        Drag(from: new(190, 270), stepY: -60, steps: 10);
        Assert.Equal(999, m_list.VisibleRows[^1].ItemIndex);
    }

    [Fact]
    public void ScrollingReusesAFewRowsAndAllocatesNothing()
    {
        long allocated = 0;
        // The first round warms up code and pools. Its count is overwritten, so only the second
        // round is judged.
        for (int round = 0; round < 2; round++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int turn = 0; turn < 100; turn++)
            {
                m_run.Input.Wheel(Vector2.Zero, turn < 70 ? -3 : 2);
                Run(3);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
        // At a pitch of 110, a view 600 high touches 6 or 7 rows; the upper bound leaves room for
        // two spares.
        Assert.InRange(m_view.Content.Children.Count, 6, 9);
        // The expected centre follows from the number the row shows, so a reused row with a stale
        // number fails. Row 0 at offset 0 belongs at 300 - 20 - 50 = 230.
        Assert.All(m_list.VisibleRows, row =>
            Assert.Equal(300 + m_view.Offset - 20 - 110 * row.Root.Get<Cell>().Number - 50, row.Root.Position.Y, 0.05));
    }

    [Fact]
    public void AShorterListComesBackIntoViewAndAnEmptyOneShowsNothing()
    {
        m_view.ScrollTo(50_000);
        // Three rows with their paddings are 370 high and fit into the view, so there is nothing
        // left to scroll and no bar to be found.
        m_list.ChangeItemCountTo(3);
        Assert.Equal([0, 1, 2], m_run.Scenes.FindAll<Cell>().Select(cell => cell.Number));
        Assert.Empty(m_run.Scenes.FindAll<ScrollBar>());

        m_list.ChangeItemCountTo(0);
        Assert.Empty(m_run.Scenes.FindAll<Cell>());
    }

    static GameObject BuildRow() => new GameObject { SizeDelta = new Vector2(400, 100) }.Add<Cell>().GameObject;

    IEnumerable<int> Clicked() => m_view.Content.FindAll<Cell>().SelectMany(cell => cell.Clicks);

    /// <summary>
    /// Leaves the finger down, so that each test decides when to lift it.
    /// </summary>
    void Drag(Vector2 from, float stepY, int steps)
    {
        m_run.Input.PointerDown(from);
        for (int step = 1; step <= steps; step++)
        {
            m_run.Input.PointerMove(from + new Vector2(0, stepY * step));
            Run(1);
        }
    }

    void Tap(Vector2 point)
    {
        m_run.Input.PointerDown(point);
        Run(3);
        m_run.Input.PointerUp(point);
        Run(1);
    }

    void Run(int steps)
    {
        for (int step = 0; step < steps; step++)
            m_run.Step();
    }

    sealed class NumberList : RecyclingList<RowHolder>
    {
        protected override void UpdateViewsHolder(RowHolder row) => row.Root.Get<Cell>().Number = row.ItemIndex;
    }

    sealed class Cell : Component, IPressTarget
    {
        public int Number { get; set; }
        public List<int> Clicks { get; } = [];

        public void OnPress(Vector2 point) { }

        public void OnRelease(bool isClick)
        {
            if (isClick)
                Clicks.Add(Number);
        }
    }
}
