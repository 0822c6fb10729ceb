namespace Zentavo.Game;

// The goal panel of one map piece: a toggle for all that could be a goal there, and a quantity for each that is on.
public sealed partial class CanvasEditor
{
    public GameObject m_toggleParent = null!;
    public GameObject m_obstacleQuantityParent = null!;

    // Three parallel lists for every map piece: what is on offer, the quantity suggested or typed, and the icon.
    public readonly List<List<int>> m_obstacleIds = [];
    public readonly List<List<int>> m_obstacleCounts = [];
    public readonly List<List<Sprite?>> m_obstacleSprites = [];

    readonly Template m_obstacleToggle = GoalSlot;

    /// <summary>The map piece whose goals are on show, which stays while the overview selects none.</summary>
    int m_shownMapIndex;

    IEnumerable<ObstacleToggle> GoalToggles => m_toggleParent.Children.Select(child => child.Get<ObstacleToggle>());

    /// <summary>Starts so many map pieces with nothing on offer.</summary>
    public void InitMissionDatas(int mapCount)
    {
        MissionSetting.Renew(m_obstacleIds, mapCount);
        MissionSetting.Renew(m_obstacleCounts, mapCount);
        MissionSetting.Renew(m_obstacleSprites, mapCount);
    }

    /// <summary>Puts the goals on offer in the order that they had, those that are new at the end, and shows the panel again.</summary>
    public void RestoreOfferOrder(IReadOnlyList<List<int>> order)
    {
        foreach (var (index, earlier) in order.Index().Take(m_obstacleIds.Count))
        {
            int[] entries = [.. Enumerable.Range(0, m_obstacleIds[index].Count)
                .OrderBy(entry => earlier.IndexOf(m_obstacleIds[index][entry]) is >= 0 and var place ? place : int.MaxValue)];
            Rearrange(m_obstacleIds[index]);
            Rearrange(m_obstacleCounts[index]);
            Rearrange(m_obstacleSprites[index]);

            void Rearrange<T>(List<T> list)
            {
                T[] before = [.. list];
                list.Clear();
                list.AddRange(entries.Select(entry => before[entry]));
            }
        }

        LoadObstacleToggles(m_shownMapIndex);
    }

    /// <summary>Empties the panel. The goals stay.</summary>
    public void ResetObstacleToggles()
    {
        m_toggleParent.DestroyChildren();
        m_obstacleQuantityParent.DestroyChildren();
    }

    /// <summary>Shows a map piece's panel, with its goals switched on.</summary>
    public void LoadObstacleToggles(int index)
    {
        m_shownMapIndex = index;
        m_textGoals.Text = Localization.Format("Editor_Goals", index + 1, Rules.m_mapCount);
        ResetObstacleToggles();
        SetNormalBlockToggle(Rules.m_blockTypeCount, index, isLoad: true);
        foreach (var (entry, id) in m_obstacleIds[index].Index().Where(offer => offer.Item >= GoalKinds.FirstObstacle))
            SetObstacleToggle(id, m_obstacleSprites[index][entry], index, isLoad: true, m_obstacleCounts[index][entry]);

        foreach (ObstacleToggle toggle in GoalToggles)
        {
            if (Rules.m_missionIds[index].IndexOf(toggle.m_obstacleId) is not (>= 0 and var goal))
                continue;
            SetCount(toggle, Rules.m_missionQuantities[index][goal], index);
            toggle.m_toggle.IsOn = true;
        }
    }

    /// <summary>Starts the toggles afresh with those that every map piece has: the colours, lines, bombs and score.</summary>
    public void SetNormalBlockToggle(int blockTypeMaxCount, int index, bool isLoad)
    {
        m_toggleParent.DestroyChildren();
        foreach (int id in Enumerable.Range(0, blockTypeMaxCount).Concat(GoalKinds.Specials))
        {
            Sprite? icon = PuzzleManager.FindMissionSprite(id);
            int entry = Offer(id, icon, index);
            SetObstacleToggle(id, icon, index, isLoad, m_obstacleCounts[index][entry]);
        }
    }

    /// <param name="isLoad">It is on offer already, and only lacks its toggle.</param>
    public void SetObstacleToggle(int obstacleId, Sprite? sprite, int index, bool isLoad, int missionCount)
    {
        if (!isLoad)
            Offer(obstacleId, sprite, index);
        var toggle = m_toggleParent.Instantiate(m_obstacleToggle).Named($"Goal {obstacleId}").Get<ObstacleToggle>();
        (toggle.m_obstacleId, toggle.m_missionCount, toggle.m_obstacleImage.Sprite) = (obstacleId, missionCount, sprite);
        toggle.m_toggle.OnChanged = isOn =>
        {
            if (isOn)
                TakeGoal(toggle, index);
            else
                DropGoal(toggle, index);
        };
    }

    /// <param name="setMission">False for a count that is only to be shown, as in a test play.</param>
    public void SetObstacleCount(int obstacleId, int missionCount, int index, bool setMission)
    {
        if (ToggleOf(obstacleId) is not { } toggle)
            return;
        SetCount(toggle, missionCount, index);
        if (setMission && toggle.m_toggle.IsOn)
            SetMissionSetting(index);
        toggle.SetInputField();
    }

    /// <summary>Takes a kind off the panel, and its goal with it.</summary>
    public void RemoveObstacleToggle(int obstacleId, int index)
    {
        if (ToggleOf(obstacleId) is not { } toggle)
            return;
        toggle.m_toggle.IsOn = false;
        toggle.GameObject.DestroyImmediate();
        int entry = m_obstacleIds[index].IndexOf(obstacleId);
        m_obstacleIds[index].RemoveAt(entry);
        m_obstacleCounts[index].RemoveAt(entry);
        m_obstacleSprites[index].RemoveAt(entry);
    }

    /// <summary>Makes the toggles that are on the goals of a map piece.</summary>
    public void SetMissionSetting(int index)
    {
        foreach (ObstacleToggle toggle in GoalToggles.Where(toggle => toggle.m_toggle.IsOn))
        {
            int goal = Rules.m_missionIds[index].IndexOf(toggle.m_obstacleId);
            if (goal < 0)
                Rules.AddMission(index, toggle.m_obstacleId, toggle.m_missionCount, toggle.m_missionCount, toggle.m_obstacleImage.Sprite);
            else
                Rules.m_missionQuantities[index][goal] = Rules.m_missionMakeCounts[index][goal] = toggle.m_missionCount;
        }
    }

    /// <summary>Drops the goals that have no quantity, and those for a colour that the level no longer has.</summary>
    public void SetVaildMission()
    {
        // The goals themselves are asked, since a map piece whose panel was never shown has no counts.
        for (int index = 0; index < Rules.m_mapCount; index++)
        {
            foreach (var (id, quantity) in Rules.m_missionIds[index].Zip(Rules.m_missionQuantities[index]).ToArray())
            {
                if (quantity <= 0 || id < MissionSetting.MostColours && id >= Rules.m_blockTypeCount)
                    Rules.RemoveMission(index, id);
            }
        }
    }

    ObstacleToggle? ToggleOf(int id) => GoalToggles.FirstOrDefault(toggle => toggle.m_obstacleId == id);

    /// <returns>Its place in the map piece's lists, at whose end it is put if it is new.</returns>
    int Offer(int id, Sprite? icon, int index)
    {
        if (!m_obstacleIds[index].Contains(id))
        {
            m_obstacleIds[index].Add(id);
            m_obstacleCounts[index].Add(0);
            m_obstacleSprites[index].Add(icon);
        }

        return m_obstacleIds[index].IndexOf(id);
    }

    void SetCount(ObstacleToggle toggle, int count, int index)
    {
        toggle.m_missionCount = count;
        RememberCount(toggle.m_obstacleId, count, index);
    }

    void RememberCount(int id, int count, int index)
    {
        if (m_obstacleIds[index].IndexOf(id) is >= 0 and var entry)
            m_obstacleCounts[index][entry] = count;
    }

    void TakeGoal(ObstacleToggle toggle, int index)
    {
        toggle.m_inputField = AddRow(m_obstacleQuantityParent, toggle.m_obstacleId, toggle.m_obstacleImage.Sprite);
        Bind(toggle.m_inputField, toggle.m_missionCount, 1, int.MaxValue,
            count => SetObstacleCount(toggle.m_obstacleId, count, index, true));
        SetMissionSetting(index);
    }

    void DropGoal(ObstacleToggle toggle, int index)
    {
        toggle.m_inputField!.GameObject.FindInParents<InputList>()!.GameObject.DestroyImmediate();
        toggle.m_inputField = null;
        RememberCount(toggle.m_obstacleId, 0, index);
        Rules.RemoveMission(index, toggle.m_obstacleId);
    }
}

/// <summary>One thing that could be a goal of the map piece on show.</summary>
public sealed class ObstacleToggle : Component
{
    public int m_obstacleId = -1;

    /// <summary>The goal's quantity while the toggle is on.</summary>
    public int m_missionCount;

    public Toggle m_toggle = null!;
    public Image m_obstacleImage = null!;

    /// <summary>The field of its quantity row; null while it is off.</summary>
    public InputField? m_inputField;

    public void SetInputField() => m_inputField?.Text = $"{m_missionCount}";
}
