namespace Zentavo.Tests;

public sealed class GameDataTests : BareRun
{
    static GameData Data => GameData.Instance;

    [Fact]
    public void ValuesAreSavedAtOnceAndScrambled()
    {
        Assert.Equal((0, "0", true), (Data.GoldPigCoin, Data.MemberShipTime, Data.IsFirstGoldPigCoin));
        Data.GoldPigCoin = 35;
        Data.MemberShipTime = "86400";

        using PreferenceStore saved = OpenSaved();
        Assert.Equal("35", QelCipher.DecryptXOR(saved.GetString("GoldPigCoin")));
        Assert.Equal("86400", QelCipher.DecryptXOR(saved.GetString("MemberShipTime")));
    }

    [Fact]
    public void WhatIsNotFlushedByItsSetterIsFlushedByAPauseAndByTheEnd()
    {
        Data.IsVIP = true;
        Run.SetPaused(true);
        using (PreferenceStore saved = OpenSaved())
            Assert.True(saved.HasKey("IsVIP"));

        Data.IsBgmOn = false;
        Run.Dispose();
        using (PreferenceStore saved = OpenSaved())
            Assert.Equal(0, saved.GetInt("isBgmOn", 1));
    }

    [Fact]
    public void OnlyTheMarkerOrTheMembershipRemovesAds()
    {
        Prefs.SetInt("AdsFree", 1);
        Assert.False(Data.IsAdsFree);
        Data.IsVIP = true;
        Assert.True(Data.IsAdsFree);
        Data.IsVIP = false;
        Assert.False(Data.IsAdsFree);

        Data.IsAdsFree = Data.IsGetReservationReward = true;
        Restart();
        Assert.True(Data.IsAdsFree && Data.IsGetReservationReward);
        Data.IsAdsFree = Data.IsGetReservationReward = false;
        Assert.False(Data.IsAdsFree || Data.IsGetReservationReward);
    }

    [Theory]
    [InlineData("de", false)]
    [InlineData("GB", false)]
    [InlineData("US", true)]
    [InlineData("", true)]
    public void ConsentIsNeededOnlyInEurope(string country, bool isAccepted)
    {
        Device.Country = country;
        Assert.Equal(isAccepted, Data.IsAcceptedStipulationEU);
        Data.IsAcceptedStipulationEU = true;
        Assert.True(Data.IsAcceptedStipulationEU);
    }

    [Fact]
    public void StoredTimesCountFromTheTimeBase()
    {
        Run.Host.StartTime = new DateTime(2015, 1, 2, 0, 0, 30, 900, DateTimeKind.Utc);

        Assert.Equal((86430, 172800), (StoredTime.Now, StoredTime.NextMidnight));
        Assert.Equal([true, true, false], new[] { "soon", "86430", "86431" }.Select(StoredTime.IsDue));
        Assert.Equal([0, 90], new[] { $"{long.MinValue}", StoredTime.FromNow(90) }.Select(StoredTime.SecondsUntil));
    }
}
