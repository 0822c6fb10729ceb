namespace Zentavo.Engine;

/// <summary>
/// Shows a tall <see cref="Content"/> through its own rectangle. It follows a drag, coasts after a flick, gives way
/// elastically at both ends and glides for the wheel, all in real time.
/// </summary>
public sealed class ScrollView : Component, IPressTarget, IDragTarget, IWheelTarget
{
    const float Step = Runtime.StepSeconds;

    // Distances are design pixels, and speeds design pixels a second.
    const float WheelNotch = 130;
    const float TopSpeed = 9000;
    const float RestSpeed = 12;
    const float CatchSpeed = 200;

    /// <summary>The share of its speed that a coasting list keeps from one step to the next.</summary>
    const float Glide = 0.965f;

    /// <summary>The share of the way left that the wheel's glide covers in a step.</summary>
    const float WheelEagerness = 0.22f;

    /// <summary>The weight of the latest step in the speed of a drag.</summary>
    const float SpeedSmoothing = 0.4f;

    /// <summary>How far the content follows the finger when it first passes an end.</summary>
    const float Give = 0.55f;

    /// <summary>The natural frequency of the critically damped spring that brings it back.</summary>
    const float Stiffness = 16;

    static readonly Vector2 s_topMiddle = new(0.5f, 1);

    readonly GameObject m_catcher = new("Catcher") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
    (float Offset, float ViewHeight, float ContentHeight) m_announced;
    float m_speed;
    float m_wheelWayLeft;
    float m_fingerOffset;
    float m_draggedThisStep;

    ScrollView() { }

    /// <summary>Raised when another part of the content has come into view.</summary>
    public event Action? Moved;

    /// <summary>As wide as the view and hanging from its top edge. Set its height, or give it a layout group that does.</summary>
    public GameObject Content { get; } = new("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = s_topMiddle };

    /// <summary>How much of the content lies above the view: its local y.</summary>
    public float Offset
    {
        get => Content.LocalPosition.Y;
        private set => Content.LocalPosition = new Vector2(0, value);
    }

    public float MaxOffset => Math.Max(0, Content.Size.Y - ViewHeight);
    public float ViewHeight => GameObject.Size.Y;
    public bool IsDragging { get; private set; }
    public bool IsAtRest => !IsDragging && m_speed == 0 && m_wheelWayLeft == 0 && Overshoot(Offset) == 0;

    /// <summary>Builds the view's object, which cuts off what sticks out of it.</summary>
    public static GameObject Create(out ScrollView view, Vector2 size)
    {
        var root = new GameObject("ScrollView") { SizeDelta = size };
        root.Add<Mask>();
        view = root.Add(new ScrollView());
        root.AddChild(view.Content);
        root.AddChild(view.m_catcher).Add<TouchBlocker>();
        view.m_catcher.SetActive(false);
        return root;
    }

    /// <summary>Jumps to the offset, or to the nearer end when it lies beyond it.</summary>
    public void ScrollTo(float offset)
    {
        Halt();
        m_fingerOffset = Offset = Math.Clamp(offset, 0, MaxOffset);
        Announce();
    }

    public void SetContentHeight(float height)
    {
        Content.SizeDelta = new Vector2(0, height);
        if (Offset > MaxOffset)
            ScrollTo(MaxOffset);
        Announce();
    }

    void IPressTarget.OnPress(Vector2 point) => Halt();

    void IPressTarget.OnRelease(bool isClick) { }

    void IDragTarget.OnDragStart(Vector2 point)
    {
        Halt();
        IsDragging = true;
        float overshoot = Overshoot(Offset);
        m_fingerOffset = Offset - overshoot + PullFor(overshoot);
    }

    void IDragTarget.OnDrag(Vector2 point, Vector2 delta)
    {
        float before = Offset;
        m_fingerOffset += GameObject.ToLocal(point).Y - GameObject.ToLocal(point - delta).Y;
        float pull = Overshoot(m_fingerOffset);
        Offset = m_fingerOffset - pull + StretchFor(pull);
        m_draggedThisStep += Offset - before;
    }

    void IDragTarget.OnDragEnd()
    {
        if (m_draggedThisStep != 0)
            MeasureDrag();
        IsDragging = false;
    }

    void IWheelTarget.OnWheel(float notches)
    {
        if (IsDragging)
            return;
        m_speed = 0;
        m_wheelWayLeft = Math.Clamp(Offset + m_wheelWayLeft - notches * WheelNotch, 0, MaxOffset) - Offset;
    }

    protected override void Update()
    {
        if (IsDragging)
            MeasureDrag();
        else if (m_wheelWayLeft != 0)
            FollowWheel();
        else if (Overshoot(Offset) != 0)
            SpringBack();
        else
            Coast();

        // A touch on a list that is rushing by is meant to stop it, not to press whatever happens to be passing.
        m_catcher.SetActive(!IsDragging && Math.Abs(m_speed) > CatchSpeed);
        Announce();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Halt();
    }

    void Halt() => m_speed = m_wheelWayLeft = m_draggedThisStep = 0;

    void MeasureDrag()
    {
        m_speed = Math.Clamp(float.Lerp(m_speed, m_draggedThisStep / Step, SpeedSmoothing), -TopSpeed, TopSpeed);
        m_draggedThisStep = 0;
    }

    void FollowWheel()
    {
        float way = Math.Abs(m_wheelWayLeft) < 0.5f ? m_wheelWayLeft : m_wheelWayLeft * WheelEagerness;
        Offset += way;
        m_wheelWayLeft -= way;
    }

    void Coast()
    {
        m_speed = Math.Abs(m_speed) < RestSpeed ? 0 : m_speed * Glide;
        Offset += m_speed * Step;
    }

    void SpringBack()
    {
        float end = Math.Clamp(Offset, 0, MaxOffset);
        float overshoot = Offset - end;
        float decay = MathF.Exp(-Stiffness * Step);
        float push = (m_speed + Stiffness * overshoot) * Step;
        overshoot = (overshoot + push) * decay;
        m_speed = (m_speed - Stiffness * push) * decay;
        if (Math.Abs(overshoot) < 0.5f && Math.Abs(m_speed) < RestSpeed)
            overshoot = m_speed = 0;
        Offset = end + overshoot;
    }

    float Overshoot(float offset) => offset - Math.Clamp(offset, 0, MaxOffset);

    /// <summary>However far the finger pulls past an end, the content never quite leaves the view.</summary>
    float StretchFor(float pull) => pull * Give * ViewHeight / (ViewHeight + Give * Math.Abs(pull));

    float PullFor(float stretch) => stretch * ViewHeight / (Give * Math.Max(ViewHeight - Math.Abs(stretch), 1));

    void Announce()
    {
        var shown = (Offset, ViewHeight, Content.Size.Y);
        if (shown == m_announced)
            return;
        m_announced = shown;
        Moved?.Invoke();
    }
}
