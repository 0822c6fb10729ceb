/*
 * Checks TextLayout's fitting, centring, drawing and caret positions, and then that the game's own
 * terms can be shown. Most tests lay out text in the same 240 by 160 box, whose middle is the
 * origin, and measure the result; one draws it to a bitmap and inspects the pixels.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zentavo.Tests;

public class TextLayoutTests
{
    static readonly TextStyle s_plain = new() { Size = 40 };
    static readonly Vector2 s_box = new(240, 160);

    [Theory]
    [InlineData("Match three fruit of the same kind to clear them from the board")]
    [InlineData("같은 과일 세 개를 맞춰 보드에서 없애고 코인을 받으세요")]
    [InlineData("私たちを応援してくれる、すべての皆さんに感謝します。")]
    [InlineData("เขาสนับสนุนเราและเธอสนับสนุนเราเสมอมาโดยตลอด")]
    public void EveryScriptShrinksToFitAndWrapsToStayLarger(string text)
    {
        var oneLine = TextLayout.Create(text, s_plain, s_box);
        var wrapped = TextLayout.Create(text, s_plain with { Wrap = true }, s_box);

        Assert.False(wrapped.HasMissingGlyph);
        // One line can fit the width only by shrinking, while wrapping uses the box's height too
        // and so must keep a clearly larger size.
        Assert.True(wrapped.FontSize > oneLine.FontSize * 1.5f);
        Assert.All([oneLine, wrapped], layout => Assert.True(layout.Size.X <= s_box.X + 0.01f && layout.Size.Y <= s_box.Y + 0.01f));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("No Such Family")]
    public void DigitsAndCapitalsSitInTheMiddle(string? font)
    {
        var layout = TextLayout.Create("HE 108", s_plain with { Font = font }, s_box);

        // The size must stay at 40 even for a family that does not exist.
        Assert.Equal(40, layout.FontSize);
        Assert.InRange(layout.Bounds.MidY, -1.5f, 1.5f);
    }

    [Fact]
    public void BoundsHoldAllInkAndTagsColourTheirOwnPart()
    {
        var style = s_plain with { OutlineWidth = 0.17f, ShadowDrop = 0.1f, Arc = 20 };
        var layout = TextLayout.Create("<color=#FF0000>12</color>/벨 <color='BLACK'>g</color>", style, s_box);
        using var picture = new SKBitmap(300, 200);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.Translate(150, 100);
        layout.Draw(canvas);

        // Turns a pixel's index into layout coordinates, undoing the translation: index 30150 is
        // column 150 of row 100, which gives (0, 0).
        var ink = picture.Pixels.Select((color, i) => (Color: color, X: i % 300 - 150, Y: i / 300 - 100))
            .Where(pixel => pixel.Color.Alpha > 0).ToList();
        Assert.All(ink, pixel => Assert.True(SKRect.Inflate(layout.Bounds, 1, 1).Contains(pixel.X, pixel.Y)));
        // Exact colours leave out blended edge pixels. All pure red must end before pure white
        // begins, so the tag colours "12" and nothing after it.
        Assert.True(ink.Where(pixel => pixel.Color == SKColors.Red).Max(pixel => pixel.X)
            < ink.Where(pixel => pixel.Color == SKColors.White).Min(pixel => pixel.X));
    }

    [Fact]
    public void CaretsMatchIndicesAndSkipTheInsideOfACharacter()
    {
        var layout = TextLayout.Create("fi 한e\u0301", s_plain, s_box);

        // Index 5 is left out because it lies between "e" and its combining accent; its caret
        // shares the place of index 4. The added 1 puts the point just right of the caret.
        Assert.All([0, 1, 2, 3, 4, 6], index => Assert.Equal(index, layout.IndexAt(layout.CaretX(index) + 1)));
        Assert.Equal(layout.CaretX(4), layout.CaretX(5));
        Assert.Equal(-120, TextLayout.Create("", s_plain with { Align = TextAlign.Left }, s_box).CaretX(0));
        Assert.True(TextLayout.Create("\U0010FFF0", s_plain, s_box).HasMissingGlyph);
    }

    [Fact]
    public void NoTermIsDefinedTwiceAndEveryTextCanBeShown()
    {
        // EnumerateObject also yields repeated names, so a term given twice within one file is
        // caught as well as one given in two files.
        var defined = Directory.GetFiles(AssetFolder.PathOf("localization"), "*.json")
            .SelectMany(file => JsonElement.Parse(File.ReadAllText(file)).EnumerateObject().Select(term => term.Name));
        Assert.Empty(defined.CountBy(term => term).Where(count => count.Value > 1).Select(count => count.Key));

        Assert.All(TermTable.Terms, term => Assert.All(["English", "Korean"], language =>
            Assert.False(TextLayout.Create(TermTable.Find(term, language)!, s_plain, s_box).HasMissingGlyph)));
    }
}
