/*
 * Drives SaveGameManager through real files in the host's data folder and checks which values
 * survive restarts, damage, a changed device identifier and failing writes. Load registers two new
 * counters and has the manager fill them from disk; Restart starts the host again first. Save
 * gives both counters one number, which serves as a version: after saves 1 and 2 the main file
 * holds 2 and the backup 1, so the number read back tells which file it came from.
 */
using System.Diagnostics;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Tests;

public sealed class SaveGameManagerTests : IDisposable
{
    private const string Main = "mwovjtpamcjaytifnhyqlbprths";
    /// <summary>
    /// The backup lies beside the main file under the same name with an underscore in front.
    /// </summary>
    private const string Backup = "_" + Main;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Register replaces both counters at each load, so a test that needs the old objects must keep
    /// its own references.
    /// </summary>
    private Counter first = new();
    private Counter second = new();

    public SaveGameManagerTests() => Restart();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyChangesAreWrittenAndOnlyASaveWithBackupRotates()
    {
        // Nothing is marked as changed after the constructor's load, so even a full save creates
        // no file.
        SaveGameManager.I.Save(true, true, true);
        Assert.False(File.Exists(PathOf(Main)));

        Save(1);
        Assert.False(File.Exists(PathOf(Backup)));
        // This save moves version 1 into the backup. The unchanged save after it must not rotate,
        // or the backup would hold 2, and the save without backup replaces only the main file.
        Save(2);
        SaveGameManager.I.Save(true, true, true);
        Save(3, hasBackup: false);
        Assert.Equal((3, 3), Restart());

        File.Delete(PathOf(Main));
        Assert.Equal((1, 1), Restart());
        // There is no main file to rotate at this moment, so version 4 is written and the backup
        // keeps version 1.
        Save(4);
        File.Delete(PathOf(Main));
        Assert.Equal((1, 1), Restart());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AFileCutAnywhereGivesWayToTheBackupAndNeverReplacesIt()
    {
        Save(1);
        Save(2);
        var whole = File.ReadAllBytes(PathOf(Main));
        var backup = File.ReadAllBytes(PathOf(Backup));
        // The misspelt key unscrambles into valid JSON that has no list of keys, which is damage
        // that only a check of the structure can find.
        var withoutKeys = Scrambled("""{"_kexs":["first"],"_values":["{}"]}""");
        // Holds each cut from zero bytes to one byte short, then a file of zeros at full length.
        // The file without keys comes last, so it is the one on disk when the next save sets the
        // damaged file aside.
        byte[][] damaged = [.. whole.Select((_, length) => whole[..length]), new byte[whole.Length], withoutKeys];

        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(PathOf(Main), bytes);
            // Cleared on each pass so that Assert.Single counts the errors of this load alone.
            host.Errors.Clear();
            Assert.Equal((1, 1), Load());
            Assert.Contains(Main, Assert.Single(host.Errors));
        }

        // The values came from the backup, so rotating now would put the damaged main file over
        // the only good copy. The save moves that file to the .damaged-1 name instead.
        Save(3);
        Assert.Equal(backup, File.ReadAllBytes(PathOf(Backup)));
        Assert.Equal(withoutKeys, File.ReadAllBytes(PathOf(Main + ".damaged-1")));
        Assert.Equal((3, 3), Restart());
    }

    [Fact]
    public void WithBothFilesDamagedTheRecordsStartAfreshAndSavingGoesOn()
    {
        File.WriteAllText(PathOf(Main), "junk");
        File.WriteAllText(PathOf(Backup), "junk");
        Assert.Equal((0, 0), Restart());

        // The junk backup must not block rotation: save 2 puts version 1 there, which the restart
        // then finds.
        Save(1);
        Save(2);
        File.Delete(PathOf(Main));
        Assert.Equal((1, 1), Restart());
    }

    /// <summary>
    /// The rows lack both records, hold them as null and empty text, lack only the first, or hold a
    /// first record that cannot be parsed. The backup holds 1, so a 1 was taken from there and a 3
    /// was read from the main file.
    /// </summary>
    [Theory]
    [InlineData("""{"_keys":[],"_values":[]}""", 1, 1)]
    [InlineData("""{"_keys":["first","second"],"_values":[null,""]}""", 1, 1)]
    [InlineData("""{"_keys":["second"],"_values":["{\"Value\":3}"]}""", 1, 3)]
    [InlineData("""{"_keys":["first","second"],"_values":["{\"Value\":x","{\"Value\":3}"]}""", 1, 3)]
    public void ARecordTheFileLacksComesFromTheBackupWhichStaysAndTheFileIsKept(string text, int expectedFirst, int expectedSecond)
    {
        Save(1);
        Save(2);
        var backup = File.ReadAllBytes(PathOf(Backup));
        var damaged = Scrambled(text);
        File.WriteAllBytes(PathOf(Main), damaged);

        Assert.Equal((expectedFirst, expectedSecond), Restart());
        Assert.True(first.WasNotified && second.WasNotified);
        Assert.Contains(host.Logged, line => line.Message.Contains("taken from the backup"));
        Save(3);
        Assert.Equal(backup, File.ReadAllBytes(PathOf(Backup)));
        Assert.Equal(damaged, File.ReadAllBytes(PathOf(Main + ".damaged-1")));

        // Save 3 left a sound main file and spared the backup, so rotation works again here and
        // version 3 becomes the backup.
        Save(4);
        File.Delete(PathOf(Main));
        Assert.Equal((3, 3), Restart());
    }

    [Fact]
    public void FilesAnotherIdentifierWroteAreKeptAsideAndNeverOverwritten()
    {
        Save(1);
        Save(2);
        var (main, backup) = (File.ReadAllBytes(PathOf(Main)), File.ReadAllBytes(PathOf(Backup)));
        // A file can be read only under the identifier that wrote it, so from here on both files
        // count as damaged and neither can stand in for the other.
        host.Device = host.Device with { Id = "a-new-identifier" };
        host.ExpectsErrors = true;

        Assert.Equal((0, 0), Restart());
        Save(3);
        Save(4);
        Assert.Equal(main, File.ReadAllBytes(PathOf(Main + ".damaged-1")));
        Assert.Equal(backup, File.ReadAllBytes(PathOf(Backup + ".damaged-1")));
        Assert.Contains(host.Errors, error => error.Contains(Main + ".damaged-1"));
        Assert.Equal((4, 4), Restart());
    }

    [Fact]
    public void AWriteThatFailsIsToldOnceShownUntilItSucceedsAndTriedAgain()
    {
        Save(1);
        Save(2);
        // A directory at the temporary file's path makes the write fail before the existing main
        // file is touched.
        Directory.CreateDirectory(PathOf(Main + ".tmp"));

        Save(3);
        // The second failing save adds no second error, and DataChanged stays set so that a later
        // save tries again.
        SaveGameManager.I.Save(true, true, true);
        Assert.True(SaveGameManager.I.IsFailing && first.DataChanged);
        Assert.Contains("keep trying", Assert.Single(host.Errors));
        // Load registers fresh counters, so the unsaved ones are kept here and registered again
        // once writing can succeed.
        var (unsavedFirst, unsavedSecond) = (first, second);
        Assert.Equal((2, 2), Load());

        Directory.Delete(PathOf(Main + ".tmp"));
        Register(unsavedFirst, unsavedSecond);
        SaveGameManager.I.Save(true, true, true);
        Assert.False(SaveGameManager.I.IsFailing || first.DataChanged);
        Assert.Equal((3, 3), Restart());
    }

    /// <summary>
    /// Without its main file the game falls back to version 1; without its backup it still reads
    /// version 2 from the main file.
    /// </summary>
    [Theory]
    [InlineData(Main, "pipe", 1)]
    [InlineData(Main, "directory", 1)]
    [InlineData(Backup, "pipe", 2)]
    public void ASaveFileThatIsNoPlainFileIsNamedKeptAsideUnreadAndSavingGoesOn(string name, string kind, int expected)
    {
        Save(1);
        Save(2);
        File.Delete(PathOf(name));
        // Opening a pipe that has no writer would block, so the load must find out what kind of
        // file it is before opening it. The mkfifo command has to exist on the machine that runs
        // this test.
        if (kind == "pipe")
            Process.Start("mkfifo", PathOf(name)).WaitForExit();
        else
            Directory.CreateDirectory(PathOf(name));

        host.ExpectsErrors = true;
        Assert.Equal((expected, expected), Restart());
        Save(3);
        Save(4);
        Assert.Contains(host.Errors, error => error.Contains(PathOf(name)) && error.Contains("not a plain file"));
        Assert.True(Path.Exists(PathOf(name + ".damaged-1")));
        Assert.Equal((4, 4), Restart());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoSaveWritesOverAMainFileThatCannotBeReadWithOrWithoutABackup(bool hasBackup)
    {
        Save(1);
        Save(2);
        var backup = File.ReadAllBytes(PathOf(Backup));
        File.WriteAllText(PathOf(Main), "junk");
        host.ExpectsErrors = true;
        Assert.Equal((1, 1), Restart());

        // Even a save that asks for no backup must set the unreadable main file aside before
        // replacing it, and in both cases the backup stays as it was.
        Save(3, hasBackup);
        Assert.Equal("junk", File.ReadAllText(PathOf(Main + ".damaged-1")));
        Assert.Equal(backup, File.ReadAllBytes(PathOf(Backup)));
        Assert.Equal((3, 3), Restart());
    }

    [Fact]
    public void AFieldThatCannotBeReadCostsOnlyItselfAndTheFileIsKeptBeforeItIsReplaced()
    {
        Save(1);
        // The first record has text where Value needs a number, and the second has a list where
        // Other needs one. Only those fields fall back to 0, while 7 and 5 are kept. The backup
        // holds no records, so it cannot supply the lost fields.
        var damaged = Scrambled("""{"_keys":["first","second"],"_values":["{\"Value\":\"abc\",\"Other\":7}","{\"Value\":5,\"Other\":[8]}"]}""");
        File.WriteAllBytes(PathOf(Main), damaged);
        File.WriteAllBytes(PathOf(Backup), Scrambled("""{"_keys":[],"_values":[]}"""));

        Assert.Equal((0, 5), Restart());
        Assert.Equal((7, 0), (first.Other, second.Other));
        Assert.Equal(2, host.Logged.Count(line => line.Message.Contains("starts from its default") && line.Message.Contains(Main)));
        Save(6);
        Assert.Equal(damaged, File.ReadAllBytes(PathOf(Main + ".damaged-1")));
        Assert.Equal((6, 6), Restart());
    }

    /// <summary>
    /// The file is written under an empty identifier: another one reads nothing from it and gives
    /// 0, while the empty one reads back 5.
    /// </summary>
    [Theory]
    [InlineData("another-device", 0)]
    [InlineData("", 5)]
    public void AFileIsReadOnlyWithTheIdentifierThatWroteItEvenAnEmptyOne(string reader, int expected)
    {
        host.Device = host.Device with { Id = "" };
        Restart();
        Save(5);
        host.Device = host.Device with { Id = reader };

        Assert.Equal((expected, expected), Restart());
    }

    [Fact]
    public void OptionalRecordsHaveTheirOwnFileAndDeleteAllRemovesBoth()
    {
        var optional = new Counter { DataChanged = true };
        SaveGameManager.I.RegisterOptionalData("extra", optional);
        // With the second argument false the optional record is passed over and stays marked. The
        // Save helper passes true, which creates the optional file.
        SaveGameManager.I.Save(true, false, false);
        Assert.True(optional.DataChanged);
        Save(1);
        Save(2);
        Assert.True(File.Exists(PathOf("nalgowuthvnapqyewngoapwvz")));

        SaveGameManager.I.DeleteAll();
        // Saving after DeleteAll must not bring any save file back, so only the prefs.db files may
        // remain in the folder.
        Save(3);
        Assert.All(Directory.GetFiles(host.DataFolder), file => Assert.Contains("prefs.db", file));
    }

    [Fact]
    public void Base64RoundTripsAndRefusesOtherText()
    {
        var store = SaveGameManager.I;
        // Despite its name, EncryptBase64ToString decodes. The text has characters outside ASCII,
        // which would be lost if either direction used a narrower encoding than the other.
        Assert.Equal("naïve ♥", store.EncryptBase64ToString(store.StringToEncryptBase64("naïve ♥")));
        Assert.Equal("", store.EncryptBase64ToString("not base 64!"));
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// Builds file content with chosen JSON in the form the manager reads. The array is passed by
    /// ref, so the variable must be read again after the call.
    /// </summary>
    private static byte[] Scrambled(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        SaveGameManager.SimpleEncrypt(ref bytes);
        return bytes;
    }

    private string PathOf(string name) => Path.Combine(host.DataFolder, name);

    private (int, int) Restart()
    {
        host.Start();
        return Load();
    }

    private (int, int) Load()
    {
        Register(new Counter(), new Counter());
        SaveGameManager.I.Load(true, true, true);
        return (first.Value, second.Value);
    }

    /// <summary>
    /// Assigns each field inside the registering call, so the test and the manager hold the same
    /// object.
    /// </summary>
    private void Register(Counter one, Counter two)
    {
        SaveGameManager.I.RegisterMandatoryData("first", first = one);
        SaveGameManager.I.RegisterMandatoryData("second", second = two);
    }

    // Only one record is marked, since a file must hold the unchanged ones too.
    private void Save(int value, bool hasBackup = true)
    {
        first.Value = second.Value = value;
        first.DataChanged = true;
        SaveGameManager.I.Save(true, true, hasBackup);
    }

    internal sealed class Counter : ISaveData
    {
        public int Value;
        public int Other;

        public bool DataChanged { get; set; }

        public bool WasNotified { get; private set; }

        public object GetData() => this;

        public IJsonTypeInfoResolver Records => TestRecords.Default;

        /// <summary>
        /// Empty text resets both fields to zero. The var pattern matches whatever ReadRecord
        /// returns and only gives the result a name, so the last branch is not reached.
        /// </summary>
        public void SetData(string data) =>
            (Value, Other) = data == "" ? (0, 0) : SaveGameManager.I.ReadRecord<Counter>(data, TestRecords.Default) is var read ? (read.Value, read.Other) : default;

        public void OnAllDataLoaded() => WasNotified = true;

        public void RegisterSaveData() { }
    }
}
