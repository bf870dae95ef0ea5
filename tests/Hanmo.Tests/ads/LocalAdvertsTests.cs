/*
 * Runs the local adverts inside a headless game and checks what the player sees and which events
 * fire in the modes normal, instant, fail and none. Most tests start the Game scene through
 * StartBoard, let virtual time pass so that loads are answered, then show an advert by a click,
 * showInser or ShowFreeVideo and read the tip strip, the video panel or the log. Closing an advert
 * asks for the next load, so a test that shows several must wait again in between. Two tests build
 * a bare Engine instead, since creation and load answers need no scene.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

using Menu = Hanmo.Menu;

public class LocalAdvertsTests : GameTest
{
    /// <summary>
    /// The adverts come from a factory that is handed the engine, so the mode is settled as the
    /// host is built. Two frames run before the controller is fetched from the scene.
    /// </summary>
    private static (HeadlessHost Host, Game Game) StartBoard(string mode)
    {
        var host = new HeadlessHost(startScene: "Game", adverts: e => LocalAdverts.Create(mode, e));
        host.RunFrames(2);
        return (host, host.Controller<Game>());
    }

    /// <summary>Lets the loads asked for so far be answered.</summary>
    private static void WaitForLoads(HeadlessHost host) => host.Advance(LocalAdverts.LoadDelay + 0.1);

    /// <summary>
    /// Null stands for a hidden box, so text left in it from an earlier message does not count as a
    /// tip.
    /// </summary>
    private static string? Tip(HeadlessHost host) => host.IsShown("ui_ts") ? host.Text("ui_ts/txt_info") : null;

    [Fact]
    public void The_interstitial_is_a_tip_that_presses_nothing_and_goes_by_itself()
    {
        var (host, _) = StartBoard("normal");
        EventsTables.FillAll();
        // An interstitial can be shown once its load is answered; without this wait the click
        // below would come too early for it.
        WaitForLoads(host);

        host.Click("btn_skill");
        host.RunFrames(1);
        Assert.True(host.IsShown("tip_banner"));
        Assert.Equal(TipBanner.Heading, host.Text("tip_banner/title"));
        // Contains, not Equal: any tip of the moment's list will do here, whichever is next in
        // turn.
        Assert.Contains(host.Text("tip_banner/txt_info"), TipBanner.TipsFor(PromoPlacement.SkillBook));
        Assert.False(NodeBoxes.Overlap(host.Node("tip_banner"), host.Node("skill_layer/panel")));
        // The game under it plays on: keys reach the book; with the book put away the strip
        // stands clear of the board's buttons, and a click on it presses nothing.
        host.PressKey(GameKey.Escape);
        Assert.False(host.IsShown("skill_layer"));
        var strip = host.Node("tip_banner");
        // Two separate checks: no shown button's box touches the strip, and the engine's own hit
        // test at the strip's centre finds no button.
        Assert.Empty(ButtonsUnder(host, strip));
        Assert.Null(host.Engine.ButtonAt(strip.WorldCentre));

        host.Advance(TipBanner.ShowFor);
        Assert.False(host.IsShown("tip_banner"));

        // Its close asked for the next one, which the next moment shows.
        WaitForLoads(host);
        host.Click("btn_zz");
        Assert.True(host.IsShown("tip_banner"));
        Assert.Contains(host.Text("tip_banner/txt_info"), TipBanner.TipsFor(PromoPlacement.Summary));
    }

    [Theory]
    [InlineData(Arrangement.Portrait)]
    [InlineData(Arrangement.Landscape)]
    public void The_tip_covers_no_dialog_of_the_board_on_either_shape_of_screen(Arrangement arrangement)
    {
        var (host, game) = StartBoard("normal");
        host.Engine.Arrange(arrangement);
        WaitForLoads(host);
        game.showInser(PromoPlacement.BattleWon);

        var tip = host.Node("tip_banner");
        // OfType drops the nulls of root children that have no panel. The panels are not filtered
        // by visibility, so dialogs that are closed at this moment are held to the rule as well.
        var panels = host.Scene.Root.Children.Select(c => c.Find("panel")).OfType<Node>().ToList();
        // Keeps the loop below from passing on an empty list: the victory dialog at least must be
        // among the panels found.
        Assert.Contains(panels, p => p.Parent!.Name == "ui_victory");
        foreach (var panel in panels)
            Assert.False(NodeBoxes.Overlap(tip, panel), $"the tip covers {panel.Path}");
        // On a wide screen the ring has room beside it: the tip keeps off it too.
        if (arrangement == Arrangement.Landscape) Assert.False(NodeBoxes.Overlap(tip, host.Node("board")));
        // At the foot or the head of the screen, wherever the buttons beneath the dialog leave room.
        var canvas = host.Engine.CanvasSize;
        // WorldCentre is the middle of the box, so half the height each way gives its edges: a
        // centre at 60 with a height of 80 runs from 20 to 100, and 20 is within the 40 allowed at
        // the head.
        var (top, bottom) = (tip.WorldCentre.Y - tip.WorldSize.Y / 2, tip.WorldCentre.Y + tip.WorldSize.Y / 2);
        Assert.True(top <= 40 || bottom >= canvas.Y - 40, $"the tip stands at {top} to {bottom}");
        Assert.Empty(ButtonsUnder(host, tip));
    }

    /// <summary>The shown buttons of the scene and the overlay, pressable or dimmed under a dialog, that the node covers.</summary>
    private static IEnumerable<string> ButtonsUnder(HeadlessHost host, Node cover) =>
        host.Engine.DrawOrder.Where(n => n.Button != null && n.IsShownInTree && !n.IsWithin(cover) && NodeBoxes.Overlap(n, cover))
            .Select(n => n.Path);

    [Theory]
    [InlineData(PromoPlacement.Creation)]
    [InlineData(PromoPlacement.SkillBook)]
    [InlineData(PromoPlacement.Summary)]
    [InlineData(PromoPlacement.BattleWon)]
    public void Each_moment_has_tips_of_its_own_taken_in_turn(string placement)
    {
        var (host, game) = StartBoard("normal");
        var tips = TipBanner.TipsFor(placement);
        var seen = new List<string>();
        // One round more than there are tips, to see the turn wrap: three tips must be seen as
        // first, second, third, first.
        for (var i = 0; i < tips.Count + 1; i++)
        {
            // The wait opens each round because the close at the end of the round before has just
            // asked for a new load.
            WaitForLoads(host);
            game.showInser(placement);
            seen.Add(host.Text("tip_banner/txt_info"));
            host.Advance(TipBanner.ShowFor);
        }

        Assert.Equal([.. tips, tips[0]], seen);
        // No tip may be shared between two moments, so each other list is intersected with this
        // one.
        foreach (var other in new[] { PromoPlacement.Creation, PromoPlacement.SkillBook, PromoPlacement.Summary, PromoPlacement.BattleWon })
            if (other != placement) Assert.Empty(TipBanner.TipsFor(other).Intersect(tips));
    }

    /// <summary>
    /// Each moment's advice speaks of that moment: creation begins on the role screen, so no
    /// word of the background chosen two screens later; a won battle is no time to speak of
    /// losing one. A row is a moment, a word all of its tips must hold one of, and words none may hold.
    /// </summary>
    [Theory]
    [InlineData(PromoPlacement.Creation, "人物|性格|创建", "出身越|特质点|复活|技能")]
    [InlineData(PromoPlacement.SkillBook, "技能|宝箱", "出身|复活|战败")]
    [InlineData(PromoPlacement.Summary, "回合|高人|运势", "复活|出身")]
    [InlineData(PromoPlacement.BattleWon, "战|修为", "战败|复活")]
    public void Each_moment_gets_advice_that_fits_it(string placement, string aboutIt, string outOfPlace)
    {
        foreach (var tip in TipBanner.TipsFor(placement))
        {
            Assert.True(aboutIt.Split('|').Any(tip.Contains), $"\"{tip}\" at {placement} is not about it");
            foreach (var word in outOfPlace.Split('|'))
                Assert.False(tip.Contains(word, StringComparison.Ordinal), $"\"{tip}\" at {placement} speaks of {word}");
        }
    }

    [Fact]
    public void A_second_moment_while_a_tip_is_up_puts_up_its_own_tip_in_place()
    {
        var (host, game) = StartBoard("normal");
        WaitForLoads(host);
        // The handlers sit on the shared video and not on the interstitial, so what is heard tells
        // which of the two advert kinds has ended.
        var video = host.Engine.Adverts!.Promo.RewardVideo;
        var heard = new List<string>();
        video.Rewarded += (_, _) => heard.Add("rewarded");
        video.Closed += (_, _) => heard.Add("closed");

        game.showInser(PromoPlacement.BattleWon);
        host.Advance(1);
        // The shown interstitial is replaced and the shared video stands in, on the same strip.
        game.showInser(PromoPlacement.SkillBook);
        Assert.Contains(host.Text("tip_banner/txt_info"), TipBanner.TipsFor(PromoPlacement.SkillBook));

        // The second tip gets its full time. Had the first one's clock gone on, a second older,
        // the strip would go and be noticed within this step.
        host.Advance(TipBanner.ShowFor - 0.1);
        Assert.Empty(heard);
        // From 0.1 s before the end to 0.1 s past it, which pins the moment of closing between the
        // two checks.
        host.Advance(0.2);
        Assert.False(host.IsShown("tip_banner"));
        Assert.Equal(["rewarded", "closed"], heard);
    }

    [Fact]
    public void With_instant_adverts_no_tip_is_put_up_and_each_one_closes_at_once()
    {
        var (host, game) = StartBoard("instant");
        // Counts closes of the shared video, which must stay at zero as long as a fresh
        // interstitial is ready for each moment.
        var standIns = 0;
        host.Engine.Adverts!.Promo.RewardVideo.Closed += (_, _) => standIns++;
        WaitForLoads(host);

        game.showInser(PromoPlacement.Summary);
        Assert.False(host.IsShown("tip_banner"));
        // The close needs a frame to come through; the wait after it then answers the load which
        // that close asked for.
        host.RunFrames(1);
        WaitForLoads(host);
        // Had the first not closed, no new one would be loaded and the shared video would stand in.
        game.showInser(PromoPlacement.BattleWon);
        // Gives a shared video, had one been used, the frames to close and be counted before zero
        // is asserted.
        host.RunFrames(2);

        Assert.False(host.IsShown("tip_banner"));
        Assert.Equal(0, standIns);
    }

    [Fact]
    public void A_video_counts_down_and_finishes_once_watched_and_closed()
    {
        var (host, game) = StartBoard("normal");
        game.ShowFreeVideo();
        host.RunFrames(1);
        Assert.True(host.IsShown("promo_video/btn_skip"));
        Assert.False(host.IsShown("promo_video/btn_close"));

        host.Advance(2);
        // The video lasts five seconds here: two have passed, three are left, and the Advance(3)
        // below brings it to its end.
        Assert.Equal("剩余 3 秒", host.Text("promo_video/txt_time"));
        // Two of five seconds is 0.4 of the full 520, so 208, with 5 either way for frame steps:
        // 203 to 213.
        Assert.InRange(host.Node("promo_video/bar/fill").Size.X, 0.4f * 520 - 5, 0.4f * 520 + 5);

        host.Advance(3);
        Assert.False(host.IsShown("promo_video/btn_skip"));
        host.Click("promo_video/btn_close");

        Assert.False(host.IsShown("promo_video"));
        Assert.Contains("Finished", host.Log.Texts);
        Assert.Null(Tip(host));
    }

    [Fact]
    public void A_skipped_video_asks_for_the_whole_video()
    {
        var (host, game) = StartBoard("normal");
        game.ShowFreeVideo();
        host.Advance(1);

        // One second in, the skip button is still up. Skipping must log its own outcome and ask
        // for the full video, without the line of a finished one.
        host.Click("promo_video/btn_skip");

        Assert.Equal("请观看完整视频！", Tip(host));
        Assert.Contains("Skipped", host.Log.Texts);
        Assert.DoesNotContain("Finished", host.Log.Texts);
    }

    [Theory]
    [InlineData("instant", "Finished", null)]
    [InlineData("fail", "Failed", "观看视频失败！")]
    [InlineData("none", null, "加载视频失败！请稍后再试！")]
    public void Each_mode_ends_an_asked_for_video_its_own_way_without_a_player(string mode, string? line, string? tip)
    {
        var (host, game) = StartBoard(mode);
        game.video_index = 2;

        game.ShowFreeVideo();
        host.RunFrames(2);

        Assert.False(host.IsShown("promo_video"));
        // Picks the last of the three outcome lines from the log and gives null if none was
        // written, which is what the "none" row expects: there the load fails and no video ever
        // ends.
        Assert.Equal(line, host.Log.Texts.LastOrDefault(t => t is "Failed" or "Skipped" or "Finished"));
        Assert.Equal(tip, Tip(host));
    }

    [Theory]
    [InlineData("normal", "loaded")]
    [InlineData("instant", "loaded")]
    [InlineData("fail", "failed")]
    [InlineData("none", "")]
    public void Loads_are_answered_on_a_later_frame_never_inside_the_call(string mode, string answer)
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(false));
        var promo = LocalAdverts.Create(mode, engine).Promo;
        var heard = new List<string>();
        var interstitial = promo.CreateInterstitial(Menu.promo_inser);
        interstitial.Loaded += (_, _) => heard.Add("interstitial loaded");
        interstitial.FailedToLoad += (_, _) => heard.Add("interstitial failed");
        promo.RewardVideo.Loaded += (_, _) => heard.Add("video loaded");
        promo.RewardVideo.FailedToLoad += (_, _) => heard.Add("video failed");

        interstitial.Load(new PromoRequest());
        promo.RewardVideo.Load(new PromoRequest(), Menu.promo_video);
        // An answer raised inside either Load call would already be in the list at this point.
        Assert.Empty(heard);

        // 180 frames of 1/60 s, three seconds of engine time, in which both answers must arrive.
        for (var i = 0; i < 3 * 60; i++) engine.Frame(1 / 60f);
        // The answers are expected in the order of the Load calls, once each; in the "none" row
        // neither event may come.
        Assert.Equal(answer == "" ? [] : ["interstitial " + answer, "video " + answer], heard);
    }

    [Theory]
    [InlineData("normal", TipBanner.ShowFor)]
    [InlineData("instant", 0)]
    public void The_shared_video_plays_as_a_tip_and_counts_as_watched_when_it_goes(string mode, float seconds)
    {
        var (host, _) = StartBoard(mode);
        var video = host.Engine.Adverts!.Promo.RewardVideo;
        var heard = new List<string>();
        video.Rewarded += (_, _) => heard.Add("rewarded");
        video.Closed += (_, _) => heard.Add("closed");
        WaitForLoads(host);

        video.Show(PromoPlacement.BattleWon);
        Assert.Equal(mode == "normal", host.IsShown("tip_banner"));
        // Show itself raises nothing, even in instant mode, where the strip is not put up.
        Assert.Empty(heard);
        // In instant mode seconds is 0, so the extra 0.05 s alone must be enough for both events.
        host.Advance(seconds + 0.05);

        Assert.Equal(["rewarded", "closed"], heard);
        Assert.False(host.IsShown("tip_banner"));
    }

    [Fact]
    public void A_scene_change_takes_down_the_tip_of_the_scene_that_showed_it()
    {
        var (host, game) = StartBoard("normal");
        WaitForLoads(host);
        game.showInser(PromoPlacement.Summary);

        // Loading the same scene again still replaces its controller, so the tip must go although
        // the scene name is unchanged.
        host.Engine.LoadScene("Game");
        host.RunFrames(1);

        Assert.False(host.IsShown("tip_banner"));
        WaitForLoads(host);
        // The controller is fetched anew because game belongs to the scene that was left. A tip
        // showing again proves that taking down the first did not block later ones.
        host.Controller<Game>().showInser(PromoPlacement.Summary);
        Assert.True(host.IsShown("tip_banner"));
    }

    [Fact]
    public void An_unknown_mode_is_refused()
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(false));
        // The mode is checked on creation, so a mistyped one fails before any advert is asked for.
        Assert.Throws<ArgumentException>(() => LocalAdverts.Create("sometimes", engine));
    }
}
