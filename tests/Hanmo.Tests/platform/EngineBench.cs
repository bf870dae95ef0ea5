using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Platform;

/// <summary>
/// A bare engine with one empty scene and a controller that counts its fixed steps: the frame
/// loop, sequences, moves and routines are driven here without any of the game's rules.
/// </summary>
internal sealed class EngineBench
{
    public EngineBench()
    {
        Engine = new Engine(new MemorySettings(), new LocalFileSource(onWorker: false), new SeededRandom(1));
        Engine.RegisterScene("bench", _ =>
        {
            var scene = new Scene("bench", Engine.Canvas);
            Token = scene.Root.Add(new Node("token", new Vector2(40, 40)));
            var button = scene.Root.Add(new Node("btn_press", new Vector2(80, 80)) { LocalPosition = new Vector2(0, 300) });
            button.AddButton(() => OnPress());
            Counter = scene.AddController(scene.Root, new StepCounter());
            return scene;
        });
        Engine.StartScene("bench");
        // The controller becomes active on the first frame; start every test from there.
        Engine.Frame(0f);
    }

    public Engine Engine { get; }

    public Node Token { get; private set; } = null!;

    public StepCounter Counter { get; private set; } = null!;

    public Scene Scene => Engine.Scene!;

    /// <summary>What a press of the bench's one button does, in the input part of a frame.</summary>
    public Action OnPress { get; set; } = () => { };

    /// <summary>Presses the button through the mouse's path and runs that frame.</summary>
    public void Press()
    {
        Assert.Equal(ClickResult.Pressed, Engine.ClickPath("btn_press"));
        Frames(1);
    }

    public void Frames(int count, float seconds = HeadlessHost.FrameTime)
    {
        for (var i = 0; i < count; i++) Engine.Frame(seconds);
    }

    internal sealed class StepCounter : Controller
    {
        public int FixedSteps { get; private set; }

        protected internal override void OnFixedStep() => FixedSteps++;

        public Routine Run(System.Collections.IEnumerator steps) => StartRoutine(steps);
    }
}
