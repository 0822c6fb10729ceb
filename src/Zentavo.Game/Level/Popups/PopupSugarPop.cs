namespace Zentavo.Game;

/// <summary>A fanfare that can stand in for <see cref="PopupBonusTime"/>, and runs in real time.</summary>
public sealed class PopupSugarPop : PopupCommon
{
    const float ShowSeconds = 1.6f;

    public static GameObject Build() =>
        Notice<PopupSugarPop>(Sounds.BonusTime, _ => [Veil(Color.Clear), Fanfare("UI_SugarPop").SpringingOpen(), Confetti().At(0, 60)]);

    public void ShowBonusTime(Action done) => this.Delay(ShowSeconds, () =>
    {
        done();
        Close();
    }).InRealTime();
}
