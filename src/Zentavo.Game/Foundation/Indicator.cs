namespace Zentavo.Game;

/// <summary>The busy spinner. It takes all touches and the back key while it shows.</summary>
public sealed class Indicator : Component
{
    static readonly RuntimeLocal<Indicator?> _instance = new();

    public static Indicator? Instance => _instance.Value.OrNull();

    public static GameObject Build() =>
        CanvasRoot(nameof(Indicator), Layers.Indicator, Veil(Palette.Night.WithAlpha(0.45f)), Picture("spinner", 120).Spinning(-360))
            .Having(new Indicator());

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool IsActive() => GameObject.IsActive;

    protected override void Awake()
    {
        _instance.Value = this;
        Hide();
    }
}
