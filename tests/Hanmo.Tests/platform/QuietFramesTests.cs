/*
 * Checks that PassQuietFrames can stand in for running frames one at a time. Play runs one
 * scripted walk on a fresh bench, either frame by frame or passing what it can, and returns a log
 * of text lines that the first test compares between the two ways. The second test sets up one
 * obstacle after another on a shared bench and expects a pass of zero frames while it stands, so
 * the order of its steps matters.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>
/// Frames in which only clocks move are passed at once: the callbacks run on the same frames,
/// the moves and the animation stand where running every frame leaves them.
/// </summary>
public class QuietFramesTests : GameTest
{
    /// <summary>A walk as the board plays one: a glide to each cell, a pause, and the die's clip between.</summary>
    private static List<string> Play(bool passQuiet)
    {
        var bench = new EngineBench();
        var engine = bench.Engine;
        var seen = new List<string>();
        var die = bench.Scene.Root.Add(new Node("die", new Vector2(10, 10)));
        var clip = new AnimationClip("roll", 0.55f, [new BoneTrack("", [
            new Keyframe(0, Offset: Vector2.Zero, Rotation: 0),
            new Keyframe(0.55f, Offset: new Vector2(30, -12), Rotation: 270)])]);
        die.AddArmature().AddClip(clip);
        // Each note holds the frame number as well as both positions and the rotation, so
        // comparing the logs catches a callback that came a frame off or a move that stopped
        // short.
        void Note(string what) => seen.Add($"{what} at frame {engine.FrameCount}: token {bench.Token.LocalPosition}, die {die.LocalPosition} {die.Rotation}");
        die.Armature!.AddListener(Armature.CompleteEvent, (_, e) => Note("clip " + e.AnimationName + " done"));
        var walk = Timeline.Build(bench.Scene);
        // Steps fall due at 0, 0.4 and 0.8 s and the arrival at 1.2 s. A glide takes 0.2 s of its
        // 0.4 s pause, and the clip started by step 2 lasts 0.55 s, so it is still playing when
        // step 3 begins.
        for (var step = 1; step <= 3; step++)
        {
            var to = new Vector2(100 * step, 37.5f * step);
            var name = "step" + step;
            walk.AppendCallback(() =>
            {
                Note(name);
                Glide.Move(bench.Token, to, 0.2f);
                if (name == "step2") die.Armature!.Play("roll");
            }).AppendInterval(0.4f);
        }
        walk.AppendCallback(() => Note("arrive"));
        var frames = 0;
        while (frames < 150)
        {
            // The second argument caps the pass at the frames left, so both ways end on frame 150.
            // A result of 0 means the next frame has work; it must then be run for real or the
            // loop would never advance.
            var passed = passQuiet ? engine.PassQuietFrames(HeadlessHost.FrameTime, 150 - frames) : 0;
            if (passed == 0)
            {
                engine.Frame(HeadlessHost.FrameTime);
                passed = 1;
            }
            frames += passed;
        }
        Note("end");
        return seen;
    }

    [Fact]
    public void Passing_quiet_frames_leaves_every_callback_move_and_clip_where_running_each_frame_does()
    {
        var everyFrame = Play(passQuiet: false);
        var passed = Play(passQuiet: true);

        // Three steps, the clip's end, the arrival and the closing note make six. Without this
        // count two equally empty logs would pass.
        Assert.Equal(6, everyFrame.Count);
        Assert.Equal(everyFrame, passed);
    }

    [Fact]
    public void Nothing_is_passed_while_a_press_waits_a_routine_lives_or_a_callback_is_due_next_frame()
    {
        var bench = new EngineBench();
        var engine = bench.Engine;
        // An idle bench grants all 40 frames, so the zeros below come from what was set up and not
        // from the engine refusing in general.
        Assert.Equal(40, engine.PassQuietFrames(HeadlessHost.FrameTime, 40));

        engine.QueueClick(new Vector2(0, 300));
        Assert.Equal(0, engine.PassQuietFrames(HeadlessHost.FrameTime, 40));
        bench.Frames(1);

        var routine = bench.Counter.Run(Frames(3));
        Assert.Equal(0, engine.PassQuietFrames(HeadlessHost.FrameTime, 40));
        bench.Frames(4);
        Assert.True(routine.Finished);

        var calls = 0;
        Timeline.Build(bench.Scene).AppendInterval(0.1f).AppendCallback(() => calls++);
        // A timeline just built has yet to play its first frame, so nothing can be passed until it
        // has started.
        Assert.Equal(0, engine.PassQuietFrames(HeadlessHost.FrameTime, 40));
        bench.Frames(2);
        // 0.1 s is six frames from the first one the timeline played; four of them are quiet.
        Assert.Equal(4, engine.PassQuietFrames(HeadlessHost.FrameTime, 40));
        Assert.Equal(0, calls);
        bench.Frames(1);
        Assert.Equal(1, calls);
    }

    private static System.Collections.IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }
}
