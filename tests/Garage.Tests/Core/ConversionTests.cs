/*
 * Covers conversions between text, colours, variants and settings, and access to members by name.
 * Most tests send a value one way and back, or compare it with a fixed spelling. The reflection
 * test works on the private Row class and also reads the host's complaints, because a failed
 * lookup may be silent or reported.
 */
using Garage.Core;
using Garage.Core.Helpers;
using Garage.Core.Variants;

namespace Garage.Tests.Core;

public sealed class ConversionTests
{
    /// <summary>
    /// Three spellings are read: RGBA with four parts, # with eight digits, and 0x with six, which
    /// gets full alpha. A part 0.5 becomes 80. Missing alpha, a wrong length, a digit that is not
    /// hex and null all end as transparent black.
    /// </summary>
    [Theory]
    [InlineData("RGBA(1, 0.5, 0, 1)", "#FF8000FF")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("0xff8000", "#FF8000FF")]
    [InlineData("RGBA(1, 0, 0)", "#00000000")]
    [InlineData("#FF80", "#00000000")]
    [InlineData("#GG0000", "#00000000")]
    [InlineData(null, "#00000000")]
    public void Colours_are_read_from_text_or_fall_back(string? text, string hex) =>
        Assert.Equal(hex, text.ToColor().ColorToHex());

    /// <summary>
    /// Hue ends at 359, saturation and value at 255. For #21C040 the value is the largest channel,
    /// 192, and the saturation is (192 - 33) / 192 * 255, about 211. Pure blue, at 240 degrees,
    /// reads 239.
    /// </summary>
    [Theory]
    [InlineData("#FF0000FF", "(0, 255, 255)")]
    [InlineData("#0000FFFF", "(239, 255, 255)")]
    [InlineData("#21C040FF", "(131, 211, 192)")]
    [InlineData("#FF0080FF", "(329, 255, 255)")]
    public void A_colour_survives_the_trip_through_hue(string hex, string hsv)
    {
        var color = hex.ToColor();
        var back = color.ToHSV().rgb;

        Assert.Equal(hsv, color.ToHSV().ToString());
        // The whole numbers of the HSV form lose a little, so the way back is held to a distance
        // of 0.01 and not to equality.
        Assert.InRange(Vector3.Distance(new(color.R, color.G, color.B), new(back.R, back.G, back.B)), 0, 0.01);
    }

    /// <summary>
    /// The circle is 359 long: 330 + 60 = 390 becomes 31, and -5 becomes 354. A sum of exactly 359
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(330, 60, 31)]
    [InlineData(299, 60, 359)]
    [InlineData(0, -5, 354)]
    public void Hue_wraps_round(int from, int step, int to)
    {
        var color = new HSVColor(from);
        color.LoopH(step);
        Assert.Equal(to, color.h);
    }

    [Fact]
    public void A_variant_reads_its_own_text()
    {
        // The list has near twins on purpose: 1.5 as float and as double, a long beyond the range
        // of int, and a text that contains a colon like the one after the type name.
        RyVariant[] variants =
        [
            new(),
            new(true),
            new(42),
            new(1.5f),
            new(1.5),
            new(1L << 40),
            new("a: b"),
            new("Title", localized: true),
            new(new DateTime(2027, 3, 2, 9, 30, 5)),
            new(TimeSpan.FromMinutes(90)),
            new(new Color(1, 0.5f, 0)),
            new(new Vector2(1, -2)),
            new(new Vector3(1, 2, 3.5f)),
        ];

        Assert.Equal(variants, variants.Select(variant => RyVariant.Parse(variant.ToString())));
        // Without this, an equality that took different variants for the same would let the round
        // trip pass.
        Assert.Equal(variants.Length, variants.Distinct().Count());
        Assert.Equal(12, RyVariant.Parse(" INT : 12").intValue);
        // In turn: no type, a value that is no number, a number in place of the type name, and a
        // vector with a part missing.
        Assert.All(["12", "Int:x", "99:1", "Vector3:(1, 2)"], text => Assert.False(RyVariant.TryParse(text, out _)));
    }

    [Fact]
    public void Settings_keep_the_first_of_a_name_and_localize_it() =>
        Fresh.Run(() =>
        {
            CoreServices.MultilineText = key => key.ToUpperInvariant();
            var config = new RyConfig { items = [new("a", new("hello", localized: true)), new("a", new(2))] };

            // The second "a" is dropped and not merged, and the localized text comes out as a
            // plain variant holding the translated words.
            Assert.Equal((1, new RyVariant("HELLO")), (config.Count, config["a"]));
        });

    [Fact]
    public void Members_and_types_are_found_by_name_and_only_a_missing_column_goes_unreported() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var row = new Row();
            row.SetFieldValue(nameof(Row.Cost), 7);

            Assert.Equal(7, row.GetFieldValue<int>(nameof(Row.Cost)));
            Assert.Equal(21, ObjectExtension.Invoke<int>(row, nameof(Row.Times), 3));
            Assert.Equal("coins", typeof(Row).GetPropertyValue<string>(nameof(Row.Unit)));
            // A missing field gives null and leaves the complaints empty, whereas writing the
            // getter-only Unit below is reported.
            Assert.Null(row.GetFieldValue<string>("Colour"));
            Assert.Empty(host.Complaints);
            row.SetPropertyValue(nameof(Row.Unit), "gems");
            Assert.Equal(["Property 'Unit' is not writable!"], host.Complaints);

            Assert.Equal(typeof(Node), RyUtil.GetType(typeof(Node).FullName!));
            Assert.Null(RyUtil.GetType("System.Xml.XmlDocument, System.Xml"));
        });

    sealed class Row
    {
        public int Cost = 1;

        public static string Unit => "coins";

        public int Times(int count) => Cost * count;
    }
}
