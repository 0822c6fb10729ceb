namespace Zentavo.Game;

/// <summary>Tells of something that came right by itself, such as a purchase of an earlier run added at last.</summary>
public sealed class PopupGoodNews : PopupCommon
{
    Label m_textTitle = null!, m_textMessage = null!;

    /// <summary>The slot belongs to no screen, as the news may come while the title or the map is being left.</summary>
    public static void Show(string term, string title)
    {
        if (PopupController.Instance?.m_popupGoodNews.Open<PopupGoodNews>() is { } popup)
            (popup.m_textTitle.Text, popup.m_textMessage.Text) = (Localization.Get(title), Localization.Get(term));
    }

    public static GameObject Build() => Popup<PopupGoodNews>(popup =>
    [
        Panel(600, 660).At(0, 20).With(
            Ribbon("", Tone.Gold, 740).Anchored(0.5f, 1).At(0, -2).As(out popup.m_textTitle),
            Well(480, 220).At(0, 130).With(
                Rays(260).At(110, 0),
                Picture("baker", 200).At(-80, -4).Bobbing(6),
                Picture("coins_chest", 150).At(110, 0).Bobbing(8, 1.4f, phase: 0.3f),
                Sparkles(440, 200, 5)),
            Text("", Styles.Body(), 490, 150).At(0, -70).As(out popup.m_textMessage),
            Buttons.Primary("Server_Ok", popup.Close, 300, 96).At(0, -220),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);
}
