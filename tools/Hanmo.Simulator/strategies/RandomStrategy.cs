namespace Hanmo.Simulator.Strategies;

/// <summary>
/// Presses any button on the screen at random, except the two that quit the app, so that a
/// game goes on until it ends by the rules or by the press cap.
/// </summary>
public sealed class RandomStrategy(Random choices) : IStrategy
{
    private static readonly HashSet<string> Quits = ["btn_quit", "btn_exit"];

    public string Choose(Screen screen)
    {
        var buttons = screen.Pressable().Where(p => !Quits.Contains(p.Split('/')[^1])).ToList();
        if (buttons.Count == 0) throw new InvalidOperationException("no button to press");
        return buttons[choices.Next(buttons.Count)];
    }
}
