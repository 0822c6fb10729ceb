/*
 * Composes a level by trial: Compose calls Attempt until a result passes its checks, and Attempt
 * gives up with null at the first board that cannot be dressed, repeats an outline or has a fault.
 * The theme is looked up by level number, while shapes, partner and palette are thrown again each
 * time. One random source runs on through the attempts, so an added or removed throw changes what
 * comes after it.
 */
namespace Zentavo.Tools;

/// <summary>Makes the levels not drawn by hand, trying shapes and patterns for a theme until a sound level comes out.</summary>
public sealed class LevelComposer(int seed)
{
    const int MostAttempts = 5000;

    /// <summary>More than a board needs to be sound: a composed level should not feel cramped either.</summary>
    const int ComfortableRoom = 210;

    readonly ThemeSchedule m_schedule = new(seed);

    public LevelPlan Compose(int number, int variant)
    {
        var dice = Dice.For(seed, number, variant);
        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            if (Attempt(number, dice) is { } level && level.GoalKinds.Count() <= LevelPlan.MostGoals
                && !LooksLikeDrawnNeighbour(level))
                return level;
        }

        throw new InvalidOperationException($"No drawn shape suits the theme of level {number}.");
    }

    LevelPlan? Attempt(int number, RandomSource dice)
    {
        Theme theme = m_schedule[number];
        HashSet<Kind> taken = m_schedule.GoalsNextTo(number);
        List<Kind> palette = dice.Shuffled(Idea.Fruit.Goals);
        Idea? partner = ChoosePartner(number, theme, taken, dice);
        List<BoardPlan> boards = [];
        for (int index = 0; index < theme.Twist.Boards; index++)
        {
            ShapeLibrary shapes = theme.Twist.Boards == 1 ? ShapeLibrary.Large : ShapeLibrary.Small;
            var board = new BoardPlan(shapes.Pick(number, dice).Cells);
            var dresser = new BoardDresser(board, number, theme, palette, dice);
            // A single board takes the twist, the lead and any extras together and must also be
            // roomy. Several boards take one idea each in turn: lead, partner, lead, with the lead
            // again where there is no partner.
            bool dressed = theme.Twist.Boards == 1
                ? DressOnlyBoard(dresser, theme, partner, taken, dice) && BoardSurvey.Opening(board).Room >= ComfortableRoom
                : (index % 2 == 0 ? theme.Lead : partner ?? theme.Lead).Lay(dresser);
            if (!dressed || boards.Any(earlier => earlier.Outline == board.Outline) || BoardCheck.Fault(board) is not null)
                return null;
            boards.Add(board);
        }

        return new LevelPlan(number, boards, palette, theme.Twist.Boards > 2 ? 4.5 : 5);
    }

    static bool DressOnlyBoard(BoardDresser dresser, Theme theme, Idea? partner, HashSet<Kind> taken, RandomSource dice)
    {
        if (!theme.Twist.Lay(dresser) || !theme.Lead.Lay(dresser))
            return false;

        // Set after the lead is laid, so that it holds for the partner and the extra only.
        dresser.IsSideDish = true;
        if (partner is not null && !partner.Lay(dresser))
            return false;
        Idea extra = dice.Chance(75) ? Idea.Fruit : Idea.Specials;
        // Leaving the extra out counts as success; only when it is tried can its Lay fail the
        // board.
        return extra == theme.Lead || taken.Overlaps(extra.Goals) || !dice.Chance(partner is null ? 45 : 15) || extra.Lay(dresser);
    }

    /// <summary>A level is about two things at most, a twist being one of them, until the player is well on the way.</summary>
    static Idea? ChoosePartner(int number, Theme theme, HashSet<Kind> taken, RandomSource dice)
    {
        // Whole-number division: without a twist, level 100 gets 45 + 20 = 65, and from level 225
        // it stays at 90. With a twist on a single board, levels below 30 get 0 and level 300 gets
        // 10.
        int chance = Idea.Plain.Contains(theme.Lead) || theme.Twist.Boards > 1 ? 100
            : theme.Twist == Twist.None ? Math.Min(45 + number / 5, 90)
            : number / 30;
        List<Idea> partners =
        [
            .. Idea.Partners.Where(idea =>
                idea.FirstLevel < number && idea.GoesWith(theme.Lead)
                && !theme.Twist.Spoils.Contains(idea) && !taken.Overlaps(idea.Goals)),
        ];
        return partners.Count > 0 && dice.Chance(chance) ? dice.Pick(partners) : null;
    }

    /// <summary>
    /// Looks at drawn neighbours only, which keeps a composed level independent of other composed
    /// ones; LevelCatalogue.Faults reports outlines shared between those.
    /// </summary>
    static bool LooksLikeDrawnNeighbour(LevelPlan level) =>
        new[] { level.Number - 1, level.Number + 1 }
            .SelectMany(number => HandmadeLevels.All.GetValueOrDefault(number)?.Boards ?? [])
            .Any(drawn => level.Boards.Any(board => board.Outline == drawn.Outline));
}
