using Hanmo.Desktop.Input;

namespace Hanmo.Tests.Desktop.Input;

/// <summary>Gamepads that a test plugs in, presses and pulls out, read as the window library's are.</summary>
internal sealed class ScriptedGamepads : IGamepads
{
    private readonly HashSet<(int, PadButton)> _down = new();
    private readonly Dictionary<int, (float, float)> _sticks = new();
    private readonly Dictionary<int, string> _names = new();

    public int Slots => 4;

    public bool IsConnected(int slot) => _names.ContainsKey(slot);

    public string Name(int slot) => _names[slot];

    public bool IsDown(int slot, PadButton button) => _down.Contains((slot, button));

    public (float X, float Y) LeftStick(int slot) => _sticks.GetValueOrDefault(slot);

    public void Plug(int slot, string name = "Test Pad") => _names[slot] = name;

    /// <summary>Pulls a pad out; what it held reads as let go, as the window library reports a pad that is gone.</summary>
    public void Unplug(int slot)
    {
        _names.Remove(slot);
        _down.RemoveWhere(d => d.Item1 == slot);
        _sticks.Remove(slot);
    }

    public void Hold(PadButton button, int slot = 0) => _down.Add((slot, button));

    public void Release(PadButton button, int slot = 0) => _down.Remove((slot, button));

    public void Stick(float x, float y, int slot = 0) => _sticks[slot] = (x, y);
}
