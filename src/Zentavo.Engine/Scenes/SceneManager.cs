namespace Zentavo.Engine;

/// <summary>A scene load that is under way.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>What is left after the scene is built is only to swap it in.</summary>
    const float BuiltProgress = 0.9f;

    internal GameObject[]? m_built;

    public string Name { get; } = name;
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : m_built is null ? 0 : BuiltProgress;
}

/// <summary>The root objects of a run, and the scenes that can replace them.</summary>
public sealed class SceneManager(Runtime runtime)
{
    /// <summary>A scene whose roots are built ahead of its load, one in each step.</summary>
    sealed class Preparation(string name, IEnumerator<GameObject> roots)
    {
        public readonly List<GameObject> m_built = [];

        public string Name => name;
        public bool IsDone { get; private set; }

        public void BuildNext()
        {
            if (!IsDone && !(IsDone = !roots.MoveNext()))
                m_built.Add(roots.Current);
        }

        public GameObject[] Finish()
        {
            while (!IsDone)
                BuildNext();
            roots.Dispose();
            return [.. m_built];
        }
    }

    readonly Dictionary<string, Func<IEnumerable<GameObject>>> m_builders = [];
    readonly HashSet<GameObject> m_persistent = [];
    internal readonly List<GameObject> m_roots = [];
    SceneLoad? m_load;
    Preparation? m_preparation;

    /// <summary>Raised with the scene's name after its creation hooks and before its start hooks.</summary>
    public event Action<string>? Loaded;

    public string CurrentName { get; private set; } = "";
    public IReadOnlyList<GameObject> Roots => m_roots;

    /// <summary>
    /// The roots come to life in the order in which the builder returns them. A builder that yields them one by one can
    /// be <see cref="Prepare"/>d.
    /// </summary>
    public void Register(string name, Func<IEnumerable<GameObject>> build) => m_builders[name] = build;

    /// <summary>
    /// Builds a scene's roots ahead of its load, one in each step from the next on, so that the load need not build them
    /// all in one. They come to life only when the scene is loaded.
    /// </summary>
    public void Prepare(string name)
    {
        if (m_preparation?.Name != name)
            m_preparation = new Preparation(name, m_builders[name]().GetEnumerator());
    }

    /// <summary>Builds the scene in one step, or finishes what <see cref="Prepare"/> began, and swaps it in at the next.</summary>
    public SceneLoad LoadAsync(string name) => m_load = new SceneLoad(name);

    /// <summary>Replaces the scene at once. From inside a step, use <see cref="LoadAsync"/>.</summary>
    public void Load(string name) => SwapIn(name, Build(name));

    /// <summary>Puts an object into the scene; a persistent one survives scene loads.</summary>
    public GameObject Add(GameObject root, bool persistent = false)
    {
        if (!root.m_isSceneRoot)
        {
            root.Detach();
            root.m_isSceneRoot = true;
            m_roots.Add(root);
        }

        if (persistent)
            m_persistent.Add(root);
        root.RefreshActivity();
        return root;
    }

    /// <summary>The components of the type on objects that are active in the scene. Slow: not for every frame.</summary>
    public IEnumerable<T> FindAll<T>() where T : Component
    {
        var found = new List<T>();
        foreach (GameObject root in m_roots)
            Collect(root, found);
        return found;
    }

    internal void Forget(GameObject root)
    {
        root.m_isSceneRoot = false;
        m_roots.Remove(root);
        m_persistent.Remove(root);
    }

    internal void Broadcast(Action<Component> notify)
    {
        foreach (Component component in FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                notify(component);
        }
    }

    internal void AdvanceLoad()
    {
        if (m_load is not { } load)
        {
            m_preparation?.BuildNext();
            return;
        }

        if (load.m_built is null)
        {
            load.m_built = Build(load.Name);
            return;
        }

        m_load = null;
        SwapIn(load.Name, load.m_built);
        load.IsDone = true;
    }

    /// <summary>The scene goes first, so that its teardown can still use the long-lived managers.</summary>
    internal void DestroyAll()
    {
        DestroyScene();
        while (m_roots is [.., var last])
            last.DestroyImmediate();
    }

    GameObject[] Build(string name)
    {
        Preparation? prepared = m_preparation;
        m_preparation = null;
        return prepared?.Name == name ? prepared.Finish() : [.. m_builders[name]()];
    }

    void SwapIn(string name, GameObject[] roots)
    {
        DestroyScene();
        runtime.Input.CancelPress();
        CurrentName = name;
        foreach (GameObject root in roots)
            Add(root);
        Loaded?.Invoke(name);
    }

    void DestroyScene()
    {
        foreach (GameObject root in m_roots.Where(root => !m_persistent.Contains(root)).Reverse().ToArray())
            root.DestroyImmediate();
    }

    static void Collect<T>(GameObject node, List<T> found)
    {
        if (!node.IsActiveInScene)
            return;
        foreach (Component component in node.m_components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (GameObject child in node.m_children)
            Collect(child, found);
    }
}
