namespace Hanmo;

// The tip box "ui_ts", over every screen.
public partial class Menu
{
    public override void makeTS(string info)
    {
        ui_ts.Child("txt_info").Label!.Text = info;
        ui_ts.Show();
    }

    public void btnTS_close()
    {
        PlayButton();
        ui_ts.Hide();
    }
}
