namespace Zentavo.Game;

/// <summary>Asks what becomes of unsaved edits before the editor is left. There is no undo, so nothing is thrown away unasked.</summary>
public sealed class PopupLeaveEditor : PopupCommon
{
    public static GameObject Build() => Popup<PopupLeaveEditor>(popup =>
    [
        Panel("Editor_LeaveTitle", 640, 720, Tone.Purple).With(
            Well(520, 240).At(0, 145).With(Picture("baker_sad", 220).Bobbing(6)),
            Term("Editor_LeaveQuestion", Styles.Body(), 520, 100).At(0, -45),
            Buttons.Primary("Editor_LeaveSave", popup.Save, 440).At(0, -160),
            Row(20,
                Buttons.Pill("Editor_LeaveDiscard", popup.Discard, Tone.Orange, 230, 70),
                Buttons.Pill("Editor_LeaveStay", popup.Close, Tone.Teal, 230, 70)).MatchingTextSizes().At(0, -276),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    void Save()
    {
        Close();
        Board.m_canvasEditor!.SaveAndLeave();
    }

    void Discard()
    {
        Close();
        Board.m_canvasEditor!.Leave();
    }
}
