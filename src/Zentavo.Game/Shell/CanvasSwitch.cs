namespace Zentavo.Game;

/// <summary>The curtain behind which one screen gives way to another. It takes all touches while it is active.</summary>
public sealed class CanvasSwitch : Component
{
    const float FadeSeconds = 0.5f;

    /// <summary>The bakery at night, with its garland: art of its own for the moment when it hides the screen entirely.</summary>
    Image m_imageSwitch = null!;

    public static GameObject Build()
    {
        var curtain = new CanvasSwitch();
        GameObject cover = Backdrop("curtain").Blocking().As(out curtain.m_imageSwitch);
        cover.Alpha = 0;
        return CanvasRoot(nameof(CanvasSwitch), Layers.Switch, cover).Having(curtain).Hidden();
    }

    /// <param name="done1">Runs under full cover.</param>
    /// <param name="done2">Runs when the cover has lifted.</param>
    public void SwitchAnimation(Action done1, Action? done2)
    {
        GameObject cover = m_imageSwitch.GameObject;
        cover.FadeTo(1, FadeSeconds).SetEase(Ease.InOutSine).OnComplete(done1);
        cover.FadeTo(0, FadeSeconds).SetEase(Ease.InOutSine).SetDelay(FadeSeconds).OnComplete(() =>
        {
            done2?.Invoke();
            GameObject.SetActive(false);
        });
    }
}
