/*
 * Covers the two halves of an app update: asking the backend whether a newer build is offered, and
 * downloading the package for the installer. `Check` turns the callback of the first half into a
 * returned pair, while the download tests collect each reported result in a list. Packages land in
 * `HotFix.UpdateApkPath` under their version, which is why the tests look there for what was kept.
 * `VyrUtils.Init` has to run before either half is used.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public sealed class AppUpdateTests : ServiceTest
{
    /// <summary>
    /// The default mark sits on the Chinese text, so a choice that ignored the language would not
    /// give the English note the tests expect.
    /// </summary>
    const string Note = "<lang=Chinese|Default>新的港口</lang><lang=English>A new harbour</lang>";

    /// <summary>
    /// The content of the answer does not matter here; the backend's `ip` reply simply serves as
    /// the package body.
    /// </summary>
    string PackageAddress => Backend.BaseAddress + "ip";

    /// <summary>
    /// A check can succeed without an offer. An equal version or a share of 0 percent does that,
    /// while a link of an unaccepted scheme, an empty link or a version containing a path makes the
    /// whole check fail.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", 100, "https://example.org/mistharbor.apk", 0, true, true)]
    [InlineData("1.0.0", 100, "https://example.org/mistharbor.apk", 0, true, false)]
    [InlineData("1.0.1", 0, "https://example.org/mistharbor.apk", 0, true, false)]
    [InlineData("1.0.1", 100, "market://details?id=mistharbor", 2, true, true)]
    [InlineData("1.0.1", 100, "file:///tmp/mistharbor.apk", 0, false, false)]
    [InlineData("1.0.1", 100, "javascript:alert(1)", 1, false, false)]
    [InlineData("../1.0.1", 100, "https://example.org/mistharbor.apk", 0, false, false)]
    [InlineData("1.0.1", 100, "", 0, false, false)]
    public void The_pay_back_end_offers_a_newer_build_to_the_players_in_its_rollout(
        string version,
        int percent,
        string link,
        int linkType,
        bool isSuccess,
        bool isOffered
    )
    {
        VyrUtils.Init();
        Backend.Settings.NewVersion = new(version, Note, link, linkType, percent, IsForce: true, "");

        var (success, offer) = Check(skipVersionCheck: false);

        Assert.Equal((isSuccess, isOffered), (success, offer is not null));
        if (offer is not null)
            Assert.Equal((version, "A new harbour", true), (offer.versionKey, offer.updateNote, offer.isForceUpdate));
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Junk)]
    public void Without_a_usable_answer_the_check_fails(Fault fault)
    {
        VyrUtils.Init();
        Backend.Settings.NewVersion = new("1.0.1", Note, "https://example.org/a.apk", 0, 100, false, "");
        // Set after `Init` and only for `version`, so the fault strikes the check and not the
        // start-up.
        Backend.Faults.Set(fault, "version");

        Assert.Equal((false, null), Check(skipVersionCheck: false));
    }

    [Fact]
    public void A_players_rollout_draw_is_kept_until_the_share_or_the_version_changes()
    {
        VyrUtils.Init();
        Backend.Settings.NewVersion = new("1.0.1", Note, "https://example.org/a.apk", 0, 30, false, "");

        var first = Check(skipVersionCheck: false).Offer is not null;
        // The first result may be either, so later ones are compared with it. Fresh draws at 30
        // percent would give six equal answers in only about 12 of 100 runs (0.7^6 + 0.3^6).
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(first, Check(skipVersionCheck: false).Offer is not null));
        Assert.Equal(("1.0.1", 30), (DataCoder.LoadValue<string>("H-TUHCPFTV"), DataCoder.LoadValue<int>("H-LSCP")));

        // Only the stored share is checked, since a new draw at 50 percent may end either way.
        Backend.Settings.NewVersion = Backend.Settings.NewVersion with { Percent = 50 };
        Check(skipVersionCheck: false);
        Assert.Equal(50, DataCoder.LoadValue<int>("H-LSCP"));
    }

    /// <summary>
    /// Parts are compared as numbers from the left: 1.10 beats 1.9.9 because 10 is more than 9,
    /// though as text it would sort lower. A missing part counts as 0, so 1.2 equals 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.3.0", "1.2.10", true)]
    [InlineData("1.2.10", "1.3.0", false)]
    [InlineData("1.2.4", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.10", "1.9.9", true)]
    [InlineData("2", "1.99.99", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("2.0.1", "2.0", true)]
    public void Versions_compare_number_by_number(string offered, string installed, bool isNewer) =>
        Assert.Equal(isNewer, HotFix.IsNewerVersion(offered, installed));

    [Fact]
    public void A_package_is_downloaded_once_and_handed_to_the_installer_and_a_second_start_needs_no_network()
    {
        VyrUtils.Init();
        var reports = new List<HotFix.UpdateApkResult>();

        HotFix.StartUpdateApk("1.0.1", PackageAddress, (result, _) => reports.Add(result));
        Until(() => reports.Contains(HotFix.UpdateApkResult.Pass));

        Assert.True(File.Exists(HotFix.UpdateApkPath + "1.0.1.apk"));
        Assert.Equal("1.0.1", HotFix.GetLastDownloadApkKey());
        // With the whole backend down, a second request could only fail. The single `Pass` at
        // progress 1 must also come within the call, as no frame runs before the check.
        Backend.Faults.Set(Fault.Down);
        var again = new List<(HotFix.UpdateApkResult, float)>();
        HotFix.StartUpdateApk("1.0.1", PackageAddress, (result, progress) => again.Add((result, progress.progress)));
        Assert.Equal([(HotFix.UpdateApkResult.Pass, 1f)], again);
    }

    /// <summary>
    /// Plain http is refused for an outside host, although the download tests use it with a local
    /// address.
    /// </summary>
    [Theory]
    [InlineData("../../evil", "https://example.org/a.apk")]
    [InlineData("1.0.1", "http://example.org/a.apk")]
    [InlineData("1.0.1", "ftp://example.org/a.apk")]
    public void A_package_with_an_unsafe_name_or_address_is_not_downloaded(string version, string address)
    {
        VyrUtils.Init();
        var reports = new List<HotFix.UpdateApkResult>();

        HotFix.StartUpdateApk(version, address, (result, _) => reports.Add(result));

        Assert.Equal([HotFix.UpdateApkResult.Error_DownloadFail], reports);
        Assert.Empty(Directory.GetFiles(HotFix.UpdateApkPath));
    }

    [Fact]
    public void A_cancelled_download_reports_once_and_keeps_no_package()
    {
        VyrUtils.Init();
        // The stalled answer keeps the download open, so the cancel meets it under way. The 30
        // frames afterwards give a late second report time to show up.
        Backend.Faults.Set(Fault.Stall, "ip");
        var reports = new List<HotFix.UpdateApkResult>();

        HotFix.StartUpdateApk("1.0.1", PackageAddress, (result, _) => reports.Add(result));
        Frames(3);
        HotFix.CancelUpdateApk();
        Frames(30);

        Assert.Equal(
            [HotFix.UpdateApkResult.Error_UserCancel],
            reports.Where(r => r != HotFix.UpdateApkResult.Downloading)
        );
        Assert.Null(HotFix.GetLastDownloadApkKey());
        Assert.Empty(Directory.GetFiles(HotFix.UpdateApkPath));
    }

    [Fact]
    public void A_package_larger_than_any_other_answer_may_be_downloads_while_such_an_answer_elsewhere_fails()
    {
        VyrUtils.Init();
        // One mebibyte over the limit for ordinary answers, so the same body must pass as a
        // package and fail as a plain request.
        var size = HttpRequest.MostBodyBytes + 1024 * 1024;
        using var server = new StreamingServer(size);
        var reports = new List<HotFix.UpdateApkResult>();

        HotFix.StartUpdateApk("1.0.2", server.Address, (result, _) => reports.Add(result));
        // Waiting for failure as well ends the wait as soon as the download is decided.
        Until(() =>
            reports.Contains(HotFix.UpdateApkResult.Pass) || reports.Contains(HotFix.UpdateApkResult.Error_DownloadFail)
        );
        // This request has to come after the download: when the client hangs up, `Serve` leaves
        // its loop and answers nobody else.
        var answer = Answer<HttpResponse>(done => HttpSender.DefaultInstance.HttpGet(null, server.Address, done));

        Assert.Contains(HotFix.UpdateApkResult.Pass, reports);
        Assert.Equal(size, new FileInfo(HotFix.UpdateApkPath + "1.0.2.apk").Length);
        Assert.True(answer.IsAnyError);
        Assert.Contains("larger than", answer.ErrorMessage);
    }

    /// <summary>A server that streams its answer with no length announced, as a package or a hostile server may.</summary>
    sealed class StreamingServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so `Address` can be read only after `Start`.
        /// </summary>
        readonly System.Net.Sockets.TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();

        public StreamingServer(long size)
        {
            listener.Start();
            _ = Task.Run(() => Serve(size));
        }

        public string Address => $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/game.apk";

        /// <summary>
        /// Serves one connection at a time and gives each the same answer, whatever was asked.
        /// </summary>
        async Task Serve(long size)
        {
            var chunk = new byte[64 * 1024];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    using var socket = await listener.AcceptSocketAsync(stop.Token);
                    await using var stream = new System.Net.Sockets.NetworkStream(socket);
                    _ = await stream.ReadAsync(new byte[4096], stop.Token);
                    // No length is sent and the closing connection marks the end, so a client has
                    // to count the bytes itself to notice an answer too large.
                    await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), stop.Token);
                    // The last chunk is cut to what remains: 100 KiB would go out as 64 and then
                    // 36.
                    for (long sent = 0; sent < size; sent += chunk.Length)
                        await stream.WriteAsync(
                            chunk.AsMemory(0, (int)Math.Min(chunk.Length, size - sent)),
                            stop.Token
                        );
                }
            }
            catch (Exception exception)
                when (exception is IOException or System.Net.Sockets.SocketException or OperationCanceledException)
            {
                // The game hung up on an answer too large, or the test is over.
            }
        }

        public void Dispose()
        {
            // Cancelling ends a pending accept or write with an exception that `Serve` catches.
            stop.Cancel();
            listener.Stop();
        }
    }

    static (bool Success, HotFix.UpdateApkInfo? Offer) Check(bool skipVersionCheck) =>
        Answer<(bool, HotFix.UpdateApkInfo?)>(done =>
            HotFix.CheckServerUpdateApkInfoAdvance((success, offer) => done((success, offer)), skipVersionCheck)
        );
}
