using Microsoft.Data.Sqlite;

namespace DoodleDuo.Tests;

public sealed class UnsavedNoticeTests
{
    [Fact]
    public void While_progress_cannot_be_written_a_notice_says_so_and_it_goes_with_the_first_write_that_succeeds()
    {
        using var game = TestGame.AtLevel(3);
        using var other = new SqliteConnection($"Data Source={Path.Combine(game.Host.DataFolder, "prefs.db")};Pooling=false");
        other.Open();
        Assert.False(game.Shows("UnsavedNotice/Card"));

        Execute(other, "CREATE TRIGGER fault BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END");
        game.Solve();
        Assert.Contains("can't be saved", game.Text("UnsavedNotice/Card"));
        game.Tap("Win/NoThanks").Settle();
        Assert.True(game.Shows("UnsavedNotice/Card"));
        Assert.Single(game.Host.Logged, line => line.Message.Contains("Cannot write"));

        Execute(other, "DROP TRIGGER fault");
        game.Pass(0.1);
        Assert.False(game.Shows("UnsavedNotice/Card"));
        Assert.Equal(4, game.Restart(crash: true).Progress.curTopLevel);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
