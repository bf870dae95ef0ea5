/*
 * Holds the shipped sprites to their sizes, so an image that is missing or rendered at another
 * size fails under its own path. Sprites builds the table of paths and exact sizes, and the theory
 * runs once for each row. The nine-slice frames are tested apart, because for them it matters how
 * the size compares with the border. All tests ask the same AssetFolder.
 */
using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Tests.Assets;

public class SpriteCatalogTests
{
    /// <summary>
    /// Shared by every row, so the asset folder is set up once and not per test.
    /// </summary>
    private static readonly AssetFolder Shipped = new(RepoPaths.AssetDir);

    public static TheoryData<string, int, int> Sprites()
    {
        var data = new TheoryData<string, int, int>();
        void Add(string path, int w, int h) => data.Add(path, w, h);
        // Both ends count: from 1 to 6 with the prefix game/dice gives game/dice1 up to
        // game/dice6. The suffix goes after the number, as in ui_xg0_s.
        void Range(string prefix, int from, int to, int w, int h, string suffix = "")
        {
            for (var i = from; i <= to; i++) Add(prefix + i + suffix, w, h);
        }

        Range("game/img_r", 0, 3, 110, 110);
        Range("game/b_head", 0, 3, 220, 220);
        Add("game/b_head_en0", 220, 220);
        Add("game/b_head_boss", 220, 220);
        Add("game/cell_start", 150, 150);
        Add("game/cell_plain", 150, 150);
        Range("game/img_p1", 0, 3, 150, 150);
        Range("game/img_skill", 0, 4, 120, 120);
        Add("game/img_skill_no", 120, 120);
        Add("game/img_read", 64, 64);
        Add("game/icon_money", 120, 120);
        Add("game/img_win", 420, 160);
        Add("game/img_lose", 420, 160);
        Add("game/btn_lvup", 240, 84);
        Add("game/btn_read", 240, 84);
        Add("game/boss", 250, 250);
        Add("game/img_boss_ts", 240, 64);
        Range("game/dice", 1, 6, 160, 160);
        Add("game/lap_banner", 480, 160);
        Range("ui_role", 0, 3, 150, 190);
        Range("ui_xg", 0, 4, 300, 84);
        // The _s images must match the size of the plain ones listed just before.
        Range("ui_xg", 0, 4, 300, 84, "_s");
        Range("ui_bj", 0, 5, 300, 84);
        Range("ui_bj", 0, 5, 300, 84, "_s");
        Range("ui_tf", 0, 5, 160, 160);
        Range("ui_tf", 0, 5, 160, 160, "_s");
        Range("ui_yn", 0, 3, 200, 200, "_s");
        Add("ui/badge", 64, 64);
        Add("ui/divider", 400, 16);
        Add("ui/bg_menu", 720, 1280);
        Add("ui/bg_game", 720, 1280);
        Add("ui/board", 692, 692);
        Add("ui/title", 600, 220);
        Add("ui/icon", 256, 256);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Sprite_is_shipped_at_its_native_size(string path, int width, int height)
    {
        // Size is looked up first, so a missing file is reported as not shipped and not as a wrong
        // size.
        Assert.True(Shipped.TryGetSpriteSize(path, out var size), $"{path} is not shipped");
        Assert.Equal(new Vector2(width, height), size);
    }

    /// <summary>Frames are stretched by nine-slice: each must be larger than its two borders.</summary>
    [Theory]
    [InlineData("ui/panel", 40)]
    [InlineData("ui/button", 24)]
    [InlineData("ui/button_hover", 24)]
    [InlineData("ui/button_pressed", 24)]
    [InlineData("ui/button_disabled", 24)]
    [InlineData("ui/button_primary", 24)]
    [InlineData("ui/button_primary_hover", 24)]
    [InlineData("ui/button_primary_pressed", 24)]
    [InlineData("ui/button_primary_disabled", 24)]
    [InlineData("ui/select", 24)]
    public void Frame_leaves_a_stretchable_middle_inside_its_border(string path, int border)
    {
        Assert.True(Shipped.TryGetSpriteSize(path, out var size), $"{path} is not shipped");
        // Strictly larger in both directions: a border of 40 needs at least 81 by 81, one of 24 at
        // least 49 by 49.
        Assert.True(size.X > 2 * border && size.Y > 2 * border, $"{path} is {size}, border {border}");
    }

    [Fact]
    public void Every_shipped_png_has_a_readable_header()
    {
        // Comparing with an empty collection makes a failure list the broken sprites.
        Assert.Empty(Shipped.BrokenSprites);
    }
}
