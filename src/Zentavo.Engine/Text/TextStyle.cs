namespace Zentavo.Engine;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>How a text looks and how it sits in its box.</summary>
public sealed record TextStyle
{
    /// <summary>The largest font size; a text that would not fit its box is set smaller.</summary>
    public float Size { get; init; } = 32;

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, each line fades from <see cref="Color"/> at its top to this at its foot.</summary>
    public Color? ColorBottom { get; init; }

    public Color Outline { get; init; } = Color.Black;

    /// <summary>The width of the round stroke behind the letters, as a fraction of the size. Half of it shows.</summary>
    public float OutlineWidth { get; init; }

    public Color Shadow { get; init; } = Color.Black;

    /// <summary>How much lower the shadow lies, as a fraction of the size.</summary>
    public float ShadowDrop { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Middle;

    public bool Wrap { get; init; }

    /// <summary>Whether colour tags are obeyed. Turn it off for anything a user typed.</summary>
    public bool Markup { get; init; } = true;

    public float LineSpacing { get; init; } = 1;

    /// <summary>Bends the lines along a curve that spans the box and is this much higher in its middle.</summary>
    public float Arc { get; init; }

    /// <summary>The preferred font family; null for the default.</summary>
    public string? Font { get; init; }

    public TextStyle Left() => this with { Align = TextAlign.Left };

    public TextStyle Right() => this with { Align = TextAlign.Right };
}
