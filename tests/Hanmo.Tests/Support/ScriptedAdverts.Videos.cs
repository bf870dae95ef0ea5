/*
 * Plays the video service: a shown video reports its result on the next frame if the script has
 * one set, and otherwise waits for the test to end it.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

public sealed partial class ScriptedAdverts
{
    private sealed class ScriptedVideos(ScriptedAdverts script) : IVideoService
    {
        public void Initialize(string gameId, bool testMode) =>
            script.Calls.Add($"videos.init {gameId}" + (testMode ? " test" : ""));

        public bool IsReady() => script.VideoReady;

        public void Show(VideoShowOptions options)
        {
            script.Calls.Add("videos.show");
            var report = options.ResultCallback ?? throw new InvalidOperationException("a video shown with no result callback");
            var ends = script.VideoEnds;
            // First in, first out, so EndVideo ends videos in the order shown.
            if (ends == null) script._shownVideos.Enqueue(report);
            else NextFrame(() => report(ends.Value));
        }
    }
}
