namespace Zentavo.Game;

/// <summary>The rules of the level being played or edited: moves, colours, star scores and each map piece's goals.</summary>
public sealed class MissionSetting
{
    public const int MostColours = 9;

    public const int DefaultWeight = 100;

    /// <summary>
    /// The most moves that a level may give, as many as the editor's field takes: many times what any level needs. The bonus
    /// phase spreads however many are left over a few waves, so even a level that is won at once with all of these ends
    /// within <see cref="PuzzleManager.LongestBonusSeconds"/>.
    /// </summary>
    public const int MostMoves = 999;
    const int BonusColours = 6;

    public int m_mapCount = 1;
    public int m_limitMoveCount = 100;

    /// <summary>The moves used so far.</summary>
    public int m_moveCount;

    public int m_blockTypeMaxCount = 6;
    public int m_blockTypeCount = 6;

    /// <summary>The colours that may spawn; <see cref="m_blockRatio"/> holds their weights.</summary>
    public readonly List<int> m_blockId = [];
    public readonly List<int> m_blockRatio = [];

    // Four parallel lists for every map piece of the board, in use or not.
    public readonly List<List<int>> m_missionIds = [];
    public readonly List<List<int>> m_missionQuantities = [];
    public readonly List<List<int>> m_missionMakeCounts = [];
    public readonly List<List<Sprite?>> m_missionSprites = [];

    /// <summary>The scores for one, two and three stars.</summary>
    public readonly List<int> m_scores = [300, 3000, 9000];
    public readonly IReadOnlyList<int> m_originScores = [300, 3000, 9000];

    public MissionSetting() { }

    public MissionSetting(int mapCount) => InitMissionData(mapCount);

    public int MovesLeft => m_limitMoveCount - m_moveCount;

    /// <summary>Leaves an empty list for each of so many map pieces.</summary>
    public static void Renew<T>(List<List<T>> perPiece, int mapCount)
    {
        perPiece.Clear();
        for (int piece = 0; piece < mapCount; piece++)
            perPiece.Add([]);
    }

    /// <summary>Back to even weights and the default scores, with no goals on any of so many map pieces.</summary>
    public void InitMissionData(int mapCount)
    {
        for (int colour = 0; colour < m_blockTypeMaxCount; colour++)
            SetBlockRatio(colour, DefaultWeight);
        for (int star = 0; star < m_scores.Count; star++)
            m_scores[star] = m_originScores[star];
        Renew(m_missionIds, mapCount);
        Renew(m_missionQuantities, mapCount);
        Renew(m_missionMakeCounts, mapCount);
        Renew(m_missionSprites, mapCount);
    }

    public void SetBlockTypeCount(int blockTypeCount)
    {
        m_blockTypeCount = blockTypeCount;
        m_blockId.Clear();
        m_blockRatio.Clear();
        for (int colour = 0; colour < blockTypeCount; colour++)
            SetBlockRatio(colour, DefaultWeight);
    }

    public void SetBlockRatio(int blockId, int ratio)
    {
        int index = m_blockId.IndexOf(blockId);
        if (index >= 0)
        {
            m_blockRatio[index] = ratio;
            return;
        }

        m_blockId.Add(blockId);
        m_blockRatio.Add(ratio);
    }

    public void AddMission(int mapIndex, int missionId, int quantity, int makeCount, Sprite? icon)
    {
        m_missionIds[mapIndex].Add(missionId);
        m_missionQuantities[mapIndex].Add(quantity);
        m_missionMakeCounts[mapIndex].Add(makeCount);
        m_missionSprites[mapIndex].Add(icon);
    }

    public void RemoveMission(int mapIndex, int missionId)
    {
        if (IndexOf(missionId, mapIndex) is not (>= 0 and var goal))
            return;
        m_missionIds[mapIndex].RemoveAt(goal);
        m_missionQuantities[mapIndex].RemoveAt(goal);
        m_missionMakeCounts[mapIndex].RemoveAt(goal);
        m_missionSprites[mapIndex].RemoveAt(goal);
    }

    /// <summary>A colour drawn by weight; the first listed when none has any, and -1 when the level has none.</summary>
    public int GetRandomBlockNum() => DrawByWeight(static _ => true) is >= 0 and var colour ? colour : m_blockId.FirstOrDefault(-1);

    /// <summary>The bonus phase draws from six colours whatever the level's are, so that its cascades die down.</summary>
    public int GetRandomBlockNum(bool isLastPang) => isLastPang ? Rng.Game.Range(0, BonusColours) : GetRandomBlockNum();

    /// <summary>
    /// A colour that passes: by weight from the level's own or, in the bonus phase or when none of those passes, evenly from
    /// the bonus phase's six. A piece can complete a match only in the colour of one of its four neighbours, so two of the
    /// six always pass that test.
    /// </summary>
    public int GetRandomBlockNum(bool isLastPang, Func<int, bool> passes)
    {
        if (!isLastPang && DrawByWeight(passes) is >= 0 and var colour)
            return colour;
        int[] passing = [.. Enumerable.Range(0, BonusColours).Where(passes)];
        return Rng.Game.Pick(passing);
    }

    /// <summary>
    /// A colour drawn by weight from those that spawn and pass. The walk stops at the first running sum that reaches the
    /// roll, so the first of them is drawn for one roll more than its weight and the last for one fewer.
    /// </summary>
    /// <returns>-1 when no colour that spawns passes.</returns>
    int DrawByWeight(Func<int, bool> passes)
    {
        long total = 0;
        for (int i = 0; i < m_blockRatio.Count; i++)
            total += Draws(i, passes) ? m_blockRatio[i] : 0;
        if (total == 0)
            return -1;
        long roll = Rng.Game.Range(0, (int)total), reached = 0;
        for (int i = 0; i < m_blockRatio.Count; i++)
        {
            if (!Draws(i, passes))
                continue;
            reached += m_blockRatio[i];
            if (reached >= roll)
                return m_blockId[i];
        }

        return -1;
    }

    bool Draws(int entry, Func<int, bool> passes) => m_blockRatio[entry] > 0 && passes(m_blockId[entry]);

    /// <summary>Takes one from what may still spawn of a goal; false when nothing may.</summary>
    public bool MakeAllMissionBlock(int blockId, int mapIndex)
    {
        if (IsOutOfMissionBlock(blockId, mapIndex))
            return false;
        m_missionMakeCounts[mapIndex][IndexOf(blockId, mapIndex)]--;
        return true;
    }

    public bool IsOutOfMissionBlock(int blockId, int mapIndex) =>
        IndexOf(blockId, mapIndex) is not (>= 0 and var goal) || m_missionMakeCounts[mapIndex][goal] == 0;

    public bool IsMissionItem(int missionId, int mapIndex) => IndexOf(missionId, mapIndex) >= 0;

    /// <summary>Counts a goal down on one map piece and returns what remains there.</summary>
    public int CheckMission(int missionId, int mapIndex, int decrease)
    {
        int goal = IndexOf(missionId, mapIndex);
        return goal < 0 ? 0 : m_missionQuantities[mapIndex][goal] = Math.Max(m_missionQuantities[mapIndex][goal] - decrease, 0);
    }

    /// <summary>Counts a goal down on one map piece and returns what remains on all of them.</summary>
    public int CheckMissionAllCount(int missionId, int mapIndex, int decrease)
    {
        CheckMission(missionId, mapIndex, decrease);
        return GetMissionAllCount(missionId);
    }

    public int GetMissionAllCount(int missionId)
    {
        int remaining = 0;
        for (int piece = 0; piece < PiecesInUse; piece++)
        {
            if (IndexOf(missionId, piece) is >= 0 and var goal)
                remaining += m_missionQuantities[piece][goal];
        }

        return remaining;
    }

    public int IncreaseMissionCount(int missionId, int mapIndex) =>
        IndexOf(missionId, mapIndex) is >= 0 and var goal ? ++m_missionQuantities[mapIndex][goal] : 0;

    public bool IsGameCompleteMap(int mapIndex) => m_missionQuantities[mapIndex].TrueForAll(static remaining => remaining <= 0);

    public bool IsGameComplete()
    {
        for (int piece = 0; piece < PiecesInUse; piece++)
        {
            if (!IsGameCompleteMap(piece))
                return false;
        }

        return true;
    }

    public bool IsGameOver() => m_moveCount >= m_limitMoveCount;

    public int IncreaseMoveCount() => ++m_moveCount;

    /// <summary>The goals of all map pieces as one list: equal ids add up, and keep the first one's place and icon.</summary>
    public List<(int Id, int Quantity, Sprite? Icon)> MergedGoals()
    {
        List<(int Id, int Quantity, Sprite? Icon)> merged = [];
        for (int piece = 0; piece < m_missionIds.Count; piece++)
        {
            for (int goal = 0; goal < m_missionIds[piece].Count; goal++)
            {
                var (id, quantity) = (m_missionIds[piece][goal], m_missionQuantities[piece][goal]);
                int known = merged.FindIndex(entry => entry.Id == id);
                if (known < 0)
                    merged.Add((id, quantity, m_missionSprites[piece][goal]));
                else
                    merged[known] = merged[known] with { Quantity = merged[known].Quantity + quantity };
            }
        }

        return merged;
    }

    int PiecesInUse => Math.Min(m_mapCount, m_missionIds.Count);

    int IndexOf(int missionId, int mapIndex) => m_missionIds[mapIndex].IndexOf(missionId);
}
