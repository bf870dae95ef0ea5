namespace Hanmo.Platform;

/// <summary>The persistent map from string keys to signed 32-bit integers.</summary>
public interface ISavedSettings
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never written.</summary>
    int Get(string key, int defaultValue);

    /// <summary>Stores a value at once; it must survive an abrupt end of the process.</summary>
    void Set(string key, int value);
}
