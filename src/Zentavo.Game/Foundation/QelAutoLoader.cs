namespace Zentavo.Game;

/// <summary>A popup's slot: while its object is active, it holds a fresh copy of the popup.</summary>
public sealed class QelAutoLoader(Template prefabForLoad) : Component
{
    public GameObject? child;

    public bool IsOpen => GameObject.IsActive;

    /// <summary>A closed slot over the whole stage.</summary>
    public static GameObject Slot(out QelAutoLoader slot, Template popup) =>
        new GameObject("Slot").Stretched().Hidden().Having(slot = new QelAutoLoader(popup));

    /// <summary>Opens the popup in front of the others, in the order the back key closes them. An open one stays as it is.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        GameObject.BringToFront();
        GameObject.SetActive(true);
    }

    /// <summary>Opens the popup and hands it over to be filled in before its first frame.</summary>
    public T Open<T>() where T : Component
    {
        Open();
        return child!.Get<T>();
    }

    /// <summary>Builds a copy that never comes to life, so that the first to open finds its code and types loaded.</summary>
    public void Rehearse() => prefabForLoad();

    /// <summary>Removes the popup without its closing sound and callback.</summary>
    public void Close() => GameObject.SetActive(false);

    protected override void OnEnable() => child = GameObject.Instantiate(prefabForLoad);

    protected override void OnDisable()
    {
        // Switched off as well, so that it stays away should the slot open again within this step.
        child?.SetActive(false);
        child?.Destroy();
        child = null;
    }
}
