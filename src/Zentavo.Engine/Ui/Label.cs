namespace Zentavo.Engine;

/// <summary>
/// Shows a text in the object's rectangle, set smaller where it would not fit. Setting it costs nothing until it is drawn.
/// </summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    TextRasters.Raster? m_raster, m_shown;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style;

    public override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var key = new TextRasters.Key(Text, Style, GameObject.Size, painter.StageScale);
        if (m_raster is not { m_isFreed: false } || m_raster.Key != key)
            m_raster = painter.Texts.Get(key, isUrgent: false, mayWait: m_shown is null);

        // The text before stays until the new one is made, or a counter would flicker.
        if (m_raster.m_isMade || m_shown is not { m_isFreed: false })
            m_shown = m_raster;
        painter.DrawText(m_shown, GameObject.LocalCenter, new Ink(Color, IsAdditive));
    }
}
