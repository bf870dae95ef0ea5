namespace Hanmo.Hosting;

/// <summary>How the local advert service behaves, chosen on the desktop's command line.</summary>
public enum LocalAdvertMode
{
    /// <summary>Adverts load after a short delay; an interstitial is a strip of advice that goes after a few seconds, a video plays for a few seconds.</summary>
    Normal,

    /// <summary>As normal, but every video finishes and every interstitial closes at once, with nothing to watch.</summary>
    Instant,

    /// <summary>Nothing is ever loaded and no video is ever ready.</summary>
    None,

    /// <summary>Every advert fails: no load ever succeeds (each says so after a while) and every asked-for video fails.</summary>
    Fail,
}
