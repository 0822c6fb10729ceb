namespace Zentavo.Game;

/// <summary>A tag that confirms a save for a moment.</summary>
public sealed class SavedNote : Component
{
    const float ShowSeconds = 2, FadeSeconds = 0.3f;

    float m_secondsLeft;

    public static GameObject Build(out SavedNote note) => Picture("pill_frame", 240, 64).Hidden().Having(note = new SavedNote()).With(
        Picture("tick", 72).At(-84, 4),
        Term("Server_Saved", Styles.Plain(32), 140).At(22, 0));

    public void Show()
    {
        m_secondsLeft = ShowSeconds;
        GameObject.Faded(1).SetActive(true);
    }

    protected override void Update()
    {
        m_secondsLeft -= GameTime.Delta;
        GameObject.Faded(Math.Clamp(m_secondsLeft / FadeSeconds, 0, 1)).SetActive(m_secondsLeft > 0);
    }
}
