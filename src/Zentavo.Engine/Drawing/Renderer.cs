using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Draws a run: the canvases behind the world, the world by order, then the other canvases.</summary>
public sealed class Renderer(Runtime runtime) : IDisposable
{
    const int FramesBetweenSweeps = 60;
    const int TextLifeFrames = 120;

    readonly record struct Queued(Graphic Graphic, Matrix3x2 Matrix, float Alpha);

    readonly Painter m_painter = new();
    readonly List<Canvas> m_canvases = [];
    readonly List<Queued> m_world = [];
    readonly List<long> m_worldOrder = [];
    Matrix3x2 m_stageToPixels;
    bool m_isCutToStage;

    /// <summary>Readies the renderer for a window: sprites are prepared in the background, and never waited for twice.</summary>
    public Task WarmUp()
    {
        m_painter.Sprites.MayImprovise = m_painter.Texts.MayImprovise = true;
        TextRasters.WarmUp(runtime.Stage.Scale);

        // The framework makes its sorter of longs on first use, which would otherwise be the first frame with a world. Enough
        // of them, and in reverse, take each of its ways.
        Task.Run(() => SortByOrder([.. Enumerable.Range(0, 64).Select(order => 64L - order)]));
        return m_painter.Sprites.WarmUp(runtime.Stage.Scale);
    }

    /// <summary>Draws onto a canvas of the stage's pixel size.</summary>
    /// <param name="isKept">The canvas is as the last frame left it, so only what has changed is painted.</param>
    /// <returns>The areas that were painted, valid until the next frame.</returns>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas, bool isKept = false) => Draw(canvas, isKept, withInterface: true);

    /// <summary>The whole screen as an opaque picture.</summary>
    public SKImage Capture() => Capture(withInterface: true);

    /// <summary>The world alone, as a camera sees it in a picture of its own size.</summary>
    public SKImage Capture(Camera camera, int width, int height)
    {
        Stage stage = runtime.Stage;
        var shown = (stage.Camera, stage.Size, stage.PixelSize);
        Vector2 size = stage.Size with { X = stage.Size.Y * width / height };
        (stage.Camera, stage.Size, stage.PixelSize) = (camera, size, new Vector2(width, height));
        SKImage picture = Capture(withInterface: false);
        (stage.Camera, stage.Size, stage.PixelSize) = shown;
        return picture;
    }

    public void SavePng(string path)
    {
        using SKImage picture = Capture();
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => m_painter.Dispose();

    SKImage Capture(bool withInterface)
    {
        Vector2 size = runtime.Stage.PixelSize;
        var format = new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);

        // Textures that have moved to the graphics driver can only be drawn there.
        using var surface = m_painter.Compositor.Graphics is { } graphics
            ? SKSurface.Create(graphics, budgeted: false, format)
            : SKSurface.Create(format);
        Draw(surface.Canvas, isKept: false, withInterface);
        SKImage picture = SKImage.Create(format);
        using SKPixmap pixels = picture.PeekPixels();
        surface.ReadPixels(format, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return picture;
    }

    ReadOnlySpan<SKRectI> Draw(SKCanvas canvas, bool isKept, bool withInterface)
    {
        Stage stage = runtime.Stage;
        var window = SKRectI.Create((int)stage.PixelSize.X, (int)stage.PixelSize.Y);
        m_painter.StageScale = stage.Scale;
        m_stageToPixels = Matrix3x2.CreateScale(stage.Scale, -stage.Scale) * Matrix3x2.CreateTranslation(stage.PixelSize / 2);
        m_painter.BeginFrame(window, stage.Camera?.BackgroundColor ?? Color.Black);
        Canvas.CollectActive(runtime.Scenes, m_canvases);
        if (!withInterface)
            m_canvases.Clear();

        DrawCanvases(behindWorld: true);
        if (stage.Camera is { } camera)
            DrawWorld(camera);
        DrawCanvases(behindWorld: false);
        CutToStage(false);
        SweepCaches();
        return m_painter.Compositor.Paint(canvas, window, isKept);
    }

    void DrawCanvases(bool behindWorld)
    {
        (m_painter.Density, m_painter.ArtUnit) = (m_painter.StageScale, 1);
        foreach (Canvas canvas in m_canvases)
        {
            if (canvas.Order < 0 == behindWorld)
                DrawInterface(canvas.GameObject, m_stageToPixels, 1, overflows: false, isMasked: false);
        }
    }

    void DrawInterface(GameObject node, in Matrix3x2 parentMatrix, float alpha, bool overflows, bool isMasked)
    {
        if (!IsVisible(node, ref alpha))
            return;
        Matrix3x2 matrix = LookOf(node) * parentMatrix;
        overflows |= node.Overflows;
        bool masks = false;
        foreach (Component component in node.m_components)
        {
            if (!component.Enabled || component is not (Graphic or Mask))
                continue;
            if (!isMasked)
                CutToStage(!overflows && node.Fills is ScreenFill.None or ScreenFill.Stage);
            (m_painter.Matrix, m_painter.GroupAlpha) = (matrix, alpha);
            if (component is Graphic graphic)
            {
                graphic.Draw(m_painter);
                continue;
            }

            m_painter.BeginClip(node.LocalCenter, node.Size);
            isMasked = masks = true;
        }

        foreach (GameObject child in node.m_children)
            DrawInterface(child, matrix, alpha, overflows, isMasked);
        if (masks)
            m_painter.EndClip();
    }

    void DrawWorld(Camera camera)
    {
        Stage stage = runtime.Stage;
        foreach (GameObject root in runtime.Scenes.m_roots)
        {
            if (!root.IsInCanvas)
                QueueWorld(root, stage.WorldToStageMatrix * m_stageToPixels, 1);
        }

        // Two levels of detail only, so that a zoom does not rasterise anything on its way.
        float detail = camera.OrthographicSize > camera.RestSize * 1.5f ? 0.5f : 1;
        m_painter.Density = stage.Scale * stage.Size.Y / 2 / camera.RestSize * detail;
        m_painter.ArtUnit = 1 / camera.ArtUnitsPerWorldUnit;
        CutToStage(true);
        SortByOrder(CollectionsMarshal.AsSpan(m_worldOrder));
        foreach (long order in m_worldOrder)
        {
            Queued queued = m_world[(int)order];
            (m_painter.Matrix, m_painter.GroupAlpha) = (queued.Matrix, queued.Alpha);
            queued.Graphic.Draw(m_painter);
        }

        m_world.Clear();
        m_worldOrder.Clear();
    }

    static void SortByOrder(Span<long> orders) => orders.Sort();

    void QueueWorld(GameObject node, in Matrix3x2 parentMatrix, float alpha)
    {
        if (!IsVisible(node, ref alpha))
            return;
        Matrix3x2 matrix = LookOf(node) * parentMatrix;
        foreach (Component component in node.m_components)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            // The index in the low half keeps equal orders in the order of the tree.
            m_worldOrder.Add((long)graphic.Order << 32 | (uint)m_world.Count);
            m_world.Add(new Queued(graphic, matrix, alpha));
        }

        foreach (GameObject child in node.m_children)
            QueueWorld(child, matrix, alpha);
    }

    Matrix3x2 LookOf(GameObject node)
    {
        Matrix3x2 matrix = node.LocalMatrix;
        foreach (Component component in node.m_components)
        {
            if (component is IMotion motion && component.Enabled)
                matrix = motion.OffsetAt(runtime.Clock.SinceStart) * matrix;
        }

        return matrix;
    }

    void CutToStage(bool cut)
    {
        if (cut == m_isCutToStage)
            return;
        m_isCutToStage = cut;
        m_painter.Matrix = m_stageToPixels;
        if (cut)
            m_painter.BeginClip(Vector2.Zero, runtime.Stage.Size);
        else
            m_painter.EndClip();
    }

    void SweepCaches()
    {
        long frame = ++m_painter.Sprites.Frame;
        if (frame % FramesBetweenSweeps != 0)
            return;
        m_painter.Texts.Sweep(frame - TextLifeFrames);
        m_painter.Sprites.Sweep();
    }

    static bool IsVisible(GameObject node, ref float alpha) =>
        node.IsActiveInScene && (alpha *= node.Alpha) > 0 && node.LocalScale is { X: not 0, Y: not 0 };
}
