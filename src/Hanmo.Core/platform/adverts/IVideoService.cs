namespace Hanmo.Platform;

/// <summary>The service of the reward videos the player asks for, which pay in-game rewards.</summary>
public interface IVideoService
{
    /// <summary>Starts the service for the game; test mode shows test videos only.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True when a video of the default placement can be shown now.</summary>
    bool IsReady();

    /// <summary>
    /// Shows a video of the default placement. The result callback of the options is called once,
    /// later, when the video ends.
    /// </summary>
    void Show(VideoShowOptions options);
}
