namespace Zentavo.Game;

/// <summary>Tells of something that went wrong outside the game: at the level server, or with the saved progress.</summary>
public sealed class PopupError : PopupCommon
{
    Label m_textTitle = null!, m_textMessage = null!;

    /// <summary>The slot belongs to no screen, since a reply may come after the screen that asked has been left.</summary>
    public static void Show(string term, string title = "Server_ErrorTitle") => ShowMessage(Localization.Get(term), title);

    /// <param name="message">Already in the player's language.</param>
    public static void ShowMessage(string message, string title = "Server_ErrorTitle")
    {
        if (PopupController.Instance?.m_popupError.Open<PopupError>() is { } popup)
            (popup.m_textTitle.Text, popup.m_textMessage.Text) = (Localization.Get(title), message);
    }

    public static GameObject Build() => Popup<PopupError>(popup =>
    [
        NoticePanel(popup, Tone.Purple, out popup.m_textTitle, out popup.m_textMessage,
            Picture("baker_sad", 210).At(-60, 0).Bobbing(5), Picture("warning", 130).At(120, 0).Swinging(5)),
    ]);

    /// <summary>The panel of a notice: a title on a ribbon of its tone, pictures that set its mood, the message and OK.</summary>
    internal static GameObject NoticePanel(PopupCommon popup, Tone tone, out Label title, out Label message, params GameObject[] mood) =>
        Panel(600, 660).At(0, 20).With(
            Ribbon("", tone, 740).Anchored(0.5f, 1).At(0, -2).As(out title),
            Well(480, 220).At(0, 130).With(mood),
            Text("", Styles.Body(), 490, 150).At(0, -70).As(out message),
            Buttons.Primary("Server_Ok", popup.Close, 300, 96).At(0, -220),
            Buttons.Close(popup.Close, out popup.m_button));
}
