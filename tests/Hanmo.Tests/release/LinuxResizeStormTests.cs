using System.Diagnostics;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Release;

/// <summary>
/// The Linux download's program, compiled ahead, through the storm of resizes that ended it
/// within a second or two every time (the window system refused a part of a frame it showed),
/// in both ways of showing a frame.
/// </summary>
[Collection(ReleaseCollection.Name)]
public class LinuxResizeStormTests(ReleaseBuilds builds)
{
    [BuildFact("linux")]
    public async Task The_native_program_outlives_a_storm_of_resizes_and_shows_its_last_frame()
    {
        var program = Path.Combine(builds.Unpacked("linux", ReleaseBuilds.LinuxArchive), ReleaseBuilds.LinuxFolder, "hanmo");
        foreach (var present in new[] { "copy", "swap" })
        {
            using var home = new TempFolder();
            var data = home.File("data");
            ResizeStorm.FinishedCharacter(data);
            var (board, shot) = (home.File("board.txt"), home.File("after.png"));
            File.WriteAllText(home.File("storm.txt"), ResizeStorm.Script(board, shot));
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = home.Path };
            foreach (var a in new[] { "--data-dir", data, "--script", home.File("storm.txt"), "--seed", "5", "--windowed" }) info.ArgumentList.Add(a);
            info.Environment.Clear();
            info.Environment["HOME"] = home.Path;
            info.Environment["DISPLAY"] = builds.Display;
            info.Environment["HANMO_PRESENT"] = present;
            using var game = Process.Start(info)!;

            await ResizeStorm.Weather(builds.Display, game, board, shot);
        }
    }
}
