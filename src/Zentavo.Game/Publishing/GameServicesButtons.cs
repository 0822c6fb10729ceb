namespace Zentavo.Game;

/// <summary>The square button that opens the achievements, with the icon of the platform's game services.</summary>
public sealed class ButtonGameCenter : Component
{
    GameObject m_imageGoogle = null!;
    GameObject m_imageApple = null!;

    public static GameObject Build(float size = 88)
    {
        var button = new ButtonGameCenter();
        // The square's caption is a short word: the long one is set so small that it no longer matches its neighbours'.
        GameObject square = Buttons.Square("trophy", "GameServices_Awards", button.OnShowAchievement, Tone.Blue, size);
        button.m_imageGoogle = square.FindAll<Image>().Last().GameObject;
        return square.With(Picture("medal", size * 0.9f).As(out button.m_imageApple)).Having(button);
    }

    public void OnShowAchievement() => GameCenterManager.Instance.ShowAchieveMent();

    protected override void Start()
    {
        m_imageApple.SetActive(false);
        m_imageGoogle.SetActive(true);
    }
}

/// <summary>The achievements button without a platform's icon.</summary>
public sealed class ButtonGoogleGame : Component
{
    /// <param name="face">Makes the button with the click it is given, so that it can match the buttons beside it.</param>
    public static GameObject Build(Func<Action, GameObject> face)
    {
        var button = new ButtonGoogleGame();
        return face(button.OnShowAchievement).Having(button);
    }

    public void OnShowAchievement() => GameCenterManager.Instance.ShowAchieveMent();
}
