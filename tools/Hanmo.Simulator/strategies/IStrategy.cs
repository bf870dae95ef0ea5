namespace Hanmo.Simulator.Strategies;

/// <summary>A way of playing: looks at the screen and names the button to press next.</summary>
public interface IStrategy
{
    /// <summary>The path of a button that <see cref="Screen.Can"/> presses now.</summary>
    string Choose(Screen screen);
}
