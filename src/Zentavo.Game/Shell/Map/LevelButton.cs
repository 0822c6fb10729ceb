namespace Zentavo.Game;

/// <summary>The map's play button, which starts the furthest level that the player has reached.</summary>
public sealed class LevelButton : Component
{
    Label m_textLevel = null!;
    Button m_buttonPlay = null!;

    /// <summary>The best level, or the last one once all are won.</summary>
    public static int Level => Math.Min(State.s_bestLevel, ObjectManager.m_releaseMapCount);

    public static GameObject Build()
    {
        var button = new LevelButton();
        GameObject label = Text("", Styles.Bold(64, Tone.Green), 320, 88).As(out button.m_textLevel);
        return Buttons.Ringed(Buttons.Pill(null, Tone.Green, 384, 104, label)).As(out button.m_buttonPlay)
            .Named(nameof(LevelButton)).Pulsing(0.025f, 1.6f).Having(button);
    }

    protected override void Start() => m_buttonPlay.OnClick += () => ObjectManager.Instance?.PlayLevel(Level);

    protected override void OnEnable()
    {
        m_textLevel.Text = Localization.Format("UI_Level", Level);
        m_textLevel.Style = m_textLevel.Style with { Font = Localization.Get("FONT") };
    }
}
