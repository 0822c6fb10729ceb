namespace Zentavo.Game;

/// <summary>The small objects that come and go around a turn.</summary>
public static class LevelTemplates
{
    /// <summary>The scale to which the thief grows.</summary>
    public static readonly Vector2 ThiefScale = new(1.5f, 2);

    /// <summary>Stands on its origin, and has its true shape at <see cref="ThiefScale"/>.</summary>
    public static GameObject Thief()
    {
        var mouse = new GameObject("Mouse") { LocalPosition = new Vector2(0, 0.03f), LocalScale = new Vector2(1.3f) / ThiefScale };
        mouse.Add(new SpriteRenderer(Sprites.Get("mouse")) { Order = DrawOrder.Butterfly });
        return new GameObject("Thief").With(mouse);
    }

    /// <summary>Flies in a canvas, so that it passes in front of the HUD.</summary>
    public static GameObject FlyingGoalIcon() => new GameObject("Goal icon").Sized(72, 72).Having(new Image());
}
