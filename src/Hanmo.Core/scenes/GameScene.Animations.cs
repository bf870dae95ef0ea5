using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The dice throw and the lap banner: the two armatures the board plays.
public static partial class GameScene
{
    private const float DiceTime = 0.8f;

    /// <summary>When the die lies still on its face, turned and dropped.</summary>
    private const float DiceSettled = 0.5f;

    /// <summary>Seconds each face shows while the die tumbles; the last is the rolled one.</summary>
    private const float FaceFlicker = 0.08f;
    private const float LapTime = 1.2f;

    private static readonly Vector2 DieSize = new(160, 160);
    private static readonly Vector2 LapBannerSize = new(480, 160);
    private static readonly Vector2 LapGainSize = new(220, 52);

    /// <summary>How far the lap banner and what the lap gives, under it, reach below the banner's centre.</summary>
    private static readonly float LapBannerReach = LapBannerSize.Y / 2 + Theme.GapSmall + LapGainSize.Y;

    /// <summary>What every lap's end gives, under its banner.</summary>
    public const string LapGain = "修为 + 1";

    /// <summary>Faces the die shows while it tumbles, per roll; each throw ends on its own face.</summary>
    private static readonly int[][] Tumble =
    [
        [4, 2, 6, 3, 5, 1],
        [5, 1, 3, 6, 4, 2],
        [2, 6, 4, 1, 5, 3],
    ];

    private static void BuildDice(Node move)
    {
        var die = Ui.Picture(move, "sb", DieSize, "game/dice1");
        var armature = die.AddArmature();
        for (var roll = 1; roll <= 3; roll++) armature.AddClip(DiceThrow(roll));
    }

    private static void BuildLapFlourish(Node next)
    {
        var banner = Ui.Picture(next, "next", LapBannerSize, "game/lap_banner");
        banner.AddArmature().AddClip(LapBanner());
        // Under the banner, swelling and fading with it, on a dark plate where the roll's mark
        // has its own, which it covers while the lap ends.
        var plate = Ui.Picture(banner, "gain_plate", LapGainSize, null);
        plate.Image!.Fill = Theme.Ink;
        plate.LocalPosition = new Vector2(0, LapBannerSize.Y / 2 + Theme.GapSmall + LapGainSize.Y / 2);
        var gain = Ui.Label(plate, "txt_gain", LapGainSize, LapGain, Theme.HeadingSize - 4, Theme.Gold);
        gain.BlocksInput = false;
    }

    /// <summary>
    /// "act" + roll: the die is tossed up small, spins two turns while its faces flicker, drops,
    /// bounces once and settles upright on the rolled face by half a second, which it then holds
    /// still; the roll's mark keeps that face over the ring for the walk.
    /// </summary>
    private static AnimationClip DiceThrow(int roll)
    {
        var keys = new List<Keyframe>
        {
            new(0f, Offset: new Vector2(0, 40), Scale: 0.55f, Rotation: 0f, Opacity: 0.2f),
            new(0.1f, Opacity: 1f),
            new(0.18f, Offset: new Vector2(0, -70), Scale: 1.2f),
            new(0.34f, Offset: Vector2.Zero, Scale: 0.95f),
            new(0.42f, Offset: new Vector2(0, -18)),
            new(DiceSettled, Offset: Vector2.Zero, Scale: 1.06f, Rotation: 720f),
            new(0.58f, Scale: 0.98f),
            new(0.64f, Scale: 1f),
            new(DiceTime, Offset: Vector2.Zero, Scale: 1f, Rotation: 720f, Opacity: 1f),
        };
        var faces = Tumble[roll - 1];
        for (var i = 0; i < faces.Length; i++)
            keys.Add(new Keyframe(i * FaceFlicker, Sprite: "game/dice" + faces[i]));
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return new AnimationClip("act" + roll, DiceTime, [new BoneTrack("", keys)]);
    }

    /// <summary>"next": the lap banner swells in past its size, settles, holds, then fades away.</summary>
    private static AnimationClip LapBanner() =>
        new("next", LapTime,
        [
            new BoneTrack("",
            [
                new(0f, Offset: new Vector2(0, 36), Scale: 0.3f, Opacity: 0f),
                new(0.25f, Offset: Vector2.Zero, Scale: 1.15f, Opacity: 1f),
                new(0.4f, Scale: 0.95f),
                new(0.5f, Scale: 1f),
                new(0.95f, Opacity: 1f),
                new(LapTime, Offset: new Vector2(0, -12), Scale: 1.04f, Opacity: 0f),
            ]),
        ]);
}
