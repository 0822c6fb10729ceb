namespace Zentavo.Tools;

/// <summary>
/// Uses the game through the finger and the keyboard alone. Mostly it plays as a person would, so that levels are won and
/// lost; in between it has fits in which it presses anything, faster than the game can answer.
/// </summary>
sealed partial class Monkey(HeadlessGame game, RandomSource dice, Diary diary, Inspector inspector)
{
    const int SlowButtonOdds = 30;

    static readonly string[] s_texts =
        ["0", "1", "2", "3", "4", "5", "9", "25", "100", "99999999999", "-1", "", " ", "soak", "\"{0}\\/..%'", "딸기 밭"];

    readonly int m_fitOdds = dice.Pick([5, 30, 30, 100]);

    /// <summary>Among the many buttons, those that lead on would get too little use. One monkey in five is a level designer.</summary>
    readonly string m_favourite = dice.OneIn(5) ? "Map_Editor" : nameof(LevelButton);
    int m_fitDeedsLeft;

    bool IsInFit => m_fitDeedsLeft > 0;

    IEnumerable<Pressable> AllButtons => game.Runtime.Scenes.FindAll<Pressable>();

    public void Act()
    {
        m_fitDeedsLeft = IsInFit ? m_fitDeedsLeft - 1 : dice.OneIn(m_fitOdds) ? dice.Range(2, 14) : 0;
        ChooseDeed()();
        game.Step(IsInFit ? dice.Pick([0, 0, 1, 3, 10, 25]) : dice.Range(10, 70));
    }

    Action ChooseDeed() => game switch
    {
        _ when IsInFit =>
            dice.Weighted<Action>((8, PressButton), (3, PressBack), (2, TapAnywhere), (1, Scroll), (4, TouchBoard), (1, PressAndHold)),
        _ when inspector.IsBoardInPlay && inspector.FrontPopup is null or PopupItem =>
            dice.Weighted<Action>(
                (game.Board.IsEditorMode ? 25 : 70, PlayMove), (5, TouchBoard), (3, UseBooster), (1, PressButton), (1, Ponder)),
        // Every return of the focus opens these, and their other buttons would hardly let a level reach its end.
        _ when inspector.FrontPopup is PopupSetting { m_isInGame: true } => dice.Weighted<Action>((5, PressBack), (1, PressButton)),
        _ when PuzzleManager.Instance is { IsEditorMode: true } && inspector.FrontPopup is null =>
            dice.Weighted<Action>(
                (6, PressButton), (8, () => PressOneOf("Obstacle")), (20, Paint), (2, () => PressOneOf("Goal")), (2, Type), (1, Scroll),
                (2, () => PressOneOf("Editor_TestPlay")), (1, ClearMapPiece)),
        _ => dice.Weighted<Action>(
            (30, PressButton), (3, PressBack), (3, Scroll), (2, TapAnywhere), (2, Type), (12, () => PressOneOf(m_favourite))),
    };

    void PressButton()
    {
        Pressable? button = null;
        inspector.AwaitWayOn(() => (button = ChooseButton()) is not null);
        if (button is not null)
            Press(button);
    }

    /// <summary>Every kind of button is as likely as any other, however many there are of it.</summary>
    Pressable? ChooseButton()
    {
        List<List<Pressable>> kinds = [.. AllButtons.GroupBy(button => button.GameObject.Name.Split(' ')[0], (_, kind) => kind.ToList())];
        while (kinds.Count > 0)
        {
            if (ChooseFrom(dice.Take(kinds)) is { } button)
                return button;
        }

        return null;
    }

    Pressable? ChooseFrom(List<Pressable> buttons)
    {
        while (buttons.Count > 0)
        {
            if (dice.Take(buttons) is var button && game.CanPress(button) && (!IsSlow(button) || dice.OneIn(SlowButtonOdds)))
                return button;
        }

        return null;
    }

    /// <summary>Sharing draws the whole screen, which takes as long as minutes of play.</summary>
    static bool IsSlow(Pressable button) => button.GameObject.Name.EndsWith("share", StringComparison.OrdinalIgnoreCase);

    void Press(Pressable button)
    {
        diary.Note($"press {button.GameObject.Name} on {inspector.Place}");
        inspector.NotePress();
        game.Tap(button);
    }

    /// <summary>Does nothing where no button's name begins so.</summary>
    void PressOneOf(string kind)
    {
        if (ChooseFrom([.. AllButtons.Where(button => button.GameObject.Name.StartsWith(kind, StringComparison.Ordinal))]) is { } chosen)
            Press(chosen);
    }

    /// <summary>The finger stays down while the back key changes what is under it.</summary>
    void PressAndHold()
    {
        Vector2 point = ChooseButton()?.GameObject.StagePosition ?? AnyPoint();
        diary.Note($"hold {game.Runtime.Input.TargetAt(point)?.Name} on {inspector.Place}");
        game.Runtime.Input.PointerDown(point);
        game.Step();
        PressBack();
        game.Step(dice.Range(0, 40));
        game.Runtime.Input.PointerUp(point);
        game.Step();
    }

    void PressBack()
    {
        diary.Note($"back key on {inspector.Place}");
        game.Back();
    }

    void TapAnywhere()
    {
        Vector2 point = AnyPoint();
        diary.Note($"tap {game.Runtime.Input.TargetAt(point)?.Name} at {point} on {inspector.Place}");
        game.Tap(point);
    }

    void Scroll()
    {
        diary.Note($"scroll on {inspector.Place}");
        if (dice.OneIn(2))
            game.Drag(AnyPoint(), AnyPoint(), dice.Range(1, 12));
        else
            game.Runtime.Input.Wheel(AnyPoint(), dice.Pick([-300, -5, -1, 1, 5, 300]));
    }

    void Type()
    {
        if (game.Runtime.Scenes.FindAll<InputField>().ToList() is not { Count: > 0 } fields)
            return;
        var (field, text) = (dice.Pick(fields), dice.Pick(s_texts));
        diary.Note($"type '{text}' over '{field.Text}' in {field.GameObject.Name} on {inspector.Place}");
        game.Tap(field);
        if (dice.OneIn(3))
            game.Press(dice.Pick(Enum.GetValues<Key>()));
        game.Type(text);
        if (!dice.OneIn(4))
            game.Press(Key.Enter);
    }

    Vector2 AnyPoint() => game.Runtime.Stage.Size * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));
}
