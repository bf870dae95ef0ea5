using Hanmo.Platform;

namespace Hanmo;

// The reward videos the player asks for with a video button, and what their results do.
public abstract partial class PromoController
{
    /// <summary>Asks the video service for a rewarded video; a finished one pays by <see cref="video_index"/>.</summary>
    public void ShowFreeVideo()
    {
        var videos = Adverts.Videos;
        if (videos.IsReady())
            videos.Show(new VideoShowOptions { ResultCallback = HandleShowResult_free });
        else
            makeTS("加载视频失败！请稍后再试！");
    }

    /// <summary>Reports how the video ended; a finished one runs the payout of the button pressed last.</summary>
    public void HandleShowResult_free(VideoResult result)
    {
        // A video can end after its scene did; the new scene's controller never asked for it.
        if (Disposed) return;
        switch (result)
        {
            case VideoResult.Failed:
                GameLog.Error("Failed");
                makeTS("观看视频失败！");
                break;
            case VideoResult.Skipped:
                GameLog.Info("Skipped");
                makeTS("请观看完整视频！");
                break;
            case VideoResult.Finished:
                GameLog.Info("Finished");
                // A payout of several values (a revival's six attributes, a box's skill) is one step.
                Prefs.Together(() => PayVideo(video_index));
                break;
        }
    }
}
