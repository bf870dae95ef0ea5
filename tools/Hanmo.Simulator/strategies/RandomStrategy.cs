namespace Hanmo.Simulator.Strategies;

/// <summary>
/// Presses any button on the screen at random, except the two that quit the app and the gear
/// of the settings (which plays no part in a game), so that a game goes on until it ends by
/// the rules or by the press cap.
/// </summary>
public sealed class RandomStrategy(Random choices) : IStrategy
{
    private static readonly HashSet<string> NotPlay = ["btn_quit", "btn_exit", "btn_settings"];

    public string Choose(Screen screen)
    {
        var buttons = screen.Pressable().Where(p => !NotPlay.Contains(p.Split('/')[^1])).ToList();
        if (buttons.Count == 0) throw new InvalidOperationException("no button to press");
        return buttons[choices.Next(buttons.Count)];
    }
}
