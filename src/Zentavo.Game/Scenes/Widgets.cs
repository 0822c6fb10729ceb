namespace Zentavo.Game;

/// <summary>The parts that popups and screens are made of.</summary>
public static class Widgets
{
    /// <summary>Where flying coins land.</summary>
    public static readonly Vector2 CoinCounterPlace = new(-220, 589);

    /// <summary>
    /// A popup that dims the screen, takes all touches, and springs open with the usual sound unless its layout sets another.
    /// </summary>
    public static GameObject Popup<T>(Func<T, GameObject[]> layout) where T : Component, new() => Overlay<T>(popup =>
    {
        if (popup is PopupCommon common)
            common.m_audioClip = Sounds.PopupOpen;
        return [DimmingVeil(), Group(layout(popup)).Stretched().Overflowing().SpringingOpen()];
    });

    /// <summary>A popup with no dressing of its own, such as a banner that slides through.</summary>
    public static GameObject Overlay<T>(Func<T, GameObject[]> layout) where T : Component, new()
    {
        GameObject root = new GameObject(typeof(T).Name).Stretched();
        return root.With(layout(root.Add<T>()));
    }

    public static GameObject DimmingVeil() => Veil(Palette.Veil).FadingIn();

    /// <summary>A framed cream panel with its title on a ribbon, which hides the top 70 pixels.</summary>
    public static GameObject Panel(string titleTerm, float width, float height, Tone tone = Tone.Pink) =>
        Panel(width, height).With(Ribbon(Localization.Get(titleTerm), tone, Math.Min(width + 140, 760)).Anchored(0.5f, 1).At(0, -2));

    public static GameObject Panel(float width, float height) => Picture("panel", width, height).Blocking();

    /// <summary>In pink, purple, teal or gold.</summary>
    public static GameObject Ribbon(string text, Tone tone = Tone.Pink, float width = 680)
    {
        float scale = width / 680;
        return Picture(tone.Sprite("ribbon"), width, 200 * scale).With(
            Text(text, Styles.Bold(52 * scale, tone) with { Arc = 16 * scale }, 450 * scale, 96 * scale).At(0, -2 * scale));
    }

    /// <summary>A sunken patch that groups things on a panel.</summary>
    public static GameObject Well(float width, float height) => Picture("well", width, height);

    /// <summary>Slowly turning light behind a prize.</summary>
    public static GameObject Rays(float size, float alpha = 0.8f) =>
        Picture("fx_rays", size).Tinted(Palette.Gold.WithAlpha(alpha)).Spinning(-14);

    public static GameObject Sparkles(float width, float height, int count = 6) => Particles(new Emitter(Sprites.Get("fx_sparkle"), count)
    {
        Loops = true,
        Lifetime = (0.9f, 1.5f),
        Area = new Vector2(width, height),
        Size = (22, 42),
        SizeOverLife = t => MathF.Sin(t * MathF.PI),
        Colors = [Color.White, Color.Hex(0xFFF7B8)],
    });

    /// <summary>One burst, each time the object is activated.</summary>
    public static GameObject Confetti()
    {
        var strips = new Emitter(Sprites.Get("fx_confetti"), 50)
        {
            Delay = (0, 0.25f),
            Lifetime = (1.6f, 2.6f),
            Direction = (10, 170),
            Speed = (400, 1500),
            Drag = 2.6f,
            Gravity = new Vector2(0, -300),
            Size = (20, 32),
            Rotation = (0, 360),
            Spin = (-400, 400),
            Colors = Palette.Confetti,
        };
        return Particles(strips, strips with { Sprite = Sprites.Get("fx_streamer"), Count = 16, Size = (40, 56) }).Overflowing();
    }

    /// <summary>A bar to be filled, with a text on it.</summary>
    public static GameObject ProgressBar(float width, float height, out Image fill, out Label text, string sprite = "bar_green") =>
        Picture("bar_track", width, height).With(
            Picture(sprite).Stretched().As(out fill),
            Text("", Styles.Bold(height * 0.62f), width - height * 0.6f, height).As(out text));

    /// <summary>The player's coins in a frame, in the same place on every screen.</summary>
    public static GameObject CoinCounter(out Label text) =>
        Picture("pill_frame", 226, 58).At(CoinCounterPlace.X, CoinCounterPlace.Y).With(
            Text("", Styles.Plain(32), 142, 44).At(18, 0).As(out text),
            Picture("coin", 92).Anchored(0, 0.5f).At(18, 0));

    /// <summary>A coin and an amount, to go on a button.</summary>
    public static GameObject CoinPrice(out Label text, Tone tone = Tone.Green, float size = 44) =>
        Row(0, Picture("coin", size * 1.45f), Text("", Styles.Bold(size, tone), size * 2.3f).As(out text));

    /// <summary>A pill that starts a rewarded video.</summary>
    public static GameObject VideoButton(string term, Action onClick, Tone tone, float width, float height) =>
        Buttons.Pill(onClick, tone, width, height,
            Row(2, Picture("video", height * 0.85f), Term(term, Styles.Bold(height * 0.48f, tone), width * 0.52f))).Named(term);

    /// <summary>A number on a red disc.</summary>
    public static GameObject CountBadge(out Label text, float size = 42) =>
        Picture("badge_red", size).With(Text("", Styles.Bold(size * 0.58f, Tone.Red), size * 0.8f, size).As(out text));

    /// <summary>A square place for a picture that is set later.</summary>
    public static GameObject Blank(float size) => Picture((Sprite?)null).Sized(size, size);

    /// <summary>The handle of a scroll bar on cream.</summary>
    public static GameObject ScrollThumb() => Picture("rounded").Tinted(Palette.Caption.WithAlpha(0.5f));

    /// <summary>The awning over a board, which hangs from the window's top edge.</summary>
    public static GameObject TopAwning() => Group(Frieze("awning").Anchored(0.5f, 1).Pivoted(0.5f, 1)).Filling(ScreenFill.Window);

    /// <summary>For a button whose handler makes no sound of its own.</summary>
    public static Action WithClick(Action action) => () =>
    {
        Fx.PlayClick();
        action();
    };
}
