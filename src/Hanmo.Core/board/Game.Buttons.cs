namespace Hanmo;

// The board's own buttons beside the dice: the boss, the road onward and the character sheet.
public partial class Game
{
    public void btnBoss()
    {
        battle_index = BossRecord;
        makeBattle();
    }

    public void btnNext() => makeTS("江湖险恶，再多锻炼一下吧！");

    public void btnZZ()
    {
        showInser(PromoPlacement.Summary);
        ui_zz.Child("txt_info").Label!.Text = Menu.getStrZZ();
        Scenes.CharacterSheet.Fill(ui_zz.Child("panel"));
        ui_zz.Show();
    }

    public void btnZZ_close() => ui_zz.Hide();
}
