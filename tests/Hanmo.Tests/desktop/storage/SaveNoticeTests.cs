/*
 * Makes a real SQLite write fail and follows the report from the store's WriteFailed event through
 * SaveNotice to the panel, which appears only when the host runs a frame.
 */
using Hanmo.Desktop;
using Hanmo.Desktop.Storage;
using Hanmo.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Hanmo.Tests.Desktop.Storage;

/// <summary>The save may report from any thread; its failures reach the player through the main thread's frames.</summary>
public class SaveNoticeTests : GameTest
{
    [Fact]
    public void A_write_the_writer_cannot_store_wakes_the_game_and_shows_the_notice_once_at_the_next_frame()
    {
        var host = Start("Game");
        host.RunFrames(2);
        var notice = new SaveNotice(host.Engine);
        var woken = 0;
        notice.Wake = () => Interlocked.Increment(ref woken);
        using var dir = new TempFolder();
        using var store = SqliteSettings.Open(dir.Path);
        store.WriteFailed += _ => notice.Report(HostTexts.SaveFailed);
        using var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // BEGIN IMMEDIATE takes the database's write lock and is not committed, so the store's
            // writes fail for the rest of the test. This connection is declared after the store
            // and so disposed first, which releases the lock before the store closes.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        store.Set("power", 2);
        store.Flush();
        // A report only asks; the scene's nodes are touched by the frame.
        Assert.False(host.IsShown(SaveNotice.NodeName));
        Assert.Equal(1, woken);
        host.RunFrames(1);
        Assert.True(host.IsShown(SaveNotice.NodeName));
        Assert.Equal(HostTexts.SaveFailed, host.Text(SaveNotice.NodeName + "/txt_info"));

        // Once the player has closed the notice, neither another failed write nor a direct report
        // brings it back.
        host.Click(SaveNotice.NodeName + "/btn_notice_close");
        store.Set("power", 3);
        store.Flush();
        notice.Report(HostTexts.SaveFailed);
        host.RunFrames(2);
        Assert.False(host.IsShown(SaveNotice.NodeName));
    }
}
