namespace Zentavo.Game;

/// <summary>Switches its object's direct children on and off with the object itself.</summary>
public sealed class ChildController : Component
{
    protected override void OnEnable() => SwitchChildren(true);

    protected override void OnDisable() => SwitchChildren(false);

    void SwitchChildren(bool isActive)
    {
        foreach (GameObject child in GameObject.Children.ToArray())
            child.SetActive(isActive);
    }
}

/// <summary>Sets how far a press must move to become a drag in centimetres, so that it feels alike on every screen.</summary>
public sealed class EventSystemDragModifier : Component
{
    const float inchToCm = 2.54f;

    public float dragThresholdCM = 0.5f;

    public void SetDragThreshold() => Runtime.Input.DragThreshold = (int)(dragThresholdCM * Runtime.Host.Device.DotsPerInch / inchToCm);

    protected override void Awake() => SetDragThreshold();
}

/// <summary>A one-second ticker for scenes that want one. Nothing hangs on its ticks yet.</summary>
public sealed class GlobalTimer : QelSingleton<GlobalTimer>
{
    protected override void Start() => StartRoutine(Tick());

    static IEnumerable<WaitFor> Tick()
    {
        while (true)
            yield return WaitFor.Seconds(1);
    }
}

/// <summary>Marks the object that holds a scene's managers.</summary>
public sealed class GameManager : Component;
