namespace Zentavo.Game;

// How the hand and the pieces of a lesson move.
public sealed partial class MiniBoard
{
    public const float ReachSeconds = 0.9f;
    public const float SwapSeconds = 0.35f;
    public const float MergeSeconds = 0.18f;
    public const float FallSecondsPerCell = 0.11f;
    public const float FlightSeconds = 0.7f;
    public const float LightningSeconds = 1;

    /// <summary>The hand comes in, presses a piece, drags it to its neighbour and leaves.</summary>
    public void Swipe(Cell from, Cell to)
    {
        m_hand.Scaled(1.15f).LocalPosition = PointOf(from) + new Vector2(50, -60);
        m_hand.Sequence()
            .Insert(0.15f, m_hand.FadeTo(1, 0.2f))
            .Insert(0.15f, m_hand.MoveTo(PointOf(from), 0.4f))
            .Insert(0.6f, m_hand.ScaleTo(0.9f, 0.15f))
            .InsertCallback(ReachSeconds, () => Swap(from, to))
            .Insert(ReachSeconds, m_hand.MoveTo(PointOf(to), SwapSeconds).SetEase(Ease.InOutQuad))
            .Insert(ReachSeconds + SwapSeconds, m_hand.ScaleTo(1.15f, 0.2f))
            .Insert(ReachSeconds + SwapSeconds, m_hand.FadeTo(0, 0.2f));
    }

    public void Swap(Cell from, Cell to)
    {
        (m_pieces[from], m_pieces[to]) = (m_pieces[to], m_pieces[from]);
        m_pieces[to].BringToFront();
        foreach (Cell cell in (Cell[])[from, to])
            m_pieces[cell].MoveTo(PointOf(cell), SwapSeconds).SetEase(Ease.InOutQuad);
    }

    /// <summary>Without an effect of its own, a fruit bursts in its colour.</summary>
    public void Pop(Cell cell, float delay = 0, Effect? effect = null)
    {
        GameObject piece = TakePiece(cell);
        effect ??= PieceEffects.Bursts[int.Parse(piece.Name.Split('_')[1])];
        piece.Sequence().AppendInterval(delay).AppendCallback(() => Show(effect, cell))
            .Append(piece.ScaleTo(1.2f, 0.07f)).Append(piece.ScaleTo(0, 0.12f));
    }

    public void Merge(Cell cell, Cell into)
    {
        GameObject piece = TakePiece(cell);
        piece.MoveTo(PointOf(into), MergeSeconds).OnComplete(piece.DestroyImmediate);
    }

    /// <summary>Lifts a prize off the board.</summary>
    public void Collect(GameObject prize, Cell cell)
    {
        Show(PieceEffects.MakeStar, cell);
        m_covers.AddChild(prize).Sequence()
            .Append(prize.ScaleTo(1.5f, 0.4f).SetEase(Ease.OutBack)).Join(prize.MoveBy(new Vector2(0, 40), 0.4f))
            .Insert(0.6f, prize.MoveBy(new Vector2(0, 120), 0.3f).SetEase(Ease.InBack)).Insert(0.7f, prize.FadeTo(0, 0.2f));
    }

    public void Fly(Cell from, Cell to)
    {
        GameObject fly = m_covers.AddChild(TakePiece(from)).Having(new IdleMotion { Period = 0.18f, Pulse = new Vector2(-0.5f, 0.06f) });
        fly.Turned(Geometry.AngleOf((to - from).ToVector()) - 90).AddChild(PieceEffects.Wake.InCanvas(CellPixels));
        fly.MoveTo(PointOf(to), FlightSeconds).SetEase(Ease.InOutSine).OnComplete(fly.DestroyImmediate);
        Pop(to, FlightSeconds);
    }

    /// <summary>The star strikes every blueberry.</summary>
    public void Lightning(Cell star)
    {
        var material = new TrailMaterial(StarEffects.LightningFrames) { Texture = Sprites.Get("lightning_4") };
        GameObject storm = m_blasts.AddChild(Group());
        foreach (Cell target in Occupied.Where(cell => m_pieces[cell].Name == SpriteOf('b')).ToList())
        {
            storm.Instantiate(Bolt, PointOf(star)).MoveTo(PointOf(target), 0.25f);
            Pop(target, LightningSeconds);
        }

        storm.Animate(LightningSeconds,
            share => material.TextureOffset = MathF.Floor(share * 20) % material.FrameCount / material.FrameCount)
            .SetEase(Ease.Linear).OnComplete(storm.DestroyImmediate);
        storm.AddChild(TakePiece(star)).Spinning(-300).ScaleTo(1.5f, 0.3f);
        storm.Delay(LightningSeconds - 0.02f, () => Show(StarEffects.Finale, star));

        GameObject Bolt() => Group().Having(new Trail(material, CellPixels * 0.6f) { Time = LightningSeconds });
    }

    /// <summary>Lets a column's pieces fall, and refills it.</summary>
    public void Fall(int x) => Fall(ColumnOf(x), FallSecondsPerCell);

    /// <summary>The same for two columns, of which the second pours into the first through a portal.</summary>
    public void FallThroughPortal(int x, int feederX) => Fall([.. ColumnOf(x), .. ColumnOf(feederX)], FallSecondsPerCell * 3);

    /// <summary>Moves a row one cell to the right; its last piece comes round to the front.</summary>
    public void Convey(int y, float seconds)
    {
        GameObject[] row = [.. Enumerable.Range(0, Size).Select(x => TakePiece(new Cell(x, y)))];
        foreach (var (x, piece) in row.Index())
            Slide(piece, new Cell(x, y), new Cell((x + 1) % Size, y), Cell.Right, seconds);
    }

    /// <summary>From the bottom up.</summary>
    Cell[] ColumnOf(int x) => [.. m_cells.Where(cell => cell.X == x).OrderBy(cell => cell.Y)];

    /// <summary>Everything behind the lane's first gap moves on one cell, again and again until the lane is full.</summary>
    void Fall(Cell[] lane, float secondsPerCell)
    {
        int gap = Array.FindIndex(lane, cell => !m_pieces.ContainsKey(cell));
        if (gap < 0)
            return;
        for (int i = gap + 1; i < lane.Length; i++)
        {
            if (m_pieces.Remove(lane[i], out GameObject? piece))
                Slide(piece, lane[i], lane[i - 1], Cell.Down, secondsPerCell);
        }

        Cell above = lane[^1] + Cell.Up;
        Slide(Filler(above, Size + m_dropped[above.X]++), above, lane[^1], Cell.Down, secondsPerCell);
        Root.Delay(secondsPerCell, () => Fall(lane, secondsPerCell));
    }

    /// <summary>Where the step does not lead to the cell, a twin leaves the board while the piece comes in from its other edge.</summary>
    void Slide(GameObject piece, Cell from, Cell to, Cell step, float seconds)
    {
        piece.KillTweens(complete: true);
        if (from + step != to)
        {
            GameObject twin = Place(m_fruit, piece.Name, from).Faded(piece.Alpha);
            twin.MoveTo(PointOf(from + step), seconds).SetEase(Ease.Linear).OnComplete(twin.DestroyImmediate);
            piece.LocalPosition = PointOf(to - step);
        }

        (m_pieces[to] = piece).MoveTo(PointOf(to), seconds).SetEase(Ease.Linear);
    }
}
