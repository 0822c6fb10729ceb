/*
 * Draws the field as one line of text that scrolls sideways under a clip. Shown supplies the text
 * and its layout, rebuilt only when the text or the composition changes. Draw measures the caret
 * in that layout, settles the scroll, and only then places the text, because TextStart subtracts
 * the scroll. DrawMarks uses the same origin, so the caret and selection move with the letters.
 */
namespace Zentavo.Engine;

public sealed partial class InputField
{
    const float Padding = 12;
    const float CaretWidth = 2;
    const double BlinkPeriod = 1.1;
    const float PlaceholderAlpha = 0.4f;
    const float SelectionAlpha = 0.25f;

    // In a box without width, a line that is aligned left starts at x = 0 and never shrinks.
    readonly TextStyle m_lineStyle = style with { Align = TextAlign.Left, Wrap = false, Markup = false, Arc = 0 };
    (string Text, string Composition, string Line, TextLayout Layout)? m_shown;
    /// <summary>
    /// How far the text is shifted to the left. It is kept from one draw to the next, so that the
    /// view moves only when the caret would leave it.
    /// </summary>
    float m_scroll;
    double m_blinkStart;

    float InnerWidth => GameObject.Size.X - 2 * Padding;

    /// <summary>The text with any composition in its place.</summary>
    (string Line, TextLayout Layout) Shown
    {
        get
        {
            if (m_shown is not { } shown || shown.Text != Text || shown.Composition != m_composition)
            {
                // An empty composition leaves the text as it is, so moving the caret alone then
                // needs no new layout.
                string line = Text.Insert(m_line.Caret, m_composition);
                m_shown = shown = (Text, m_composition, line, TextLayout.Create(line, m_lineStyle, Vector2.Zero));
            }

            return (shown.Line, shown.Layout);
        }
    }

    public override void Draw(Painter painter)
    {
        var (line, layout) = Shown;
        float caret = layout.CaretX(m_line.Caret + m_composition.Length);
        // With an inner width of 200, a text of 300 and a caret at 250, a scroll of 0 becomes 50.
        // If the text then shrinks to 220 with the caret at its end, the scroll falls to 20.
        m_scroll = IsEditing ? ScrollToShow(caret, layout.Size.X) : 0;
        // A text of 120 in an inner width of 200 leaves 80 spare; an Align value of 1 moves the
        // start by half of that, 40.
        float start = TextStart(layout.Size.X);
        float middle = GameObject.LocalCenter.Y;

        // The clip is wider than the text area by a caret's width on both sides, or a caret at
        // either edge would lose half its thickness.
        painter.BeginClip(GameObject.LocalCenter, GameObject.Size with { X = InnerWidth + 2 * CaretWidth });
        if (IsEditing)
            DrawMarks(painter, layout, new Vector2(start, middle), caret);
        // The line includes the composition, so the placeholder gives way as soon as composing
        // puts in a first character.
        if (line.Length > 0)
            DrawText(painter, line, m_lineStyle, Vector2.Zero, new Vector2(start, middle), Color);
        else if (Placeholder.Length > 0)
            DrawText(painter, Placeholder, style, new Vector2(InnerWidth, 0), GameObject.LocalCenter,
                Color.WithAlpha(Alpha * PlaceholderAlpha));
        painter.EndClip();
    }

    static void DrawText(Painter painter, string text, TextStyle style, Vector2 box, Vector2 centre, Color tint) =>
        painter.DrawText(
            painter.Texts.Get(new TextRasters.Key(text, style, box, painter.StageScale), isUrgent: true), centre, new Ink(tint));

    /// <summary>The selection or the caret, and the line under a composition.</summary>
    void DrawMarks(Painter painter, TextLayout layout, Vector2 origin, float caret)
    {
        float height = style.Size * 1.2f;
        if (m_line.HasSelection)
            Fill(layout.CaretX(m_line.SelectionStart), layout.CaretX(m_line.SelectionEnd), 0, height, SelectionAlpha);
        else if ((Runtime.Clock.SinceStart - m_blinkStart) % BlinkPeriod < BlinkPeriod / 2)
            Fill(caret - CaretWidth / 2, caret + CaretWidth / 2, 0, height, 1);
        if (IsComposing)
            Fill(layout.CaretX(m_line.Caret), caret, -height / 2, CaretWidth, 1);

        void Fill(float left, float right, float y, float thickness, float alpha) => painter.FillRectangle(
            origin + new Vector2((left + right) / 2, y), new Vector2(right - left, thickness), new Ink(style.Color.WithAlpha(alpha)));
    }

    /// <summary>The least change of scroll that brings the caret into view and leaves no gap after the text.</summary>
    float ScrollToShow(float caret, float textWidth) =>
        Math.Max(Math.Min(Math.Min(Math.Max(m_scroll, caret - InnerWidth), caret), textWidth - InnerWidth), 0);

    /// <summary>A text that fits is aligned as its style says; a longer one scrolls.</summary>
    float TextStart(float textWidth) =>
        GameObject.LocalCenter.X - InnerWidth / 2 + Math.Max(InnerWidth - textWidth, 0) * (int)style.Align / 2 - m_scroll;

    /// <summary>
    /// The caret shows in the first half of each period, so after a restart it is visible at once
    /// and stays so for 0.55 seconds.
    /// </summary>
    void RestartBlink() => m_blinkStart = Runtime.Clock.SinceStart;
}
