namespace Zentavo.Game;

/// <summary>The library's own popup base, with a list of its own for the back key. The game's popups do not use it.</summary>
public abstract class QelPopup : Component
{
    static readonly RuntimeLocal<List<QelPopup>> listPopup = new(() => []);

    bool isClosed;

    public static T Create<T>(Template original, GameObject parent) where T : Component
    {
        GameObject copy = original();
        copy.LocalScale = Vector2.One;
        copy.LocalPosition = copy.SizeDelta = Vector2.Zero;
        return parent.AddChild(copy).Get<T>();
    }

    public static int GetPopupCount() => listPopup.Value.Count;

    /// <summary>Hands the key to the popup opened last.</summary>
    public static void BackButtonPressed() => listPopup.Value.LastOrDefault()?.OnBackButtonPressed();

    public virtual void Close()
    {
        if (isClosed)
            return;
        LeaveList();
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public abstract void OnBackButtonPressed();

    protected override void Start() => listPopup.Value.Add(this);

    protected override void OnDestroy() => LeaveList();

    void LeaveList()
    {
        isClosed = true;
        listPopup.Value.Remove(this);
    }
}
