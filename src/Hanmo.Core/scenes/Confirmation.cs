using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// A question put before a press that cannot be taken back, in a <see cref="ConfirmDialog"/> of
/// its own: the confirming button runs what was asked about, cancelling leaves all as it was.
/// </summary>
public sealed class Confirmation
{
    private Action? _then;

    public Confirmation(Node root, string name) => Veil = ConfirmDialog.Build(root, name, Yes, No);

    public Node Veil { get; }

    /// <summary>Shows the question with the confirming button's caption; <paramref name="then"/> runs on yes.</summary>
    public void Ask(string question, string confirm, Action then)
    {
        _then = then;
        Veil.Child("txt_info").Label!.Text = question;
        Veil.Child("btn_yes/txt").Label!.Text = confirm;
        Veil.Show();
    }

    private void Yes()
    {
        var then = _then;
        _then = null;
        Veil.Hide();
        then?.Invoke();
    }

    private void No()
    {
        _then = null;
        Veil.Hide();
    }
}
