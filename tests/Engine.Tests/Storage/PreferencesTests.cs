/*
 * These tests treat each new Preferences on the scratch folder as one start of the program and
 * dispose it to end that start. Between or during starts, a second, unpooled SQLite connection
 * plants values, locks or faults and reads what was really stored. Warnings from all the starts of
 * a test gather in one list, so a count covers every start since the list was last cleared.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Must equal the page size of the database, since the damage tests cut and blank whole pages
    /// at the end of the file.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>Enough to fill several pages.</summary>
    private const int Rows = 300;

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
            // Never committed, so disposing must drop it and the next start reads int.MinValue.
            preferences.SetInt("coins", 9);
        }

        using var restarted = Open();
        Assert.Equal((int.MinValue, "007"), (restarted.GetInt("coins"), restarted.GetString("it's")));
        Assert.False(restarted.Has("wiped") || restarted.Has("deleted"));
        // Ordered by key, "coins" comes before "it's". The string "007" must be stored as text, as
        // a number would lose its zeros.
        Assert.Equal("integer,text", Sql("SELECT group_concat(typeof(value) ORDER BY key) FROM prefs"));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The number is read leniently while the text stays as stored: ' -3 ' gives -3 but keeps its
    /// spaces. The real 7.0 has no fraction, so it reads as 7 both ways.
    /// </summary>
    [Theory]
    [InlineData("'12'", 12, "12")]
    [InlineData("' -3 '", -3, " -3 ")]
    [InlineData("7.0", 7, "7")]
    [InlineData("12", 12, "12")]
    public void AValueOneStepOffItsTypeReadsAsWhatItPlainlyIs(string stored, int number, string text)
    {
        // A first start creates the file and its table, without which the INSERT would fail.
        Open().Dispose();
        Sql($"INSERT INTO prefs VALUES('level', {stored})");

        using var preferences = Open();
        Assert.Equal((number, text), (preferences.GetInt("level"), preferences.GetString("level")));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The first value is one above int.MaxValue and the second has a fraction; the others are
    /// text, a blob and NULL, none of which gives an int.
    /// </summary>
    [Theory]
    [InlineData("2147483648")]
    [InlineData("1.5")]
    [InlineData("'many'")]
    [InlineData("x'07'")]
    [InlineData("NULL")]
    public void AnUnfitValueReadsAsTheFallbackAndIsKeptOnceBeforeItIsReplaced(string stored)
    {
        Open().Dispose();
        Sql($"INSERT INTO prefs VALUES('coins', {stored})");
        for (var start = 0; start < 2; start++)
        {
            using var preferences = Open();
            // Two reads with different fallbacks show that a fallback is not remembered, and that
            // both together warn only once.
            Assert.Equal((7, 8), (preferences.GetInt("coins", 7), preferences.GetInt("coins", 8)));
            Assert.Contains("set_aside", Assert.Single(warnings));
            // The first start changes another key, so the unfit value is still there for the
            // second start, which replaces it. Both starts warn, yet set_aside must hold it only
            // once.
            preferences.SetInt(start == 0 ? "other" : "coins", 5);
            preferences.Commit();
            warnings.Clear();
        }

        Assert.Equal(5L, Sql("SELECT value FROM prefs WHERE key = 'coins'"));
        // IS also matches NULL, where an equals sign would find no row.
        Assert.Equal(1L, Sql($"SELECT count(*) FROM set_aside WHERE key = 'coins' AND value IS {stored}"));
    }

    /// <summary>
    /// The trigger refuses only "hat", so "coins" would get in alone if the two were not stored as
    /// one transaction. The other fault holds the write lock from a second connection.
    /// </summary>
    [Theory]
    [InlineData("CREATE TRIGGER fault BEFORE INSERT ON prefs WHEN new.key = 'hat' BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END")]
    [InlineData("BEGIN EXCLUSIVE")]
    public void AFailedCommitStoresNothingWarnsOnceAndIsTriedAgain(string fault)
    {
        using var preferences = Open();
        using var other = Connect();
        Execute(other, fault);
        preferences.SetInt("coins", 5);
        preferences.SetInt("hat", 1);
        preferences.Commit();
        // The second attempt fails like the first but must add no warning.
        preferences.Commit();
        Assert.True(preferences.IsFailing);
        Assert.Single(warnings);

        Execute(other, fault.StartsWith("BEGIN") ? "ROLLBACK" : "DROP TRIGGER fault");
        Assert.Equal(0L, Sql("SELECT count(*) FROM prefs"));
        // Nothing is set again before this call, so both values must have stayed pending through
        // the failures.
        preferences.Commit();
        Assert.False(preferences.IsFailing);
        Assert.Equal(2L, Sql("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void AFileAnotherProgramHoldsStopsTheStartAtOnceWithOneClearLine()
    {
        Open().Dispose();
        using var other = Connect();
        // With a write-ahead journal, BEGIN EXCLUSIVE alone still lets others read; the exclusive
        // locking mode shuts out readers too.
        Execute(other, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var failure = Assert.Throws<StartupException>(() => Open());
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        Assert.Contains("locked by another program", failure.Message);
    }

    [Fact]
    public void ACommitIsInTheFilesThatAKilledProcessLeaves()
    {
        using var preferences = Open();
        preferences.SetInt("coins", 5);
        preferences.Commit();

        using var remains = new ScratchFolder();
        // The files are copied while the store is still open, because closing it would move the
        // journal into the main file and hide whether the commit alone was enough.
        File.Copy(DatabasePath, remains.PathOf("prefs.db"));
        File.Copy(DatabasePath + "-wal", remains.PathOf("prefs.db-wal"));
        using var restarted = new Preferences(remains.Root, warnings.Add);
        Assert.Equal(5, restarted.GetInt("coins"));
    }

    /// <summary>
    /// The last two numbers bound how many of the 300 rows may survive. The upper bound of 299
    /// proves that the damage really cost a row; the lower ones, 150 and 225, demand that most of
    /// the intact pages are read.
    /// </summary>
    [Theory]
    [InlineData("no database", 0, 0)]
    [InlineData("last two pages cut off", Rows / 2, Rows - 1)]
    [InlineData("last page zeroed", Rows * 3 / 4, Rows - 1)]
    [InlineData("another table", 0, 0)]
    public void ADamagedFileIsKeptWithItsJournalAndEveryRowThatReadsGoesOn(string damage, int leastKept, int mostKept)
    {
        using (var preferences = Open())
        {
            foreach (var row in Enumerable.Range(0, Rows))
                preferences.SetString($"key{row:000}", new string('v', 40) + row);
            preferences.Commit();
        }

        // Read only after the store is closed, when SQLite has moved the journal into the main
        // file; before that the rows could be missing from it.
        var whole = File.ReadAllBytes(DatabasePath);
        byte[] damaged = damage switch
        {
            "no database" => "this is no database at all"u8.ToArray(),
            "last two pages cut off" => whole[..^(2 * PageSize)],
            "last page zeroed" => [.. whole[..^PageSize], .. new byte[PageSize]],
            _ => Rebuilt("CREATE TABLE prefs(name TEXT, amount INTEGER); INSERT INTO prefs VALUES('coins', 5)"),
        };
        File.WriteAllBytes(DatabasePath, damaged);
        File.WriteAllText(DatabasePath + "-wal", "journal");
        // Takes the first name, so that the damaged file must go to damaged-2 and its journal with
        // it.
        Directory.CreateDirectory($"{DatabasePath}.damaged-1");

        using (var preferences = Open())
        {
            var kept = Enumerable.Range(0, Rows).Where(row => preferences.Has($"key{row:000}")).ToList();
            Assert.InRange(kept.Count, leastKept, mostKept);
            Assert.All(kept, row => Assert.Equal(new string('v', 40) + row, preferences.GetString($"key{row:000}")));
            Assert.Contains($"the {kept.Count} values", Assert.Single(warnings));
            preferences.SetInt("coins", 5);
            preferences.Commit();
        }

        // The kept file must match byte for byte, so salvage may not alter the damaged data, and
        // its working files must be gone afterwards.
        Assert.Equal(damaged, File.ReadAllBytes($"{DatabasePath}.damaged-2"));
        Assert.Equal("journal", File.ReadAllText($"{DatabasePath}.damaged-2-wal"));
        Assert.Empty(Directory.GetFiles(folder.Root, "prefs.db.salvage*"));
        using var restarted = Open();
        Assert.Equal(5, restarted.GetInt("coins"));
        // Still only the warning of the earlier start: the rebuilt database opens without
        // complaint.
        Assert.Single(warnings);
    }

    [Fact]
    public void WhatIsNoPlainFileIsMovedAsideUnreadButAnErrorThatIsNoDamageMovesNothing()
    {
        Directory.CreateDirectory(DatabasePath);
        Open().Dispose();
        Assert.True(Directory.Exists($"{DatabasePath}.damaged-1"));
        Assert.Contains("no plain file", Assert.Single(warnings));

        // Another program's collation: the file is sound, but this one cannot check it.
        File.Delete(DatabasePath);
        using (var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            other.Open();
            other.CreateCollation("theirs", string.CompareOrdinal);
            Execute(other, "CREATE TABLE prefs(key TEXT PRIMARY KEY COLLATE theirs, value); INSERT INTO prefs VALUES('coins', 5)");
        }

        var kept = File.ReadAllBytes(DatabasePath);
        // The message must name the unknown collation, and the unchanged bytes show that the sound
        // file was not rebuilt.
        Assert.Contains("theirs", Assert.Throws<StartupException>(Open).Message);
        Assert.Equal(kept, File.ReadAllBytes(DatabasePath));
        // The directory still holds damaged-1, so a wrongly moved file would have turned up under
        // this name.
        Assert.False(File.Exists($"{DatabasePath}.damaged-2"));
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
        // This frame stores the value and pays the one-time costs. The measured one sets what is
        // already stored, so its commit has nothing to write.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Preferences Open() => new(folder.Root, warnings.Add);

    /// <summary>The bytes of a database of its own, made by the statements.</summary>
    private byte[] Rebuilt(string sql)
    {
        // A separate file keeps this database clear of the one under test. Without pooling it is
        // closed, and so complete on disk, before its bytes are read.
        var path = folder.PathOf("other.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            Execute(connection, sql);
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Returns the first column of the first row, or null if there is none. SQLite integers arrive
    /// as long, which is why the tests compare with 5L and the like.
    /// </summary>
    private static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Pooling is off so that disposing really closes the file and gives up its locks; the tests go
    /// on to copy, replace or reopen it. The caller disposes the connection.
    /// </summary>
    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Open();
        return connection;
    }

    private object? Sql(string sql)
    {
        using var connection = Connect();
        return Execute(connection, sql);
    }
}
