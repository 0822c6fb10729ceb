/*
 * Holds two agreements in memory and stores a single flag once both are given, after which IsDue
 * is false.
 */
namespace Zentavo.Game;

/// <summary>Asks a player on a Korean device for two agreements. Only giving both closes it.</summary>
public sealed partial class StipulationPopup : Component
{
    const string AllowedKey = "StipulationAllowed";

    static readonly Color s_given = new(127 / 255f, 1, 103 / 255f);

    Button btnAllow1 = null!, btnAllow2 = null!;
    bool isAllow1, isAllow2;

    public static bool IsDue => Runtime.Current.Host.Device.Language == "ko" && Prefs.GetInt(AllowedKey) == 0;

    public void OnClickAllow1() => OnToggle1(true);

    public void OnClickAllow2() => OnToggle2(true);

    public void OnToggle1(bool isOn) => Agree(ref isAllow1, btnAllow1, isOn);

    public void OnToggle2(bool isOn) => Agree(ref isAllow2, btnAllow2, isOn);

    /// <summary>
    /// Takes the flag by reference so that one method serves both agreements. The flag must be
    /// written before CheckAllowed reads the pair.
    /// </summary>
    void Agree(ref bool agreement, Button button, bool isGiven)
    {
        agreement = isGiven;
        button.GameObject.Tinted(isGiven ? s_given : Color.White);
        CheckAllowed();
    }

    void CheckAllowed()
    {
        // One agreement alone stores nothing, so a popup built anew starts with both unanswered.
        if (!isAllow1 || !isAllow2)
            return;
        Prefs.SetInt(AllowedKey, 1);
        Prefs.Save();
        GameObject.Parent?.SetActive(false);
    }
}
