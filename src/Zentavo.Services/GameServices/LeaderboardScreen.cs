/*
 * Shows the one score it is given, as a player row or, when there is none, as a term in the same
 * well. The main button and the back key leave by the same method.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>The best level reported. A leaderboard on one computer has one player on it.</summary>
sealed class LeaderboardScreen(long bestLevel) : Takeover
{
    /// <summary>
    /// A level of 0 means that none was reported, which is what LocalGameServices.BestLevel gives
    /// for a board without a score.
    /// </summary>
    protected override GameObject[] Build() =>
    [
        Sheet("GameServices_Leaderboard", 700,
            Picture("fx_rays", 380).At(0, 130).Spinning(12),
            Picture("trophy", 220).At(0, 130),
            Picture("well", 540, 150).At(0, -80).With(bestLevel > 0 ? PlayerRow() : Term("GameServices_NoScore", Caption(), 480, 90)),
            MainButton("Ad_BackToGame", OnBackKey, 440).At(0, -240)),
        Notice("GameServices_Notice").At(0, -410),
    ];

    protected override void OnBackKey() => Leave();

    GameObject PlayerRow() => Picture("card", 508, 116).With(
        Picture("medal", 80).At(-200, 3),
        Term("GameServices_You", Heading(36).Left(), 150).At(-70, 3),
        Text(Localization.Format("UI_Level", bestLevel), Rimmed(40, 0x5A2A10).Right(), 220).At(120, 3));
}
