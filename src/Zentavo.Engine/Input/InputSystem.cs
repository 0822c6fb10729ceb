/*
 * Queues the host's reports and replays them in arrival order when Dispatch runs, so targets and
 * gesture listeners are called from there and not from inside PointerDown or KeyDown. A press is
 * aimed once: TargetAt finds the foremost object of the interface, and Nearest climbs from it to
 * the receivers kept in m_pressed and m_draggable, whatever the finger passes over later. Move may
 * turn the press into a drag, which drops m_pressed and so rules out a click. Release and EndPress
 * clear this state before they call a target, so a hook that calls CancelPress finds nothing left
 * to end twice.
 */
namespace Zentavo.Engine;

/// <summary>
/// Takes what a host reports and hands it out at the start of the next step: a touch goes to the nearest target of the
/// interface or, when there is none, to <see cref="Gestures"/>. All points are on the stage.
/// </summary>
public sealed class InputSystem(Runtime runtime)
{
    enum Kind { Down, Move, Up, Wheel, KeyDown, KeyUp, Text, Composition }

    /// <summary>
    /// A report fills in just what its kind needs; the rest keeps its default.
    /// </summary>
    readonly record struct Report(
        Kind Kind, Vector2 Point = default, Key Key = default, KeyModifiers Modifiers = default, string Text = "", float Notches = 0);

    readonly Queue<Report> m_reports = new();
    readonly List<Canvas> m_canvases = [];
    /// <summary>
    /// Can be a different component from m_draggable, as with a button inside a scrolling list:
    /// both are set at the press, and the start of a drag clears this one.
    /// </summary>
    IPressTarget? m_pressed;
    IDragTarget? m_draggable;
    bool m_isDragging;
    bool m_isBackKeyDown;
    Vector2 m_pressPoint;

    public Gestures Gestures { get; } = new(runtime);

    /// <summary>The real pixels that a finger must move before a press in the interface becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>
    /// Follows handled presses, moves and releases, not queued ones; a wheel report leaves it
    /// alone. Move measures its delta from here.
    /// </summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The keys that were held when the latest press began.</summary>
    public KeyModifiers PressModifiers { get; private set; }

    /// <summary>True in the one step in which the back key came up.</summary>
    public bool BackKeyReleased { get; private set; }

    /// <summary>A host accepts typed text only while there is one.</summary>
    public IKeyboardTarget? KeyboardTarget
    {
        get;
        set
        {
            // The new value is stored before the old target is told, so OnKeyboardLost already
            // sees its successor. Setting the same target again notifies nobody.
            IKeyboardTarget? previous = field;
            field = value;
            if (previous != value)
                previous?.OnKeyboardLost();
        }
    }

    public void PointerDown(Vector2 point, KeyModifiers modifiers = KeyModifiers.None) =>
        m_reports.Enqueue(new(Kind.Down, point, Modifiers: modifiers));

    public void PointerMove(Vector2 point) => m_reports.Enqueue(new(Kind.Move, point));

    public void PointerUp(Vector2 point) => m_reports.Enqueue(new(Kind.Up, point));

    public void Wheel(Vector2 point, float notches) => m_reports.Enqueue(new(Kind.Wheel, point, Notches: notches));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        m_reports.Enqueue(new(Kind.KeyDown, Key: key, Modifiers: modifiers));

    public void KeyUp(Key key) => m_reports.Enqueue(new(Kind.KeyUp, Key: key));

    public void Type(string text) => m_reports.Enqueue(new(Kind.Text, Text: text));

    public void Compose(string text) => m_reports.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>The object of the interface that a touch at the point would land on.</summary>
    public GameObject? TargetAt(Vector2 point)
    {
        Canvas.CollectActive(runtime.Scenes, m_canvases);
        // Backwards, so that a canvas later in the list wins over an earlier one.
        for (int i = m_canvases.Count - 1; i >= 0; i--)
        {
            if (TargetIn(m_canvases[i].GameObject, point) is { } target)
                return target;
        }

        return null;
    }

    internal void Dispatch()
    {
        BackKeyReleased = false;
        // Down, Up, Down, Up queued together take two calls: the first stops after the first Up
        // and leaves the other pair for the next step.
        while (m_reports.TryDequeue(out Report report))
        {
            Handle(report);
            // What a click or the back key opens or closes must have settled before the next one is aimed.
            if (report.Kind is Kind.Up or Kind.KeyUp)
                break;
        }
    }

    /// <summary>Ends a press without a click.</summary>
    internal void CancelPress()
    {
        Release(isClick: false);
        Gestures.End(Pointer, isCancelled: true);
    }

    void Handle(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Down:
                PressModifiers = report.Modifiers;
                Press(report.Point);
                break;
            case Kind.Move:
                Move(report.Point);
                break;
            case Kind.Up:
                // The release point may differ from the last move, and that final stretch can
                // still start a drag. It must run before the click test, since a drag clears
                // m_pressed.
                Move(report.Point);
                Release(isClick: m_pressed is Component pressed && TargetAt(Pointer)?.IsUnder(pressed.GameObject) == true);
                Gestures.End(Pointer, isCancelled: false);
                break;
            case Kind.Wheel:
                Nearest<IWheelTarget>(TargetAt(report.Point))?.OnWheel(report.Notches);
                break;
            // While something takes typing, Escape goes to it as well and m_isBackKeyDown is not
            // set, so an Escape that ends typing does not also count as the back key when it comes
            // up.
            case Kind.KeyDown when KeyboardTarget is not null:
                KeyboardTarget.OnKey(report.Key, report.Modifiers);
                break;
            case Kind.KeyDown when report.Key == Key.Escape:
                m_isBackKeyDown = true;
                break;
            case Kind.KeyUp when report.Key == Key.Escape:
                (BackKeyReleased, m_isBackKeyDown) = (m_isBackKeyDown, false);
                break;
            case Kind.Text:
                KeyboardTarget?.OnText(report.Text);
                break;
            case Kind.Composition:
                KeyboardTarget?.OnComposition(report.Text);
                break;
        }
    }

    void Press(Vector2 point)
    {
        // A second press without a release between ends the first one without a click.
        CancelPress();
        Pointer = m_pressPoint = point;
        if (KeyboardTarget is { } typing && TargetAt(point)?.IsUnder(typing.GameObject) != true)
            KeyboardTarget = null;
        // Aimed afresh, because OnKeyboardLost may have changed the interface. Any touch target
        // found keeps the touch from the gestures, even one that takes neither presses nor drags.
        if (TargetAt(point) is not { } target)
        {
            Gestures.Begin(point);
            return;
        }

        m_draggable = Nearest<IDragTarget>(target);
        m_pressed = Nearest<IPressTarget>(target);
        m_pressed?.OnPress(point);
    }

    void Move(Vector2 point)
    {
        Vector2 delta = point - Pointer;
        if (delta == Vector2.Zero)
            return;
        Pointer = point;
        Gestures.Move(point);
        if (!IsLive(m_draggable))
            return;
        if (!m_isDragging)
        {
            // Stage distance times scale gives real pixels: at scale 2 and threshold 10, a move of
            // 4 (8 pixels) is still a press, and one of 5 (10 pixels) starts the drag.
            if (Vector2.Distance(point, m_pressPoint) * runtime.Stage.Scale < DragThreshold)
                return;
            m_isDragging = true;
            EndPress(isClick: false);
            m_draggable!.OnDragStart(m_pressPoint);
            // The first OnDrag covers the whole way from the press, so the distance spent reaching
            // the threshold is not lost.
            delta = point - m_pressPoint;
        }

        // OnDragStart may have cancelled the press, which leaves m_draggable null.
        m_draggable?.OnDrag(point, delta);
    }

    void Release(bool isClick)
    {
        IDragTarget? dragged = m_isDragging ? m_draggable : null;
        (m_draggable, m_isDragging) = (null, false);
        // A target that was merely disabled or deactivated still hears the end of its drag; a
        // destroyed one does not.
        if (dragged is Component { Exists: true })
            dragged.OnDragEnd();
        EndPress(isClick);
    }

    void EndPress(bool isClick)
    {
        IPressTarget? pressed = m_pressed;
        m_pressed = null;
        // An inactive target is still released, so it can drop its pressed state, but never with a
        // click.
        if (pressed is Component { Exists: true })
            pressed.OnRelease(isClick && IsLive(pressed));
    }

    static bool IsLive(ITouchTarget? target) => target is Component { IsActiveAndEnabled: true };

    static T? Nearest<T>(GameObject? node) where T : class, ITouchTarget
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (Component component in node.m_components)
            {
                if (component is T target && component.IsActiveAndEnabled)
                    return target;
            }
        }

        return null;
    }

    static GameObject? TargetIn(GameObject node, Vector2 point)
    {
        // A Mask hides its whole branch from touches outside its rectangle. Without one, children
        // are hit even where they stick out of their parent.
        if (!node.IsActiveInScene || (node.Find<Mask>() is not null && !node.Contains(point)))
            return null;
        // Last child first and children before the node itself, the reverse of drawing order, so
        // the object in front is found.
        for (int i = node.m_children.Count - 1; i >= 0; i--)
        {
            if (TargetIn(node.m_children[i], point) is { } target)
                return target;
        }

        foreach (Component component in node.m_components)
        {
            if (component is ITouchTarget && component.IsActiveAndEnabled && node.Contains(point))
                return node;
        }

        return null;
    }
}
