using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>The look of the late Han: parchment grounds, ink, cinnabar and bronze.</summary>
public static class Theme
{
    public static readonly Rgba Parchment = Rgba.Hex("#F3E6C4");
    public static readonly Rgba Silk = Rgba.Hex("#E9D6A8");
    public static readonly Rgba Ink = Rgba.Hex("#2B2118");
    public static readonly Rgba InkSoft = Rgba.Hex("#5A4A3A");
    public static readonly Rgba Cinnabar = Rgba.Hex("#B2332A");
    public static readonly Rgba Bronze = Rgba.Hex("#A67C2E");

    /// <summary>Bronze deep enough for figures on parchment or silk to read at a glance (5.4:1 on parchment).</summary>
    public static readonly Rgba BronzeInk = Rgba.Hex("#76561A");
    public static readonly Rgba Gold = Rgba.Hex("#D8B25A");
    /// <summary>Green for what is gained, deep enough to read on parchment and on a button's silk (5:1).</summary>
    public static readonly Rgba Jade = Rgba.Hex("#36604F");
    public static readonly Rgba Veil = Rgba.Hex("#140D08B8");
    public static readonly Rgba OnDark = Rgba.Hex("#F7EBCF");

    public const string PanelSprite = "ui/panel";
    public const string ButtonSprite = "ui/button";
    public const string PrimarySprite = "ui/button_primary";
    public const string BadgeSprite = "ui/badge";
    public const string DividerSprite = "ui/divider";
    public const string SelectSprite = "ui/select";

    public const float PanelBorder = 40;
    public const float ButtonBorder = 24;

    public const float DividerHeight = 16;

    /// <summary>Room between the parts of a panel or screen, from the closest to the widest.</summary>
    public const float GapSmall = 8;
    public const float GapMedium = 16;
    public const float GapLarge = 28;
    public const float GapWide = 40;

    /// <summary>Room kept free inside a framed panel's ornament.</summary>
    public const float PanelInset = 44;

    /// <summary>Room kept free at the canvas edges.</summary>
    public const float ScreenInset = 8;

    public const float TitleSize = 44;
    public const float HeadingSize = 36;
    public const float BodySize = 32;

    /// <summary>The numbers of the board's status display: the attributes and the turn.</summary>
    public const float StatusSize = 34;

    /// <summary>
    /// The least size of any text. A size is the height of the body face's whole line box, of
    /// which its characters take about seven tenths: this one gives characters of 16 pixels in
    /// the window as it first opens (540 x 960, three quarters of the canvas).
    /// </summary>
    public const float SmallSize = 31;
}
