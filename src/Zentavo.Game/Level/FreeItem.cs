/*
 * Keeps one icon for each special and shows one at a time. The index ties s_types, the icon fields
 * and Icons together, so all three must keep the same order.
 */
namespace Zentavo.Game;

/// <summary>Shows which special a video would bring.</summary>
public sealed class FreeItem(float iconSize) : Component
{
    static readonly BlockType[] s_types = [BlockType.LineH, BlockType.LineV, BlockType.Bomb, BlockType.Star];

    public readonly GameObject m_item1 = Icon(0, iconSize), m_item2 = Icon(1, iconSize);
    public readonly GameObject m_item3 = Icon(2, iconSize), m_item4 = Icon(3, iconSize);

    public GameObject[] Icons => [m_item1, m_item2, m_item3, m_item4];

    public void SetVisible(int index)
    {
        ResetVisible();
        Icons[index].SetActive(true);
    }

    public void ResetVisible()
    {
        foreach (GameObject icon in Icons)
            icon.SetActive(false);
    }

    /// <summary>Draws a line, a bomb or a star with even chances, and shows it.</summary>
    public (BlockType Type, Sprite? Icon) ShowRandom()
    {
        int kind = Rng.Game.Range(0, 3);
        // Kind 0 is split again into index 0 or 1, so each line direction has a chance of 1/6;
        // kinds 1 and 2 become 2, the bomb, and 3, the star.
        int index = kind == 0 ? Rng.Game.Range(0, 2) : kind + 1;
        SetVisible(index);
        return (s_types[index], Icons[index].Get<Image>().Sprite);
    }

    static GameObject Icon(int index, float size) => Picture(PieceSprites.Of(0, s_types[index])).Sized(size, size).Pulsing(0.06f).Hidden();
}
