namespace Zentavo.Game;

/// <summary>The title panel, which lies over the map until its play button is pressed. The back key passes it by.</summary>
public sealed partial class PopupMain : Component
{
    Button m_playButton = null!;
    Label textCopyRight = null!;

    public void SetPlayButton(Action play)
    {
        textCopyRight.Text = Define.Copyright.Replace("{0}", $"{GameTime.UtcNow.Year}");
        m_playButton.OnClick = WithClick(play);
    }
}
