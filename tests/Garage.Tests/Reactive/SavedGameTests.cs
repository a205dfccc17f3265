/*
 * Checks that values written through RyPrefs and the persistent properties outlive a run, a change
 * of culture and damage to a neighbouring entry. Game code runs inside Fresh.Run, and most tests
 * start a HeadlessHost there, whose Preferences hold the stored text that they read or overwrite.
 * Storing and writing to disk are separate: a set value is in Preferences at once, while files
 * appear in the data folder later. The stored text and the entry's name are pinned to exact
 * strings.
 */
using System.Globalization;
using Garage.Core.Numbers;
using Garage.Reactive.Saving;
using Garage.Reactive.States;

namespace Garage.Tests.Reactive;

public sealed class SavedGameTests
{
    [Theory]
    [InlineData("de-DE", "tr-TR")]
    [InlineData("tr-TR", "de-DE")]
    public void What_one_run_saves_the_next_reads_in_any_culture_and_nobody_else_can(string writtenIn, string readIn)
    {
        using var folder = new TempFolder();
        // The 7 extra ticks are 0.7 microseconds, so a stored form that stops at milliseconds
        // would fail the comparison.
        var when = new DateTime(2027, 3, 2, 9, 30, 5, DateTimeKind.Utc).AddTicks(7);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            Fresh.Run(() =>
            {
                CultureInfo.CurrentCulture = new(writtenIn);
                using var host = new HeadlessHost(dataFolder: folder);
                new DoublePersistentProperty("DCoins1").Value = 123456.75;
                // The empty text differs from the default "unset", so reading it back proves that
                // it was stored and not taken for missing.
                new StringPersistentProperty("Nickname", "unset").Value = "";
                new DateTimePersistentProperty("LastSeen").Value = when;
                new TimeSpanPersistentProperty("Waited").Value = TimeSpan.FromHours(-25.5);
                new BoundsPersistentProperty("Yard").Value = new(new(1.5f, 2, 3), new(4, 5, 6.25f));
                RyPrefs.SetEnum("Kind", NumberType.BigNumber);
                RyPrefs.SetDouble("plain", 0.5, encrypt: false);
                host.Quit();
            });
            Fresh.Run(() =>
            {
                CultureInfo.CurrentCulture = new(readIn);
                using var host = new HeadlessHost(dataFolder: folder);
                var lastSeen = new DateTimePersistentProperty("LastSeen").Value;
                Assert.Equal(123456.75, new DoublePersistentProperty("DCoins1").Value);
                Assert.Equal("", new StringPersistentProperty("Nickname", "unset").Value);
                // DateTime equality ignores Kind, so Kind is compared separately.
                Assert.Equal((when, DateTimeKind.Utc), (lastSeen, lastSeen.Kind));
                Assert.Equal(TimeSpan.FromHours(-25.5), new TimeSpanPersistentProperty("Waited").Value);
                Assert.Equal(new(new(1.5f, 2, 3), new(4, 5, 6.25f)), new BoundsPersistentProperty("Yard").Value);
                Assert.Equal(NumberType.BigNumber, RyPrefs.GetEnum<NumberType>("Kind"));
                Assert.Equal(0.5, RyPrefs.GetDouble("plain", encrypt: false));
            });
            Assert.DoesNotMatch(
                "DCoins|LastSeen|123456|2027",
                string.Concat(Directory.GetFiles(folder).Select(File.ReadAllText))
            );
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread doesn't
            // inherit a foreign culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    // The expected texts come from OpenSSL. If this fails, players' saves can no longer be read.
    [Fact]
    public void The_stored_format_and_its_key_never_change() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            const string Coins = "KEY-GmCAvle8FLy8JeMnaLO8pw==";

            // Both writes land under the same enciphered name: the type is part of the stored
            // text, not of the name, so the vector replaces the int.
            RyPrefs.SetInt("coins", 5);
            Assert.Equal(":int:li9+4SVkkyYIoiTEAvwvxQ==", host.Preferences.GetString(Coins));
            // 1 / 3f has no exact decimal form and 1e8f is prone to exponent notation, so this
            // text also pins how floats are written.
            RyPrefs.SetVector2("coins", new(1 / 3f, 1e8f));
            Assert.Equal(":Vector2:9OWXNIucXRFwgk8vREWnTA==", host.Preferences.GetString(Coins));

            Assert.Equal("xIzfiq2qM9mGRPnIeSg5Ts==", RyCrypto.EncryptByAES("garage", "secret"));
            // AES works on blocks of 16 bytes, and the filling is not stripped: the 6 letters come
            // back followed by 10 zero characters.
            Assert.Equal("garage".PadRight(16, '\0'), RyCrypto.DecryptByAES(RyCrypto.EncryptByAES("garage")));
        });

    /// <summary>
    /// The cases fail at different depths: no type at all, text that isn't Base64, 3 bytes where a
    /// cipher block has 16, and two whole blocks that give no usable double. The last is the text
    /// pinned above for an int, under the wrong type.
    /// </summary>
    [Theory]
    [InlineData(":")]
    [InlineData(":double:not base 64")]
    [InlineData(":double:AAAA")]
    [InlineData(":double:AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData(":double:li9+4SVkkyYIoiTEAvwvxQ==")]
    public void A_damaged_entry_resets_that_value_alone(string damage) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            RyPrefs.SetDouble("coins", 5);
            // Single works only while one value is stored, so "diamonds" has to be set afterwards.
            host.Preferences.SetString(host.Preferences.Keys.Single(), damage);
            RyPrefs.SetInt("diamonds", 9);

            Assert.Equal(100, new DoublePersistentProperty("coins", 100).Value);
            Assert.Equal(9, new IntPersistentProperty("diamonds").Value);
            Assert.Contains("coins", Assert.Single(host.Complaints));
        });

    [Fact]
    public void Only_a_real_change_of_a_named_value_is_stored_and_it_waits_for_the_host_to_reach_the_disk() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var speed = new FloatPersistentProperty("speed", 2);
            // Four writes that must leave no entry: the current value again, NaN, and two under an
            // empty name.
            speed.Value = 2;
            speed.Value = float.NaN;
            new IntPersistentProperty("").Value = 1;
            new DoublePersistentState("").Value = 1;
            Assert.Empty(host.Preferences.Keys);

            speed.Value = 3;
            // No frame has run since the change, so it is marked as due but no file exists yet.
            Assert.True(host.Preferences.IsDue);
            Assert.Empty(Directory.GetFiles(host.Device.DataFolder));

            RyPrefs.DeleteAll();
            // Deleting clears the store, not live objects: the old property still holds 3, while a
            // new one finds nothing and takes its default 2.
            Assert.Equal((3, 2), (speed.Value, new FloatPersistentProperty("speed", 2).Value));
        });

    [Fact]
    public void Scrambled_texts_come_back() =>
        Fresh.Run(() =>
        {
            // Neighbours are swapped in pairs, not the whole text reversed: ab becomes ba, cd
            // becomes dc, and the odd e stays.
            Assert.Equal("badce", RyCrypto.ReverseString("abcde"));
            Assert.Equal("Größe", RyCrypto.DecryptByB64Reverse(RyCrypto.EncryptByB64Reverse("Größe")));
            Assert.Equal("Größe", RyCrypto.DecryptByB64XOR(RyCrypto.EncryptByB64XOR("Größe")));
        });
}
