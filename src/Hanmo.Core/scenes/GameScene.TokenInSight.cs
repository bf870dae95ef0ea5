using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The board's dialogs open clear of the token and the cell it stands on, so the player sees
// where the event they show takes place; and what plays over the ring is placed as it shows.
public static partial class GameScene
{
    /// <summary>Room kept between a dialog and the token's cell, and the edges of the screen; on a wide screen the ring's own rim keeps the dialog off its edges, and less is kept.</summary>
    private const float TokenClearance = Theme.GapWide;

    /// <summary>
    /// Lays a dialog's panel out in the largest part of the screen (on a wide screen, of the
    /// ring's room, else of the screen) that leaves the token's cell in sight: at its designed
    /// size, or in one of its narrower forms where that room is narrower, never drawn so small
    /// that a text of it falls under the floor.
    /// </summary>
    private static void OpenBesideToken(Game game, Node panel, DialogForms portrait, DialogForms landscape)
    {
        var board = panel.Root.Child("board");
        Area? Cell() => TokenCell(game);
        panel.Parent!.LayOut(
            new ClearOf(new NodeBox(panel) { Resize = portrait.Designed, MostZoom = 1 }, Cell)
            {
                Margin = TokenClearance, LeastZoom = TextFloor.LeastZoom(panel, Arrangement.Portrait), Narrowed = portrait.SizeAt,
            },
            new ClearOf(new NodeBox(panel) { Resize = landscape.Designed, MostZoom = 1 }, Cell, board)
            {
                Margin = Theme.GapMedium, LeastZoom = TextFloor.LeastZoom(panel, Arrangement.Landscape), Narrowed = landscape.SizeAt,
            });
    }

    /// <summary>The token and the cell under it, on the canvas; null before the board is built.</summary>
    private static Area? TokenCell(Game game)
    {
        if (game.sp_role == null) return null;
        var token = Area.Of(game.sp_role);
        var (min, max) = (token.Min, token.Max);
        foreach (var cell in game.sp_pos)
        {
            if (cell == null || !cell.Contains(game.sp_role.WorldCentre)) continue;
            var box = Area.Of(cell);
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
        return new Area(min, max - min);
    }

    /// <summary>
    /// Places a dialog again as it opens, after the frame that opened it, as the token has
    /// walked since the screen was last laid out; and the lap banner as it comes, as the boss
    /// may have come out with it, and as it goes, back to where it waits. Stops with the scene.
    /// </summary>
    private static void PlaceAsTheyOpen(Engine engine, Scene scene, Node[] dialogs, Node banner)
    {
        var wasShown = new bool[dialogs.Length];
        var bannerWasShown = banner.Shown;
        void Follow()
        {
            for (var i = 0; i < dialogs.Length; i++)
            {
                var shown = dialogs[i].Shown;
                if (shown && !wasShown[i]) new LayoutPass(engine.Arrangement, engine.TextScale).Run(dialogs[i]);
                wasShown[i] = shown;
            }
            // The banner is placed by the scene's layout, with the ring.
            if (banner.Shown != bannerWasShown) new LayoutPass(engine.Arrangement, engine.TextScale).Run(banner.Parent!);
            bannerWasShown = banner.Shown;
        }
        engine.FrameDone += Follow;
        scene.Unloaded += () => engine.FrameDone -= Follow;
    }
}
