using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// A seeded player that presses any button it can, lets a random time pass, and has the adverts
/// answer at random. After every press it checks <see cref="PlayInvariants"/>; a quit starts the
/// game again on the same save, as a player reopening it would. The same seed plays the same game.
/// </summary>
internal sealed class Monkey
{
    private static readonly VideoResult?[] VideoEndings = [VideoResult.Finished, VideoResult.Skipped, VideoResult.Failed, null];
    private static readonly LoadOutcome[] Loads = [LoadOutcome.Succeed, LoadOutcome.Succeed, LoadOutcome.Pending, LoadOutcome.Fail];

    private readonly Random _random;
    private ScriptedAdverts _adverts = null!;
    private bool _progressLoaded;

    public Monkey(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
        StartGame();
        Host.RunFrames(1);
    }

    public int Seed { get; }

    public MemorySettings Store { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Every path pressed, in order.</summary>
    public List<string> Pressed { get; } = new();

    public int Restarts { get; private set; }

    public double GameSeconds { get; private set; }

    /// <summary>Plays this many presses; a broken rule or an error stops it with the seed, the press and its path.</summary>
    public void Play(int presses)
    {
        for (var n = 1; n <= presses; n++) Press(n);
    }

    private void Press(int number)
    {
        var path = "(nothing pressed)";
        try
        {
            AnswerAdverts();
            // A video on screen covers the game, as the services' own players do: the player waits it out.
            var buttons = _adverts.VideosOnScreen > 0 ? [] : ShownButtons.Pressable(Host.Engine);
            if (buttons.Count > 0)
            {
                path = Choose(buttons);
                Pressed.Add(path);
                if (Host.Engine.ClickPath(path) != ClickResult.Pressed) throw new InvalidOperationException("the press did not land");
            }
            var seconds = _random.NextDouble() * 1.5;
            Host.RunFrames(1);
            Host.Advance(seconds);
            GameSeconds += seconds + HeadlessHost.FrameTime;
            if (Host.Engine.QuitRequested) Restart();
            _progressLoaded |= Host.Scene.FindController<Game>() != null;
            var broken = PlayInvariants.Check(Host.Engine, Store, _adverts, _progressLoaded);
            if (broken != null) throw new InvalidOperationException(broken);
        }
        catch (Exception e)
        {
            throw new MonkeyFailure($"seed {Seed}, press {number}, path {path}: {e.Message} "
                + $"(replay with HANMO_MONKEY_SEED={Seed} HANMO_MONKEY_PRESSES={number})", e);
        }
    }

    /// <summary>
    /// Any button, but quitting, starting over and the settings only now and then: the settings
    /// panel holds more buttons than any screen of the game, and a game cut short never reaches the boss.
    /// </summary>
    private string Choose(List<(string Path, Node Node)> buttons)
    {
        while (true)
        {
            var (path, node) = buttons[_random.Next(buttons.Count)];
            var oneIn = node.Name switch { "btn_quit" or "btn_exit" => 40, "btn_restart" or "btn_new" => 30, "btn_settings" => 25, _ => 1 };
            if (buttons.Count == 1 || _random.Next(oneIn) == 0) return path;
        }
    }

    /// <summary>The advert services change their mind between presses: ready or not, ending one way or another.</summary>
    private void AnswerAdverts()
    {
        _adverts.VideoReady = _random.Next(2) == 0;
        _adverts.VideoEnds = VideoEndings[_random.Next(VideoEndings.Length)];
        _adverts.InterstitialLoads = Loads[_random.Next(Loads.Length)];
        _adverts.PromoVideoLoads = Loads[_random.Next(Loads.Length)];
        if (_adverts.VideosOnScreen > 0 && _random.Next(2) == 0)
            _adverts.EndVideo((VideoResult)_random.Next(3));
        switch (_random.Next(8))
        {
            case 0 when !_adverts.LastInterstitial.Destroyed: _adverts.LastInterstitial.RaiseClosed(); break;
            case 1: _adverts.PromoVideo.RaiseRewarded(); break;
            case 2: _adverts.PromoVideo.RaiseClosed(); break;
        }
    }

    /// <summary>A new process on the same save: fresh statics, fresh advert services.</summary>
    private void Restart()
    {
        Restarts++;
        StartGame();
        Host.RunFrames(1);
    }

    private void StartGame()
    {
        GameState.ResetAll();
        _progressLoaded = false;
        _adverts = new ScriptedAdverts();
        var adverts = _adverts;
        Host = new HeadlessHost(Store, new SeededRandom(_random.Next()), adverts: _ => adverts.Services);
    }
}

internal sealed class MonkeyFailure(string message, Exception inner) : Exception(message, inner);
