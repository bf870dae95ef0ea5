using System.Buffers.Binary;
using Hanmo.Hosting;
using Hanmo.Platform;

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

    private static string Create()
    {
        var root = Path.Combine(Path.GetTempPath(), "hanmo-movement-" + Environment.ProcessId);
        var game = Path.Combine(root, "sprites", "game");
        Directory.CreateDirectory(game);
        for (var face = 1; face <= 6; face++) WritePngHeader(Path.Combine(game, $"dice{face}.png"), 160, 160);
        WritePngHeader(Path.Combine(game, "lap_banner.png"), 480, 160);
        return root;
    }

    /// <summary>The signature and the size chunk are all the sprite catalog reads.</summary>
    private static void WritePngHeader(string file, int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }
            .CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(file, bytes);
    }
}
