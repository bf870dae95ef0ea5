using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// What each scene keeps decoded and uploaded: the sprites it names and their variants, and none
/// of the other scene's large pictures.
/// </summary>
public class SceneSpritesTests : GameTest
{
    [Theory]
    [InlineData("ui_xg2_s", "ui_xg")]
    [InlineData("ui_xg0", "ui_xg")]
    [InlineData("game/dice6", "game/dice")]
    [InlineData("game/img_p13", "game/img_p")]
    [InlineData("ui/bg_menu", "ui/bg_menu")]
    [InlineData("ui/button_primary", "ui/button_primary")]
    [InlineData("12", "12")]
    [InlineData("cells/7", "cells/7")]
    public void A_sprite_stands_for_the_names_it_begins_less_its_number_and_chosen_look(string sprite, string stem) =>
        Assert.Equal(stem, SceneSprites.Stem(sprite));

    [Fact]
    public void The_menu_keeps_its_creation_pictures_and_strips_and_the_board_its_die_cells_and_heads_but_neither_the_others_background()
    {
        var menuHost = Start();
        var all = Hanmo.Platform.Assets.Folder!.SpritePaths.ToArray();
        var menu = SceneSprites.Of(menuHost.Engine.DrawRoots(), all);
        var boardHost = Start("Game");
        boardHost.RunFrames(2);
        var board = SceneSprites.Of(boardHost.Engine.DrawRoots(), all);

        Assert.Contains("ui/bg_menu", menu);
        Assert.Empty(all.Where(s => s.StartsWith("ui_tf", StringComparison.Ordinal) || s.StartsWith("ui_role", StringComparison.Ordinal)).Except(menu));
        // The strips of the stance and background screens, which the screens set only as they open, named by the screens themselves.
        var strips = all.Where(s => s.StartsWith("ui_xg", StringComparison.Ordinal) || s.StartsWith("ui_bj", StringComparison.Ordinal)).ToArray();
        Assert.Equal(22, strips.Length);
        Assert.Empty(strips.Except(menu));
        Assert.DoesNotContain("ui/bg_game", menu);
        Assert.DoesNotContain(menu, s => s.StartsWith("game/", StringComparison.Ordinal));

        Assert.Contains("ui/bg_game", board);
        Assert.Empty(Enumerable.Range(1, 6).Select(i => "game/dice" + i).Concat(Enumerable.Range(10, 4).Select(i => "game/img_p" + i)).Except(board));
        Assert.DoesNotContain("ui/bg_menu", board);
        Assert.DoesNotContain(board, s => s.StartsWith("ui_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_finished_characters_menu_names_no_picture_of_the_creation_screens_it_cannot_open_and_a_new_players_names_them_all()
    {
        var newPlayer = Start();
        newPlayer.RunFrames(1);
        var all = Hanmo.Platform.Assets.Folder!.SpritePaths.ToArray();
        var creation = all.Where(s => !s.Contains('/', StringComparison.Ordinal)).ToArray();
        Assert.Equal(42, creation.Length);
        var fresh = SceneSprites.Of(newPlayer.Engine.DrawRoots(), all);
        var finishedPlayer = Start(saved: ("select_step", 1));
        finishedPlayer.RunFrames(1);
        var finished = SceneSprites.Of(finishedPlayer.Engine.DrawRoots(), all);

        Assert.Empty(creation.Except(fresh));
        Assert.Empty(creation.Intersect(finished));
        // The start screen's own pictures stay, the creation screens' locks and highlights go.
        Assert.Empty(finished.Except(fresh));
        Assert.Subset(finished, new HashSet<string> { "ui/bg_menu", "ui/title", "ui/button_primary", "ui/button_primary_hover", "ui/panel" });
        Assert.DoesNotContain("ui/lock", finished);
        Assert.DoesNotContain("ui/select", finished);
    }

    [Fact]
    public void The_decoder_holds_what_the_loaded_scene_may_show_and_what_no_scene_named_and_decodes_again_what_came_back()
    {
        using var folder = new TempFolder();
        var assets = FolderWith(folder, "ui_tf0", "ui_tf1", "game/dice1", "game/dice2");
        using var images = new SpriteImages(assets);

        images.Expect(new HashSet<string> { "ui_tf0", "ui_tf1" });
        HeldBecomes(images, "ui_tf0", "ui_tf1", "game/dice1", "game/dice2");
        var taken = images.Take(assets, "ui_tf0");
        Assert.True(taken is { } image && Raylib_cs.Raylib.IsImageValid(image));
        Raylib_cs.Raylib.UnloadImage(taken!.Value);

        // The next scene: the last one's images go, except one taken (its texture stays).
        images.Expect(new HashSet<string> { "ui_tf0", "game/dice1" });
        HeldBecomes(images, "game/dice1", "game/dice2");
        // What the window's textures keep at the next load: those no scene named, as dice2 here.
        Assert.Equal([true, true, true, false], ((string[])["ui_tf0", "ui_tf1", "game/dice1", "game/dice2"]).Select(images.WasNamed));

        // Back again, with the texture of the taken one gone meanwhile.
        images.Returned("ui_tf0");
        images.Expect(new HashSet<string> { "ui_tf0", "ui_tf1" });
        HeldBecomes(images, "game/dice2", "ui_tf0", "ui_tf1");
    }

    [Fact]
    public void A_decoder_holding_the_rest_decodes_only_what_the_loaded_scene_may_show_until_let_go()
    {
        using var folder = new TempFolder();
        var assets = FolderWith(folder, "ui_tf0", "ui_tf1", "game/dice1", "game/dice2");
        using var images = new SpriteImages(assets, holdTheRest: true);

        // No scene yet: nothing is decoded ahead.
        Thread.Sleep(300);
        Assert.Empty(images.Held);
        images.Expect(new HashSet<string> { "ui_tf0", "ui_tf1" });
        HeldBecomes(images, "ui_tf0", "ui_tf1");
        Thread.Sleep(300);
        Assert.Equal(["ui_tf0", "ui_tf1"], images.Held.Order(StringComparer.Ordinal));
        // A sprite of the rest drawn meanwhile is decoded on the spot all the same.
        var taken = images.Take(assets, "game/dice1");
        Assert.True(taken is { } image && Raylib_cs.Raylib.IsImageValid(image));
        Raylib_cs.Raylib.UnloadImage(taken!.Value);

        images.DecodeTheRest();
        HeldBecomes(images, "ui_tf0", "ui_tf1", "game/dice2");
    }

    [Fact]
    public unsafe void An_opaque_sprite_comes_at_four_bytes_a_pixel_with_the_files_colours_and_full_alpha()
    {
        using var folder = new TempFolder();
        var assets = FolderWith(folder, "ui/bg_menu", "ui/title");
        using var images = new SpriteImages(assets);
        var file = Raylib_cs.Raylib.LoadImage(assets.SpriteFile("ui/bg_menu"));
        Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8, file.Format);
        var sprite = images.Take(assets, "ui/bg_menu")!.Value;
        try
        {
            Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, sprite.Format);
            Assert.Equal((file.Width, file.Height), (sprite.Width, sprite.Height));
            var rgb = (byte*)file.Data;
            var rgba = (byte*)sprite.Data;
            var pixels = file.Width * file.Height;
            for (var i = 0; i < pixels; i += 997)
                Assert.Equal((rgb[3 * i], rgb[3 * i + 1], rgb[3 * i + 2], (byte)255), (rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]));
            // The last pixel too: a stride off by one would leave it unset.
            var last = pixels - 1;
            Assert.Equal((rgb[3 * last], rgb[3 * last + 2]), (rgba[4 * last], rgba[4 * last + 2]));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(file);
            Raylib_cs.Raylib.UnloadImage(sprite);
        }
        // A sprite with its own alpha stays as it was decoded.
        var title = images.Take(assets, "ui/title")!.Value;
        Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, title.Format);
        Raylib_cs.Raylib.UnloadImage(title);
    }

    [Fact]
    public void Sprites_taken_and_scenes_loaded_while_the_decoder_works_give_whole_images_never_also_held()
    {
        using var folder = new TempFolder();
        string[] sprites = ["ui/bg_menu", "ui/bg_game", "ui_tf0", "ui_tf1", "game/dice1", "game/dice2"];
        var assets = FolderWith(folder, sprites);
        using var images = new SpriteImages(assets);

        // Scenes that load one after another while their sprites are taken, large ones among them,
        // so that takes meet the decoder half-way through the same file or another.
        for (var round = 0; round < 40; round++)
        {
            var scene = sprites.Where((_, i) => (i + round) % 2 == 0).ToHashSet();
            images.Expect(scene);
            foreach (var sprite in round % 3 == 0 ? scene.Reverse() : scene)
            {
                var taken = images.Take(assets, sprite);
                Assert.True(taken is { } image && Raylib_cs.Raylib.IsImageValid(image), $"{sprite} in round {round}");
                Assert.DoesNotContain(sprite, images.Held);
                Raylib_cs.Raylib.UnloadImage(taken!.Value);
                if (round % 2 == 1) images.Returned(sprite);
            }
        }
    }

    /// <summary>An asset folder holding only these of the game's sprites.</summary>
    private static AssetFolder FolderWith(TempFolder folder, params string[] sprites)
    {
        foreach (var sprite in sprites)
        {
            var to = Path.Combine(folder.Path, "sprites", sprite + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(RepoPaths.AssetDir, "sprites", sprite + ".png"), to);
        }
        return new AssetFolder(folder.Path);
    }

    private static void HeldBecomes(SpriteImages images, params string[] sprites)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!images.Held.Order(StringComparer.Ordinal).SequenceEqual(sprites.Order(StringComparer.Ordinal)) && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.Equal(sprites.Order(StringComparer.Ordinal), images.Held.Order(StringComparer.Ordinal));
    }
}
