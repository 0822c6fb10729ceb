namespace Zentavo.Engine;

/// <summary>
/// One line of text that the user can edit, drawn inside its object's rectangle. The first click selects all of it.
/// Enter, Tab, Escape and a click elsewhere end the edit.
/// </summary>
public sealed partial class InputField(TextStyle style) : Graphic, IPressTarget, IDragTarget, IKeyboardTarget
{
    readonly EditedText m_line = new();
    string m_composition = "";

    /// <summary>Setting it raises no event, and is not held to the limit.</summary>
    public string Text
    {
        get => m_line.Text;
        set => m_line.Text = value;
    }

    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Shown faintly while there is no text.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Told the text whenever the user has changed it.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Told the text when the user leaves the field, changed or not.</summary>
    public Action<string>? EndEdit { get; set; }

    /// <summary>Runs when the user has left the field with the enter key.</summary>
    public Action? Submitted { get; set; }

    public bool IsEditing => Runtime.Input.KeyboardTarget == this;

    /// <summary>An input method is putting a syllable together. The caret is its own until it has finished.</summary>
    bool IsComposing => m_composition.Length > 0;

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void BeginEdit()
    {
        Runtime.Input.KeyboardTarget = this;
        m_line.SelectAll();
        RestartBlink();
    }

    protected override void OnDisable()
    {
        if (IsEditing)
            Runtime.Input.KeyboardTarget = null;
    }

    void IPressTarget.OnPress(Vector2 point)
    {
        if (IsEditing)
            PlaceCaret(point, select: Runtime.Input.PressModifiers == KeyModifiers.Shift);
        else
            BeginEdit();
    }

    void IPressTarget.OnRelease(bool isClick) { }

    void IDragTarget.OnDragStart(Vector2 point) => PlaceCaret(point, select: Runtime.Input.PressModifiers == KeyModifiers.Shift);

    void IDragTarget.OnDrag(Vector2 point, Vector2 delta) => PlaceCaret(point, select: true);

    void IDragTarget.OnDragEnd() { }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is Key.Enter or Key.Tab or Key.Escape)
            Runtime.Input.KeyboardTarget = null;
        else if (!IsComposing)
            Edit(() => Apply(key, select: modifiers == KeyModifiers.Shift));
        if (key == Key.Enter)
            Submitted?.Invoke();
    }

    void IKeyboardTarget.OnText(string text)
    {
        m_composition = "";
        Edit(() => Insert(text));
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        m_composition = text;
        if (IsComposing)
            Edit(() => m_line.ReplaceSelection(""));
    }

    void IKeyboardTarget.OnKeyboardLost()
    {
        // The last syllable of a Korean word is still being composed when the user moves on.
        string unfinished = m_composition;
        m_composition = "";

        // A field that is taken off the screen was not left by the user, and its listeners may be going too.
        if (!IsActiveAndEnabled)
            return;
        Edit(() => Insert(unfinished));
        EndEdit?.Invoke(Text);
    }

    void Apply(Key key, bool select)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                m_line.Step(key == Key.Left ? -1 : 1, select);
                break;
            case Key.Home or Key.End:
                m_line.MoveTo(key == Key.Home ? 0 : Text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                m_line.Erase(key == Key.Backspace ? -1 : 1);
                break;
            case Key.SelectAll:
                m_line.SelectAll();
                break;
            case Key.Copy or Key.Cut when m_line.HasSelection:
                Runtime.Host.Device.Clipboard = m_line.Selection;
                if (key == Key.Cut)
                    m_line.ReplaceSelection("");
                break;
            case Key.Paste:
                Insert(Runtime.Host.Device.Clipboard);
                break;
        }
    }

    void Insert(string text)
    {
        string allowed = string.Concat(text.Where(c => !char.IsControl(c)));
        if (allowed.Length > 0)
            m_line.ReplaceSelection(allowed, CharacterLimit);
    }

    void Edit(Action change)
    {
        string before = Text;
        change();
        RestartBlink();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    void PlaceCaret(Vector2 point, bool select)
    {
        if (IsComposing)
            return;
        var layout = Shown.Layout;
        m_line.MoveTo(layout.IndexAt(GameObject.ToLocal(point).X - TextStart(layout.Size.X)), select);
        RestartBlink();
    }
}
