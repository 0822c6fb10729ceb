namespace Zentavo.Game;

/// <summary>The base of every long-lived manager: one to a run, made on first use, and kept across scene loads.</summary>
public abstract class QelSingleton<T> : Component where T : QelSingleton<T>, new()
{
    static readonly RuntimeLocal<T?> _instance = new();

    public static T Instance => _instance.Value is { Exists: true } live ? live : Register(FindOrCreate());

    /// <summary>Asks without creating the manager, which code that runs during teardown must not do.</summary>
    public static bool IsNull() => !_instance.Value.IsAlive();

    /// <summary>Does nothing: <c>Instance.Touch()</c> creates a manager early.</summary>
    public void Touch() { }

    protected override void Awake()
    {
        if (IsNull())
            Register((T)this);
        else if (_instance.Value != this)
            GameObject.DestroyImmediate();
    }

    protected override void OnApplicationQuit() => _instance.Value = null;

    static T FindOrCreate()
    {
        Runtime runtime = Runtime.Current;
        string name = typeof(T).Name;
        return runtime.Scenes.FindAll<T>().FirstOrDefault()
            ?? runtime.Templates.GetValueOrDefault($"QelSingleton/{name}")?.Invoke().Find<T>()
            ?? new GameObject(name).Add<T>();
    }

    static T Register(T manager)
    {
        _instance.Value = manager;
        manager.Runtime.Scenes.Add(manager.GameObject, persistent: true);
        return manager;
    }
}
