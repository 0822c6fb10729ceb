namespace Zentavo.Engine;

/// <summary>Builds a fresh object, complete but not yet in the scene.</summary>
public delegate GameObject Template();

/// <summary>
/// A node of the scene. A new object is inert: no hook runs until it is put under a parent that is in the scene, so a
/// template can be wired up completely first.
/// </summary>
public sealed partial class GameObject(string name = "") : SceneItem
{
    internal readonly List<GameObject> m_children = [];
    internal readonly List<Component> m_components = [];
    internal bool m_isSceneRoot;
    bool m_isBeingDestroyed;

    /// <summary>
    /// Its activity has changed and its components have yet to hear of it, even if a parent's hook switches it off first.
    /// </summary>
    bool m_owesHooks;

    public Runtime Runtime { get; } = Runtime.Current;
    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => m_children;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInScene { get; private set; }

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        Parent?.ChildrenChanged();
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.GameObject = this;
        m_components.Add(component);
        if (IsActiveInScene)
            component.Refresh();
        return component;
    }

    /// <summary>The object's first component of the type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that the object is known to carry.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest component of the type on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The components of the type on this object and below it, active or not, in drawing order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class =>
        m_components.OfType<T>().Concat(m_children.SelectMany(child => child.FindAll<T>()));

    public bool IsUnder(GameObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>Makes the object the last child of this one, with its local placement unchanged.</summary>
    public GameObject AddChild(GameObject child)
    {
        child.Detach();
        child.Parent = this;
        m_children.Add(child);
        ChildrenChanged();
        child.RefreshActivity();
        return child;
    }

    /// <summary>Builds a copy of the template as the last child of this object.</summary>
    public GameObject Instantiate(Template template) => AddChild(template());

    /// <inheritdoc cref="Instantiate(Template)"/>
    public GameObject Instantiate(Template template, Vector2 localPosition)
    {
        GameObject copy = template();
        copy.LocalPosition = localPosition;
        return AddChild(copy);
    }

    /// <summary>Puts the object after its siblings, which in a canvas is in front of them.</summary>
    public void BringToFront() => Parent?.AddChild(this);

    /// <summary>Destroys the object at the end of the step.</summary>
    public void Destroy() => Runtime.Hooks.AddDoomed(this);

    public void DestroyImmediate()
    {
        if (m_isBeingDestroyed)
            return;
        m_isBeingDestroyed = true;
        RefreshActivity();
        for (int i = 0; i < m_components.Count; i++)
            m_components[i].NotifyDestroy();
        DestroyChildren();
        Exists = false;
        KillTweens();
        Detach();
    }

    /// <summary>Destroys every child at once, the last one first.</summary>
    public void DestroyChildren()
    {
        for (int i = m_children.Count - 1; i >= 0; i = Math.Min(i, m_children.Count) - 1)
            m_children[i].DestroyImmediate();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach()
    {
        if (m_isSceneRoot)
            Runtime.Scenes.Forget(this);
        Parent?.m_children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    internal void RefreshActivity()
    {
        MarkActivity();
        RunActivityHooks();
    }

    /// <summary>The whole branch changes before any hook runs, so that hooks never see it half switched.</summary>
    void MarkActivity()
    {
        bool isActive = IsActive && !m_isBeingDestroyed && (Parent?.IsActiveInScene ?? m_isSceneRoot);
        if (isActive == IsActiveInScene)
            return;
        (IsActiveInScene, m_owesHooks) = (isActive, true);
        foreach (GameObject child in m_children)
            child.MarkActivity();
    }

    void RunActivityHooks()
    {
        if (!m_owesHooks)
            return;
        m_owesHooks = false;
        for (int i = 0; i < m_components.Count; i++)
            m_components[i].Refresh();
        for (int i = 0; i < m_children.Count; i++)
        {
            GameObject child = m_children[i];
            child.RunActivityHooks();
            // A hook may have removed children; visiting one twice is harmless, missing one is not.
            if (i >= m_children.Count || m_children[i] != child)
                i = -1;
        }
    }

    void ChildrenChanged() => m_layout?.Invalidate();
}
