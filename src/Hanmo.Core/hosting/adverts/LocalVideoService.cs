using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>The local service of the videos the player asks for, played on the local video card.</summary>
internal sealed class LocalVideoService(LocalAdvertMode mode, VideoCard player) : IVideoService
{
    public void Initialize(string gameId, bool testMode) =>
        GameLog.Info($"local videos ({mode}) for {gameId}" + (testMode ? ", test mode" : ""));

    public bool IsReady() => mode != LocalAdvertMode.None && !player.Playing;

    public void Show(VideoShowOptions options)
    {
        var report = options.ResultCallback ?? (_ => { });
        if (mode == LocalAdvertMode.Instant) LocalAdverts.After(0, () => report(VideoResult.Finished));
        else if (mode == LocalAdvertMode.Fail || !IsReady()) LocalAdverts.After(0, () => report(VideoResult.Failed));
        else player.Play(report);
    }
}
