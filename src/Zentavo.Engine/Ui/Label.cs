namespace Zentavo.Engine;

/// <summary>Shows a text in the object's rectangle, set smaller where it would not fit. Setting it costs nothing until it is drawn.</summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    TextRasters.Raster? m_raster;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style;

    public override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var key = new TextRasters.Key(Text, Style, GameObject.Size, painter.StageScale);
        if (m_raster is not { m_isFreed: false } || m_raster.Key != key)
            m_raster = painter.Texts.Get(key);
        painter.DrawText(m_raster, GameObject.LocalCenter, new Ink(Color, IsAdditive));
    }
}
