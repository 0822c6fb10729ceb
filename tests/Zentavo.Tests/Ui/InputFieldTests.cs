using SkiaSharp;

namespace Zentavo.Tests;

public sealed class InputFieldTests : IDisposable
{
    static readonly Vector2 LeftEnd = new(-149, 0);
    static readonly Vector2 RightEnd = new(149, 0);
    static readonly Vector2 Elsewhere = new(0, 300);

    readonly Runtime runtime = new(new Host { DataFolder = "" });
    readonly InputField field = new(new TextStyle { Size = 40, Align = TextAlign.Left }) { Text = "pear" };
    readonly List<string> changes = [];
    readonly List<string> endings = [];

    public InputFieldTests()
    {
        (field.Changed, field.EndEdit) = (changes.Add, endings.Add);
        runtime.Scenes.Add(Ui.CanvasRoot("Form", 0, Ui.Group().Sized(300, 60).Having(field)));
        Click(LeftEnd);
    }

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("", "X")]
    [InlineData("Left", "Xpear")]
    [InlineData("End Left Backspace", "peXr")]
    [InlineData("Home Backspace Delete Right", "eXar")]
    [InlineData("End Right Delete +Left +Left", "peX")]
    [InlineData("Home +Right Cut End Paste", "earpX")]
    [InlineData("Copy End Copy Paste", "pearpearX")]
    [InlineData("Home Right +End Delete", "pX")]
    [InlineData("End SelectAll", "X")]
    public void KeysEditTheLine(string keys, string expected)
    {
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            runtime.Input.KeyDown(Enum.Parse<Key>(key.TrimStart('+')), key[0] == '+' ? KeyModifiers.Shift : KeyModifiers.None);
        Type("X");

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void TheMousePlacesTheCaretAndSelects()
    {
        Click(RightEnd);
        Type("s");
        Assert.Equal("pears", field.Text);

        Click(LeftEnd, KeyModifiers.Shift);
        Type("fig");
        Assert.Equal("fig", field.Text);

        runtime.Input.PointerDown(RightEnd);
        runtime.Input.PointerUp(LeftEnd);
        runtime.Step();
        Type("plum");
        Assert.Equal("plum", field.Text);
    }

    [Fact]
    public void FilterAndLimitHoldForPastedTextAndCharactersStayWhole()
    {
        field.CharacterLimit = 3;
        Type("\t");
        Assert.Empty(changes);

        runtime.Host.Device.Clipboard = "1\n2345";
        Press(Key.Paste);
        Assert.Equal("123", field.Text);

        Press(Key.SelectAll);
        Type("a🍐🍎🍋");
        Press(Key.Backspace);
        Assert.Equal("a🍐", field.Text);
    }

    [Fact]
    public void KoreanIsComposedAndItsLastSyllableSurvivesLeaving()
    {
        runtime.Input.Compose("ㅅ");
        runtime.Input.Compose("삭");
        Type("사");
        runtime.Input.Compose("과");
        Press(Key.Backspace);
        Assert.Equal("사", field.Text);

        Click(Elsewhere);
        Assert.Equal(["사과"], endings);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void LeavingEndsTheEditOnceAndIsNotTheBackKey(Key key)
    {
        Press(key);
        Assert.False(runtime.Input.BackKeyReleased);

        Type("ignored");
        Click(Elsewhere);
        Assert.Equal(["pear"], endings);
        Assert.Empty(changes);
    }

    [Fact]
    public void AFieldThatIsHiddenGivesTheKeyboardBackQuietly()
    {
        field.GameObject.SetActive(false);
        Press(Key.Escape);

        Assert.True(runtime.Input.BackKeyReleased);
        Assert.Empty(endings);
    }

    [Fact]
    public void ALongTextScrollsToItsCaretAndStaysInsideTheField()
    {
        Type(new string(' ', 100) + "WWWWWWWWWWWWWWWWWWWW");
        using var picture = SKBitmap.FromImage(runtime.Renderer.Capture());

        var ink = Enumerable.Range(0, picture.Width).Where(x => picture.GetPixel(x, 640).Red > 128).Select(x => x - 360).ToList();
        Assert.InRange(ink.Min(), -150, -120);
        Assert.InRange(ink.Max(), 120, 150);
    }

    void Click(Vector2 point, KeyModifiers modifiers = KeyModifiers.None)
    {
        runtime.Input.PointerDown(point, modifiers);
        runtime.Input.PointerUp(point);
        runtime.Step();
    }

    void Press(Key key)
    {
        runtime.Input.KeyDown(key);
        runtime.Input.KeyUp(key);
        runtime.Step();
    }

    void Type(string text)
    {
        runtime.Input.Type(text);
        runtime.Step();
    }
}
