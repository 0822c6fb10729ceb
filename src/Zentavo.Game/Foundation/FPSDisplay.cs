namespace Zentavo.Game;

/// <summary>
/// A frame-time overlay for development; put it on an object of a canvas. It times the frames that are drawn, since the steps
/// always take a sixtieth of a second.
/// </summary>
public sealed class FPSDisplay : Graphic
{
    const float Smoothing = 0.1f;

    readonly Label m_label = new("", new TextStyle { Color = new Color(0.5f, 0, 0, 1), Align = TextAlign.Left });
    DateTime m_lastFrame;
    float deltaTime;

    public float GetFPS() => 1 / deltaTime;

    public override void Draw(Painter painter)
    {
        DateTime now = GameTime.UtcNow;
        deltaTime = float.Lerp(deltaTime, (float)(now - m_lastFrame).TotalSeconds, Smoothing);
        m_lastFrame = now;

        Stage stage = Runtime.Stage;
        float height = (int)stage.PixelSize.Y * 2 / 100 / stage.Scale;
        m_label.GameObject.SizeDelta = new Vector2(stage.VisibleSize.X, height);
        m_label.Style = m_label.Style with { Size = height };
        m_label.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({GetFPS():0.} fps)");
    }

    protected override void Awake() =>
        GameObject.Filling(ScreenFill.Window).Overflowing().With(new GameObject("Text").Having(m_label).Anchored(0, 1).Pivoted(0, 1));

    protected override void OnEnable() => m_lastFrame = GameTime.UtcNow;
}
