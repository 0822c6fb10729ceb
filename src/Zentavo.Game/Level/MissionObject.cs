namespace Zentavo.Game;

/// <summary>One goal: its icon, and what is left of it or a tick.</summary>
public sealed class MissionObject : Component
{
    public int m_missionId;
    public Image m_imageMission = null!;
    public Label m_textMissionCount = null!;
    public GameObject? m_missionChecker;

    /// <summary>The HUD's size: the count overlaps the icon's lower right corner.</summary>
    public static GameObject Build()
    {
        var goal = new MissionObject();
        return Well(106, 84).Having(goal).With(
            Blank(86).At(-12, 2).As(out goal.m_imageMission),
            Text("", Styles.Bold(40).Right(), 92, 52).At(7, -17).As(out goal.m_textMissionCount),
            Picture("tick", 60).At(27, -17).Stamping().Hidden().As(out goal.m_missionChecker));
    }

    /// <summary>The popups' size: the count stands under the icon.</summary>
    public static GameObject BuildLarge()
    {
        var goal = new MissionObject();
        return Well(116, 150).Having(goal).With(
            Blank(116).At(0, 20).As(out goal.m_imageMission),
            Text("", Styles.Bold(44), 106, 56).At(0, -44).As(out goal.m_textMissionCount),
            Picture("tick", 70).At(0, -42).Stamping().Hidden().As(out goal.m_missionChecker));
    }

    public static MissionObject AddTo(GameObject row, Template template, int id, Sprite? sprite, int count)
    {
        var goal = row.Instantiate(template).Get<MissionObject>();
        goal.SetMission(id, sprite, count);
        return goal;
    }

    public void SetMission(int id, Sprite? sprite, int count)
    {
        (m_missionId, m_imageMission.Sprite, m_textMissionCount.Text) = (id, sprite, $"{count}");
        if (count == 0)
            m_missionChecker?.SetActive(true);
    }

    /// <summary>The number while the goal is open, also when it opens again, and the tick once it is met.</summary>
    public void ShowCount(int count)
    {
        m_textMissionCount.Text = $"{count}";
        if (count <= 0)
            ShowChecker();
        else
            HideChecker();
    }

    public void ShowChecker()
    {
        m_textMissionCount.Enabled = m_missionChecker is null;
        m_missionChecker?.SetActive(true);
    }

    public void HideChecker()
    {
        m_textMissionCount.Enabled = true;
        m_missionChecker?.SetActive(false);
    }
}
