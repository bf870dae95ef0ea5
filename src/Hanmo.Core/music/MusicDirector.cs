using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Music;

/// <summary>
/// Picks the piece for the moment of the game from what the player sees: the title theme in
/// the menu, the road on the board (its second form once the boss waits there), the battle
/// theme while a battle's panels are up, the victory piece over the victory screen and the
/// defeat phrase over a lost battle's result. The music is held still while the window is
/// minimised. It looks once a frame, and a frame that only passes time looks once for all of
/// them, so an idle board costs it nothing; the output does the fading on its own thread.
/// </summary>
public sealed class MusicDirector : ITicker
{
    private readonly Engine _engine;
    private Scene? _scene;
    private bool _paused;

    private MusicDirector(Engine engine)
    {
        _engine = engine;
        engine.AddTicker(this, null);
    }

    /// <summary>Starts following the game; the piece of the first scene is asked for on its first frame.</summary>
    public static MusicDirector Install(Engine engine) => new(engine);

    /// <summary>The piece asked for last; null before the first frame.</summary>
    public MusicPiece? Piece { get; private set; }

    public bool Busy => false;

    public void Tick(float dt) => Follow();

    public int QuietFrames(float dt, int most) => most;

    public void PassQuiet(int frames, float dt) => Follow();

    private void Follow()
    {
        var music = _engine.Music;
        var scene = _engine.Scene;
        var piece = Moment(scene);
        if (piece != Piece)
        {
            // A scene loaded afresh starts its piece from the beginning: a new journey, a new road.
            if (piece == null) music.Stop();
            else music.Play(piece.Path, piece.Loops, resume: piece.Resumes && scene == _scene);
            Piece = piece;
        }
        _scene = scene;
        var minimised = _engine.Window.Minimised;
        if (minimised == _paused) return;
        _paused = minimised;
        music.Paused = minimised;
    }

    private static MusicPiece? Moment(Scene? scene)
    {
        if (scene == null) return null;
        if (scene.Name == MenuScene.Name) return MusicPiece.Title;
        if (scene.Name != GameScene.Name || Game.share() is not { } game) return null;
        if (game.ui_victory.Shown) return MusicPiece.Victory;
        if (game.ui_result.Shown) return Game.game_win == 11 ? MusicPiece.Defeat : MusicPiece.Battle;
        if (game.ui_battle.Shown) return MusicPiece.Battle;
        return Game.boss_dead == 0 && Game.turn_count >= Game.MAX_TURN ? MusicPiece.BoardBoss : MusicPiece.Board;
    }
}
