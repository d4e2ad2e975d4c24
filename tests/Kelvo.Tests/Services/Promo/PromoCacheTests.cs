/*
 * Checks the promo manager's media cache against a real loopback server. Receive hands over a list
 * and waits until downloading ends; the tests then compare the files in the data folder, the paths
 * the server was asked for and which locations are ready. The data folder outlives a restart of
 * the host, which is how reuse of files is tested.
 */
using Kelvo.Promo;

namespace Kelvo.Tests;

public sealed class PromoCacheTests : IDisposable
{
    /// <summary>
    /// The clip addresses in these tests share this name although port, folder, query and the text
    /// after the first dot differ: /a/clip.mp4 and /b/clip.hd.mp4?v=2 are one cached file.
    /// </summary>
    private const string ClipFile = "1279730764.mp4";
    private const string StillFile = "627234980.api";

    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();

    public PromoCacheTests() => host.Start();

    private static KelvoPromoManager Promo => KelvoPromoManager.I;

    private IEnumerable<string> Files =>
        new DirectoryInfo(host.DataFolder).GetFiles().Select(file => file.Name).Where(name => !name.StartsWith("prefs")).Order();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void MediaAreFetchedOnceAndOnlyTheCachesOwnLeftoversArePruned()
    {
        // Pruning may take only names the cache could have written. These fail by a word, a
        // leading zero, a plus sign, a number too large for an int (over 2147483647) and another
        // extension, while 7.mp4 and -7.api below must go.
        string[] foreign = ["holiday.mp4", "007.mp4", "+7.api", "99999999999.mp4", "7.txt"];
        foreach (var name in foreign.Concat(["7.mp4", "-7.api", KelvoPromoManager.PromoTempFile]))
            File.WriteAllText(Path.Combine(host.DataFolder, name), "old");
        PromoData[] list =
        [
            new() { location = "home", videoUrl = server.Serve("/a/clip.mp4", "video"), imageUrl = server.Serve("/still", "image") },
            new() { location = "shop", videoUrl = server.Address("/b/clip.hd.mp4?v=2"), max_stage = 3 },
        ];
        Receive(list);
        Assert.Equal(foreign.Concat([ClipFile, StillFile]).Order(), Files);
        Assert.Equal("video", File.ReadAllText(Promo.allPromoData![1].VideoFileDownloaded));

        host.Start();
        Receive(list);
        Assert.Equal(["/a/clip.mp4", "/still"], server.Requests);
        // The shop's clip is already on disk, but its max_stage of 3 holds it back until the
        // stored level is set to 3 below.
        Assert.Equal((true, false), (Promo.IsDataReady("home"), Promo.IsDataReady("shop")));
        App.Prefs.SetInt(KelvoPromoManager.LEVEL_KEY, 3);
        Assert.True(Promo.IsDataReady("shop"));

        // Unreadable text drops the promos but keeps their files; the empty list received below is
        // a valid answer and prunes them.
        Promo.OnReceivePromoData("{not a list");
        Assert.False(Promo.IsDataReady("home"));
        Assert.Contains(ClipFile, Files);
        Receive();
        Assert.Equal(foreign.Order(), Files);
    }

    [Fact]
    public void WhatDoesNotArriveWholeFromTheWebGetsNoFileAndNoPath()
    {
        // In order: not found, cut short, refused, no file name, a local file that does exist, a
        // foreign scheme, and a body without end.
        string[] bad =
        [
            server.Address("/missing.mp4"), server.CutHalfWay("/cut.mp4", new byte[200_000]), LoopbackServer.DeadAddress + "dead.mp4",
            server.Address("/folder/"), new Uri(typeof(PromoData).Assembly.Location).AbsoluteUri, "ftp://127.0.0.1/clip.mp4",
            server.Endless("/endless.mp4"),
        ];
        Receive(
        [
            .. bad.Select(url => new PromoData { location = "bad", videoUrl = url }),
            new() { location = "bad", imageUrl = server.Serve("/large.png", new byte[5 * 1024 * 1024]) },
            new() { location = "good", videoUrl = server.Serve("/clip.mp4", "video") },
        ]);

        Assert.Equal((false, true), (Promo.IsDataReady("bad"), Promo.IsDataReady("good")));
        Assert.Equal([ClipFile], Files);
        // The missing paths show which addresses are turned down without a request, such as
        // /folder/, and each of the others is asked for just once.
        Assert.Equal(["/missing.mp4", "/cut.mp4", "/endless.mp4", "/large.png", "/clip.mp4"], server.Requests);
        // The two are the endless clip and the 5 MB image.
        Assert.Equal(2, host.Logged.Count(line => line.Message.Contains("larger than")));
    }

    [Fact]
    public void DownloadsWaitOutMobileDataAndAListMayReplaceOneThatIsUnderWay()
    {
        host.Network = NetworkKind.MobileData;
        // Receive is not used here, as it would wait for a download that mobile data holds back.
        Promo.OnReceivePromoData(Json.Write(new PromoData[] { new() { location = "old", videoUrl = server.Serve("/old.mp4", "old") } }));
        host.Pass(5);
        Assert.Empty(server.Requests);
        host.Network = NetworkKind.Local;
        host.Step();

        Receive(new PromoData { location = "new", videoUrl = server.Serve("/clip.mp4", "new") });
        Assert.Equal(["/old.mp4", "/clip.mp4"], server.Requests);
        Assert.Equal([ClipFile], Files);
        Assert.Equal("new", File.ReadAllText(Promo.allPromoData![0].VideoFileDownloaded));
        Assert.False(Promo.IsDataReady("old"));
    }

    private void Receive(params PromoData[] list)
    {
        // WaitForNetwork passes no game time, so a pause after an error would never run out.
        Promo.ErrorWaitTime = 0;
        Promo.OnReceivePromoData(Json.Write(list));
        host.WaitForNetwork(() => !Promo.IsDownloading);
    }
}
