namespace Zentavo.Game;

/// <summary>The HUD of a level: the goals above the board, and the boosters on the counter below it.</summary>
public sealed partial class CanvasGame : GameUi
{
    /// <summary>The share by which the widgets fade in one step when a level's closing popup comes or goes.</summary>
    const float FadeStep = 0.1f;

    public GameObject m_missionParent = null!;
    public Template m_missionObjc = MissionObject.Build;

    /// <summary>The highlights of the hammer, line and star boosters.</summary>
    public GameObject m_blendItem1 = null!, m_blendItem2 = null!, m_blendItem3 = null!;

    public readonly List<MissionObject> m_missionObjects = [];

    GameObject m_topWidgets = null!, m_bottomWidgets = null!;
    GameObject m_buyItem1 = null!, m_buyItem2 = null!, m_buyItem3 = null!;
    GameObject m_flyingSpecial = null!, m_flyingMoves = null!;

    public void InitMissionParent()
    {
        m_missionObjects.Clear();
        m_missionParent.DestroyChildren();
    }

    public void SetMission(int id, Sprite? sprite, int count)
    {
        SetLevel(State.s_currentLevel);
        m_missionObjects.Add(MissionObject.AddTo(m_missionParent, m_missionObjc, id, sprite, count));
    }

    public void SetMissionCount(int id, int count)
    {
        foreach (MissionObject goal in m_missionObjects)
        {
            if (goal.m_missionId != id)
                continue;
            goal.ShowCount(count);
            return;
        }
    }

    /// <summary>Lights the booster's button, and no other.</summary>
    public void HighlightBooster(ItemType type)
    {
        m_blendItem1.SetActive(type == ItemType.Hammer);
        m_blendItem2.SetActive(type == ItemType.Line);
        m_blendItem3.SetActive(type == ItemType.Star);
    }

    protected override string LevelText(int level) => Localization.Format("UI_Level", level);

    public void ShowPopupSetting()
    {
        if (PuzzleManager.Instance is not { m_isUsingItem: false, m_isLastPang: false } board || PopupController.Instance is not { } popups)
            return;
        board.SelectItem(ItemType.None);
        var settings = popups.m_popupSettingInGame.Open<PopupSetting>();
        board.SetBlockCollider(false);
        settings.m_closeCallback = () => board.SetBlockCollider(true);
    }

    public void BackToLevel()
    {
        if (PuzzleManager.Instance is not { m_isLastPang: true })
            ObjectManager.Instance?.BackToLevel(true);
    }

    protected override void Awake()
    {
        m_popupComplete = PopupController.Instance?.m_popupComplete;
        (Board.m_spriteItem, Board.m_imageGet3Move) = (m_flyingSpecial, m_flyingMoves);
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The goals come only after the camera's tour, and the last level's number should not stand until then.
        SetLevel(State.s_currentLevel);
    }

    protected override void Update()
    {
        m_buyItem1.SetActive(State.s_item1Count <= 0);
        m_buyItem2.SetActive(State.s_item2Count <= 0);
        m_buyItem3.SetActive(State.s_item3Count <= 0);

        bool isOver = Popups.m_popupComplete.IsOpen || Popups.m_popupContinue.IsOpen || Popups.m_popupFailed.IsOpen;
        m_topWidgets.Alpha = m_bottomWidgets.Alpha = Math.Clamp(m_topWidgets.Alpha + (isOver ? -FadeStep : FadeStep), 0, 1);
    }
}
