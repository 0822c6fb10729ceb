namespace Zentavo.Game;

/// <summary>Holds the slot of every popup, knows which levels have a tutorial, and answers the back key.</summary>
public sealed partial class PopupController : Component
{
    static readonly RuntimeLocal<PopupController?> _instance = new();

    /// <summary>The levels that open with a tutorial.</summary>
    public static readonly int[] m_tutorialStage = [1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 31, 34, 44, 46, 59, 53, 206, 151, 253, 553, 721];

    /// <summary>The tutorial of each of <see cref="m_tutorialStage"/>.</summary>
    public readonly List<Template> m_tutorials = [.. Lessons.All.Select(lesson => (Template)lesson.Build)];

    public static PopupController? Instance => _instance.Value.OrNull();

    /// <summary>Presses the button of the newest popup or, with none open, of the screen on show.</summary>
    /// <returns>False when there is neither.</returns>
    public static bool PressBackButton()
    {
        BackManager? target = BackManager.m_activeList.FindLast(entry => !entry.m_isCanvas)
            ?? BackManager.m_activeList.FindLast(entry => entry.GameObject.IsActive);
        target?.m_button?.Click();
        return target is not null;
    }

    /// <returns>Whether the current level has one.</returns>
    public bool ShowTutorial()
    {
        if (m_tutorials.ElementAtOrDefault(Array.IndexOf(m_tutorialStage, State.s_currentLevel)) is not { } tutorial)
            return false;
        m_popupTutorial.Open<PopupTutorial>().SetTutorial(tutorial());
        return true;
    }

    protected override void Awake() => _instance.Value = this;

    protected override void Start()
    {
        if (Runtime.Host.IsOnScreen)
            StartRoutine(Rehearse());
    }

    /// <summary>
    /// Builds every popup and tutorial once, one in each step, while the title is on show: the first build of each
    /// loads code and types that would otherwise hold up the frame it opens in.
    /// </summary>
    IEnumerable<WaitFor> Rehearse()
    {
        foreach (QelAutoLoader slot in GameObject.FindAll<QelAutoLoader>().ToArray())
        {
            slot.Rehearse();
            yield return WaitFor.NextFrame;
        }

        foreach (Template tutorial in m_tutorials)
        {
            tutorial();
            yield return WaitFor.NextFrame;
        }
    }

    /// <summary>
    /// The busy indicator covers the screen, so the back key no more reaches what lies beneath it than a touch does: a popup
    /// closed while its purchase is pending would leave the answer to land on whatever opened next.
    /// </summary>
    protected override void Update()
    {
        if (!Runtime.Input.BackKeyReleased || ObjectManager.Instance is { IsSwitching: true }
            || PuzzleManager.Instance is { m_isLastPang: true } || Indicator.Instance?.IsActive() == true)
            return;
        if (!PressBackButton())
            m_popupExit.Open();
    }
}
