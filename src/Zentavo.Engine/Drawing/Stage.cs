namespace Zentavo.Engine;

/// <summary>
/// The rectangle that the game is laid out on, in design pixels from its middle with y up, and how it is fitted into
/// the window.
/// </summary>
public sealed class Stage
{
    public static readonly Vector2 PortraitSize = new(720, 1280);

    public Vector2 Size { get; set; } = PortraitSize;

    /// <summary>The window's size in real pixels; set by the host.</summary>
    public Vector2 PixelSize { get; set; } = PortraitSize;

    /// <summary>The camera that shows the world; the one enabled last.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Real pixels to a design pixel.</summary>
    public float Scale => Math.Min(PixelSize.X / Size.X, PixelSize.Y / Size.Y);

    /// <summary>The whole window in design pixels: the stage, and more along one axis.</summary>
    public Vector2 VisibleSize => PixelSize / Scale;

    /// <summary>The part of the window, in real pixels from its lower left corner, that nothing hides. On a desktop, all of it.</summary>
    public (Vector2 Corner, Vector2 Size) SafeArea => (SafeInset, PixelSize - 2 * SafeInset);

    public Vector2 SafeInset { get; set; }

    public Matrix3x2 WorldToStageMatrix => Camera?.WorldToStage(Size) ?? Matrix3x2.Identity;

    /// <summary>A window pixel, counted from the top left, as a point of the stage.</summary>
    public Vector2 FromPixels(Vector2 pixel) => (pixel - PixelSize / 2) / Scale * new Vector2(1, -1);

    public Vector2 ToPixels(Vector2 point) => point * new Vector2(1, -1) * Scale + PixelSize / 2;

    public Vector2 WorldToStage(Vector2 point) => Vector2.Transform(point, WorldToStageMatrix);

    public Vector2 StageToWorld(Vector2 point)
    {
        Matrix3x2.Invert(WorldToStageMatrix, out Matrix3x2 inverse);
        return Vector2.Transform(point, inverse);
    }
}

/// <summary>Shows the world, that is every object outside a canvas, around its own position.</summary>
public sealed class Camera(float restSize, float artUnitsPerWorldUnit) : Component
{
    /// <summary>The size at which sprites are sharpest.</summary>
    public float RestSize { get; } = restSize;

    /// <summary>How many units of a drawing make one world unit.</summary>
    public float ArtUnitsPerWorldUnit { get; } = artUnitsPerWorldUnit;

    /// <summary>Half the stage's height in world units.</summary>
    public float OrthographicSize { get; set; } = restSize;

    public Color BackgroundColor { get; set; } = Color.Black;

    internal Matrix3x2 WorldToStage(Vector2 stageSize) =>
        Matrix3x2.CreateTranslation(-GameObject.Position) * Matrix3x2.CreateScale(stageSize.Y / 2 / OrthographicSize);

    protected override void OnEnable() => Runtime.Stage.Camera = this;

    protected override void OnDisable()
    {
        if (Runtime.Stage.Camera == this)
            Runtime.Stage.Camera = null;
    }
}
