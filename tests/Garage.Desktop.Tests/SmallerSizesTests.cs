using System.Security.Cryptography;
using Garage.Desktop.Graphics;

namespace Garage.Desktop.Tests;

/// <summary>
/// Each picture is a scramble of bytes, and each of its smaller sizes is written as the graphics device made it of that
/// picture and gave it back: a picture must look the same far off whether its sizes are made here or by the device.
/// </summary>
public sealed class SmallerSizesTests
{
    [Theory]
    [InlineData(
        "even sides halve between pairs of texels",
        8,
        2,
        "7F5D7B99708E6D8BA2809E7D9472906E 787674929B799776 8A788684"
    )]
    [InlineData(
        "a side one texel long stays so as the other halves",
        1,
        9,
        "4A8886C4199856D4E98745C4B9575593 32906ECCD16F4DAC 82805EBC"
    )]
    [InlineData("a row comes down to one texel", 6, 1, "5B7997B54C6B89A7BE5C7A99 4C6B89A7")]
    [InlineData("a side of three comes to its middle texel", 5, 3, "9533917083217F5D 8C2A8867")]
    [InlineData("and so does a side of three across", 3, 5, "6745A38171D0AE4C 6C8BA967")]
    [InlineData(
        "odd sides are read between texels, in parts other than halves",
        27,
        1,
        "557D91B93C7979B5D57360B0D06E47AACC6A2FA6C67817A1C15FFD9CA85AE4828F55CC917750B48D5E4B9A88A8468282A3416A7E "
            + "467B83B7D16F4DACC67719A1A65AE283714FAE8CA6447880 8C7568B2B6697E928C4A9386 B6697E92"
    )]
    [InlineData(
        "odd sides both ways",
        13,
        11,
        "6497A07A409E7C6778A457E0699447D15E894DABAC7554875C6E838C8D518A6868358F4359E284335EBD9B5F6598A15E949D3B6F9B79D7"
            + "75A054DD7B9144CE816C4AA887B251848D4D80899EC28665C3BF8C3FC9B08E30B9B98B369495893C709A926C757687725050DA852B41"
            + "CA761C47A583954E818A82 6C6F897865907B636BA08B6E8886759E9C9E4A9A908C4D85 8197637F"
    )]
    public void Each_size_is_made_as_the_device_makes_it(string behaviour, int width, int height, string sizes)
    {
        var made = string.Join(' ', SizesBelow(width, height).Select(Convert.ToHexString));
        Assert.True(made == sizes, $"{behaviour}: {made}");
    }

    // Too long to write out, so the sizes are told by the first bytes of a hash of them all, one after another.
    [Theory]
    [InlineData(
        "a row as wide as a sign's text, where one texel's centre falls at a half step",
        539,
        1,
        "2D338B4DCB98A920"
    )]
    [InlineData("a column as tall, alike", 1, 539, "2D338B4DCB98A920")]
    [InlineData("the countdown board with one digit", 51, 88, "833807EF8D494D90")]
    [InlineData("the countdown board with two", 84, 88, "6BB03B33A077306D")]
    public void Long_sides_are_made_as_the_device_makes_them(string behaviour, int width, int height, string hash) =>
        Assert.True(
            Convert.ToHexString(SHA256.HashData(SizesBelow(width, height).SelectMany(size => size).ToArray()))[..16]
                == hash,
            behaviour
        );

    // The sizes that the device was seen to make otherwise than here, by one in a few bytes, and some that it made alike
    // for every picture of their size that it was given, among them the countdown board's.
    [Theory]
    [InlineData("the countdown board with one digit", "51x88", true)]
    [InlineData("the countdown board with two", "84x88", true)]
    [InlineData("a sprite", "256x256", true)]
    [InlineData("a sign's text whose centres all lie clear of half steps", "500x88", true)]
    [InlineData("a text with a centre a 538th of a 256th short of a half step", "539x88", false)]
    [InlineData("one with a centre a 506th past one", "507x88", false)]
    [InlineData("one with a centre a 498th short of one", "499x98", false)]
    public void The_device_makes_the_sizes_where_a_centre_lies_near_a_half_step(
        string behaviour,
        string size,
        bool madeHere
    )
    {
        var sides = size.Split('x');
        Assert.True(SmallerSizes.MadeAlike(int.Parse(sides[0]), int.Parse(sides[1])) == madeHere, behaviour);
    }

    static List<byte[]> SizesBelow(int width, int height)
    {
        var above = new byte[width * height * 4];
        for (var at = 0; at < above.Length; at++)
            above[at] = (byte)((uint)(at + 1) * 2654435761u >> 24);
        var sizes = new List<byte[]>();
        while (width > 1 || height > 1)
        {
            var (belowWidth, belowHeight) = SmallerSizes.Below(width, height);
            var below = new byte[belowWidth * belowHeight * 4];
            SmallerSizes.MakeBelow(above, width, height, below);
            sizes.Add(below);
            (width, height, above) = (belowWidth, belowHeight, below);
        }
        return sizes;
    }
}
