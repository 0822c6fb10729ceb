namespace Zentavo.Game;

/// <summary>The colours that buttons and ribbons come in.</summary>
public enum Tone { Green, Teal, Orange, Purple, Pink, Blue, Gold, Red, Grey }

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x5A2A10);
    public static readonly Color Caption = Color.Hex(0x8A4E22);
    public static readonly Color Cream = Color.Hex(0xFFF3D6);
    public static readonly Color Gold = Color.Hex(0xFFCB2B);
    public static readonly Color Sky = Color.Hex(0x2FA8F2);
    public static readonly Color Night = Color.Hex(0x24103E);
    public static readonly Color Veil = Night.WithAlpha(0.8f);
    public static readonly Color LightFloor = Color.Hex(0x37698A);
    public static readonly Color DarkFloor = Color.Hex(0x27506E);

    public static readonly Color[] Confetti =
    [
        Color.Hex(0xF72B3F), Color.Hex(0xFF9015), Color.Hex(0xFFE224), Color.Hex(0x76D428),
        Color.Hex(0x22BFC4), Color.Hex(0xB343EF), Color.Hex(0xFF5C8F),
    ];

    /// <summary>The dark edge of things in this tone, and of the lettering on them.</summary>
    public static Color Rim(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x195517,
        Tone.Teal => 0x0A4A60,
        Tone.Orange => 0x853005,
        Tone.Purple => 0x3E0D6C,
        Tone.Pink => 0x7A1039,
        Tone.Blue => 0x12246E,
        Tone.Gold => 0x8A4706,
        Tone.Red => 0x6B0A22,
        _ => 0x6B5646,
    });

    /// <summary>The sprite of a shape ("button", "round", "square", "ribbon") in this tone.</summary>
    public static string Sprite(this Tone tone, string shape) => $"{shape}_{tone.ToString().ToLowerInvariant()}";
}

/// <summary>The game's lettering.</summary>
public static class Styles
{
    /// <summary>White with a round rim: for buttons, ribbons and anything on a picture.</summary>
    public static TextStyle Bold(float size, Color? rim = null) => new()
    {
        Size = size,
        ColorBottom = Palette.Cream,
        Outline = rim ?? Palette.Ink,
        OutlineWidth = 0.17f + 1.5f / size,
        Shadow = rim ?? Palette.Ink,
        ShadowDrop = 0.055f,
    };

    public static TextStyle Bold(float size, Tone tone) => Bold(size, tone.Rim());

    /// <summary>For scores, coins and prizes.</summary>
    public static TextStyle Golden(float size) => Bold(size) with { Color = Color.Hex(0xFFF7B8), ColorBottom = Color.Hex(0xFFB020) };

    /// <summary>Light brown, on cream.</summary>
    public static TextStyle Caption(float size = 24) => new() { Size = size, Color = Palette.Caption };

    /// <summary>Dark brown, on cream: for names and numbers.</summary>
    public static TextStyle Plain(float size) => new() { Size = size, Color = Palette.Ink };

    /// <summary>Sentences, on cream.</summary>
    public static TextStyle Body(float size = 30) => Plain(size) with { Wrap = true };
}

/// <summary>The order of the canvases, from back to front. The board lies between the backdrop and the screens.</summary>
public static class Layers
{
    public const int Backdrop = -10;
    public const int Screen = 10;
    public const int Popups = 100;
    public const int Indicator = 200;
    public const int Switch = 300;
}
