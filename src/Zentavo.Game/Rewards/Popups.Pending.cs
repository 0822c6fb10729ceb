/*
 * Declares three popups as types that other code can name, two of them with a close callback.
 */
namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class PopupMembership : PopupCommon
{
    public Action<bool>? m_closeCallback;
}

public sealed partial class PopupMembershipReward : PopupCommon
{
    public Action? m_closeCallback;
}

public sealed partial class PopupAdvancedReservation : PopupCommon;
