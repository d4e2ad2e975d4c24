/*
 * These tests run DataFile against real pipes, links, directories and leftovers in a scratch
 * folder. They cover three rules: only plain files are read, a new file never goes through
 * whatever already holds its name, and damaged data is put under a name that is free together with
 * its companions.
 */
namespace Engine.Tests;

public sealed class DataFileTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("pipe", true)]
    [InlineData("directory", true)]
    [InlineData("link to a device", true)]
    [InlineData("plain", false)]
    [InlineData("link to a plain file", false)]
    [InlineData("missing", false)]
    public void WhatIsNoPlainFileIsNamedAndNeverOpened(string kind, bool isOdd)
    {
        // Written for every case, so that the link to a plain file has a target.
        folder.Write("plain", "text");
        var path = folder.PathOf("entry");
        switch (kind)
        {
            case "pipe":
                folder.MakePipe("entry");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "plain":
                folder.Write("entry", "text");
                break;
            case "link to a plain file":
                File.CreateSymbolicLink(path, folder.PathOf("plain"));
                break;
        }

        Assert.Equal(isOdd, DataFile.IsOdd(path));
        // Opening the pipe would block for want of a writer, and /dev/zero never ends, so the
        // refusal has to come before any open. A missing file is not odd and reads as null.
        if (isOdd)
            Assert.Contains(path, Assert.Throws<IOException>(() => DataFile.ReadOrNull(path)).Message);
        else
            Assert.Equal(kind == "missing" ? null : "text", DataFile.ReadTextOrNull(path));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("dangling link")]
    [InlineData("left by a crash")]
    public void ANewFileIsMadeAfreshAndNeverWrittenThroughWhatHeldItsName(string holder)
    {
        folder.Write("victim", "precious");
        // DataFile.Write drafts "save" under this name. Writing through a planted link would
        // overwrite the victim, or create "nowhere" where the link dangles.
        var draft = folder.PathOf("save.tmp");
        if (holder == "left by a crash")
            folder.Write("save.tmp", "half a save");
        else
            File.CreateSymbolicLink(draft, holder == "link" ? folder.PathOf("victim") : folder.PathOf("nowhere"));

        DataFile.Write(folder.PathOf("save"), "whole"u8);
        using (var probe = DataFile.CreateNew(draft, FileOptions.DeleteOnClose))
            probe.WriteByte(0);

        Assert.Equal("precious", File.ReadAllText(folder.PathOf("victim")));
        Assert.False(File.Exists(folder.PathOf("nowhere")));
        Assert.Equal("whole", File.ReadAllText(folder.PathOf("save")));
        // Had the link itself been renamed into place, "save" would still be a link.
        Assert.Null(new FileInfo(folder.PathOf("save")).LinkTarget);
        Assert.False(Path.Exists(draft));
    }

    [Fact]
    public void ACopyTakesTheFirstNameThatNothingHoldsWithItsCompanions()
    {
        folder.Write("prefs.db", "damaged");
        folder.Write("prefs.db-wal", "journal");
        Directory.CreateDirectory(folder.PathOf("prefs.db.damaged-1"));
        File.CreateSymbolicLink(folder.PathOf("prefs.db.damaged-2"), folder.PathOf("nowhere"));
        // The name damaged-3 is free but its "-wal" is taken. That does not hinder a copy without
        // companions, yet it rules the name out for a move that brings a "-wal" along.
        folder.Write("prefs.db.damaged-3-wal", "an older journal");

        Assert.Equal(folder.PathOf("prefs.db.damaged-3"), DataFile.KeepCopy(folder.PathOf("prefs.db"), "damaged"u8.ToArray()));
        // The same bytes are already kept under damaged-3, so a second call returns that name and
        // makes no further copy.
        Assert.Equal(folder.PathOf("prefs.db.damaged-3"), DataFile.KeepCopy(folder.PathOf("prefs.db"), "damaged"u8.ToArray()));
        // There is no "-shm" file here, and a companion that is missing does not stop the move.
        Assert.Equal(folder.PathOf("prefs.db.damaged-4"), DataFile.MoveAside(folder.PathOf("prefs.db"), "-wal", "-shm"));
        Assert.Equal(("damaged", "journal", "an older journal"), (
            File.ReadAllText(folder.PathOf("prefs.db.damaged-4")),
            File.ReadAllText(folder.PathOf("prefs.db.damaged-4-wal")),
            File.ReadAllText(folder.PathOf("prefs.db.damaged-3-wal"))));
    }
}
