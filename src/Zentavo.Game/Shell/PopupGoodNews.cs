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
        PopupError.NoticePanel(popup, Tone.Gold, out popup.m_textTitle, out popup.m_textMessage,
            Rays(260).At(110, 0),
            Picture("baker", 200).At(-80, -4).Bobbing(6),
            Picture("coins_chest", 150).At(110, 0).Bobbing(8, 1.4f, phase: 0.3f),
            Sparkles(440, 200, 5)),
    ]);
}
