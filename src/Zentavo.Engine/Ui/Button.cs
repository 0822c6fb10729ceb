namespace Zentavo.Engine;

/// <summary>Something that sinks under the finger, springs back, and acts when released. Disabled, it still stops touches.</summary>
public abstract class Pressable : Component, IPressTarget, IMotion
{
    const float PressedScale = 0.94f;
    const float PressSeconds = 0.06f;
    const float ReleaseSeconds = 0.3f;

    double m_changeTime = double.NegativeInfinity;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowInteractable?.Invoke(value);
        }
    } = true;

    /// <summary>Switches between the usable and the disabled look.</summary>
    public Action<bool>? ShowInteractable { get; set; }

    /// <summary>False for a surface, such as a whole banner, that takes taps without moving.</summary>
    public bool Sinks { get; init; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Acts as a tap would, when it can be tapped at all.</summary>
    public void Click()
    {
        if (Interactable && Enabled)
            Act();
    }

    protected abstract void Act();

    void IPressTarget.OnPress(Vector2 point)
    {
        if (Interactable)
            (IsPressed, m_changeTime) = (true, Runtime.Clock.SinceStart);
    }

    void IPressTarget.OnRelease(bool isClick)
    {
        if (!IsPressed)
            return;
        (IsPressed, m_changeTime) = (false, Runtime.Clock.SinceStart);
        if (isClick)
            Click();
    }

    Matrix3x2 IMotion.OffsetAt(double time)
    {
        float share = (float)Math.Min((time - m_changeTime) / (IsPressed ? PressSeconds : ReleaseSeconds), 1);
        float depth = IsPressed ? share : (1 - share) * MathF.Cos(share * 1.5f * MathF.PI);
        return Sinks ? Matrix3x2.CreateScale(1 - (1 - PressedScale) * depth) : Matrix3x2.Identity;
    }
}

public sealed class Button(Action? onClick = null) : Pressable
{
    public Action? OnClick { get; set; } = onClick;

    protected override void Act() => OnClick?.Invoke();
}
