using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>
/// The advert services of the desktop, drawn over the game in the engine's overlay: strips of
/// advice for the interstitials, and a video card for the videos the player asks for. Nothing
/// leaves the machine.
/// </summary>
public static class LocalAdverts
{
    /// <summary>Seconds before a load is answered.</summary>
    internal const float LoadDelay = 0.5f;

    /// <summary>Seconds before a load that fails says so; a failed load is asked again at once.</summary>
    internal const float FailDelay = 2f;

    /// <summary>
    /// Both services for one engine. <paramref name="mode"/> is "normal", "instant", "none" or
    /// "fail" (see <see cref="LocalAdvertMode"/>).
    /// </summary>
    public static AdvertServices Create(string mode, Engine engine) => Create(ParseMode(mode), engine);

    public static AdvertServices Create(LocalAdvertMode mode, Engine engine)
    {
        var banner = new TipBanner(engine);
        var player = new VideoCard(engine);
        return new AdvertServices(new LocalPromoService(mode, banner), new LocalVideoService(mode, player));
    }

    public static LocalAdvertMode ParseMode(string mode) =>
        TryParseMode(mode, out var m) ? m : throw new ArgumentException($"unknown advert mode '{mode}' (normal, instant, none or fail)", nameof(mode));

    /// <summary>Reads a mode as the command line writes it: its name in lower case.</summary>
    public static bool TryParseMode(string? text, out LocalAdvertMode mode)
    {
        mode = text switch
        {
            "normal" => LocalAdvertMode.Normal,
            "instant" => LocalAdvertMode.Instant,
            "none" => LocalAdvertMode.None,
            "fail" => LocalAdvertMode.Fail,
            _ => (LocalAdvertMode)(-1),
        };
        return Enum.IsDefined(mode);
    }

    /// <summary>The mode's name as the command line writes it.</summary>
    public static string Name(LocalAdvertMode mode) => mode.ToString().ToLowerInvariant();

    /// <summary>Runs an answer on a later frame, never inside the call that asked for it.</summary>
    internal static void After(float seconds, Action answer) =>
        Timeline.Build(null).AppendInterval(seconds).AppendCallback(answer);
}
