namespace Zentavo.Services;

/// <summary>
/// The root of a screen that takes over from the game as another application would. The game loses focus; when the
/// screen leaves, the game regains focus first and hears the outcome in a later step.
/// </summary>
public abstract class Takeover : Component
{
    const int CanvasOrder = 2000;

    /// <summary>Real seconds since the screen came up. The game's clocks stand still meanwhile.</summary>
    protected float Age { get; private set; }

    /// <summary>Brings the screen up in a coming step, after any other that is still showing.</summary>
    public void Show() => Runtime.Current.Post(() =>
    {
        if (Runtime.Current.CoveringScreen is not null)
        {
            Show();
            return;
        }

        var root = new GameObject(GetType().Name) { Fills = ScreenFill.Window, Overflows = true };
        root.Add(new Canvas(CanvasOrder));
        root.Add<TouchBlocker>();
        root.Add(this);
        foreach (GameObject part in Build())
            root.AddChild(part);
        Runtime.Cover(root);
    });

    protected abstract GameObject[] Build();

    protected abstract void OnBackKey();

    /// <summary>Once a step; tweens do not run under a covering screen, so motion is made here.</summary>
    protected virtual void Animate() { }

    protected void Leave(Action? report = null)
    {
        Runtime.Uncover();
        if (report is not null)
            Runtime.Post(report);
    }

    protected sealed override void Update()
    {
        Age += Runtime.StepSeconds;
        if (Runtime.Input.BackKeyReleased)
            OnBackKey();
        else
            Animate();
    }
}
