namespace Hanmo.Platform;

/// <summary>The kind of device the game runs on; the desktop is "other".</summary>
public enum RuntimePlatform { Other, IPhone, Android }
