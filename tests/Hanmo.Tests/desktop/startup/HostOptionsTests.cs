/*
 * Checks the command line at two levels. Most tests call HostOptions.Parse, which returns the
 * options, or null with a reason when an argument is wrong. The others go through RunMain, which
 * calls Program.Main in this process and captures what it prints, to check exit codes and the
 * usage, help and version texts. Those runs must end before a window opens, so they use only
 * arguments that stop the program early.
 */
using System.Reflection;
using Hanmo.Desktop;
using Hanmo.Desktop.Startup;
using Hanmo.Hosting;
using Hanmo.Settings;
using Hanmo.Tests.Desktop.Memory;

namespace Hanmo.Tests.Desktop.Startup;

/// <summary>
/// RunMain swaps the console writers of the whole process. xUnit runs the tests of one collection
/// one after another, so tests that share this collection cannot print into each other's capture.
/// </summary>
[Collection(NativeHeapTests.Collection)]
public class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = HostOptions.Parse(
            ["--data-dir", "/tmp/save", "--script", "s.txt", "--ads", "instant", "--seed", "-42", "--fullscreen"], out var error);

        Assert.Null(error);
        // Comparing whole objects also catches an option stored in the wrong property. The -42
        // shows that a value may start with a dash without being taken for an option.
        Assert.Equal(new HostOptions
        {
            DataDir = "/tmp/save", ScriptFile = "s.txt", Ads = LocalAdvertMode.Instant, Seed = -42, Fullscreen = true,
        }, o);
    }

    [Theory]
    [InlineData(new[] { "--ads", "none" }, LocalAdvertMode.None)]
    [InlineData(new[] { "--ads", "fail" }, LocalAdvertMode.Fail)]
    [InlineData(new[] { "--ads", "normal" }, LocalAdvertMode.Normal)]
    [InlineData(new string[0], LocalAdvertMode.Normal)]
    [InlineData(new[] { "--ads", "INSTANT" }, LocalAdvertMode.Instant)]
    [InlineData(new[] { "--ads=None" }, LocalAdvertMode.None)]
    public void Advert_modes(string[] args, LocalAdvertMode mode)
    {
        Assert.Equal(mode, HostOptions.Parse(args, out _)!.Ads);
    }

    [Fact]
    public void An_option_and_its_value_may_be_written_as_one_word()
    {
        var o = HostOptions.Parse(["--data-dir=/tmp/a b", "--script=s.txt", "--seed=-3"], out var error);

        Assert.Null(error);
        Assert.Equal(new HostOptions { DataDir = "/tmp/a b", ScriptFile = "s.txt", Seed = -3 }, o);
    }

    [Fact]
    public void Every_advert_mode_of_the_local_service_is_named_on_the_command_line()
    {
        // The modes come from the enum, so a new one that the command line does not accept fails
        // here. A longer word that merely begins with a mode's name is refused.
        foreach (var mode in Enum.GetValues<LocalAdvertMode>())
            Assert.Equal(mode, HostOptions.Parse(["--ads", LocalAdverts.Name(mode)], out _)!.Ads);
        Assert.Null(HostOptions.Parse(["--ads", "instantly"], out _));
    }

    [Fact]
    public void The_last_of_fullscreen_and_windowed_wins_and_neither_leaves_the_mode_to_the_window()
    {
        // Fullscreen has three states: null when neither option is given, otherwise the value set
        // by the later one.
        Assert.Null(HostOptions.Parse([], out _)!.Fullscreen);
        Assert.False(HostOptions.Parse(["--fullscreen", "--windowed"], out _)!.Fullscreen);
        Assert.True(HostOptions.Parse(["--windowed", "--fullscreen"], out _)!.Fullscreen);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--seed" }, "--seed needs an integer")]
    [InlineData(new[] { "--seed", "many" }, "--seed needs an integer")]
    [InlineData(new[] { "--ads", "1" }, "--ads needs one of")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads needs one of")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--script", "" }, "--script needs a file")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--fullscreen=1" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--bogus=1" }, "--bogus takes no value")]
    public void Wrong_arguments_are_refused_with_a_reason(string[] args, string reason)
    {
        // Only the start is compared, because the message for --ads goes on after the words given
        // here.
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void An_unknown_option_prints_the_usage_and_exits_2_before_any_window_opens()
    {
        var (code, _, err) = RunMain("--frobnicate");
        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains("unknown option '--frobnicate'", err);
        Assert.Contains("usage: hanmo", err);
    }

    [Fact]
    public void Help_lists_every_option_on_a_line_of_its_own()
    {
        var (code, output, _) = RunMain("--help");
        Assert.Equal(Program.ExitOk, code);
        // Ends its last line, so the shell's prompt comes on a line of its own.
        Assert.EndsWith("\n", output);
        Assert.DoesNotContain("\n\n", output);
        var lines = output.Split('\n');
        // The space after the name keeps an option from matching a longer one that begins the same
        // way, and Assert.Single fails when an option is missing or listed twice.
        foreach (var option in new[] { "--data-dir", "--script", "--ads", "--seed", "--fullscreen", "--windowed", "--version", "--help" })
            Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void Version_prints_the_version_the_program_was_built_with_and_exits()
    {
        var built = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        var (code, output, _) = RunMain("--version");

        Assert.Equal((Program.ExitOk, $"hanmo {built}{Environment.NewLine}"), (code, output));
        // The engine's copy, shown on the settings panel, is the same build's.
        Assert.Equal(built, GameVersion.Text);
        // The .NET SDK can append a plus sign and the source revision to this version; the printed
        // text must not carry them.
        Assert.DoesNotContain("+", built);
    }

    /// <summary>
    /// Runs the program in this process and returns its exit code with all it wrote to both console
    /// streams.
    /// </summary>
    private static (int Code, string Out, string Err) RunMain(params string[] args)
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var err = new StringWriter();
        Console.SetOut(output);
        Console.SetError(err);
        try
        {
            // Tuple items are evaluated from left to right, so Main has finished before the
            // writers are read. The finally block puts the old writers back even if Main throws.
            return (Program.Main(args), output.ToString(), err.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }
}
