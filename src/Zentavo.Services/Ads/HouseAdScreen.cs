using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>What the two full-screen house ads share: the notice, the way out and the button that counts as a click.</summary>
abstract class HouseAdScreen(Action<AdViewing> onClosed) : Takeover
{
    Label m_likeLabel = null!;
    bool m_wasClicked;

    protected abstract bool IsWatchedToEnd { get; }

    protected GameObject Corner() => Group(
        Notice("Ad_Notice").Sized(590, 52).At(-45, 0),
        CloseButton(Close).At(305, 0)).At(0, 580);

    protected GameObject LikeButton() => SideButton("Ad_Like", Like).As(out m_likeLabel);

    protected void Close()
    {
        var viewing = new AdViewing(IsWatchedToEnd, m_wasClicked);
        Leave(() => onClosed(viewing));
    }

    protected override void OnBackKey() => Close();

    void Like()
    {
        m_wasClicked = true;
        m_likeLabel.Text = Localization.Get("Ad_Liked");
    }
}
