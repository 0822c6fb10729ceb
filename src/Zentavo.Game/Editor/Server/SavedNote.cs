namespace Zentavo.Game;

/// <summary>A tag that confirms a save for a moment.</summary>
public sealed class SavedNote : Component
{
    const float ShowSeconds = 2, FadeSeconds = 0.3f;

    float m_secondsLeft;

    public static GameObject Build(out SavedNote note) => Build(out note, 240, 64);

    /// <summary>A note as large as the button that saves, laid over it: the one place that nothing else needs meanwhile.</summary>
    public static GameObject Build(out SavedNote note, float width, float height) =>
        Picture("pill_frame", width, height).Hidden().Having(note = new SavedNote()).With(
            Picture("tick", height * 1.1f).At(-width / 2 + height * 0.55f, 4),
            Term("Server_Saved", Styles.Plain(height / 2), width - height * 1.5f).At(height * 0.35f, 0));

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
