namespace Hanmo.Simulator;

/// <summary>One press of a button by its path, and the frames the game ran after it until it waited again.</summary>
public readonly record struct Click(string Path, int Frames);
