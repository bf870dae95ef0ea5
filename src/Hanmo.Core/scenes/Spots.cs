using System.Numerics;

namespace Hanmo.Scenes;

/// <summary>Room the scenes keep free for nodes that live over every scene.</summary>
public static class Spots
{
    /// <summary>Where the settings button sits in each scene.</summary>
    public const string Gear = "gear";

    /// <summary>
    /// Where the panels of a scene open: on a wide board the room of the ring, so the status and
    /// the buttons beside it stay whole in sight; a scene that keeps none opens them in the middle.
    /// </summary>
    public const string Panels = "panels";

    /// <summary>The room the settings button takes.</summary>
    public static readonly Vector2 GearSize = new(68, 68);
}
