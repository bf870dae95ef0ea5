using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What both scene controllers share for adverts: the pending video's purpose, the tip box the
/// results are reported in, and the payout that a finished video runs.
/// </summary>
public abstract class PromoController : Controller
{
    /// <summary>What the pending rewarded video pays for; set by the button that asked for it.</summary>
    public int video_index;

    /// <summary>Shows a message in the scene's tip box.</summary>
    public abstract void makeTS(string info);

    /// <summary>Runs the payout of this scene for a video watched to the end.</summary>
    protected abstract void PayVideo(int index);

    /// <summary>Starts both advert services for this controller.</summary>
    protected void InitAdverts()
    {
    }

    /// <summary>Shows an interstitial, or falls back to the first service's rewarded video.</summary>
    public void showInser()
    {
    }

    /// <summary>Asks the second service for a rewarded video; a finished one pays by <see cref="video_index"/>.</summary>
    public void ShowFreeVideo()
    {
    }
}
