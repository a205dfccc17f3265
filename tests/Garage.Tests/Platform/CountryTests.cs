/*
 * Checks how CountryABC picks a variant from a country and what it reports. The country comes
 * either from the GARAGE_COUNTRY variable or from a geo service, played here by a loopback server
 * whose answer arrives after InitCountry has returned. The reported lines are read back from the
 * service log.
 */
using Garage.Platform.Market;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Platform;

public sealed class CountryTests
{
    /// <summary>
    /// The case of the code does not matter and direction marks around it are dropped. A
    /// well-formed code without a variant of its own, such as ZZ, gets CountryA under its own name,
    /// while text that is no code gets CountryA as unknown.
    /// </summary>
    [Theory]
    [InlineData("US", "CountryA:US")]
    [InlineData("nz", "CountryB:NZ")]
    [InlineData("BR", "CountryC:BR")]
    [InlineData("ZZ", "CountryA:ZZ")]
    [InlineData("", "CountryA:unknown")]
    [InlineData("\u202Enz\u202C", "CountryB:NZ")]
    [InlineData("New Zealand", "CountryA:unknown")]
    public void The_first_country_decides_the_variant_for_good(string country, string reported) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.Device.Variables["GARAGE_COUNTRY"] = country;
                CountryABC.Instance.InitCountry();
                // A later country is reported but does not move the variant: after nz the second
                // line reads CountryB:ID.
                host.Device.Variables["GARAGE_COUNTRY"] = "ID";
                CountryABC.Instance.InitCountry();

                Assert.Equal(
                    [$"design CountryABC:{reported}", $"design CountryABC:{reported.Split(':')[0]}:ID"],
                    host.ServiceLog()
                );
            })
        );

    [Fact]
    public void A_country_of_any_length_reaches_the_log_as_nothing_at_all() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // Far too long for a code, so it must be reported as unknown, with none of its
                // 100,001 characters in the log.
                host.Device.Variables["GARAGE_COUNTRY"] = "\u202E" + new string('Z', 100_000);
                CountryABC.Instance.InitCountry();
                Assert.Equal(["design CountryABC:CountryA:unknown"], host.ServiceLog());
            })
        );

    [Theory]
    [InlineData("""{ "geoplugin_city": "Hometown", "geoplugin_countryCode": "BR" }""", 2)]
    [InlineData("{}", 0)]
    [InlineData("", 0)]
    [InlineData("<html>Hometown", -1)]
    public void The_geo_service_decides_unless_its_answer_is_unreadable(string answer, int variant) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = LoopbackServer.Answering(answer);
                AppSettings.Set("geo.serviceUrl", server.Url);

                CountryABC.Instance.InitCountry();
                // The request is answered later, so the test waits for the first log entry, which
                // comes even when the answer cannot be read.
                host.Await(() => host.Logged.Count > 0);

                // BR gives 2, the place of CountryC counted from zero. An empty answer or one
                // without a country gives 0, and only unreadable text leaves -1.
                Assert.Equal(variant, CountryABC.Instance.type.Value);
                Assert.Equal(["GET /json.gp HTTP/1.1"], server.Requests);
                Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("Hometown"));
            })
        );
}
