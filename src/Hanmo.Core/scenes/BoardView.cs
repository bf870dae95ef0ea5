using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The board scene's side of what the board shows: the hover notes, the odds in jade where the
/// character is ahead and in cinnabar where not, the landed die, the rising notes, the character
/// sheet and the question asked before a press that cannot be taken back.
/// </summary>
public sealed class BoardView(RisingNumbers rising, RollMark mark, Confirmation confirm, Node battle) : IBoardView
{
    /// <summary>The landed die's mark over the ring.</summary>
    public RollMark Roll => mark;

    public void CellDrawn(Node cell, int kind) => cell.Tooltip = HoverTips.Cell(kind);

    public void SkillDrawn(Node button, int skill) => button.Tooltip = HoverTips.Skill(skill);

    public void OddsShown(BattleOdds odds)
    {
        var sum = battle.Child("txt_sum").Label!;
        sum.Text = odds.SumLine;
        sum.Color = Ahead(odds.SumBeats);
        var test = battle.Child("txt_test").Label!;
        test.Text = odds.TestLine;
        test.Color = Ahead(odds.TestPasses);
    }

    private static Rgba Ahead(bool ahead) => ahead ? Theme.Jade : Theme.Cinnabar;

    public void DieThrown() => mark.Hide();

    public void DieLanded(int roll) => mark.Show(roll);

    public void WalkOver() => mark.WalkOver();

    public void NumberChanged(Node line, int delta) => rising.Change(line, delta);

    public void Said(Node at, string text, bool gain) => rising.Say(at, text, gain);

    public void SheetOpened(Node panel) => CharacterSheet.Fill(panel);

    public void Ask(string question, string confirmCaption, Action then) => confirm.Ask(question, confirmCaption, then);
}
