namespace Zentavo.Game;

// Before a save or a test play: what would keep the level from being played or won.
public sealed partial class CanvasEditor
{
    public QelAutoLoader m_popupCheck = null!;

    /// <summary>
    /// The problems of a level in the designer's words. The game refuses a level with a refusal, so such a level is neither
    /// saved nor played; a warning names what could never be finished.
    /// </summary>
    public static (List<string> Refusals, List<string> Warnings) Problems(LevelText level)
    {
        List<string> refusals = [], warnings = [];
        for (int index = 0; index < level.Maps.Count; index++)
        {
            RoomFault? fault = LevelChecks.FaultOf(level.Maps[index]);
            if (fault == RoomFault.NoCell)
                refusals.Add(Localization.Format("Editor_CheckNoCell", index + 1));
            else if (fault == RoomFault.NoMove)
                warnings.Add(Localization.Format("Editor_CheckNoMove", index + 1));
        }

        // Whatever else the reader would refuse, the board can only have come to hold by other means than painting; it is
        // said in the reader's words, which name the field.
        if (refusals.Count == 0 && !Zentavo.Game.LevelText.TryParse(level.ToJson(), out _, out string? problem))
            refusals.Add(Localization.Format("Editor_CheckRefused", problem));
        foreach (int colour in LevelChecks.StarvedColourGoals(level))
            warnings.Add(Localization.Format("Editor_CheckColourGoal", Localization.Get(GoalTerm(colour))));
        return (refusals, warnings);
    }

    /// <summary>Goes on at once when nothing is wrong; otherwise says what is, and goes on only if the game would accept the level.</summary>
    void CheckThen(Action goOn)
    {
        var (refusals, warnings) = Problems(Board.PaintedLevel);
        if (refusals.Count + warnings.Count == 0)
            goOn();
        else
            m_popupCheck.Open<PopupLevelCheck>()?.Show([.. refusals, .. warnings], refusals.Count == 0 ? goOn : null);
    }
}
