/*
 * Records the selected item type and runs the caller's continuation; the remaining members here
 * accept their calls and change nothing.
 */
namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class PuzzleManager
{
    public void SelectItem(ItemType type) => m_selectedItem = type;

    /// <summary>
    /// The continuation runs before this returns.
    /// </summary>
    public void SetRandomItemBlock(Sprite? sprite, BlockType type, Action done) => done();

    public void ChangeCornerBelt(Tile tile) { }
}

public sealed partial class ObjectManager
{
    public void ShowButtonRandomItem(bool isEnable) { }
}

public sealed partial class PopupMissionGoal : PopupCommon
{
    public void SetMission(int id, Sprite? sprite, int count) { }
}
