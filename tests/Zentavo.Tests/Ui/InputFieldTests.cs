/*
 * Drives one text field through simulated pointer, key and text input. The constructor puts a
 * field holding "pear" into a new runtime and clicks its left end, so each test begins with the
 * field focused and the caret before the p. Click, Press and Type each send their input and then
 * step the runtime once. The tests compare the text with what Changed and EndEdit recorded.
 */
using SkiaSharp;

namespace Zentavo.Tests;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// The field is 300 wide around the origin, so its edges lie at -150 and 150; these two points
    /// fall one unit inside them.
    /// </summary>
    static readonly Vector2 s_leftEnd = new(-149, 0);
    static readonly Vector2 s_rightEnd = new(149, 0);
    static readonly Vector2 s_elsewhere = new(0, 300);

    readonly Runtime m_runtime = new(new Host { DataFolder = "" });
    readonly InputField m_field = new(new TextStyle { Size = 40, Align = TextAlign.Left }) { Text = "pear" };
    readonly List<string> m_changes = [];
    readonly List<string> m_endings = [];

    public InputFieldTests()
    {
        (m_field.Changed, m_field.EndEdit) = (m_changes.Add, m_endings.Add);
        m_runtime.Scenes.Add(Ui.CanvasRoot("Form", 0, Ui.Group().Sized(300, 60).Having(m_field)));
        Click(s_leftEnd);
    }

    public void Dispose() => m_runtime.Dispose();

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
        // A leading + holds Shift. "Home +Right Cut End Paste" cuts the p, leaves "ear" and pastes
        // the p behind it; the X typed afterwards shows where the caret ended up.
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            m_runtime.Input.KeyDown(Enum.Parse<Key>(key.TrimStart('+')), key[0] == '+' ? KeyModifiers.Shift : KeyModifiers.None);
        Type("X");

        Assert.Equal(expected, m_field.Text);
        Assert.Equal(expected, m_changes[^1]);
    }

    [Fact]
    public void TheMousePlacesTheCaretAndSelects()
    {
        Click(s_rightEnd);
        Type("s");
        Assert.Equal("pears", m_field.Text);

        // The caret stands behind the s, so the click with Shift selects back to the start and
        // "fig" replaces everything.
        Click(s_leftEnd, KeyModifiers.Shift);
        Type("fig");
        Assert.Equal("fig", m_field.Text);

        m_runtime.Input.PointerDown(s_rightEnd);
        m_runtime.Input.PointerUp(s_leftEnd);
        m_runtime.Step();
        Type("plum");
        Assert.Equal("plum", m_field.Text);
    }

    [Fact]
    public void FilterAndLimitHoldForPastedTextAndCharactersStayWhole()
    {
        m_field.CharacterLimit = 3;
        Type("\t");
        Assert.Empty(m_changes);

        // The line break is dropped before the limit cuts the paste; if it counted, only two
        // digits would fit.
        m_runtime.Host.Device.Clipboard = "1\n2345";
        Press(Key.Paste);
        Assert.Equal("123", m_field.Text);

        Press(Key.SelectAll);
        // The limit counts whole characters, not UTF-16 units: the a, the pear and the apple fit,
        // the lemon does not. Backspace then removes both units of the apple at once.
        Type("a🍐🍎🍋");
        Press(Key.Backspace);
        Assert.Equal("a🍐", m_field.Text);
    }

    [Fact]
    public void KoreanIsComposedAndItsLastSyllableSurvivesLeaving()
    {
        m_runtime.Input.Compose("ㅅ");
        m_runtime.Input.Compose("삭");
        Type("사");
        m_runtime.Input.Compose("과");
        // The second syllable is still being composed, so this key must neither delete the
        // committed one nor drop the pending one.
        Press(Key.Backspace);
        Assert.Equal("사", m_field.Text);

        Click(s_elsewhere);
        Assert.Equal(["사과"], m_endings);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void LeavingEndsTheEditOnceAndIsNotTheBackKey(Key key)
    {
        Press(key);
        Assert.False(m_runtime.Input.BackKeyReleased);

        // The edit is over by now, so neither this text nor the click outside may add a change or
        // a second ending.
        Type("ignored");
        Click(s_elsewhere);
        Assert.Equal(["pear"], m_endings);
        Assert.Empty(m_changes);
    }

    [Fact]
    public void AFieldThatIsHiddenGivesTheKeyboardBackQuietly()
    {
        // Hiding drops the focus without EndEdit, so Escape counts as the back key again.
        m_field.GameObject.SetActive(false);
        Press(Key.Escape);

        Assert.True(m_runtime.Input.BackKeyReleased);
        Assert.Empty(m_endings);
    }

    [Fact]
    public void ALongTextScrollsToItsCaretAndStaysInsideTheField()
    {
        Type(new string(' ', 100) + "WWWWWWWWWWWWWWWWWWWW");
        using var picture = SKBitmap.FromImage(m_runtime.Renderer.Capture());

        // Reads the pixel row through the field's middle and takes x from the centre, 360. The
        // spaces leave no ink, so bright pixels near both edges show that the last letters fill
        // the field without spilling over.
        var ink = Enumerable.Range(0, picture.Width).Where(x => picture.GetPixel(x, 640).Red > 128).Select(x => x - 360).ToList();
        Assert.InRange(ink.Min(), -150, -120);
        Assert.InRange(ink.Max(), 120, 150);
    }

    void Click(Vector2 point, KeyModifiers modifiers = KeyModifiers.None)
    {
        m_runtime.Input.PointerDown(point, modifiers);
        m_runtime.Input.PointerUp(point);
        m_runtime.Step();
    }

    void Press(Key key)
    {
        m_runtime.Input.KeyDown(key);
        m_runtime.Input.KeyUp(key);
        m_runtime.Step();
    }

    void Type(string text)
    {
        m_runtime.Input.Type(text);
        m_runtime.Step();
    }
}
