using Hanmo.Platform;

namespace Hanmo;

/// <summary>A marker the board scene may carry; it has no behaviour.</summary>
public sealed class MoveEvent : Controller
{
}
