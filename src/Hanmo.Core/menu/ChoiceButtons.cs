using Hanmo.Platform;

namespace Hanmo;

/// <summary>The buttons of a creation screen's choices, each with its highlight child "img_select".</summary>
public static class ChoiceButtons
{
    public const string Highlight = "img_select";

    /// <summary>Hides the highlight of every choice on a screen, then shows the chosen one's.</summary>
    public static void Choose(Node[] buttons, int index)
    {
        foreach (var b in buttons) b.Child(Highlight).Hide();
        buttons[index].Child(Highlight).Show();
    }

    /// <summary>Button i shows prefix + i, and its hidden highlight the "_s" form drawn over it.</summary>
    public static void SetSprites(Node[] buttons, string prefix)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Image!.SetSprite(prefix + i);
            var select = buttons[i].Child(Highlight);
            select.Image!.SetSprite(prefix + i + "_s");
            select.Hide();
        }
    }
}
