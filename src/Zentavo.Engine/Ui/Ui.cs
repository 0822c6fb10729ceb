namespace Zentavo.Engine;

/// <summary>
/// The words of a layout. Each makes an object or changes one and hands it on, so that the code looks like the tree it
/// builds. Positions are design pixels from the middle of the parent, y up.
/// </summary>
public static class Ui
{
    /// <summary>A root that covers the stage.</summary>
    public static GameObject CanvasRoot(string name, int order, params GameObject[] children) =>
        new GameObject(name) { Fills = ScreenFill.Stage }.Having(new Canvas(order)).With(children);

    public static GameObject Group(params GameObject[] children) => new GameObject().With(children);

    /// <summary>A drawing at its own size.</summary>
    public static GameObject Picture(string sprite) => Picture(Sprites.Get(sprite));

    /// <summary>A drawing as large as fits in a square.</summary>
    public static GameObject Picture(string sprite, float size) => Picture(sprite).Sized(size, size);

    public static GameObject Picture(string sprite, float width, float height) => Picture(sprite).Sized(width, height);

    public static GameObject Picture(Sprite? sprite) =>
        new GameObject(sprite?.Name ?? "Picture") { SizeDelta = sprite?.LayoutSize ?? default }.Having(new Image(sprite));

    /// <summary>A drawing that fills the whole window.</summary>
    public static GameObject Backdrop(string sprite) =>
        new GameObject(sprite) { Fills = ScreenFill.Window }.Having(new Image(Sprites.Get(sprite)) { Fit = ImageFit.Cover });

    /// <summary>A drawing repeated across the whole window's width.</summary>
    public static GameObject Frieze(string sprite) =>
        Picture(sprite).Filling(ScreenFill.WindowWidth).Set<Image>(image => image.Fit = ImageFit.Repeat);

    /// <summary>A colour over the whole window that takes all touches.</summary>
    public static GameObject Veil(Color color) => Swatch(color).Filling(ScreenFill.Window).Blocking().Named("Veil");

    public static GameObject Swatch(Color color) => new GameObject("Swatch").Having(new Solid { Color = color });

    /// <summary>A text as it stands. Without a height, the box is one line high.</summary>
    public static GameObject Text(string text, TextStyle style, float width, float? height = null) =>
        new GameObject("Text").Sized(width, height ?? style.Size * 1.5f).Having(new Label(text, style));

    /// <summary>The text of a localization term.</summary>
    public static GameObject Term(string term, TextStyle style, float width, float? height = null) =>
        Text(Localization.Get(term), style, width, height).Named(term);

    public static GameObject Particles(params Emitter[] emitters) =>
        new GameObject("Particles").Having(new ParticleSystem(emitters) { UsesRealTime = true });

    /// <summary>Keeps its active children side by side, centred, also as they come and go.</summary>
    public static GameObject Row(float spacing, params GameObject[] children) => Table(int.MaxValue, new Vector2(spacing, 0), children);

    public static GameObject Column(float spacing, params GameObject[] children) => Table(1, new Vector2(0, spacing), children);

    public static GameObject Table(int columns, Vector2 spacing, params GameObject[] children) =>
        Group(children).Having(new LayoutGroup(columns, spacing));

    public static GameObject With(this GameObject node, params IEnumerable<GameObject> children)
    {
        foreach (GameObject child in children)
            node.AddChild(child);
        return node;
    }

    public static GameObject Having(this GameObject node, Component component) => node.Add(component).GameObject;

    public static GameObject At(this GameObject node, float x, float y) => node.Do(() => node.LocalPosition = new Vector2(x, y));

    public static GameObject Sized(this GameObject node, float width, float height) =>
        node.Do(() => node.SizeDelta = new Vector2(width, height));

    /// <summary>Follows the parent's rectangle, this far inside it.</summary>
    public static GameObject Stretched(this GameObject node, float insetX = 0, float insetY = 0) =>
        node.Do(() => (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, -2 * new Vector2(insetX, insetY)));

    /// <summary>Counts the position from a point of the parent's rectangle, (0, 0) its lower left and (1, 1) its upper right.</summary>
    public static GameObject Anchored(this GameObject node, float x, float y) =>
        node.Do(() => node.AnchorMin = node.AnchorMax = new Vector2(x, y));

    public static GameObject Pivoted(this GameObject node, float x, float y) => node.Do(() => node.Pivot = new Vector2(x, y));

    public static GameObject Filling(this GameObject node, ScreenFill fill) => node.Do(() => node.Fills = fill);

    /// <summary>For poses. To make something larger for good, give it a size: that keeps it sharp.</summary>
    public static GameObject Scaled(this GameObject node, float scale) => node.Do(() => node.LocalScale = new Vector2(scale));

    public static GameObject Mirrored(this GameObject node) => node.Do(() => node.LocalScale *= new Vector2(-1, 1));

    public static GameObject Turned(this GameObject node, float degrees) => node.Do(() => node.LocalRotation = degrees);

    public static GameObject Tinted(this GameObject node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    public static GameObject Faded(this GameObject node, float alpha) => node.Do(() => node.Alpha = alpha);

    public static GameObject Named(this GameObject node, string name) => node.Do(() => node.Name = name);

    public static GameObject Hidden(this GameObject node) => node.Do(() => node.SetActive(false));

    public static GameObject Overflowing(this GameObject node) => node.Do(() => node.Overflows = true);

    public static GameObject Blocking(this GameObject node) => node.Having(new TouchBlocker());

    public static GameObject Masked(this GameObject node) => node.Having(new Mask());

    /// <summary>Sets the texts under the object in one size, the largest at which all of them fit.</summary>
    public static GameObject MatchingTextSizes(this GameObject node) => node.Having(new MatchedTextSize());

    public static GameObject OnClick(this GameObject node, Action? action) => node.Having(new Button(action));

    public static GameObject Pulsing(this GameObject node, float growth = 0.04f, float period = 1.2f) =>
        node.Having(new IdleMotion { Pulse = new Vector2(growth), Period = period });

    public static GameObject Bobbing(this GameObject node, float rise, float period = 2, float phase = 0) =>
        node.Having(new IdleMotion { Bob = new Vector2(0, rise), Period = period, Phase = phase });

    public static GameObject Swinging(this GameObject node, float degrees, float period = 2) =>
        node.Having(new IdleMotion { Swing = degrees, Period = period });

    public static GameObject Spinning(this GameObject node, float degreesPerSecond) =>
        node.Having(new IdleMotion { Spin = degreesPerSecond });

    /// <summary>Hands out the object.</summary>
    public static GameObject As(this GameObject node, out GameObject self) => self = node;

    /// <summary>Hands out the first component of the field's type on the object or under it.</summary>
    public static GameObject As<T>(this GameObject node, out T component) where T : Component?
    {
        component = node.FindAll<Component>().OfType<T>().First();
        return node;
    }

    /// <summary>Adjusts the first component of the type on the object or under it.</summary>
    public static GameObject Set<T>(this GameObject node, Action<T> adjust) where T : Component
    {
        node.As(out T component);
        adjust(component);
        return node;
    }

    static GameObject Do(this GameObject node, Action change)
    {
        change();
        return node;
    }
}
