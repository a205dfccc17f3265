/*
 * Checks the network helpers against servers on the loopback address, so no outside service is
 * needed. Most requests are routines that a test hands to the host to finish, while results arrive
 * through success, failure or timeout callbacks that add to a list. Comparing that list shows both
 * what was reported and how often. The addresses come from settings, which a test must fill in
 * before it makes a request. Dates are expected as if local time had no offset from GMT.
 */
using System.Net;
using System.Net.Sockets;
using Garage.Core.Messaging;
using Garage.Platform.Downloads;
using Garage.Platform.Network;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Platform;

public sealed class NetworkTests
{
    [Theory]
    [InlineData("refuses")]
    [InlineData("hangs")]
    [InlineData("breaks off")]
    [InlineData("errs")]
    [InlineData("babbles")]
    [InlineData("answers nothing")]
    [InlineData("answers garbage")]
    public void Against_a_bad_server_every_request_reports_one_failure(string fault) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // The cut reply loses the last 50 bytes of its 100-byte body, so it ends in
                // mid-content. Both "refuses" and "hangs" fall through to null, which sends no
                // answer; the lines after the server is built set them apart.
                using var server = new LoopbackServer(_ =>
                    fault switch
                    {
                        "errs" => LoopbackServer.Reply([1], status: 500),
                        "babbles" => "not http\r\n\r\n"u8.ToArray(),
                        "breaks off" => LoopbackServer.Reply(new byte[100])[..^50],
                        "answers nothing" => LoopbackServer.Reply([]),
                        "answers garbage" => LoopbackServer.Reply("<{garbage"u8.ToArray()),
                        _ => null,
                    }
                );
                // Closing the server here leaves its address usable but with nobody listening. The
                // using declaration disposes it again at the end, so a second Dispose has to be
                // harmless.
                if (fault == "refuses")
                    server.Dispose();
                // A silent server is noticed only when patience runs out, so it is cut to 50
                // milliseconds to keep the five or more requests short.
                if (fault == "hangs")
                    HttpCall.Patience = TimeSpan.FromMilliseconds(50);
                AppSettings.Set("time.serviceUrl", server.Url);
                AppSettings.Set("time.datePageUrl", server.Url);

                FailsOnce(failed => RyTime.GetNetworkTime(Succeeded, failed));
                FailsOnce(failed => RyTime.FetchNetTime(Succeeded, failed));
                FailsOnce(failed => RyImageLoader.CacheImage(server.Url, Succeeded, failed));
                FailsOnce(failed =>
                    AssetBundleLoader.DownloadAssetBundle(server.Url, 1, (bundle, _) => Succeeded(bundle), failed)
                );
                // Any non-empty body is a valid file, so garbage would be cached successfully and
                // this check must be left out for it.
                if (fault != "answers garbage")
                    FailsOnce(failed => RyFileLoader.CacheFile(server.Url, Succeeded, failed));
                // A plain request accepts whatever body comes with a good status, even an empty
                // one, so it fails only for the other five faults.
                if (!fault.StartsWith("answers"))
                    FailsOnce(failed => RyRestApi.Get(server.Url, Succeeded, failed));
                // A failed download must not leave a partial or temporary file behind, where a
                // later run could take it for a cached one.
                Assert.Empty(Directory.GetFiles(host.Device.DataFolder, "*", SearchOption.AllDirectories));

                void FailsOnce(Func<Action<string>, IEnumerator<Wait>> request)
                {
                    List<string> errors = [];
                    host.Finish(request(errors.Add));
                    // Assert.Single demands exactly one report. The text check catches a hidden
                    // success: if a request swallowed the exception thrown by Succeeded and passed
                    // it on as an error, its message would contain "succeeded".
                    Assert.DoesNotContain("succeeded", Assert.Single(errors));
                }

                static void Succeeded<T>(T result) => Assert.Fail($"The request succeeded with {result}.");
            })
        );

    /// <summary>
    /// The service may send the seconds as a number or as a quoted string, and both must be read
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("86400")]
    [InlineData("\"86400\"")]
    public void The_time_service_and_a_date_header_give_local_times(string unixTime) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var body = System.Text.Encoding.UTF8.GetBytes($$"""{ "data": { "unix_time": {{unixTime}} } }""");
                // One reply serves both requests: GetNetworkTime reads the body and FetchNetTime
                // the Date header.
                using var server = new LoopbackServer(_ =>
                    LoopbackServer.Reply(body, headers: "Date: Tue, 02 Mar 2027 18:30:00 GMT\r\n")
                );
                List<DateTime> times = [];

                // No service address is set yet, so the answer is the host's own clock instead of
                // a failure.
                host.Finish(RyTime.GetNetworkTime(times.Add));
                Assert.Equal([Time.Now], times);

                AppSettings.Set("time.serviceUrl", server.Url);
                AppSettings.Set("time.datePageUrl", server.Url);
                host.Finish(RyTime.GetNetworkTime(times.Add));
                host.Finish(RyTime.FetchNetTime(times.Add));
                // The first entry was checked above and is skipped. 86400 seconds are one day
                // after the base time.
                Assert.Equal([RyTime.localBaseTime.AddDays(1), new DateTime(2027, 3, 2, 18, 30, 0)], times[1..]);
            })
        );

    [Fact]
    public void Dates_are_read_with_any_offset() =>
        Fresh.Run(() =>
            Bench.UsePlatform(_ =>
            {
                var noon = new DateTime(2027, 3, 2, 12, 0, 0);
                // Each text names the same moment: 07:00 at -0500, 22:30 at +1030 and 20:00 at
                // +0800 are all 12:00 GMT. The first two also check that the formatting methods
                // can be read back.
                string[] texts =
                [
                    RyTime.LocalToGMTString(noon),
                    RyTime.LocalToGMTFormat(noon),
                    "Tue, 02 Mar 2027 07:00:00 GMT-0500",
                    "Tue, 02 Mar 2027 22:30:00 GMT+1030",
                    "Tue, 02 Mar 2027 20:00:00 +0800",
                ];

                Assert.All(texts, text => Assert.Equal(noon, RyTime.GMT2Local(text)));
                // Unreadable text gives the smallest date rather than an exception, so callers
                // have to test for it.
                Assert.Equal(DateTime.MinValue, RyTime.GMT2Local("teatime"));
            })
        );

    [Fact]
    public void An_ntp_answer_is_read_to_the_millisecond() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // Port 0 lets the system pick a free port; the setting then receives the address
                // together with that port.
                using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                AppSettings.Set("time.ntpServer", server.Client.LocalEndPoint!.ToString()!);
                // GetNTPTime returns its result directly and so blocks this thread, which means
                // the answer has to come from another one.
                new System.Threading.Thread(() =>
                {
                    IPEndPoint? client = null;
                    // The time starts at byte 40 of the answer: 0x83AA7E80 is 2,208,988,800
                    // seconds, the span from 1900 to 1970, and the fraction 0x80000000 is half a
                    // second. Together they give 500 milliseconds after the Unix epoch.
                    if (server.Receive(ref client) is [0x1B, ..])
                        server.Send([.. new byte[40], 0x83, 0xAA, 0x7E, 0x80, 0x80, 0, 0, 0], client);
                }).Start();

                Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(500), RyTime.GetNTPTime());
            })
        );

    [Fact]
    public void Parameters_are_escaped_and_neither_they_nor_the_answer_are_logged() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = LoopbackServer.Answering("secret answer");
                // Unescaped, the ampersand and equals sign in this value would reach the server as
                // an extra parameter y.
                var parameters = new Dictionary<string, string> { ["x"] = "secret&y=1", ["z"] = "2" };
                List<string?> answers = [];

                host.Finish(
                    RyRestApi.Get(
                        Garage.Platform.Network.WebRequest.JointParametersWithUrl(server.Url, parameters),
                        answers.Add,
                        null
                    )
                );
                // Post starts by itself and returns no routine to finish, so the test waits until
                // both answers are in.
                Garage.Platform.Network.WebRequest.instance.Post(server.Url, parameters, answers.Add);
                host.Await(() => answers.Count == 2);

                Assert.Equal(
                    ["GET /?x=secret%26y%3D1&z=2 HTTP/1.1", "POST / HTTP/1.1 x=secret%26y%3D1&z=2"],
                    server.Requests
                );
                Assert.Equal(["secret answer", "secret answer"], answers);
                // The word occurs in a parameter and in the answer, so one search of the log
                // covers both.
                Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("secret"));
            })
        );

    [Fact]
    public void A_request_that_times_out_reports_only_that() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = new LoopbackServer(_ => null);
                List<string> calls = [];

                // All three callbacks write to one list, so an error reported beside the timeout
                // would show up as a second entry.
                MessageManager.instance.StartRoutine(
                    RyRestApi.Get(server.Url, 5, calls.Add, calls.Add, () => calls.Add("timeout"))
                );
                // The limit is 5 seconds: nothing may be reported at 4.9, and the timeout must
                // have come by 5.9.
                host.Run(4.9);
                Assert.Empty(calls);
                host.Run(1);
                Assert.Equal(["timeout"], calls);
            })
        );

    [Fact]
    public void No_service_address_is_set_by_default() =>
        Assert.All(
            ["time.serviceUrl", "time.datePageUrl", "time.ntpServer", "geo.serviceUrl"],
            key => Assert.Empty(AppSettings.Get(key))
        );
}
