/*
 * Turns a tap on a piece into the blow of the selected booster. UseBooster asks that booster's aim
 * method whether the piece will do, and an aim other than the hammer's also rewrites the piece's
 * type before it returns true. WindUp then claims the piece, saves and shows the hammer, and once
 * the wind-up has passed it hands the cell to CheckItem, whose result is the wait before
 * StartMovingBlock.
 */
namespace Zentavo.Game;

// A tap on a piece while a booster is selected.
public sealed partial class PuzzleManager
{
    static void LogBoosterTap(string action, string label) => Shell.AnalyticsLogEvent("Game", action, label, 0);

    void UseBooster(Block block)
    {
        // A locked tap returns before the selection is cleared, so the booster stays selected.
        if (IsInputLocked)
            return;
        ItemType booster = m_selectedItem;
        bool isUsed = booster switch
        {
            ItemType.Hammer => AimHammer(block),
            ItemType.Line => AimLine(block),
            ItemType.Bomb => AimBomb(block),
            ItemType.Star => AimStar(block),
            _ => false,
        };
        // A refused piece clears the selection too, so another try needs the booster selected
        // again.
        SelectItem(ItemType.None);
        if (isUsed)
            WindUp(block, booster);
    }

    static bool AimHammer(Block block)
    {
        // Nothing but a swap sets a bare star off, so the blow would leave it claimed for ever.
        if (!block.IsBreakable() || block is { m_blockType: BlockType.Star, m_obstacle.m_isInit: false })
            return false;
        LogBoosterTap("Game_ItemHammer_Click", "Item Hammer");
        // A goal piece takes the blow only under an over image; the refused tap has been logged by
        // now.
        if (block.m_blockType == BlockType.Escape && !block.IsOverImage())
            return false;
        State.s_item1Count--;
        return true;
    }

    static bool AimLine(Block block)
    {
        if (!TakesSpecial(block, "Game_ItemLine_Click", "Item Line"))
            return false;
        // A fly or a star falls through to its own type, since its share of the booster travels in
        // forFly or forStar.
        Combine(block, forFly: BlockType.LineC, forStar: BlockType.LineV, block.m_blockType switch
        {
            BlockType.None or BlockType.LineV or BlockType.LineH => BlockType.LineC,
            BlockType.Bomb => BlockType.LineH3,
            var other => other,
        });
        State.s_item2Count--;
        return true;
    }

    static bool AimBomb(Block block)
    {
        if (!TakesSpecial(block, "Game_ItemBomb_Click", "Item Bomb"))
            return false;
        // A line keeps its direction when it widens: LineV gives LineV3 and LineH gives LineH3.
        Combine(block, forFly: BlockType.Bomb, forStar: BlockType.Bomb, block.m_blockType switch
        {
            BlockType.None => BlockType.Bomb,
            BlockType.Bomb => BlockType.BigBomb,
            BlockType.LineV => BlockType.LineV3,
            BlockType.LineH => BlockType.LineH3,
            var other => other,
        });
        return true;
    }

    static bool AimStar(Block block)
    {
        if (!TakesSpecial(block, "Game_ItemStar_Click", "Item Star"))
            return false;
        if (block.m_blockType == BlockType.Star)
            block.m_blockType = BlockType.BigStar;
        else
            (block.m_starBlockType, block.m_starIndex, block.m_blockType) = (block.m_blockType, block.m_blockIndex, BlockType.Star);
        // Comes after the old colour has gone into m_starIndex: a LineV of colour 2 becomes a Star
        // that remembers LineV and 2.
        block.m_blockIndex = BlockObject.StarColour;
        block.m_isSwap = block.m_useItemOnce = true;
        State.s_item3Count--;
        return true;
    }

    /// <summary>Neither an obstacle nor a goal piece can become a special; only the tap on a goal piece is counted all the same.</summary>
    static bool TakesSpecial(Block block, string action, string label)
    {
        if (block.m_obstacle.m_isInit)
            return false;
        LogBoosterTap(action, label);
        return block.m_blockType != BlockType.Escape;
    }

    /// <summary>A fly carries the booster to its target, and a star hands it to a random colour.</summary>
    static void Combine(Block block, BlockType forFly, BlockType forStar, BlockType result)
    {
        // Both tests read the old type, so they must run before the result overwrites it.
        if (block.m_blockType == BlockType.Fly)
            block.m_flyBlockType = forFly;
        if (block.m_blockType == BlockType.Star)
            (block.m_starBlockType, block.m_starIndex, block.m_isSwap) = (forStar, Rules.GetRandomBlockNum(), true);
        block.m_blockType = result;
        block.m_useItemOnce = true;
    }

    void WindUp(Block block, ItemType booster)
    {
        block.m_willBreak = m_isUsingItem = m_isDraging = true;
        EndHint();
        ShowHammer(block, booster);
        // Saves the piece count already taken, before the blow lands.
        State.SaveUserData();
        this.Delay(BoosterBlow.WindUp, () =>
        {
            ShakeScreen(0, null);
            AchieveManager.Instance?.ItemChecker();
            m_isUsingItem = false;
            this.Delay(CheckItem(block.m_curPos, 0), StartMovingBlock);
        });
    }

    void ShowHammer(Block block, ItemType booster)
    {
        // Only the picture is skipped here; the blow is timed by WindUp's own delay and lands all
        // the same.
        if (m_prefabHammer is null || ActiveCanvas is not { } canvas)
            return;
        GameObject hammer = KeepForThisLevel(canvas.GameObject.Instantiate(m_prefabHammer));
        hammer.StagePosition = block.GameObject.StagePosition;
        hammer.Get<BoosterBlow>().Booster = booster;
        hammer.Get<AnimatorCallback>().Play("Hammer", hammer.DestroyImmediate);
    }
}
