namespace Zentavo.Engine;

/// <summary>A component whose object's rectangle takes touches in a canvas. All points are on the stage.</summary>
public interface ITouchTarget;

/// <summary>Gets the presses on its object and on whatever takes touches under it.</summary>
public interface IPressTarget : ITouchTarget
{
    void OnPress(Vector2 point);

    /// <param name="isClick">Released inside the rectangle, with no drag having taken the press over.</param>
    void OnRelease(bool isClick);
}

/// <summary>Takes a press over, also from a button under it, once the finger has moved far enough.</summary>
public interface IDragTarget : ITouchTarget
{
    void OnDragStart(Vector2 point);

    void OnDrag(Vector2 point, Vector2 delta);

    void OnDragEnd();
}

public interface IWheelTarget : ITouchTarget
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}

/// <summary>Gets all keys and typed text while it is <see cref="InputSystem.KeyboardTarget"/>.</summary>
public interface IKeyboardTarget
{
    GameObject GameObject { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>Text that an input method is still putting together; empty when it is done.</summary>
    void OnComposition(string text);

    void OnKeyboardLost();
}

/// <summary>The keys that edit text; a host turns the platform's shortcuts into the last four.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

[Flags]
public enum KeyModifiers { None = 0, Shift = 1 }
