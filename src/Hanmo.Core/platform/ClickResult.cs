namespace Hanmo.Platform;

/// <summary>What became of a click aimed at a node.</summary>
public enum ClickResult
{
    Pressed,
    NotFound,
    Hidden,
    NotAButton,
    NotInteractable,
    Covered,
}
