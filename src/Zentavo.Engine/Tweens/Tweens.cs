namespace Zentavo.Engine;

/// <summary>Makes tweens. They run in game time and ease out-quad unless told otherwise.</summary>
public static class Tweens
{
    static readonly TweenedValue s_position = OfObject(o => Wide(o.LocalPosition), (o, v) => o.LocalPosition = v.AsVector2());
    static readonly TweenedValue s_x = OfObject(o => new(o.LocalPosition.X), (o, v) => o.LocalPosition = o.LocalPosition with { X = v.X });
    static readonly TweenedValue s_y = OfObject(o => new(o.LocalPosition.Y), (o, v) => o.LocalPosition = o.LocalPosition with { Y = v.X });
    static readonly TweenedValue s_stagePosition = OfObject(o => Wide(o.StagePosition), (o, v) => o.StagePosition = v.AsVector2());
    static readonly TweenedValue s_scale = OfObject(o => Wide(o.LocalScale), (o, v) => o.LocalScale = v.AsVector2());
    static readonly TweenedValue s_rotation = OfObject(o => new(o.LocalRotation), (o, v) => o.LocalRotation = v.X);
    static readonly TweenedValue s_groupAlpha = OfObject(o => new(o.Alpha), (o, v) => o.Alpha = v.X);
    static readonly TweenedValue s_color = new(t => ((Graphic)t).Color.ToVector(), (t, v) => ((Graphic)t).Color = Color.FromVector(v));
    static readonly TweenedValue s_alpha = new(t => new(((Graphic)t).Alpha), (t, v) => ((Graphic)t).Alpha = v.X);
    static readonly TweenedValue s_zoom = new(t => new(((Camera)t).OrthographicSize), (t, v) => ((Camera)t).OrthographicSize = v.X);

    /// <summary>A call after some seconds that is dropped when its target is destroyed or has its tweens killed.</summary>
    public static Tween Delay(this SceneItem? target, float seconds, Action action) =>
        new DelayedCall(target).SetDelay(seconds).OnComplete(action);

    /// <summary>A call after some seconds that belongs to nobody.</summary>
    public static Tween Delay(float seconds, Action action) => Delay(null, seconds, action);

    public static Sequence Sequence(this SceneItem? target) => new(target);

    /// <summary>Stops every tween and delayed call where it stands. Animators play on.</summary>
    public static void KillAll() => Runtime.Current.Tweens.KillAll();

    /// <summary>Tweens any number from what <paramref name="get"/> gives when the tween starts.</summary>
    public static Tween To(this SceneItem target, Func<float> get, Action<float> set, float end, float seconds) =>
        new Tweener(target, new TweenedValue(_ => new(get()), (_, v) => set(v.X)), new(end), seconds);

    /// <summary>Calls back with the eased share of the way, from 0 to 1.</summary>
    public static Tween Animate(this SceneItem target, float seconds, Action<float> show) => target.To(static () => 0, show, 1, seconds);

    public static Tween MoveTo(this GameObject target, Vector2 localPosition, float seconds) =>
        new Tweener(target, s_position, Wide(localPosition), seconds);

    public static Tween MoveBy(this GameObject target, Vector2 offset, float seconds) =>
        new Tweener(target, s_position, Wide(offset), seconds, true);

    public static Tween MoveXTo(this GameObject target, float x, float seconds) => new Tweener(target, s_x, new(x), seconds);

    public static Tween MoveYTo(this GameObject target, float y, float seconds) => new Tweener(target, s_y, new(y), seconds);

    /// <summary>To where something else is seen (its <see cref="GameObject.StagePosition"/>), whatever the two objects' parents.</summary>
    public static Tween MoveOnStageTo(this GameObject target, Vector2 point, float seconds) =>
        new Tweener(target, s_stagePosition, Wide(point), seconds);

    /// <summary>From the present local position through the points, on a spline and at an even pace.</summary>
    public static Tween MoveAlong(this GameObject target, IReadOnlyList<Vector2> points, float seconds)
    {
        SplinePath? path = null;
        return Shaped(target, s_position, seconds, (start, t) => Wide((path ??= new SplinePath([start.AsVector2(), .. points])).At(t)));
    }

    public static Tween ScaleTo(this GameObject target, Vector2 scale, float seconds) => new Tweener(target, s_scale, Wide(scale), seconds);

    public static Tween ScaleTo(this GameObject target, float scale, float seconds) => target.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleBy(this GameObject target, Vector2 growth, float seconds) =>
        new Tweener(target, s_scale, Wide(growth), seconds, true);

    public static Tween RotateTo(this GameObject target, float degrees, float seconds) =>
        new Tweener(target, s_rotation, new(degrees), seconds);

    public static Tween RotateBy(this GameObject target, float degrees, float seconds) =>
        new Tweener(target, s_rotation, new(degrees), seconds, true);

    /// <summary>Fades the object with everything under it.</summary>
    public static Tween FadeTo(this GameObject target, float alpha, float seconds) =>
        new Tweener(target, s_groupAlpha, new(alpha), seconds);

    public static Tween FadeTo(this Graphic target, float alpha, float seconds) => new Tweener(target, s_alpha, new(alpha), seconds);

    public static Tween TintTo(this Graphic target, Color color, float seconds) => new Tweener(target, s_color, color.ToVector(), seconds);

    public static Tween ZoomTo(this Camera target, float size, float seconds) => new Tweener(target, s_zoom, new(size), seconds);

    public static Tween ZoomBy(this Camera target, float growth, float seconds) => new Tweener(target, s_zoom, new(growth), seconds, true);

    /// <summary>Springs out by the amount and settles back, swinging <paramref name="vibrato"/> times a second.</summary>
    public static Tween PunchScale(this GameObject target, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, s_scale, Wide(amount), seconds, vibrato, elasticity);

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchPosition(this GameObject target, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, s_position, Wide(amount), seconds, vibrato, elasticity);

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchRotation(this GameObject target, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, s_rotation, new(degrees), seconds, vibrato, elasticity);

    /// <summary>Jolts the object about, less and less, and leaves it where it was.</summary>
    public static Tween Shake(this GameObject target, Vector2 strength, float seconds, int vibrato = 10)
    {
        int seed = Rng.Show.Range(0, int.MaxValue);
        int jolts = Math.Max(3, (int)(vibrato * seconds));
        return Shaped(target, s_position, seconds, (start, t) =>
        {
            int jolt = (int)(t * jolts);
            return start + Wide(Vector2.Lerp(Jolt(jolt), Jolt(jolt + 1), t * jolts - jolt) * strength * (1 - t));
        }).SetEase(Ease.Linear);

        Vector2 Jolt(int index) => index == 0 ? Vector2.Zero : Geometry.Direction(index * 180 + RandomSource.Noise(seed, index) * 140);
    }

    static Tween Punch(GameObject target, TweenedValue value, Vector4 amount, float seconds, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, (int)(vibrato * seconds) - 1);
        float peak = 1 - 0.5f / swings;
        return Shaped(target, value, seconds, (start, t) =>
        {
            float swing = MathF.Sin(t * swings * MathF.PI) * Math.Min((1 - t) / peak, 1);
            return start + amount * (swing < 0 ? swing * elasticity : swing);
        }).SetEase(Ease.Linear);
    }

    static Tweener Shaped(GameObject target, TweenedValue value, float seconds, Func<Vector4, float, Vector4> shape) =>
        new(target, value, default, seconds) { Shape = shape };

    static Vector4 Wide(Vector2 v) => new(v, 0, 0);

    static TweenedValue OfObject(Func<GameObject, Vector4> get, Action<GameObject, Vector4> set) =>
        new(target => get((GameObject)target), (target, v) => set((GameObject)target, v));
}
