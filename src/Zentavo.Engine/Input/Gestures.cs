namespace Zentavo.Engine;

public enum SwipeDirection { None, Up, Down, Left, Right, Diagonal }

/// <summary>One moment of a touch in the world.</summary>
/// <param name="Picked">What the finger came down on, while that exists.</param>
/// <param name="Current">What is under the finger now.</param>
/// <param name="Swipe">Where the finger has been going most recently.</param>
public readonly record struct Gesture(GameObject? Picked, GameObject? Current, SwipeDirection Swipe);

/// <summary>The rectangle, around its object's position, by which an object of the world is picked.</summary>
public sealed class Collider(Vector2 size) : Component
{
    /// <summary>Where colliders overlap, the highest is picked.</summary>
    public int Priority { get; init; }

    internal bool Contains(Vector2 worldPoint)
    {
        Vector2 offset = Vector2.Abs(GameObject.ToLocal(worldPoint));
        return offset.X <= size.X / 2 && offset.Y <= size.Y / 2;
    }
}

/// <summary>Turns the touches that no interface took into gestures on the world's colliders.</summary>
public sealed class Gestures(Runtime runtime)
{
    /// <summary>The design pixels of movement that give a direction.</summary>
    const float SwipeDistance = 16;

    /// <summary>How many times longer one axis must be than the other for a swipe to follow it.</summary>
    const float Straightness = 1.15f;

    GameObject? m_picked;
    Vector2 m_swipeOrigin;
    SwipeDirection m_swipe;
    bool m_isTouching;

    public event Action<Gesture>? TouchStart;
    public event Action<Gesture>? DragStart;

    /// <summary>At every movement of a drag, the one that starts it included.</summary>
    public event Action<Gesture>? Drag;

    public event Action<Gesture>? DragEnd;

    /// <summary>At every release, after <see cref="DragEnd"/> when the touch was a drag.</summary>
    public event Action<Gesture>? TouchUp;

    /// <summary>The object of the world at a point of the stage.</summary>
    public GameObject? Pick(Vector2 point)
    {
        Vector2 half = runtime.Stage.Size / 2;
        if (Math.Abs(point.X) > half.X || Math.Abs(point.Y) > half.Y)
            return null;
        Vector2 worldPoint = runtime.Stage.StageToWorld(point);
        Collider? best = null;
        foreach (GameObject root in runtime.Scenes.m_roots)
        {
            if (!root.IsInCanvas)
                Search(root, worldPoint, ref best);
        }

        return best?.GameObject;
    }

    internal void Begin(Vector2 point)
    {
        (m_isTouching, m_swipeOrigin, m_swipe, m_picked) = (true, point, SwipeDirection.None, Pick(point));
        TouchStart?.Invoke(new Gesture(m_picked, m_picked, m_swipe));
    }

    internal void Move(Vector2 point)
    {
        if (!m_isTouching)
            return;
        bool wasDragging = m_swipe != SwipeDirection.None;
        UpdateSwipe(point);
        if (m_swipe == SwipeDirection.None)
            return;
        Gesture gesture = At(point);
        if (!wasDragging)
            DragStart?.Invoke(gesture);
        Drag?.Invoke(gesture);
    }

    internal void End(Vector2 point, bool isCancelled)
    {
        if (!m_isTouching)
            return;
        m_isTouching = false;
        Gesture gesture = At(point);
        m_picked = null;
        if (m_swipe != SwipeDirection.None)
            DragEnd?.Invoke(gesture);
        if (!isCancelled)
            TouchUp?.Invoke(gesture);
    }

    Gesture At(Vector2 point) => new(m_picked.OrNull(), Pick(point), m_swipe);

    void UpdateSwipe(Vector2 point)
    {
        Vector2 way = point - m_swipeOrigin;
        SwipeDirection direction = DirectionOf(way);
        // A hand rarely sets off straight, so a slanting swipe gets further to make up its mind.
        if (way.Length() < SwipeDistance * (direction == SwipeDirection.Diagonal ? 3 : 1))
            return;
        (m_swipe, m_swipeOrigin) = (direction, point);
    }

    static SwipeDirection DirectionOf(Vector2 way)
    {
        if (Math.Abs(way.X) > Math.Abs(way.Y) * Straightness)
            return way.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        if (Math.Abs(way.Y) > Math.Abs(way.X) * Straightness)
            return way.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
        return SwipeDirection.Diagonal;
    }

    static void Search(GameObject node, Vector2 worldPoint, ref Collider? best)
    {
        if (!node.IsActiveInScene)
            return;
        if (node.Find<Collider>() is { Enabled: true } collider && (best is null || collider.Priority >= best.Priority)
            && collider.Contains(worldPoint))
            best = collider;
        foreach (GameObject child in node.m_children)
            Search(child, worldPoint, ref best);
    }
}
