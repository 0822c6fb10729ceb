namespace Zentavo.Tools;

// Reading the screen, and using the finger and the keys.
public partial class HeadlessGame
{
    /// <summary>The buttons and toggles that a finger could press now.</summary>
    public IEnumerable<Pressable> Buttons => Runtime.Scenes.FindAll<Pressable>().Where(CanPress);

    /// <summary>The texts that are switched on, in drawing order within each canvas.</summary>
    public IEnumerable<string> Texts => Runtime.Scenes.FindAll<Label>().Where(label => label.Enabled).Select(label => label.Text);

    string ButtonNames => string.Join(", ", Buttons.Select(button => button.GameObject.Name));

    /// <summary>Taps the button that is named after a term ("UI_ExitStay") or a symbol ("close").</summary>
    public void Tap(string name) => Tap(
        Buttons.LastOrDefault(button => button.GameObject.Name == name)
        ?? throw new DrivingException($"No button \"{name}\" can be pressed, only: {ButtonNames}."));

    public void Tap(Component target) => Tap(target.GameObject);

    /// <summary>Taps the middle of an object, which lands on whatever lies in front of it.</summary>
    public void Tap(GameObject target) => Tap(MiddleOf(target));

    public void Tap(Vector2 point)
    {
        Runtime.Input.PointerDown(point);
        Step();
        Runtime.Input.PointerUp(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Runtime.Input.PointerDown(from);
        for (int step = 1; step <= steps; step++)
        {
            Runtime.Input.PointerMove(Vector2.Lerp(from, to, (float)step / steps));
            Step();
        }

        Runtime.Input.PointerUp(to);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Runtime.Input.KeyUp(key);
        Step();
    }

    public void Back() => Press(Key.Escape);

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Step();
    }

    public bool CanPress(Pressable button)
    {
        Vector2 point = MiddleOf(button.GameObject);
        Vector2 room = Runtime.Stage.VisibleSize / 2 - Vector2.Abs(point);
        return button is { Enabled: true, Interactable: true } && room is { X: > 0, Y: > 0 }
            && Runtime.Input.TargetAt(point)?.FindInParents<Pressable>() == button;
    }

    static Vector2 MiddleOf(GameObject target) =>
        target.IsInCanvas ? Vector2.Transform(target.LocalCenter, target.Matrix) : target.StagePosition;
}
