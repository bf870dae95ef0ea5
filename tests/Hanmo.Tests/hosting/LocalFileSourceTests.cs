/*
 * Checks what a LocalFileSource request leaves in IsDone, Text and Error, and in the log, for
 * refused locations, readable files and files it cannot read. xUnit builds a new instance for each
 * test, so the constructor and Dispose give each case its own folder and log sink. With onWorker
 * false the request is done when Request returns; the worker test has to wait for IsDone before it
 * reads the text.
 */
using System.Text;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Hosting;

public sealed class LocalFileSourceTests : IDisposable
{
    private readonly TempFolder _folder = new("汉末 风云 ");
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// GameLog.Sink is static, so it has to be set before the request whose log lines a test reads.
    /// </summary>
    public LocalFileSourceTests() => GameLog.Sink = _log;

    private string Dir => _folder.Path;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("http://example.invalid/xml/battle_data.csv")]
    [InlineData("https://example.invalid/a.csv")]
    [InlineData("jar:file:///data/app.apk!/assets/xml/luck_data.csv")]
    [InlineData("ftp://host/file.csv")]
    public void Anything_but_a_local_file_is_refused_and_logged(string location)
    {
        var request = new LocalFileSource(onWorker: false).Request(location);
        Assert.True(request.IsDone);
        Assert.Equal("", request.Text);
        Assert.NotNull(request.Error);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains(location));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_local_file_in_a_folder_with_spaces_and_chinese_is_read_as_utf8(bool withScheme)
    {
        var file = Path.Combine(Dir, "高人 data.csv");
        // EF BB BF is the UTF-8 byte order mark. The expected text starts at 名, so the mark must
        // be dropped while the \r\n inside the text is kept.
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("名,值\r\n水镜先生,5")]);

        var request = new LocalFileSource(onWorker: false).Request(withScheme ? "file://" + file : file);

        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal("名,值\r\n水镜先生,5", request.Text);
    }

    [Fact]
    public void A_read_on_a_worker_finishes_later_with_the_text()
    {
        var file = Path.Combine(Dir, "later.csv");
        File.WriteAllText(file, "a,b");
        var request = new LocalFileSource(onWorker: true).Request("file://" + file);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal("a,b", request.Text);
    }

    [Fact]
    public void A_missing_file_and_bytes_that_are_not_utf8_fail_and_are_logged()
    {
        var missing = new LocalFileSource(onWorker: false).Request(Path.Combine(Dir, "none.csv"));
        Assert.True(missing.IsDone);
        Assert.NotNull(missing.Error);

        var file = Path.Combine(Dir, "gbk.csv");
        // 0xBA can only continue a UTF-8 character, not start one, so the first byte already
        // breaks the decoding.
        File.WriteAllBytes(file, [0xBA, 0xBA, 0x2C, 0x31]);
        var request = new LocalFileSource(onWorker: false).Request(file);
        Assert.True(request.IsDone);
        Assert.Equal("not UTF-8 text", request.Error);
        Assert.Equal("", request.Text);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("gbk.csv is not UTF-8"));

        // UTF-16 without a byte order mark: 61 00 2C 00 31 00. Each of these bytes is also valid
        // UTF-8, so a strict decoder alone would accept them; the zero bytes give the file away.
        File.WriteAllBytes(file, Encoding.Unicode.GetBytes("a,1"));
        Assert.Equal("not UTF-8 text", new LocalFileSource(onWorker: false).Request(file).Error);
    }
}
