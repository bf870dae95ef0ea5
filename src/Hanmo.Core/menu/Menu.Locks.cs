using Hanmo.Scenes;

namespace Hanmo;

public partial class Menu
{
    /// <summary>Every role and stance still locked wears its padlock; an unlock by video takes it off.</summary>
    private void ShowLocks()
    {
        for (var i = 0; i < btn_role.Length; i++) btn_role[i].Child(LockMark.Name).SetShown(role_open[i] != 1);
        for (var i = 0; i < btn_xg.Length; i++) btn_xg[i].Child(LockMark.Name).SetShown(xg_open[i] != 1);
    }
}
