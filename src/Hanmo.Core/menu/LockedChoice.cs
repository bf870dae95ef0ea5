using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// Runs one screen of choices that a video may have to open first (the roles, the stances):
/// choosing highlights the choice and reads its description, and offers the confirm button
/// for an open choice and the unlock video for a locked one.
/// </summary>
public sealed class LockedChoice(LockedChoiceScreen screen, Node panel, Node[] buttons, LabelPart info, Node confirm, Node video,
    IMenuView view)
{
    /// <summary>The choice highlighted now; confirming takes it.</summary>
    public int Selected { get; private set; }

    /// <summary>Shows the screen on choice 0, which is open from the start.</summary>
    public void Open()
    {
        if (screen.Sprites != null) ChoiceButtons.SetSprites(buttons, screen.Sprites);
        ChoiceButtons.Choose(buttons, 0);
        info.Text = screen.Descriptions[0];
        confirm.Show();
        video.Hide();
        Selected = 0;
        panel.Show();
    }

    public void Choose(int index)
    {
        ChoiceButtons.Choose(buttons, index);
        info.Text = screen.Descriptions[index];
        confirm.Hide();
        video.Hide();
        var open = screen.Open()[index];
        if (open == 1) confirm.Show();
        if (open == 0) video.Show();
        Selected = index;
    }

    /// <summary>A video watched to the end opens the highlighted choice for good.</summary>
    public void Unlock(Action<string> tip)
    {
        screen.Open()[Selected] = 1;
        Prefs.Set(screen.OpenKey + Selected, 1);
        tip(screen.Unlocked);
        ShowLocks();
        confirm.Show();
        video.Hide();
    }

    /// <summary>Every choice still locked is marked; an unlock takes the mark off.</summary>
    public void ShowLocks()
    {
        var open = screen.Open();
        for (var i = 0; i < buttons.Length; i++) view.ChoiceLocked(buttons[i], open[i] != 1);
    }
}
