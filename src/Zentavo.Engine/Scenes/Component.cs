using System.Collections.Concurrent;
using System.Reflection;

namespace Zentavo.Engine;

/// <summary>Behaviour or a look attached to a <see cref="Engine.GameObject"/>.</summary>
public abstract class Component : SceneItem
{
    static readonly ConcurrentDictionary<Type, (bool Start, bool Update)> s_overrides = new();

    List<Routine>? m_routines;
    bool m_isAwake;
    bool m_needsStart;
    bool m_wantsUpdates;
    internal bool m_isInUpdateList;

    protected Component() => (m_needsStart, m_wantsUpdates) = s_overrides.GetOrAdd(GetType(), static type =>
        (Overrides(type, nameof(Start)), Overrides(type, nameof(Update))));

    public GameObject GameObject { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (GameObject is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    protected Runtime Runtime => GameObject.Runtime;

    /// <summary>A component that is mostly at rest can switch its per-frame hook off.</summary>
    protected bool WantsUpdates
    {
        get => m_wantsUpdates;
        set
        {
            m_wantsUpdates = value;
            if (IsDueUpdates)
                Runtime.Hooks.AddUpdate(this);
        }
    }

    internal bool IsDueUpdates => m_wantsUpdates && IsActiveAndEnabled;

    /// <summary>Runs the routine's first step now. It stops when the object is deactivated or destroyed.</summary>
    /// <returns>Null when the object is not active, in which case nothing runs.</returns>
    public Routine? StartRoutine(IEnumerable<WaitFor> body, string? name = null) =>
        GameObject.IsActiveInScene ? Runtime.Routines.Start(this, name, body) : null;

    /// <summary>Stops every routine that this component started under the name.</summary>
    public void StopRoutines(string name)
    {
        for (int i = (m_routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (m_routines![i].Name == name)
                m_routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        while (m_routines is [.., var last])
            last.Stop();
    }

    /// <summary>The creation hook: once, as soon as the object is active in the scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation hook ran.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Remember(Routine routine) => (m_routines ??= []).Add(routine);

    internal void Forget(Routine routine) => m_routines?.Remove(routine);

    internal void NotifyUpdate()
    {
        NotifyStart();
        if (IsActiveAndEnabled)
            Update();
    }

    internal void NotifyFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void NotifyPause(bool isPaused) => OnApplicationPause(isPaused);

    internal void NotifyQuit() => OnApplicationQuit();

    internal void NotifyStart()
    {
        if (!m_needsStart || !IsActiveAndEnabled)
            return;
        m_needsStart = false;
        Start();
    }

    /// <summary>Runs the hooks that bring the component in line with its object's state.</summary>
    internal void Refresh()
    {
        if (!GameObject.IsActiveInScene)
        {
            StopAllRoutines();
        }
        else if (!m_isAwake)
        {
            m_isAwake = true;
            Awake();
        }

        bool shouldRun = Enabled && GameObject.IsActiveInScene;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        if (!shouldRun)
        {
            OnDisable();
            return;
        }

        if (m_needsStart)
            Runtime.Hooks.AddStart(this);
        if (m_wantsUpdates)
            Runtime.Hooks.AddUpdate(this);
        OnEnable();
    }

    internal void NotifyDestroy()
    {
        if (m_isAwake)
            OnDestroy();
        Exists = false;
        KillTweens();
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
