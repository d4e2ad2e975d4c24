/*
 * Checks the card that warns the player while progress, the save file or the log cannot be
 * written. The first test makes one store fail from outside, plays on, removes the fault and then
 * restarts as after a crash to see what reached the disk. The second switches a failing log on and
 * off.
 */
using Kelvo;
using Microsoft.Data.Sqlite;

namespace DoodleDuo.Tests;

public sealed class UnsavedNoticeTests
{
    [Theory]
    [InlineData("progress")]
    [InlineData("save file")]
    public void While_a_store_cannot_be_written_a_notice_says_so_and_it_goes_with_the_first_write_that_succeeds(string store)
    {
        using var game = TestGame.AtLevel(3);
        // A second connection to the game's own database, used to plant the fault. Without
        // pooling, disposing it really closes the file.
        using var other = new SqliteConnection($"Data Source={Path.Combine(game.Host.DataFolder, "prefs.db")};Pooling=false");
        other.Open();
        var draft = Path.Combine(game.Host.DataFolder, SaveGameManager.MANDATORY_SAVE_NAME + ".tmp");
        Assert.False(game.Shows("UnsavedNotice/Card"));

        // The trigger aborts every insert into prefs. For the save file, a folder takes the name
        // of the draft, so no file can be written there.
        if (store == "progress")
            Execute(other, "CREATE TRIGGER fault BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END");
        else
            Directory.CreateDirectory(draft);
        game.Host.ExpectsErrors = store == "save file";
        game.Solve();
        GameData.Ins.Save();
        game.Pass(6);
        Assert.Contains("can be saved right now", game.Text("UnsavedNotice/Card"));
        // Playing on brings further attempts to write, yet the card stays and the log holds a
        // single line about the failure.
        game.Tap("Win/NoThanks").Pass(6);
        Assert.True(game.Shows("UnsavedNotice/Card"));
        Assert.Single(game.Host.Logged, line => line.Message.Contains("Cannot write"));

        if (store == "progress")
            Execute(other, "DROP TRIGGER fault");
        else
            Directory.Delete(draft);
        // Changes a setting so that there is something new to save once the fault is gone.
        GameData.Ins.draw_volume = 3;
        game.Pass(6);
        Assert.False(game.Shows("UnsavedNotice/Card"));
        // A crash gives the game no chance to save on its way out. Level 4, reached while writing
        // failed, must therefore be on disk already, together with the new volume.
        var restarted = game.Restart(crash: true);
        Assert.Equal((4, 3), (restarted.Progress.curTopLevel, GameData.Ins.draw_volume));
    }

    [Fact]
    public void A_log_that_cannot_be_written_shows_the_card_until_it_is_written_again()
    {
        using var game = TestGame.AtLevel(3);
        game.Host.LogIsFailing = true;
        Assert.True(game.Pass(0.1).Shows("UnsavedNotice/Card"));
        game.Host.LogIsFailing = false;
        Assert.False(game.Pass(0.1).Shows("UnsavedNotice/Card"));
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
