namespace Zentavo.Game;

// Counting towards the goals. A goal drops at once; its counter follows when an icon has flown there.
public sealed partial class PuzzleManager
{
    /// <summary>For a count that comes from no cell, such as points.</summary>
    public static readonly Cell NoCell = new(-1, -1);

    const float IconStagger = 0.05f;
    const float IconSwellSeconds = 0.1f;
    const float IconFlightSeconds = 0.8f;
    const float LandedIconWidth = 50;

    /// <summary>How far a flight dips and swings out, in world units.</summary>
    const float IconSwing = 1.5f;

    const int IconPathPoints = 20;

    /// <summary>By goal id, the ticket of the count on show: an icon that was overtaken must not bring an older one back.</summary>
    readonly Dictionary<int, long> m_shownTickets = [];

    long m_lastTicket;

    /// <param name="sprite">The icon to fly, where it is not the goal's own.</param>
    public void CheckMissionCount(float delay, int obsId, Cell pos, int decrease = 1, Sprite? sprite = null)
    {
        if (ActiveCanvas is null)
            return;
        if (delay == 0)
            CountTowards(obsId, pos, decrease, sprite);
        else
            CountLater(delay, obsId, pos, decrease, sprite);
    }

    /// <summary>An obstacle has spread, which opens its goal again if that was met.</summary>
    public void IncreaseMissionCount(int obsId)
    {
        int piece = MapIndex;
        int onPiece = Rules.IncreaseMissionCount(obsId, piece);
        ShowMissionCount(obsId, IsEditorMode ? onPiece : Rules.GetMissionAllCount(obsId), piece, ++m_lastTicket);
    }

    /// <summary>Flies an icon from the cell to the goal's counter on the <paramref name="board"/>, which then shows the count.</summary>
    public void MoveMissionItem(int obsId, Cell pos, GameObject board, int count, float delay, Sprite? sprite)
    {
        int piece = MapIndex;
        if (sprite is null && !Rules.IsMissionItem(obsId, piece))
            return;
        sprite ??= Rules.m_missionSprites[piece][Rules.m_missionIds[piece].IndexOf(obsId)];

        Stage stage = Runtime.Stage;
        GameObject sky = ActiveCanvas!.m_missionItemParent ?? ActiveCanvas.GameObject;
        Vector2 start = m_tileParent.Position + ExchangePos(pos);
        List<Vector2> path = MoveMissionItemPath(start, stage.StageToWorld(CounterOf(obsId, board).StagePosition)).ConvertAll(InSky);
        GameObject icon = KeepForThisLevel(sky.Instantiate(m_missionItem, InSky(start))).Faded(0);
        icon.Get<Image>().Sprite = sprite;

        long ticket = ++m_lastTicket;
        float takeOff = delay + IconSwellSeconds;
        icon.ScaleTo(1.5f, IconSwellSeconds);
        icon.FadeTo(1, 0.2f).SetDelay(takeOff);
        icon.ScaleTo(LandedIconWidth / icon.Size.X, IconFlightSeconds).SetDelay(takeOff).SetEase(Ease.InSine);
        icon.MoveAlong(path, IconFlightSeconds).SetDelay(takeOff).SetEase(Ease.InSine).OnComplete(() =>
        {
            ShowMissionCount(obsId, Math.Max(count, 0), piece, ticket);
            CountAchievement(obsId);
            Fx.PlayFx(Fx.m_missionGet);
            icon.PunchScale(new Vector2(0.3f), 0.2f).SetEase(Ease.OutBounce).OnComplete(icon.DestroyImmediate);
        });

        Vector2 InSky(Vector2 world) => sky.ToLocal(stage.WorldToStage(world));
    }

    /// <summary>A curve in the world that dips first, and swings sideways where it would climb almost straight up.</summary>
    public List<Vector2> MoveMissionItemPath(Vector2 pos, Vector2 checker)
    {
        float across = checker.X - pos.X;
        var pull = new Vector2(Math.Abs(across) >= IconSwing ? 0 : across < 0 ? -IconSwing : IconSwing, -IconSwing);
        return [.. Enumerable.Range(1, IconPathPoints)
            .Select(i => Bezier3(pos, pos + pull, checker + pull, checker, (float)i / IconPathPoints))];
    }

    /// <summary>The icon of a colour, special, score or obstacle goal; null for an id that is none of these.</summary>
    public static Sprite? FindMissionSprite(int obsId) => obsId switch
    {
        ObjectManager.m_obsScoreId => Shell.m_spriteObsScore,
        ObjectManager.m_obsLineId => Shell.m_spriteObsLine,
        ObjectManager.m_obsBombId => Shell.m_spriteObsBomb,
        < BlockObject.StarColour => PieceSprites.Of(obsId),
        _ => ObstacleCatalogue.Shipped.Find(obsId)?.m_missionSprite,
    };

    static GameObject CounterOf(int obsId, GameObject board) =>
        board.Children.Select(child => child.Find<MissionObject>())
            .LastOrDefault(goal => goal?.m_missionId == obsId)?.m_imageMission.GameObject ?? board;

    static void CountAchievement(int obsId)
    {
        const int IcePop = 100, Cracker = 201, Raspberry = 400, UprightGingerbread = 417, LyingGingerbread = 418;
        AchieveManager? achievements = AchieveManager.Instance;
        if (obsId == IcePop)
            achievements?.IcePopChecker();
        else if (obsId == Cracker)
            achievements?.CrackerChecker();
        else if (obsId == Raspberry)
            achievements?.BerryChecker();
        else if (obsId is UprightGingerbread or LyingGingerbread)
            achievements?.GingerChecker();
    }

    // Apart, so that only a delayed count pays for the closure.
    void CountLater(float delay, int obsId, Cell pos, int decrease, Sprite? sprite) =>
        this.Delay(delay, () => CountTowards(obsId, pos, decrease, sprite));

    void CountTowards(int obsId, Cell pos, int decrease, Sprite? sprite)
    {
        if (Rules.GetMissionAllCount(obsId) <= 0)
            return;
        int piece = MapIndex;
        int count = IsEditorMode ? Rules.CheckMission(obsId, piece, decrease) : Rules.CheckMissionAllCount(obsId, piece, decrease);
        if (pos.X == NoCell.X || pos.Y == NoCell.Y)
            ShowMissionCount(obsId, count, piece, ++m_lastTicket);
        else if (ActiveCanvas?.m_missionBoard is { } board)
            MoveMissionItem(obsId, pos, board, count, IconStagger * m_breakMissionCount++, sprite);
    }

    void ShowMissionCount(int obsId, int count, int piece, long ticket)
    {
        if (ticket < m_shownTickets.GetValueOrDefault(obsId))
            return;
        m_shownTickets[obsId] = ticket;
        if (IsEditorMode)
            m_canvasEditor!.SetObstacleCount(obsId, count, piece, setMission: false);
        else if (IsGameMode)
            m_canvasGame!.SetMissionCount(obsId, count);
    }
}
