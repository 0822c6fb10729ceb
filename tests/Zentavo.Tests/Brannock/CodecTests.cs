/*
 * Checks the library's helpers that need no scene: the two ciphers, the settings they read their
 * keys from, and the formatting, escaping and shuffling of QelMisc. Where a test needs its own
 * key, it first calls Restart with changed settings, because the ciphers take their keys from the
 * settings of the current run.
 */
namespace Zentavo.Tests;

public sealed class CodecTests : BareRun
{
    [Fact]
    public void ScramblingIsXorThenBase64WithTheKeyOfTheSettings()
    {
        Restart(Settings.Shipped.With("BrannockSettings.XorKey", "ab"));

        // The key repeats along the text: a^a, b^b, a^a and a^b give the bytes 0, 0, 0 and 3,
        // which are "AAAAAw==" in Base64.
        Assert.Equal("AAAAAw==", QelCipher.EncryptXOR("abaa"));
        Assert.Equal("레벨 12", QelCipher.DecryptXOR(QelCipher.EncryptXOR("레벨 12")));
    }

    /// <summary>
    /// The second key is a character above U+FFFF, which takes two chars in a C# string.
    /// </summary>
    [Theory]
    [InlineData("", "must not be empty")]
    [InlineData("🍓", "U+FFFF")]
    public void AKeyThatWouldLoseProgressIsRefused(string key, string fault)
    {
        Settings settings = Settings.Shipped.With("BrannockSettings.XorKey", key);
        Assert.Contains(fault, Assert.Throws<StartupException>(() => BrannockSettings.Validate(settings)).Message);
    }

    [Fact]
    public void AesAgreesWithOtherToolsAndRefusesWhatItDidNotWrite()
    {
        Restart(Settings.Shipped.With("BrannockSettings.RijndaelKey", "0123456789abcdef")
            .With("BrannockSettings.RijndaelIV", "fedcba9876543210"));

        // A fixed ciphertext pins the key, IV and padding: the five bytes of "hello" fill one
        // block of 16 bytes, written as 32 hex digits. Encryption writes capitals, and decryption
        // also takes small letters.
        Assert.Equal("7BEDCEB0655F38941069789F36462091", QelCipher.EncryptAES("hello"));
        Assert.Equal("hello", QelCipher.DecryptAES("7bedceb0655f38941069789f36462091"));
        Assert.Equal("", QelCipher.DecryptAES(QelCipher.EncryptAES(null)));
        // Beyond the empty text, these are an odd number of digits, characters that are not hex,
        // and two bytes where a whole block of 16 is needed.
        Assert.All(["", "0AF", "zz", "0A0B"], text => Assert.Throws<ArgumentException>(() => QelCipher.DecryptAES(text)));
        // Four texts are refused but only three lines are logged, so at least one refusal is
        // silent.
        Assert.Equal(3, Logged.Lines.Count);
    }

    [Fact]
    public void OnlyARealChangeOfASettingIsAnnounced()
    {
        Assert.False(BrannockSettings.IOSBitCodeDisabled);
        int changes = 0;
        BrannockSettings.RegisterChangeEventCallback(() => changes++);
        BrannockSettings.IOSBitCodeDisabled = true;
        BrannockSettings.IOSBitCodeDisabled = true;
        Assert.Equal(1, changes);
    }

    [Fact]
    public void NumbersAndEscapesAreWrittenAsDocumented()
    {
        // 11, 12, 13 and 111 take "th" in spite of their last digit, and a negative number gets no
        // suffix.
        Assert.Equal("1st 2nd 3rd 4th 11th 12th 13th 21st 111th -5",
            string.Join(' ', new[] { 1, 2, 3, 4, 11, 12, 13, 21, 111, -5 }.Select(QelMisc.ToOrdinal)));
        // 3725 s is 1 h, 2 min and 5 s. Hours are not carried over into days, so 360000 s stays
        // 100 hours.
        Assert.Equal("01:02:05 100:00:00 -1,234,567",
            $"{QelMisc.ToTimeString(3725)} {QelMisc.ToTimeString(360000)} {QelMisc.ToNumberString(-1234567)}");
        Assert.Equal(@"a\u00e9\ud55c", QelMisc.EncodeNonAsciiCharacters("aé한"));
        Assert.Equal("aé한", QelMisc.DecodeEncodedNonAsciiCharacters(@"a\u00E9\ud55c"));
    }

    [Fact]
    public void AShuffleKeepsEqualElementsAndItsInput()
    {
        // Each number from 0 to 9 occurs three times. Sorting the result must give back the input,
        // which fails if an equal element is lost or if the input itself was reordered.
        List<int> input = [.. Enumerable.Range(0, 30).Select(number => number / 3)];
        List<int> shuffled = QelMisc.ShuffleList(input);

        Assert.NotEqual(input, shuffled);
        Assert.Equal(input, shuffled.Order());
    }
}
