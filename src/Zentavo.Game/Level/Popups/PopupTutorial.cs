/*
 * Builds a panel and a closing button around an empty group, which SetTutorial fills once the
 * popup is built.
 */
namespace Zentavo.Game;

/// <summary>The frame around a level's tutorial, which brings its own picture and sentence.</summary>
public sealed class PopupTutorial : PopupCommon
{
    public GameObject m_popup = null!;

    public static GameObject Build() => Popup<PopupTutorial>(popup =>
    {
        popup.m_shouldShowBanner = true;
        return
        [
            Panel("UI_HowToPlay", 600, 860, Tone.Teal).At(0, 20),
            Group().As(out popup.m_popup),
            Buttons.Primary("UI_GotIt", popup.OnClose).At(0, -305).As(out popup.m_button),
        ];
    });

    /// <summary>
    /// Overrides the tutorial's own scale, place and size; a second call adds to the first, as
    /// nothing is cleared.
    /// </summary>
    public void SetTutorial(GameObject tutorial) => m_popup.AddChild(tutorial.Scaled(1).At(0, 110).Sized(0, 0));

    public void OnClose() => Close();
}
