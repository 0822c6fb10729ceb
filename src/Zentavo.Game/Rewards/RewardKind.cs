namespace Zentavo.Game;

/// <summary>What a player can be given. The numbers are those of the reward tables and of the remote configuration.</summary>
public enum RewardKind { Hammer, Line, Star, Coins }

public static class RewardKinds
{
    public static readonly IReadOnlyList<RewardKind> Boosters = [RewardKind.Hammer, RewardKind.Line, RewardKind.Star];

    static readonly string[] s_icons = ["booster_hammer", "booster_line", "booster_star", "coin"];

    static readonly string[] s_nameTerms = ["UI_HammerName", "UI_LineName", "UI_StarName", "Shop_Coins"];

    public static string Icon(this RewardKind kind) => s_icons[(int)kind];

    /// <summary>The term of the name that the level's booster bar and the shop give it.</summary>
    public static string NameTerm(this RewardKind kind) => s_nameTerms[(int)kind];

    /// <summary>What the counters show: the count owned, less what a fly-in is still seen bringing.</summary>
    public static int Shown(this RewardKind kind) => kind.Owned() - PopupFlyIn.Unlanded(kind);

    /// <summary>How many the player has. Whoever changes it saves the player's data.</summary>
    public static ref int Owned(this RewardKind kind)
    {
        switch (kind)
        {
            case RewardKind.Hammer: return ref State.s_item1Count;
            case RewardKind.Line: return ref State.s_item2Count;
            case RewardKind.Star: return ref State.s_item3Count;
            default: return ref State.s_coinCount;
        }
    }
}

/// <summary>Keeps a label on the player's count, which popups that lie over it may change at any time.</summary>
public sealed class OwnedCount(RewardKind kind, Label label) : Component
{
    int? m_shown;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (m_shown == kind.Shown())
            return;
        m_shown = kind.Shown();
        label.Text = $"{m_shown}";
    }
}
