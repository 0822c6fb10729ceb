namespace Zentavo.Engine;

/// <summary>A component that is drawn.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>In the world, higher is nearer. In a canvas the order of the tree decides.</summary>
    public int Order { get; set; }

    /// <summary>Adds its light to what lies behind instead of hiding it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Paints in the object's own space. Must neither change the game nor allocate.</summary>
    public abstract void Draw(Painter painter);
}
