using Hanmo.Platform;

namespace Hanmo;

// The reward panel that reports what a box, a master or a turn of luck brought.
public partial class Game
{
    /// <summary>The reward panel's heading and close button for a gain, and for a turn of luck that costs.</summary>
    public const string GainHeading = "收获";
    public const string GainClose = "收下";
    public const string LossHeading = "损失";
    public const string LossClose = "知道了";

    /// <summary>The colour the scene gave the outcome line; a loss paints it red only until the next report.</summary>
    private Rgba? gain_colour;

    /// <summary>What the last turn of luck really took from its attribute, which stops at 0; -1 when not known.</summary>
    private int luck_taken = -1;

    /// <summary>Type 10 a skill (index = skill), 11 fifty silver, 20 a master's gift, 21 a turn of luck.</summary>
    public void makeGet(int type, int index)
    {
        var img = ui_get.Child("img");
        var info = ui_get.Child("txt_info");
        var line = ui_get.Child("txt_info2");
        var note = ui_get.Child("txt_note");
        img.Hide();
        info.Hide();
        line.Hide();
        note.Hide();
        gain_colour ??= line.Label!.Color;
        line.Label!.Color = gain_colour.Value;
        TitleReport(type == 21 && IsLoss());
        switch (type)
        {
            case 10:
                as_get.Play();
                ShowPicture(img, info, "game/img_skill" + index, skill_name[index]);
                break;
            case 11:
                as_get.Play();
                ShowPicture(img, info, "game/icon_money", "银子 + 50");
                break;
            case 20:
                as_get.Play();
                line.Show();
                var (code, amount) = MasterChoice(gao_ren_select_index);
                line.Label.Text = Rewards.GiftLine(code, amount);
                break;
            case 21:
                line.Show();
                line.Label.Text = LuckLine(line.Label);
                ShowShortLoss(note.Label!);
                break;
        }
        luck_taken = -1;
        ui_get.Show();
    }

    private static void ShowPicture(Node img, Node info, string sprite, string text)
    {
        img.Show();
        info.Show();
        img.Image!.SetSprite(sprite);
        img.Image.SetNativeSize();
        info.Label!.Text = text;
    }

    // A turn of luck that changes nothing reports nothing, instead of leaving the last event's line up.
    private string LuckLine(LabelPart line)
    {
        var (kind, attribute, amount) = LuckEvent();
        var text = Rewards.LuckLine(kind, attribute, amount);
        if (text == "") return "";
        if (Rewards.IsLoss(kind, attribute))
        {
            as_get_no.Play();
            line.Color = Rgba.Red;
        }
        else as_get.Play();
        return text;
    }

    /// <summary>A loss the attribute could not pay in full says what it took: nothing, or only what was left.</summary>
    private void ShowShortLoss(LabelPart note)
    {
        var (_, attribute, amount) = LuckEvent();
        if (!IsLoss() || !Rewards.FellShort(luck_taken, amount)) return;
        note.Text = Rewards.ShortLoss(AttributeNames[attribute - 1], luck_taken);
        note.Node.Show();
    }

    private bool IsLoss()
    {
        var (kind, attribute, _) = LuckEvent();
        return Rewards.IsLoss(kind, attribute);
    }

    /// <summary>A turn of luck that costs something is reported as a loss, not as something to take.</summary>
    private void TitleReport(bool loss)
    {
        ui_get.Child("heading").Label!.Text = loss ? LossHeading : GainHeading;
        ui_get.Child("btn_close/txt").Label!.Text = loss ? LossClose : GainClose;
    }

    public void btnGet_close()
    {
        as_btn.Play();
        ui_get.Hide();
    }
}
