/*
 * Reports a test play's moves, score and stars in one layout, which Won and Lost fill with their
 * own title, tone, picture and move count.
 */
namespace Zentavo.Game;

/// <summary>The end of a test play, with the figures that a designer tunes a level by.</summary>
public sealed class PopupTestResult : PopupCommon
{
    public static GameObject Won() => Build("Editor_TestWon", Tone.Gold, "baker", Board.m_resultMoveCount).With(Confetti());

    public static GameObject Lost() => Build("Editor_TestLost", Tone.Purple, "baker_sad", Rules.m_moveCount);

    static GameObject Build(string title, Tone tone, string baker, int movesUsed) => Popup<PopupTestResult>(popup =>
    {
        // Puts the painted level back on the board; it does nothing when no test play is running.
        popup.m_callback = Board.StopTestGame;
        string figures = Localization.Format("Editor_TestFigures", movesUsed, Rules.m_limitMoveCount, Board.m_getScore);
        return
        [
            Panel(title, 640, 800, tone).With(
                Well(520, 270).At(0, 180).With(Picture(baker, 250).Bobbing(6)),
                Picture($"stars_{Board.m_canvasEditor!.GetStarCount()}", 220, 90).At(0, 0),
                Text(figures, Styles.Body(32), 520, 90).At(0, -95),
                Buttons.Primary("Editor_BackToEditing", popup.Close, 440).At(0, -205),
                Buttons.Pill("Editor_PlayAgain", popup.PlayAgain, Tone.Teal, 300, 70).At(0, -316),
                Buttons.Close(popup.Close, out popup.m_button)),
        ];
    });

    void PlayAgain()
    {
        Close();
        // Starting stops any test play that is still running and reloads the painted level first,
        // so the new one begins from the same board whether or not the callback has already run.
        Board.StartTestGame();
    }
}
