namespace Zentavo.Engine;

// Under a Canvas the unit is the design pixel; everywhere else it is the world unit that the camera shows.
// In both, y points up and a positive rotation turns anticlockwise.
public sealed partial class GameObject
{
    internal static readonly Vector2 Middle = new(0.5f);

    internal LayoutGroup? m_layout;

    /// <summary>The offset of the object's pivot from its anchor, which by default is the middle of its parent.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>In degrees.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Fades the object and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle. Anchors that lie apart stretch the object.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of its own rectangle by which the object is placed, turned and scaled.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size beyond the distance between the anchors: with the anchors together, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.ChildrenChanged();
        }
    }

    /// <summary>The rectangle follows the window rather than the stage, along one axis or both.</summary>
    public ScreenFill Fills { get; set; }

    /// <summary>Drawn, with its children, beyond the stage's edge, where all else is cut off.</summary>
    public bool Overflows { get; set; }

    public Vector2 Size => Fills switch
    {
        ScreenFill.Window => Runtime.Stage.VisibleSize,
        ScreenFill.WindowWidth => new Vector2(Runtime.Stage.VisibleSize.X, SizeDelta.Y),
        ScreenFill.Stage => Runtime.Stage.Size,
        _ => AnchorMin == AnchorMax || Parent is null ? SizeDelta : SizeDelta + Parent.Size * (AnchorMax - AnchorMin),
    };

    /// <summary>The middle of the object's rectangle in its own space.</summary>
    public Vector2 LocalCenter => Pivot == Middle ? Vector2.Zero : Size * (Middle - Pivot);

    public bool IsInCanvas => Parent?.IsInCanvas ?? Find<Canvas>() is not null;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            Matrix3x2 matrix = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            matrix.Translation = AnchorPoint + LocalPosition;
            return matrix;
        }
    }

    /// <summary>From the object's space to its root's: the stage under a canvas, otherwise the world.</summary>
    public Matrix3x2 Matrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.Matrix;

    /// <summary>On the stage under a canvas, otherwise in the world.</summary>
    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    /// <summary>Where the object is seen, in design pixels from the stage's middle; the way between the world and a canvas.</summary>
    public Vector2 StagePosition
    {
        get => IsInCanvas ? Position : Runtime.Stage.WorldToStage(Position);
        set => Position = IsInCanvas ? value : Runtime.Stage.StageToWorld(value);
    }

    Vector2 AnchorPoint
    {
        get
        {
            if (Parent is null)
                return Vector2.Zero;
            Vector2 fromPivot = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return fromPivot == Vector2.Zero ? fromPivot : Parent.Size * fromPivot;
        }
    }

    /// <summary>A point of the root's space in this object's own; infinitely far when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(Matrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.MaxValue);

    /// <summary>Whether a point of the root's space lies in the object's rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        Vector2 offset = Vector2.Abs(ToLocal(point) - LocalCenter);
        Vector2 half = Size / 2;
        return offset.X <= half.X && offset.Y <= half.Y;
    }
}

public enum ScreenFill { None, Stage, Window, WindowWidth }
