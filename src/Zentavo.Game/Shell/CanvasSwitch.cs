namespace Zentavo.Game;

/// <summary>The curtain behind which one screen gives way to another. It takes all touches while it is active.</summary>
public sealed class CanvasSwitch : Component
{
    const float FadeSeconds = 0.5f;

    Solid m_imageSwitch = null!;

    public static GameObject Build()
    {
        var curtain = new CanvasSwitch();
        GameObject veil = Veil(Palette.Night.WithAlpha(0)).As(out curtain.m_imageSwitch);
        return CanvasRoot(nameof(CanvasSwitch), Layers.Switch, veil).Having(curtain).Hidden();
    }

    /// <param name="done1">Runs under full cover.</param>
    /// <param name="done2">Runs when the cover has lifted.</param>
    public void SwitchAnimation(Action done1, Action? done2)
    {
        m_imageSwitch.FadeTo(1, FadeSeconds).SetEase(Ease.InOutSine).OnComplete(done1);
        m_imageSwitch.FadeTo(0, FadeSeconds).SetEase(Ease.InOutSine).SetDelay(FadeSeconds).OnComplete(() =>
        {
            done2?.Invoke();
            GameObject.SetActive(false);
        });
    }
}
