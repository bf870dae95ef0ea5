using System.Numerics;

namespace Hanmo.Scenes;

/// <summary>Room the scenes keep free for nodes that live over every scene.</summary>
public static class Spots
{
    /// <summary>Where the settings button sits in each scene.</summary>
    public const string Gear = "gear";

    /// <summary>The room the settings button takes.</summary>
    public static readonly Vector2 GearSize = new(68, 68);
}
