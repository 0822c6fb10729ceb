/*
 * Gives each composed level a twist and then a lead idea, working upward through the level numbers
 * in the constructor; afterwards the indexer only looks the result up. The twist comes first
 * because it rules out the leads it would spoil. Both choices go to the candidate with the highest
 * urgency, which rests on the history that Use updates once a level is settled. The draws share
 * one seeded source, so adding, dropping or reordering a draw can change the themes of all later
 * levels.
 */
namespace Zentavo.Tools;

/// <summary>Gives every composed level its theme: whatever has waited longest, and what is new more often.</summary>
public sealed class ThemeSchedule
{
    /// <summary>For this many levels after it arrives, a thing comes up more often.</summary>
    const int NoveltySpan = 20;

    readonly Dictionary<int, Theme> m_themes = [];
    readonly Dictionary<object, (int LastLevel, int Uses)> m_history = [];
    readonly RandomSource m_dice;

    public ThemeSchedule(int seed)
    {
        m_dice = new RandomSource(seed);
        foreach (int level in Enumerable.Range(1, LevelCatalogue.Count).Except(HandmadeLevels.All.Keys))
        {
            Twist twist = ChooseTwist(level);
            Idea lead = ChooseLead(level, twist);
            m_themes[level] = new Theme(lead, Use(lead, level), twist, Use(twist, level));
        }
    }

    public Theme this[int level] => m_themes[level];

    /// <summary>The goals that mark out the levels on either side, and that this one therefore leaves alone.</summary>
    public HashSet<Kind> GoalsNextTo(int level) => [.. LeadGoals(level - 1), .. LeadGoals(level + 1)];

    /// <summary>
    /// While the constructor runs, a composed level above the current one has no theme yet and
    /// yields nothing, whereas a handmade one already counts.
    /// </summary>
    IEnumerable<Kind> LeadGoals(int level) =>
        HandmadeLevels.All.GetValueOrDefault(level)?.GoalKinds ?? m_themes.GetValueOrDefault(level)?.Lead.Goals ?? [];

    Twist ChooseTwist(int level)
    {
        Twist? previous = m_themes.GetValueOrDefault(level - 1)?.Twist;
        List<Twist> known = [.. Twist.All.Where(twist => twist.FirstLevel < level && twist != previous)];
        bool hasNovelty = known.Any(twist => level - twist.FirstLevel <= NoveltySpan);
        // Two known twists, one of them new, give 2 * 9 + 20 = 38; five with a new one would give
        // 65 and are held to 55.
        return known.Count > 0 && m_dice.Chance(Math.Min(9 * known.Count + (hasNovelty ? 20 : 0), 55))
            ? known.MaxBy(twist => Urgency(twist, twist.Weight, twist.FirstLevel, level))!
            : Twist.None;
    }

    Idea ChooseLead(int level, Twist twist)
    {
        HashSet<Kind> taken = GoalsNextTo(level);
        return Idea.All
            .Where(idea => idea.FirstLevel < level && !twist.Spoils.Contains(idea) && !taken.Overlaps(idea.Goals))
            .MaxBy(idea => Urgency(idea, idea.Weight, idea.FirstLevel, level))!;
    }

    double Urgency(object thing, double weight, int firstLevel, int level)
    {
        int waited = level - m_history.GetValueOrDefault(thing).LastLevel;
        // A thing never used has 0 as its last level, so at level 40 it has waited 40.
        return waited * weight * (level - firstLevel <= NoveltySpan ? 3 : 1) * m_dice.Between(70, 130);
    }

    int Use(object thing, int level)
    {
        int uses = m_history.GetValueOrDefault(thing).Uses;
        m_history[thing] = (level, uses + 1);
        return uses;
    }
}
