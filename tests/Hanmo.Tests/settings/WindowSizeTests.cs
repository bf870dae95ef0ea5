using System.Numerics;
using Hanmo.Desktop;

namespace Hanmo.Tests.Settings;

public class WindowSizeTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(720, 1280, 1920, 1080, 546, 972)]
    [InlineData(900, 1600, 1280, 1024, 518, 921)]
    [InlineData(900, 1600, 900, 2400, 810, 1440)]   // a narrow, tall screen limits the width
    [InlineData(900, 1600, 2560, 2880, 900, 1600)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]        // no screen known: as asked
    public void A_window_size_is_kept_on_the_screen_in_its_own_shape(int w, int h, int sw, int sh, int ew, int eh)
    {
        Assert.Equal(new Vector2(ew, eh), WindowControl.Clamp(new Vector2(w, h), new Vector2(sw, sh)));
    }
}
