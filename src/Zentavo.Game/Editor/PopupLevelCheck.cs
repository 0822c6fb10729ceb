namespace Zentavo.Game;

/// <summary>
/// Says, before a save or a test play, what would keep the level from being played or won. A level that the game would
/// refuse goes no further; one that would only be hard to finish may go on, if the designer means it.
/// </summary>
public sealed class PopupLevelCheck : PopupCommon
{
    Label m_textProblems = null!;
    GameObject m_buttonGoOn = null!;
    Action? m_goOn;

    public static GameObject Build() => Popup<PopupLevelCheck>(popup =>
    [
        Panel("Editor_CheckTitle", 660, 820, Tone.Purple).With(
            Well(540, 200).At(0, 215).With(Picture("baker_sad", 180).At(-70, 0).Bobbing(5), Picture("warning", 110).At(100, 0).Swinging(5)),
            Text("", Styles.Body(28), 560, 300).At(0, -15).As(out popup.m_textProblems),
            Buttons.Primary("Editor_CheckGoOn", popup.GoOn, 440).At(0, -225).As(out popup.m_buttonGoOn),
            Buttons.Pill("Editor_BackToEditing", popup.Close, Tone.Teal, 380, 70).At(0, -330),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    /// <param name="goOn">What the designer asked for; null when the level must be mended first.</param>
    public void Show(IEnumerable<string> problems, Action? goOn)
    {
        m_textProblems.Text = string.Join('\n', problems);
        m_goOn = goOn;
        m_buttonGoOn.SetActive(goOn is not null);
    }

    void GoOn()
    {
        Action? goOn = m_goOn;
        Close();
        goOn?.Invoke();
    }
}
