namespace Zentavo.Tests;

public class SettingsTests
{
    [Fact]
    public void TheDataFolderOverridesOnlyTheKeysItNames()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder.PathOf(Settings.FileName), """{ "Define": { "LogServer": "http://levels.example.com" } }""");

        var settings = Settings.Load(folder.Path);

        Assert.Equal("http://levels.example.com", settings.GetString("Define.LogServer"));
        Assert.Equal("https://www.example.com/zentavo", settings.GetString("Define.DownLink"));
        Assert.Equal("", Settings.Shipped.GetString("Define.LogServer"));
    }

    [Theory]
    [InlineData("{\n \"Define\": {\n oops", "not valid JSON at line 3")]
    [InlineData("", "not valid JSON at line 1")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("""{ "Define": { "LogSever": "" } }""", "no setting called \"Define.LogSever\"")]
    [InlineData("""{ "Define": { "LogServer": null } }""", "\"Define.LogServer\" must be a text")]
    [InlineData("""{ "Markers": { "IsVIP": { "True": 1.5 } } }""", "must be a whole number")]
    public void AMalformedFileGivesOneLineWithItsNameAndTheFault(string text, string fault)
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder.PathOf(Settings.FileName), text);

        string message = Assert.Throws<StartupException>(() => Settings.Load(folder.Path)).Message;

        Assert.StartsWith(folder.PathOf(Settings.FileName), message);
        Assert.Contains(fault, message);
        Assert.DoesNotContain('\n', message);
    }
}
