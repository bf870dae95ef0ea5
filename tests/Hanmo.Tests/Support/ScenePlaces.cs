using Hanmo.Hosting;

namespace Hanmo.Tests.Support;

/// <summary>Places in the game a layout check looks at: a screen, with a panel open or not.</summary>
internal static class ScenePlaces
{
    public static readonly string[] All = ["start", "talents", "board", "settings", "skills", "sheet"];

    /// <summary>The scene a place is in.</summary>
    public static string SceneOf(string place) => place is "start" or "talents" ? "Menu" : "Game";

    /// <summary>Walks a game just started in <see cref="SceneOf"/> to the place.</summary>
    public static void Reach(HeadlessHost host, string place)
    {
        host.RunFrames(2);
        switch (place)
        {
            case "talents":
                host.Click("btn_start");
                host.Click("btn_ok");
                host.Click("btn_xg_ok");
                host.Click("btn_bj0");
                host.Click("btn_bj_ok");
                break;
            case "settings":
                host.Click("btn_settings");
                break;
            case "skills":
                host.Advance(0.2);
                host.Click("btn_skill");
                break;
            case "sheet":
                host.Click("btn_zz");
                break;
        }
    }
}
