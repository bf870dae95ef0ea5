namespace Hanmo.Music;

/// <summary>
/// A piece of the game's music, by resource path (assets/music/*.qoa, made by art/make_music.py).
/// A piece that <see cref="Resumes"/> goes on where it was left when the game comes back to it
/// in the same scene: the board's road after a battle, not the battle after another.
/// </summary>
public sealed record MusicPiece(string Path, bool Loops, bool Resumes)
{
    /// <summary>Calm, for the start screen and the creation screens.</summary>
    public static readonly MusicPiece Title = new("music/title", Loops: true, Resumes: false);

    /// <summary>The journey round the board.</summary>
    public static readonly MusicPiece Board = new("music/board", Loops: true, Resumes: true);

    /// <summary>The same road once the boss waits on the board.</summary>
    public static readonly MusicPiece BoardBoss = new("music/board_boss", Loops: true, Resumes: true);

    /// <summary>The battle panels, from the encounter to the result of a won fight.</summary>
    public static readonly MusicPiece Battle = new("music/battle", Loops: true, Resumes: false);

    /// <summary>The boss has fallen: the victory screen.</summary>
    public static readonly MusicPiece Victory = new("music/victory", Loops: false, Resumes: false);

    /// <summary>A battle lost: the result panel with the restart and the revival.</summary>
    public static readonly MusicPiece Defeat = new("music/defeat", Loops: false, Resumes: false);

    public static readonly MusicPiece[] All = [Title, Board, BoardBoss, Battle, Victory, Defeat];
}
