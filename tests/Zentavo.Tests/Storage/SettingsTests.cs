/*
 * Checks how Settings.Load lays a settings file from the data folder over the shipped settings,
 * and how it refuses a faulty one. Each test writes the file into a scratch folder and loads it;
 * the results are compared with expected values or with Settings.Shipped, and refusals are read
 * from the StartupException message.
 */
namespace Zentavo.Tests;

public class SettingsTests
{
    [Fact]
    public void TheDataFolderOverridesOnlyTheKeysItNames()
    {
        using var folder = new ScratchFolder();
        // "Store" is named but empty, so its products must stay as shipped: sections are merged
        // key by key and not replaced whole.
        File.WriteAllText(folder.PathOf(Settings.FileName), """{ "Define": { "LogServer": "http://levels.example.com" }, "Store": {} }""");

        var settings = Settings.Load(folder.Path);

        Assert.Equal("http://levels.example.com", settings.GetString("Define.LogServer"));
        Assert.Equal("https://www.example.com/zentavo", settings.GetString("Define.DownLink"));
        Assert.Equal(Settings.Shipped.Get<StoreProduct[]>("Store.Products"), settings.Get<StoreProduct[]>("Store.Products"));
        // Loading must leave the shared shipped settings as they were, or one load would leak into
        // the next.
        Assert.Equal("", Settings.Shipped.GetString("Define.LogServer"));
    }

    [Fact]
    public void AListOfTheShippedShapeReplacesTheWholeListAndMayLeaveOutWhatSomeEntriesLack()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder.PathOf(Settings.FileName), """
            { "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c", "Price": "$1" }] }, "Promotion": { "Links": [] } }
            """);

        var settings = Settings.Load(folder.Path);

        // The file's single product replaces the whole shipped list. It gives no "IsKept", which
        // therefore reads as false, whereas a missing "Price" is refused in the cases below.
        Assert.Equal([("a", false)], settings.Get<StoreProduct[]>("Store.Products").Select(product => (product.Id, product.IsKept)));
        Assert.Empty(settings.Get<string[]>("Promotion.Links"));
    }

    [Theory]
    [InlineData("{\n \"Define\": {\n oops", "not valid JSON at line 3")]
    [InlineData("", "not valid JSON at line 1")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("""{ "Define": { "LogSever": "" } }""", "no setting called \"Define.LogSever\"")]
    [InlineData("""{ "Define": { "LogServer": null } }""", "\"Define.LogServer\" must be a text")]
    [InlineData("""{ "Markers": { "IsVIP": { "True": 1.5 } } }""", "must be a whole number")]
    [InlineData("""{ "Store": { "Products": [1, 2, 3] } }""", "\"Store.Products[0]\" must be an object")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c", "Price": 1 }] } }""",
        "\"Store.Products[0].Price\" must be a text")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c" }] } }""",
        "\"Store.Products[0]\" must have \"Price\"")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c", "Price": "", "Cost": "" }] } }""",
        "\"Store.Products[0]\" has no field called \"Cost\"")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Id": "b", "Name": "b", "Picture": "c", "Price": "" }] } }""",
        "\"Store.Products[0].Id\" is given twice")]
    [InlineData("""{ "Define": { "LogServer": "", "LogServer": "http://elsewhere.example.com" } }""", "\"Define.LogServer\" is given twice")]
    [InlineData("""{ "Define": { "LogServer": "" }, "Define": { "DownLink": "" } }""", "\"Define\" is given twice")]
    [InlineData("""{ "Define": { "LogServer": "" }, "Define.LogServer": "" }""", "\"Define.LogServer\" is given twice")]
    [InlineData("""{ "Define": { "LogServer": "", "Log\u0053erver": "" } }""", "\"Define.LogServer\" is given twice")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c", "Price": "", "IsKept": 1 }] } }""",
        "\"Store.Products[0].IsKept\" must be true or false")]
    [InlineData("""{ "Achievements": { "Level": ["level-1", null] } }""", "\"Achievements.Level[1]\" must be a text")]
    [InlineData("""{ "Promotion": { "Links": { "First": "https://example.com" } } }""", "no setting called \"Promotion.Links.First\"")]
    [InlineData("""{ "Promotion": { "Links": "https://example.com" } }""", "\"Promotion.Links\" must be a list")]
    [InlineData("""{ "Store": { "Products": [{ "Id": "a", "Name": "b", "Picture": "c", "Price": "\ud800" }] } }""",
        "\"Store.Products[0].Price\" holds half of a character")]
    [InlineData("""{ "Define": { "\udc00x": "" } }""", "\"Define.\\udc00x\" holds half of a character")]
    [InlineData("""{ "Define": { "LogServer": {} } }""", "\"Define.LogServer\" must be a text")]
    [InlineData("""{ "Markers": { "AdsFree": { "True": {} } } }""", "\"Markers.AdsFree.True\" must be a whole number")]
    [InlineData("""{ "Nothing": {} }""", "no setting called \"Nothing\"")]
    public void AMalformedFileGivesOneLineWithItsNameAndTheFault(string text, string fault)
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder.PathOf(Settings.FileName), text);

        string message = Assert.Throws<StartupException>(() => Settings.Load(folder.Path)).Message;

        // The full path comes first, so the reader knows which file to mend.
        Assert.StartsWith(folder.PathOf(Settings.FileName), message);
        Assert.Contains(fault, message);
        // The message must stay on one line even where the faulty text itself has line breaks, as
        // the first case does.
        Assert.DoesNotContain('\n', message);
    }
}
