using System.Globalization;

namespace Hanmo.Tests.Support;

/// <summary>
/// Runs a test as on a machine whose locale writes negative numbers with a typographic minus
/// (U+2212), as Swedish, Norwegian or Finnish do; the thread's own locale comes back on dispose.
/// </summary>
public sealed class LocaleScope : IDisposable
{
    public const string TypographicMinus = "\u2212";

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public LocaleScope()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = TypographicMinus;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
