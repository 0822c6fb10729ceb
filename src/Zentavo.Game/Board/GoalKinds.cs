namespace Zentavo.Game;

/// <summary>
/// What a goal id can name: a colour that pieces come in, the line, bomb and score goals, or a kind of obstacle that the
/// catalogue gives a goal icon. Any other id would be a goal that nothing counts toward and that has no icon, so that the
/// goal panel shows a bare number and the level can never be won.
/// </summary>
public static class GoalKinds
{
    /// <summary>Ids from this one up name obstacles.</summary>
    public const int FirstObstacle = 100;

    public static readonly IReadOnlyList<int> Specials = [ObjectManager.m_obsLineId, ObjectManager.m_obsBombId, ObjectManager.m_obsScoreId];

    /// <summary>The colours that a level may use, each with its drawings.</summary>
    public static bool IsColour(int id) => id is >= 0 and < MissionSetting.MostColours;

    public static bool IsKnown(int id) =>
        IsColour(id) || Specials.Contains(id) || (id >= FirstObstacle && ObstacleCatalogue.Shipped.Find(id)?.m_missionSprite is not null);

}
