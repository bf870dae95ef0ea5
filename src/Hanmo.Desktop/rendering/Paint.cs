using System.Numerics;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>Small drawing helpers shared by the painters.</summary>
internal static class Paint
{
    public static Color Color(Rgba c, float opacity) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * opacity), 0, 255));

    /// <summary>
    /// Draws from here on in the node's own units: origin at its centre, turned and scaled, until
    /// <see cref="LeaveNodeSpace"/>.
    /// </summary>
    public static void EnterNodeSpace(Placement at)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.Centre.X, at.Centre.Y, 0);
        if (at.Rotation != 0) Rlgl.Rotatef(at.Rotation, 0, 0, 1);
        Rlgl.Scalef(at.Scale, at.Scale, 1);
    }

    public static void LeaveNodeSpace() => Rlgl.PopMatrix();

    /// <summary>The node's box on screen, for draws that take a rectangle, a centre origin and a rotation.</summary>
    public static (Rectangle Dest, Vector2 Origin) Box(Vector2 size, Placement at)
    {
        var s = size * at.Scale;
        return (new Rectangle(at.Centre.X, at.Centre.Y, s.X, s.Y), s / 2);
    }
}
