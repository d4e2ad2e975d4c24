/*
 * Exercises the static helpers for reachability, links, spreadsheet downloads, time text, JSON
 * lists, meshes, component copies and large numbers. xUnit builds a new instance for each test, so
 * each one gets its own headless host, started in the constructor and disposed afterwards. Tests
 * that depend on time move the host's clock by hand.
 */
using System.Text.Json;

namespace Kelvo.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public UtilityTests() => host.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PolledReachabilityIsReadAtOnceAndThenEveryThreeSeconds()
    {
        host.Network = NetworkKind.None;
        Assert.False(Utility.DelayHasInternet());
        host.Network = NetworkKind.MobileData;
        // At 2.9 s the direct reading already sees mobile data while the polled one still repeats
        // its first answer. Another 0.2 s passes the three-second mark and refreshes it.
        host.Pass(2.9);
        Assert.Equal((true, false), (Utility.HasInternet(), Utility.DelayHasInternet()));
        host.Pass(0.2);
        Assert.True(Utility.DelayHasInternet());
    }

    /// <summary>
    /// Slashes after the question mark must not count as path separators: the second link has none
    /// before its query, so it yields null and not "b".
    /// </summary>
    [Theory]
    [InlineData("https://example.org/media/clip.mp4?v=3/4", "clip.mp4")]
    [InlineData("clip.mp4?from=a/b", null)]
    [InlineData(null, null)]
    public void ALinksFileNameIgnoresItsQuery(string? link, string? name) => Assert.Equal(name, Utility.GetUrlFilename(link));

    [Fact]
    public void ASpreadsheetsIdsCannotSteerItsAddressAndAnyFailureReadsAsEmpty()
    {
        using var server = new LoopbackServer();
        server.Serve("/spreadsheets/d/..%2Fdoc/export", "a,b");
        Assert.Equal("", Utility.GetGoogleSheetCSVData("doc", "1"));

        App.Provide(new ServiceSettings { SpreadsheetUrl = server.Address("/") });
        Assert.Equal("a,b", Utility.GetGoogleSheetCSVData("../doc", "1&x=2"));
        // The slash in the document id arrives as %2F, and the & and = in the sheet id as %26 and
        // %3D, so each id stays within its own path segment or query value. The single entry also
        // shows that the first call never reached this server.
        Assert.Equal(["/spreadsheets/d/..%2Fdoc/export?format=csv&gid=1%26x%3D2"], server.Requests);
        Assert.Equal("", Utility.GetGoogleSheetCSVData("missing", "1"));

        // An unserved path fails with an answer and a dead address fails without one; callers see
        // the same empty string for both.
        App.Provide(new ServiceSettings { SpreadsheetUrl = LoopbackServer.DeadAddress });
        Assert.Equal("", Utility.GetGoogleSheetCSVData("doc", "1"));
    }

    /// <summary>
    /// 3599.5 rounds up to 3600 and carries into a full hour. 360061 is 100 hours and 61 seconds,
    /// so hours run past 99 and do not turn into days.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "00:00:01")]
    [InlineData(3599.5f, "01:00:00")]
    [InlineData(360061, "100:01:01")]
    public void TimesRoundUp(float seconds, string text) => Assert.Equal(text, Utility.TimeFormat(seconds));

    [Fact]
    public void JsonListsRoundTripAndMalformedTextThrows()
    {
        Assert.Equal([1, 2], JsonHelper.getJsonArray<int>("[1,2]", TestRecords.Default));
        Assert.Empty(JsonHelper.getJsonList<int>("null", TestRecords.Default));
        Assert.Equal(["a"], JsonHelper.FromJson<string>(JsonHelper.ToJson<string>(["a"], TestRecords.Default, prettyPrint: true), TestRecords.Default));
        Assert.Throws<JsonException>(() => JsonHelper.getJsonArray<int>("[1,", TestRecords.Default));
    }

    [Fact]
    public void EveryTriangleOfACubeFacesOutward()
    {
        var size = new Vector3(2, 4, 6);
        var cube = Utility.CreateCube(size, save: false);

        // Six faces with four vertices each make 24, and two triangles per face make 36 indices.
        // Faces share no vertices, because each corner needs a different normal on each face it
        // touches.
        Assert.Equal((24, 36), (cube.Vertices.Count, cube.Indices.Count));
        Assert.All(cube.Vertices, vertex => Assert.Equal(size / 2, Vector3.Abs(vertex.Position)));
        Assert.All(cube.Indices.Select(index => cube.Vertices[index]).Chunk(3), corners =>
        {
            // The cross product follows the winding order, so it must agree with the stored
            // normal. The cube is centred on the origin, so a positive dot product with a corner
            // means the face points away from the centre.
            var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            Assert.Equal(corners[0].Normal, Vector3.Normalize(facing));
            Assert.True(Vector3.Dot(facing, corners[0].Position) > 0);
        });
    }

    [Fact]
    public void ACopiedComponentHasTheValuesButItsOwnObject()
    {
        var source = App.Stage.Root.Child("Source").Add(new Marker { Value = 7 });
        var target = App.Stage.Root.Child("Target");
        var copy = Utility.CopyComponent(source, target);

        Assert.Equal((7, target), (copy.Value, copy.Owner));
        // A second copy finds the component already on the target and returns it instead of adding
        // another.
        Assert.Same(copy, Utility.CopyComponent(source, target));
    }

    [Fact]
    public void LargeNumbersStayNormalisedAndReadShort()
    {
        BigInteger huge = new("2e300"), small = 1500;

        // 999,999 would round to 1000K and has to carry to 1M; 1500 squared is 2.25M, and 1500
        // times 2e12 is 3e15, written 3aa. 4e600 lies far beyond a double's range, so the exponent
        // must be held apart from the mantissa.
        Assert.Equal(
            ["1.5K", "-1.5K", "1M", "0", "2.25M", "3aa", "4e600"],
            new[] { small, 0 - small, 999_999, huge - huge, small.Pow(2), small * 2e12, huge * huge }.Select(number => $"{number}"));
        // 1500 is far below the digits kept for 2e300, so adding it changes nothing. The cast to
        // int stops at int.MaxValue instead of wrapping.
        Assert.True(-huge < small && small < huge && huge + small == huge);
        Assert.Equal((500, int.MaxValue), ((int)(small / 3), (int)huge));
    }

    private sealed class Marker : Component
    {
        public int Value { get; set; }
    }
}
