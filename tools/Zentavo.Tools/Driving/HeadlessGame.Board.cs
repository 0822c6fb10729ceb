namespace Zentavo.Tools;

public enum LevelState { Playing, Won, Lost }

// Playing a level.
public partial class HeadlessGame
{
    /// <summary>A level number that brings no tutorial.</summary>
    public const int PlainLevel = 7;

    const float LongestTurnSeconds = 600;

    /// <summary>A popup gets time to leave before it is asked again.</summary>
    const int StepsBetweenDismissals = 20;

    public PuzzleManager Board => PuzzleManager.Instance ?? throw new DrivingException("No scene with a board is loaded.");
    public MissionSetting Rules => Static.Instance.s_missionSetting;

    public LevelState State =>
        Popups.m_popupComplete.IsOpen ? LevelState.Won
        : Popups.m_popupContinue.IsOpen || Popups.m_popupFailed.IsOpen ? LevelState.Lost
        : LevelState.Playing;

    /// <summary>The board waits for a move, and nothing is in the way of one.</summary>
    public bool IsAtRest =>
        Board is { m_isDraging: false, m_isUsingItem: false, m_isRunningCoroutine: false, m_mainCamera.GameObject.IsTweening: false } board
        && board.ActiveCanvas is not null && !Shell.IsSwitching && !Popups.m_popup5Move.IsOpen && OpenNotice is null;

    /// <summary>The popup that a player would close in order to play on.</summary>
    PopupCommon? OpenNotice
    {
        get
        {
            PopupController popups = Popups;
            ReadOnlySpan<QelAutoLoader> notices = [popups.m_popupMissionGoal, popups.m_popupTutorial, popups.m_popupGoldPigTutorial];
            foreach (QelAutoLoader slot in notices)
            {
                if (slot.IsOpen)
                    return slot.child?.Find<PopupCommon>();
            }

            return null;
        }
    }

    /// <summary>Goes straight to the level screen and starts a level text there, in place of any level in play.</summary>
    public HeadlessGame StartLevel(string text, int number = PlainLevel)
    {
        if (ObjectManager.IsNull())
            LaunchOnMap();
        ClosePopups();
        Static.Instance.s_saveMapData = text;
        Static.Instance.s_currentLevel = number;
        GameTime.Scale = 1;
        Shell.m_canvasMap?.SetActive(false);
        Shell.m_canvasGame!.SetActive(true);
        Board.StartGame();
        return this;
    }

    public Block? BlockAt(int x, int y) => Board.m_blocks[x, y];

    public Tile TileAt(int x, int y) => Board.m_tiles[x, y];

    /// <summary>Where a cell of the current map piece is on the stage.</summary>
    public Vector2 PointOf(Cell cell) => Runtime.Stage.WorldToStage(Board.m_tileParent.Position + Board.ExchangePos(cell));

    /// <summary>Drags the finger from a cell one step on, such as <see cref="Cell.Down"/>.</summary>
    public HeadlessGame Swipe(Cell cell, Cell step)
    {
        Drag(PointOf(cell), PointOf(cell + step), steps: 1);
        return this;
    }

    public HeadlessGame Tap(Cell cell)
    {
        Tap(PointOf(cell));
        return this;
    }

    /// <summary>Lets the game run, closing banners and tutorials, until the board waits for a move or the level has ended.</summary>
    /// <param name="unless">Asked before every step; ends the wait early.</param>
    public HeadlessGame UntilRest(Func<bool>? unless = null) =>
        TryUntilRest(unless) ? this : throw new DrivingException($"The board did not come to rest in {LongestTurnSeconds} s.");

    public bool TryUntilRest(Func<bool>? unless = null) => TryUntil(() =>
    {
        if (Runtime.Clock.Frame % StepsBetweenDismissals == 0 && OpenNotice is { } notice)
            Dismiss(notice);
        return unless?.Invoke() == true || IsAtRest || State != LevelState.Playing;
    }, LongestTurnSeconds);

    static void Dismiss(PopupCommon notice)
    {
        if (notice.m_button is { } button)
            button.Click();
        else
            notice.Close();
    }
}
