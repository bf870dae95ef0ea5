using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

/// <summary>
/// A throw-away asset folder holding just the die faces and the lap banner, so the clips'
/// sprite keys can be seen on the node whatever art the checkout has.
/// </summary>
internal static class MovementSprites
{
    private static readonly Lazy<string> Folder = new(Create);

    public static HeadlessHost Start(IRandomSource random) =>
        new(new MemorySettings(), random, "Game", Folder.Value);

    private static string Create() => SpriteFolder.Make("hanmo-movement-",
    [
        .. Enumerable.Range(1, 6).Select(face => ($"game/dice{face}", 160, 160)),
        ("game/lap_banner", 480, 160),
    ]);
}
