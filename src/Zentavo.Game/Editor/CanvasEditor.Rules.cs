using System.Globalization;

namespace Zentavo.Game;

// The fields for the level's rules. What is typed goes straight into the rules.
public sealed partial class CanvasEditor
{
    public InputField m_inputMoveCount = null!, m_inputBlockCount = null!, m_inputMapCount = null!;
    public InputField m_inputScore1 = null!, m_inputScore2 = null!, m_inputScore3 = null!;
    public GameObject m_blockRatioParents = null!;

    /// <summary>A colour can match only itself, so with one alone every refill matches and a turn never ends.</summary>
    const int LeastColours = 2;

    readonly Template m_inputList = InputRow;

    /// <summary>Fills the fields from the rules.</summary>
    /// <param name="mapCount">Rebuilds the board when the number of map pieces is changed.</param>
    public void SetMissionDetails(Action<int>? mapCount)
    {
        Bind(m_inputMoveCount, Rules.m_limitMoveCount, 1, MissionSetting.MostMoves, moves =>
        {
            Rules.m_limitMoveCount = moves;
            SetMoveCount();
        });
        Bind(m_inputBlockCount, Rules.m_blockTypeCount, LeastColours, MissionSetting.MostColours, ChangeColourCount);
        Bind(m_inputMapCount, Rules.m_mapCount, 1, PuzzleManager.MapPieceCount, count =>
        {
            if (count == Rules.m_mapCount)
                return;
            Rules.m_mapCount = count;
            InitMissionDatas(m_obstacleIds.Count);
            mapCount?.Invoke(count);
        });
        foreach (var (star, field) in new[] { m_inputScore1, m_inputScore2, m_inputScore3 }.Index())
        {
            Bind(field, Rules.m_scores[star], 1, int.MaxValue, score =>
            {
                Rules.m_scores[star] = score;
                InitStarBar(Rules.m_scores);
            });
        }

        InitStarBar(Rules.m_scores);
    }

    /// <summary>Shows a spawn weight for each of so many colours.</summary>
    public void SetBlockRatioPanel(int blockTypeMaxCount)
    {
        m_blockRatioParents.DestroyChildren();
        foreach (int colour in Enumerable.Range(0, blockTypeMaxCount))
        {
            InputField field = AddRow(m_blockRatioParents, colour, PieceSprites.Of(colour));
            Bind(field, Rules.m_blockRatio.ElementAtOrDefault(colour), weight => weight >= 0 && SpawnedWith(colour, weight) >= LeastColours,
                weight => Rules.SetBlockRatio(colour, weight));
        }
    }

    /// <summary>
    /// Shows a number and hands on the one that is typed in its place. One out of range stays in the field, marked as refused.
    /// </summary>
    static void Bind(InputField field, int shown, int least, int most, Action<int> accept) =>
        Bind(field, shown, value => value >= least && value <= most, accept);

    static void Bind(InputField field, int shown, Func<int, bool> fits, Action<int> accept)
    {
        field.Text = $"{shown}";
        MarkRefused(field, false);
        field.EndEdit = text =>
        {
            int value = int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
            bool isRefused = !fits(value);
            MarkRefused(field, isRefused);
            if (!isRefused)
                accept(value);
        };
    }

    /// <returns>How many colours would spawn with that weight for one of them.</returns>
    static int SpawnedWith(int colour, int weight) =>
        Rules.m_blockRatio.Take(Rules.m_blockTypeCount).Where((other, at) => (at == colour ? weight : other) > 0).Count();

    InputField AddRow(GameObject parent, int id, Sprite? icon)
    {
        var row = parent.Instantiate(m_inputList).Get<InputList>();
        (row.m_obstacleId, row.m_title.Text, row.m_icon.Sprite) = (id, Localization.Format("Editor_ObjectId", id), icon);
        row.m_name.Text = Localization.Get(GoalTerm(id));
        return row.m_inputField;
    }

    /// <summary>The term that names a goal in the designer's words.</summary>
    public static string GoalTerm(int id) => id < GoalKinds.FirstObstacle ? $"Editor_Goal{id}" : $"Editor_Obstacle{id}";

    void ChangeColourCount(int count)
    {
        if (count == Rules.m_blockTypeCount)
            return;
        Rules.SetBlockTypeCount(count);
        SetBlockType(count);
        SetBlockRatioPanel(count);
        LoadObstacleToggles(m_shownMapIndex);
    }
}

/// <summary>A row with a number to type: a goal's quantity or a colour's spawn weight.</summary>
public sealed class InputList : Component
{
    /// <summary>The goal's id, or the colour.</summary>
    public int m_obstacleId = -1;

    public Image m_icon = null!;
    public Label m_name = null!, m_title = null!;
    public InputField m_inputField = null!;
}
