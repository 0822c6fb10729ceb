namespace Zentavo.Engine;

/// <summary>A button that stays on or off.</summary>
public sealed class Toggle : Pressable
{
    bool m_isOn;

    /// <summary>Raised by a tap and by code alike, whenever the value changes.</summary>
    public Action<bool>? OnChanged { get; set; }

    /// <summary>Switches between the two looks.</summary>
    public Action<bool>? ShowState
    {
        get;
        set
        {
            field = value;
            value?.Invoke(m_isOn);
        }
    }

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn == value)
                return;
            SetSilently(value);
            OnChanged?.Invoke(value);
        }
    }

    /// <summary>Changes the value and the look without raising this toggle's <see cref="OnChanged"/>.</summary>
    public void SetSilently(bool isOn)
    {
        m_isOn = isOn;
        ShowState?.Invoke(isOn);
        if (isOn)
            Group?.Choose(this);
    }

    protected override void Act()
    {
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
    }
}

/// <summary>Toggles of which at most one is on. The one that goes off hears of it first.</summary>
public sealed class ToggleGroup
{
    Toggle? m_latest;

    /// <summary>Tapping the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; } = true;

    public Toggle? Chosen => m_latest is { Exists: true, IsOn: true } ? m_latest : null;

    public void SwitchAllOff() => Chosen?.IsOn = false;

    internal void Choose(Toggle toggle)
    {
        if (toggle != m_latest)
            SwitchAllOff();
        m_latest = toggle;
    }
}
