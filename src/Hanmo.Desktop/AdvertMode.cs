namespace Hanmo.Desktop;

/// <summary>How the local advert service behaves in this run.</summary>
public enum AdvertMode
{
    /// <summary>Adverts play as a player would see them.</summary>
    Normal,

    /// <summary>Every advert ends at once, watched to the end (quick manual checks).</summary>
    Instant,

    /// <summary>No advert is ever ready.</summary>
    None,

    /// <summary>Every advert fails to load or play.</summary>
    Fail,
}
