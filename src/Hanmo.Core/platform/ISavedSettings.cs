namespace Hanmo.Platform;

/// <summary>The persistent map from string keys to signed 32-bit integers.</summary>
public interface ISavedSettings
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key was never written.</summary>
    int Get(string key, int defaultValue);

    /// <summary>
    /// Stores a value at once; it must survive an abrupt end of the process. Inside a group it is
    /// stored with the rest of the group instead.
    /// </summary>
    void Set(string key, int value);

    /// <summary>
    /// Opens a group of writes that are stored together or not at all: an end of the process
    /// before the outermost <see cref="EndGroup"/> leaves the save as it was before the group.
    /// Groups nest; an inner group is part of the outer one.
    /// </summary>
    void BeginGroup();

    /// <summary>
    /// Closes the group opened last. The outermost close stores the whole group when
    /// <paramref name="keep"/> is true, or drops its values and restores the ones before it.
    /// </summary>
    void EndGroup(bool keep);
}
