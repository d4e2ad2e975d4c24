using Microsoft.Data.Sqlite;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private const int PageSize = 4096;

    private readonly ScratchFolder folder = new();
    private readonly List<string> warnings = [];

    private string DatabasePath => folder.PathOf("prefs.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OnlyCommittedChangesSurviveARestart()
    {
        using (var preferences = Open())
        {
            preferences.SetInt("wiped", 1);
            preferences.Commit();
            preferences.DeleteAll();
            preferences.SetInt("coins", int.MinValue);
            preferences.SetString("it's", "007");
            preferences.SetInt("deleted", 1);
            preferences.Commit();
            preferences.Delete("deleted");
            preferences.Commit();
            preferences.SetInt("coins", 9);
        }

        using var restarted = Open();
        Assert.Equal((int.MinValue, "007"), (restarted.GetInt("coins"), restarted.GetString("it's")));
        Assert.False(restarted.Has("wiped") || restarted.Has("deleted"));
        Assert.Equal("integer,text", Sql("SELECT group_concat(typeof(value) ORDER BY key) FROM prefs"));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("'12'")]
    [InlineData("2147483648")]
    [InlineData("1.5")]
    [InlineData("NULL")]
    public void AnUnfitValueReadsAsTheFallbackWithOneWarning(string stored)
    {
        Open().Dispose();
        Sql($"INSERT INTO prefs VALUES('coins', {stored})");

        using var preferences = Open();
        Assert.Equal((7, 8), (preferences.GetInt("coins", 7), preferences.GetInt("coins", 8)));
        Assert.Contains("coins", Assert.Single(warnings));
    }

    [Fact]
    public void AFailedCommitStoresNothingWarnsOnceAndIsTriedAgain()
    {
        using var preferences = Open();
        Sql("CREATE TRIGGER fault BEFORE INSERT ON prefs WHEN new.key = 'hat' BEGIN SELECT RAISE(ABORT, 'full'); END");
        preferences.SetInt("coins", 5);
        preferences.SetInt("hat", 1);
        preferences.Commit();
        preferences.Commit();
        Assert.Equal(0L, Sql("SELECT count(*) FROM prefs"));
        Assert.Single(warnings);

        Sql("DROP TRIGGER fault");
        preferences.Commit();
        Assert.Equal(2L, Sql("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void ACommitIsInTheFilesThatAKilledProcessLeaves()
    {
        using var preferences = Open();
        preferences.SetInt("coins", 5);
        preferences.Commit();

        using var remains = new ScratchFolder();
        File.Copy(DatabasePath, remains.PathOf("prefs.db"));
        File.Copy(DatabasePath + "-wal", remains.PathOf("prefs.db-wal"));
        using var restarted = new Preferences(remains.Root, warnings.Add);
        Assert.Equal(5, restarted.GetInt("coins"));
    }

    [Fact]
    public void EveryDamagedFileIsKeptAndAFreshOneStarts()
    {
        Func<byte[], byte[]>[] damages =
        [
            _ => "this is no database at all"u8.ToArray(),
            bytes => bytes[..(PageSize + 100)],
            bytes => [.. bytes[..^PageSize], .. new byte[PageSize]],
        ];
        Open().Dispose();
        foreach (var (index, damage) in damages.Index())
        {
            var damaged = damage(File.ReadAllBytes(DatabasePath));
            File.WriteAllBytes(DatabasePath, damaged);
            File.WriteAllText(DatabasePath + "-wal", "journal");

            using var preferences = Open();
            Assert.Equal(index + 1, warnings.Count);
            Assert.Equal(damaged, File.ReadAllBytes($"{DatabasePath}.damaged-{index + 1}"));
            Assert.Equal("journal", File.ReadAllText($"{DatabasePath}.damaged-{index + 1}-wal"));
            Assert.False(preferences.Has("coins"));
            preferences.SetInt("coins", 5);
            preferences.Commit();
        }
        Assert.Equal(5L, Sql("SELECT value FROM prefs"));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        using var preferences = Open();
        void Frame()
        {
            preferences.SetInt("coins", preferences.GetInt("coins"));
            preferences.Commit();
        }
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Preferences Open() => new(folder.Root, warnings.Add);

    private object? Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
