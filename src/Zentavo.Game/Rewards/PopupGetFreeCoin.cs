namespace Zentavo.Game;

// PENDING: the whole class
public sealed partial class PopupGetFreeCoin : PopupCommon
{
    public int m_giveCoin;
}
