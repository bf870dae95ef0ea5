using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What the board hands to its scene to show beyond the panels' own texts: the note on a cell or
/// a skill, how the odds of a battle read, the landed die, the rising notes by a changed number,
/// the character sheet and the question before a press that cannot be taken back. The rules say
/// what happened; the scene decides the colours, the notes and the marks.
/// </summary>
public interface IBoardView
{
    /// <summary>Cell <paramref name="cell"/> now holds an event of this kind (1 to 4).</summary>
    void CellDrawn(Node cell, int kind);

    /// <summary>The book's button for skill <paramref name="skill"/> has been redrawn from its state.</summary>
    void SkillDrawn(Node button, int skill);

    /// <summary>The battle panel is open on a fight that will be decided by these numbers.</summary>
    void OddsShown(BattleOdds odds);

    /// <summary>The die is in the air again: what the last one showed goes.</summary>
    void DieThrown();

    /// <summary>The die has landed on <paramref name="roll"/> and the token is about to walk.</summary>
    void DieLanded(int roll);

    /// <summary>The token has arrived where the roll took it.</summary>
    void WalkOver();

    /// <summary>The number shown by <paramref name="line"/> has changed by <paramref name="delta"/>.</summary>
    void NumberChanged(Node line, int delta);

    /// <summary>Something was gained (or paid, when <paramref name="gain"/> is false), said by <paramref name="at"/>.</summary>
    void Said(Node at, string text, bool gain);

    /// <summary>The character sheet in <paramref name="panel"/> is opening on the present character.</summary>
    void SheetOpened(Node panel);

    /// <summary>Puts <paramref name="question"/> to the player; <paramref name="then"/> runs only if it is confirmed.</summary>
    void Ask(string question, string confirmCaption, Action then);
}
