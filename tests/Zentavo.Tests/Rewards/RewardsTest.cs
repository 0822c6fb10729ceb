namespace Zentavo.Tests;

/// <summary>A player's coins and boosters.</summary>
public readonly record struct Purse(int Coins, int Hammers = 0, int Lines = 0, int Stars = 0)
{
    public static readonly Purse Starting = new(1000, 1, 1, 1);

    /// <summary>As it is stored, which is what a restart would find.</summary>
    public static Purse Stored => new(
        ScrambledPrefs.GetInt("CoinCount"), ScrambledPrefs.GetInt("Item1Count"), ScrambledPrefs.GetInt("Item2Count"),
        ScrambledPrefs.GetInt("Item3Count"));

    /// <summary>A prize of the daily bonus or the gift box.</summary>
    public static Purse Prize(int index, int rate = 1) =>
        new(index == 3 ? 50 * rate : 0, index == 0 ? rate : 0, index == 1 ? rate : 0, index == 2 ? rate : 0);

    public static Purse operator +(Purse a, Purse b) => new(a.Coins + b.Coins, a.Hammers + b.Hammers, a.Lines + b.Lines, a.Stars + b.Stars);
}

/// <summary>A new player on the map, with a store and videos that answer by themselves.</summary>
public abstract class RewardsTest : IDisposable
{
    protected readonly TestGame m_game;
    protected ScriptedServices m_services;

    /// <param name="onDisk">Keeps the preferences in a real store, so that the game can be killed.</param>
    protected RewardsTest(bool onDisk = false)
    {
        m_game = new(onDisk: onDisk);
        m_services = Launch();
    }

    protected PopupController Popups => m_game.Popups;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        m_game.Dispose();
    }

    protected void Restart(TimeSpan after = default)
    {
        m_game.Restart(after);
        m_services = Launch();
    }

    /// <summary>Kills the game and launches it again on what its store held.</summary>
    protected void Kill()
    {
        m_game.Kill();
        m_services = Launch();
    }

    protected T Open<T>(QelAutoLoader slot) where T : Component
    {
        T popup = slot.Open<T>();
        m_game.Wait(2);
        return popup;
    }

    /// <summary>Taps, and waits for the purchase or the video and for whatever flies in after it.</summary>
    protected void TapAndSettle(string button)
    {
        m_game.Tap(button);
        m_game.Wait(4);
    }

    ScriptedServices Launch()
    {
        var scripted = ScriptedServices.Install();
        m_game.Launch();
        m_game.UntilShown<PopupMain>();
        Popups.m_popupMainImage.Close();
        m_game.Wait(1);
        return scripted;
    }
}
